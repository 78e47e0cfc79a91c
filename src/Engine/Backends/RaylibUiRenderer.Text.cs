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

    /// <summary>Measures with the middle rasterised size, which scales linearly to any size.</summary>
    private ITextMeasurer Measurer => new FontMeasurer(Regular(1), Bold(1));

    private readonly bool[] mLoaded = new bool[sBaseSizes.Length];

    /// <summary>The two smaller sizes load at once; the large one, for big titles only, on first use.</summary>
    private void LoadFonts()
    {
        LoadSize(0);
        LoadSize(1);
    }

    private void LoadSize(int i)
    {
        if (mLoaded[i]) return;
        mLoaded[i] = true;
        var codepoints = Codepoints();
        // A few tall capitals overflow the glyph box the library expects; it says so for each, which is noise.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        mRegular[i] = LoadFont("DejaVuSans.ttf", sBaseSizes[i], codepoints);
        mBold[i] = LoadFont("DejaVuSans-Bold.ttf", sBaseSizes[i], codepoints);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    private Font Regular(int i)
    {
        LoadSize(i);
        return mRegular[i];
    }

    private Font Bold(int i)
    {
        LoadSize(i);
        return mBold[i];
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
        for (int i = 0; i < sBaseSizes.Length; i++)
        {
            if (!mLoaded[i]) continue;
            foreach (var f in new[] { mRegular[i], mBold[i] })
                if (f.Texture.Id != fallback.Texture.Id && f.Texture.Id != 0) Raylib.UnloadFont(f);
        }
    }

    private Font FontFor(bool bold, float pixelSize)
    {
        int size = sBaseSizes.Length - 1;
        for (int i = 0; i < sBaseSizes.Length; i++)
        {
            if (sBaseSizes[i] < pixelSize * 0.85f) continue;
            size = i;
            break;
        }
        return bold ? Bold(size) : Regular(size);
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
            var directions = label.Effect == UILabelEffect.Shadow ? sShadowDirections : sOutlineDirections;
            foreach (var dir in directions)
                DrawRuns(layout, font, m, rect.XMin, top, pixelSize, rotation, shadow, true, 1f, d * dir);
        }
        DrawRuns(layout, font, m, rect.XMin, top, pixelSize, rotation, own, false, alpha, Vector2.Zero);
    }

    // Where the effect copies of a label go, as multiples of its effect distance.
    private static readonly Vector2[] sShadowDirections = { new(1f, -1f) };
    private static readonly Vector2[] sOutlineDirections = { new(1f, -1f), new(-1f, 1f), new(1f, 1f), new(-1f, -1f) };

    /// <summary>
    /// The label's lines; each run takes its own colour tag (faded by alpha) unless the whole text is one colour,
    /// as its shadow and outline are.
    /// </summary>
    private void DrawRuns(TextLayout layout, Font font, Matrix4x4 m, float left, float top, float pixelSize, float rotation,
        Engine.Color colour, bool oneColour, float alpha, Vector2 offset)
    {
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var runs = line.Runs;
            for (int j = 0; j < runs.Count; j++)
            {
                var run = runs[j];
                var local = new Vector2(left + line.Offset + run.X, top - line.Top);
                var p = ToPixels(UISpace.Apply(m, local)) + new Vector2(offset.X * mScale.X, -offset.Y * mScale.Y);
                var c = !oneColour && run.Color is { } tag ? tag.WithAlpha(tag.A * alpha) : colour;
                fixed (byte* text = Utf8(run.Text))
                    Raylib.DrawTextPro(font, (sbyte*)text, p, Vector2.Zero, rotation, pixelSize, 0f, ToRl(c));
            }
        }
    }

    // The zero-ended UTF-8 of each text drawn, kept while the text itself lives: labels draw the same strings
    // every frame, and converting them anew each time would allocate.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<string, byte[]> sUtf8 = new();

    private static byte[] Utf8(string text) => sUtf8.GetValue(text, static t =>
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(t) + 1];
        System.Text.Encoding.UTF8.GetBytes(t, bytes);
        return bytes;
    });

    /// <summary>Widths from the real font, in the units of the requested size.</summary>
    private sealed class FontMeasurer(Font regular, Font bold) : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize, bool isBold) =>
            text.Length == 0 ? 0f : Raylib.MeasureTextEx(isBold ? bold : regular, text, fontSize, 0f).X;
    }
}
