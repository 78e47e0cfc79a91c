using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// The HUD's own pictures, drawn in code into the game's atlas: the rounded card behind the status block, the soft
/// screen-edge tint of the overlays, the little figure whose parts show the gear's wear, and the pointer arrow of
/// the screen markers. All are white so a widget's colour tints them.
/// </summary>
public static class HudSprites
{
    public const string Card = "hud_card";
    public const string Vignette = "hud_vignette";
    public const string FigureHead = "hud_fig_head";
    public const string FigureBody = "hud_fig_body";
    public const string FigureLeg = "hud_fig_leg";
    public const string Pointer = "hud_pointer";
    public const string Ring = "hud_ring";

    private const int VignettePixels = 128;

    public static void AddTo(UIAtlas atlas)
    {
        Add(atlas, Card, 32, 32, 2f, c => c.FillRoundRect(0, 0, 32, 32, 9, Color.White), UIBorder.All(10));
        Add(atlas, FigureHead, 14, 14, 4f, c => c.FillCircle(7, 7, 6.5f, Color.White), UIBorder.None);
        Add(atlas, FigureBody, 26, 22, 4f, PaintBody, UIBorder.None);
        Add(atlas, FigureLeg, 16, 20, 4f, PaintLegs, UIBorder.None);
        Add(atlas, Pointer, 32, 40, 4f, PaintPointer, UIBorder.None);
        Add(atlas, Ring, 48, 48, 3f, c => c.StrokeCircle(24, 24, 21, 4f, Color.White), UIBorder.None);
        if (!atlas.Contains(Vignette)) atlas.Add(PaintVignette());
    }

    private static void Add(UIAtlas atlas, string name, int w, int h, float scale, Action<PixelCanvas> paint, UIBorder border)
    {
        if (atlas.Contains(name)) return;
        var canvas = new PixelCanvas((int)(w * scale), (int)(h * scale), scale);
        paint(canvas);
        atlas.Add(canvas.ToSpriteImage(name, border));
    }

    private static void PaintBody(PixelCanvas c)
    {
        c.FillRoundRect(6, 0, 14, 22, 4, Color.White);
        c.FillRoundRect(0, 1, 5, 16, 2.5f, Color.White);
        c.FillRoundRect(21, 1, 5, 16, 2.5f, Color.White);
    }

    private static void PaintLegs(PixelCanvas c)
    {
        c.FillRoundRect(1, 0, 6, 20, 3, Color.White);
        c.FillRoundRect(9, 0, 6, 20, 3, Color.White);
    }

    private static void PaintPointer(PixelCanvas c)
    {
        c.FillPolygon(Color.White, new Vector2(4, 4), new Vector2(28, 4), new Vector2(16, 36));
        c.FillCircle(16, 12, 5, Color.White.WithAlpha(0.55f));
    }

    /// <summary>Clear in the middle, rising smoothly to a strong tint at the edges and stronger in the corners.</summary>
    private static SpriteImage PaintVignette()
    {
        const int n = VignettePixels;
        var rgba = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            float u = (x + 0.5f) / n * 2f - 1f, v = (y + 0.5f) / n * 2f - 1f;
            float r = MathF.Sqrt(u * u * 0.8f + v * v * 0.8f + u * u * v * v * 0.4f);
            float t = Math.Clamp((r - 0.55f) / 0.6f, 0f, 1f);
            float a = t * t * (3f - 2f * t);
            int i = (y * n + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = (byte)(a * 255f);
        }
        return new SpriteImage(Vignette, n, n, rgba, n, n, UIBorder.None);
    }
}
