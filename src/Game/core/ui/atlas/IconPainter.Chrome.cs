using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

/// <summary>The screens' chrome: drawn in their own units (not the icon box), most of them sliced.</summary>
internal static partial class IconPainter
{
    public static void Solid(PixelCanvas c, float size) => c.FillRect(0, 0, size, size, Color.White);

    /// <summary>A dark window with a light rim.</summary>
    public static void Panel(PixelCanvas c, float size)
    {
        c.FillRoundRect(0, 0, size, size, 14, Color.FromHex("e8d9b0"));
        c.FillRoundRectGradient(3, 3, size - 6, size - 6, 12, Color.FromHex("3d4a5a"), Color.FromHex("253140"));
        c.StrokeRoundRect(6, 6, size - 12, size - 12, 9, 1.5f, Color.White.WithAlpha(0.12f));
    }

    public static void Button(PixelCanvas c, float size, Color top, Color bottom)
    {
        c.FillRoundRect(0, 2, size, size - 2, 14, P.Outline.WithAlpha(0.6f));
        c.FillRoundRectGradient(1, 0, size - 2, size - 4, 13, top, bottom);
        c.FillRoundRect(5, 3, size - 10, size * 0.32f, 10, Color.White.WithAlpha(0.18f));
    }

    public static void TipBackground(PixelCanvas c, float size) => c.FillRoundRect(0, 0, size, size, 12, Color.FromHex("1c2430").WithAlpha(0.82f));

    /// <summary>An item slot: a dark square with a thin light frame.</summary>
    public static void Frame(PixelCanvas c, float size)
    {
        c.FillRoundRect(0, 0, size, size, 10, Color.FromHex("c9b88c"));
        c.FillRoundRect(3, 3, size - 6, size - 6, 8, Color.FromHex("2c3642"));
    }

    public static void BarBackground(PixelCanvas c, float w, float h) => c.FillRoundRect(0, 0, w, h, h / 2, Color.FromHex("1a1f26").WithAlpha(0.85f));

    public static void BarFill(PixelCanvas c, float w, float h)
    {
        c.FillRoundRect(0, 0, w, h, h / 2, Color.White);
        c.FillRoundRect(2, 1, w - 4, h * 0.4f, h / 3, Color.White.WithAlpha(0.5f));
    }

    public static void CircleShape(PixelCanvas c, float size) => c.FillCircle(size / 2, size / 2, size / 2, Color.White);

    /// <summary>The round base of the in-map action buttons, a motif drawn on it.</summary>
    public static void RoundButton(PixelCanvas c, Action<PixelCanvas> motif)
    {
        c.FillCircle(50, 51, 48, P.Outline.WithAlpha(0.55f));
        c.FillSdfGradient(new UIRect(4, 2, 96, 94), CircleSdf(c, 50, 48, 46), Color.FromHex("5b6b7e"), Color.FromHex("2f3a47"));
        c.StrokeCircle(50, 48, 44, 2.5f, Color.White.WithAlpha(0.35f));
        ScaledMotif(c, motif, 0.62f);
    }

    private static Func<System.Numerics.Vector2, float> CircleSdf(PixelCanvas c, float cx, float cy, float r)
    {
        var center = c.ToPixels(cx, cy);
        float rp = r * c.Scale;
        return p => System.Numerics.Vector2.Distance(p, center) - rp;
    }

    /// <summary>Draws a motif shrunk around the design box's centre, on a canvas of the same pixels.</summary>
    private static void ScaledMotif(PixelCanvas c, Action<PixelCanvas> motif, float factor)
    {
        var shift = new System.Numerics.Vector2(50f * (1f - factor));
        var inner = new PixelCanvas(c.PixelWidth, c.PixelHeight, c.Scale * factor) { Offset = (shift + c.Offset) / factor };
        motif(inner);
        c.DrawCanvas(inner);
    }
}
