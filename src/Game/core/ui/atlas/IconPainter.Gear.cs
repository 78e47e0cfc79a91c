/*
 * Paints wearable gear, with flags and a size number selecting variants of one drawing. The shapes
 * are layered back to front on the caller's canvas; the helmet's dome alone goes through a
 * distance function, which FillHalfDisc builds.
 */
using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

internal static partial class IconPainter
{
    public static void Helmet(PixelCanvas c, Color color, bool brim)
    {
        c.FillSdf(new UIRect(14, 16, 86, 64), FillHalfDisc(c, 50, 62, 36), color);
        if (brim) c.FillRoundRect(8, 58, 84, 12, 4, color);
        else c.FillRoundRect(14, 58, 72, 16, 6, P.Fur);
        c.FillEllipse(38, 36, 10, 6, Color.White.WithAlpha(0.3f));
    }

    /// <summary>A top: a coat with long sleeves, a vest without.</summary>
    public static void Jacket(PixelCanvas c, Color color, Color trim, bool sleeves)
    {
        if (sleeves)
        {
            c.FillPolygon(color, new(28, 22), new(8, 44), new(14, 74), new(28, 62));
            c.FillPolygon(color, new(72, 22), new(92, 44), new(86, 74), new(72, 62));
        }
        c.FillPolygon(color, new(28, 16), new(42, 12), new(50, 22), new(58, 12), new(72, 16), new(74, 88), new(26, 88));
        c.Line(50, 24, 50, 88, 4, trim);
        c.FillPolygon(trim, new(42, 12), new(50, 26), new(58, 12));
    }

    public static void Trousers(PixelCanvas c, Color color, Color dark)
    {
        c.FillPolygon(color, new(24, 12), new(76, 12), new(82, 90), new(58, 90), new(50, 40), new(42, 90), new(18, 90));
        c.FillRect(24, 12, 52, 10, dark);
    }

    public static void Backpack(PixelCanvas c, Color color, Color dark, float size)
    {
        // The bag grows upwards from a fixed base at y 92 and stays centred on x 50. Size 0 gives
        // 44 by 50 at (28, 42); size 1 gives 70 by 74 at (15, 18).
        float w = 44 + 26 * size, h = 50 + 24 * size, x = 50 - w / 2, y = 92 - h;
        c.StrokeCircle(50, y + 2, 12, 6, dark);
        c.FillRoundRect(x, y, w, h, 14, color);
        c.FillRoundRect(x + 8, y + h * 0.5f, w - 16, h * 0.4f, 8, dark);
        c.FillRect(x + w * 0.5f - 5, y + h * 0.45f, 10, 8, P.Gold);
    }

    /// <summary>
    /// Returns a signed distance that is negative inside the shape. Taking the larger of the two
    /// terms keeps only points inside the disc and above its centre. Centre and radius are
    /// converted first because the points arrive in pixels, not design units.
    /// </summary>
    private static Func<System.Numerics.Vector2, float> FillHalfDisc(PixelCanvas c, float cx, float cy, float r)
    {
        var center = c.ToPixels(cx, cy);
        float rp = r * c.Scale;
        return p => MathF.Max(System.Numerics.Vector2.Distance(p, center) - rp, p.Y - center.Y);
    }
}
