using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Backends;

public sealed unsafe partial class RaylibUiRenderer
{
    // Rasterised sizes: each label draws with the smallest one at least about as large as its pixel size, so glyphs
    // are only ever scaled down a little (with mipmaps) and stay crisp.
    private static readonly int[] sBaseSizes = { 24, 48, 96 };

    private readonly Font[] mRegular = new Font[sBaseSizes.Length];
    private readonly Font[] mBold = new Font[sBaseSizes.Length];

    /// <summary>Measures with the largest rasterised size, which scales linearly to any size.</summary>
    private ITextMeasurer Measurer => new FontMeasurer(mRegular[^1], mBold[^1]);

    private void LoadFonts()
    {
        var codepoints = Codepoints();
        // A few tall capitals overflow the glyph box the library expects; it says so for each, which is noise.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        for (int i = 0; i < sBaseSizes.Length; i++)
        {
            mRegular[i] = LoadFont("DejaVuSans.ttf", sBaseSizes[i], codepoints);
            mBold[i] = LoadFont("DejaVuSans-Bold.ttf", sBaseSizes[i], codepoints);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    private static Font LoadFont(string file, int size, int[] codepoints)
    {
        var path = Path.Combine(Resources.ContentRoot, "Fonts", file);
        if (!File.Exists(path))
        {
            Log.Error("Font not found: " + path);
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Latin letters with their accents (enough for English and German), and common punctuation and signs.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7 });
        return list.Distinct().ToArray();
    }

    private void UnloadFonts()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var f in mRegular.Concat(mBold))
            if (f.Texture.Id != fallback.Texture.Id && f.Texture.Id != 0) Raylib.UnloadFont(f);
    }

    private Font FontFor(bool bold, float pixelSize)
    {
        var set = bold ? mBold : mRegular;
        for (int i = 0; i < sBaseSizes.Length; i++)
            if (sBaseSizes[i] >= pixelSize * 0.85f) return set[i];
        return set[^1];
    }

    private void DrawLabel(UILabel label, UIDrawItem item)
    {
        var layout = label.Layout;
        if (layout.Lines.Count == 0) return;
        var m = item.Matrix;
        float unitScale = new Vector2(m.M21, m.M22).Length();
        float pixelSize = layout.FontSize * unitScale * mScale.Y;
        if (pixelSize < 1f) return;
        var font = FontFor(label.Bold, pixelSize);
        float rotation = -MathF.Atan2(m.M12, m.M11) * MathEx.Rad2Deg;
        var rect = label.LocalRect;
        float top = rect.YMax - label.TextTopInset;
        float alpha = item.Color.A;
        var own = item.Color;

        if (label.Effect != UILabelEffect.None)
        {
            var shadow = label.EffectColor.WithAlpha(label.EffectColor.A * alpha);
            var d = label.EffectDistance * unitScale;
            var offsets = label.Effect == UILabelEffect.Shadow
                ? new[] { new Vector2(d.X, -d.Y) }
                : new[] { new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), new Vector2(d.X, d.Y), new Vector2(-d.X, -d.Y) };
            foreach (var o in offsets) DrawRuns(layout, font, m, rect.XMin, top, pixelSize, rotation, _ => shadow, o);
        }
        DrawRuns(layout, font, m, rect.XMin, top, pixelSize, rotation,
            c => c is { } tag ? tag.WithAlpha(tag.A * alpha) : own, Vector2.Zero);
    }

    private void DrawRuns(TextLayout layout, Font font, Matrix4x4 m, float left, float top, float pixelSize, float rotation,
        Func<Engine.Color?, Engine.Color> color, Vector2 offset)
    {
        foreach (var line in layout.Lines)
            foreach (var run in line.Runs)
            {
                var local = new Vector2(left + line.Offset + run.X, top - line.Top);
                var p = ToPixels(UISpace.Apply(m, local)) + new Vector2(offset.X * mScale.X, -offset.Y * mScale.Y);
                Raylib.DrawTextPro(font, run.Text, p, Vector2.Zero, rotation, pixelSize, 0f, ToRl(color(run.Color)));
            }
    }

    /// <summary>Widths from the real font, in the units of the requested size.</summary>
    private sealed class FontMeasurer(Font regular, Font bold) : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize, bool isBold) =>
            text.Length == 0 ? 0f : Raylib.MeasureTextEx(isBold ? bold : regular, text, fontSize, 0f).X;
    }
}
