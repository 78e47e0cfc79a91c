using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A small anti-aliased painter for generated sprites. Shapes take coordinates in design units (y down from the top
/// left) that <see cref="Scale"/> turns into pixels; every edge is covered analytically from its signed distance, so
/// icons stay smooth at any pixel density. Pixels are kept premultiplied and exported as straight RGBA.
/// </summary>
public sealed partial class PixelCanvas
{
    private readonly float[] mPix; // premultiplied r, g, b, a

    public PixelCanvas(int pixelWidth, int pixelHeight, float scale = 1f)
    {
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
        Scale = scale;
        mPix = new float[PixelWidth * PixelHeight * 4];
    }

    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Moves everything drawn next by this many design units (to centre a design or cast a shadow).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>When set, every shape is filled with this colour instead of its own (a silhouette pass).</summary>
    public Color? ColorOverride { get; set; }

    /// <summary>A design point in pixels.</summary>
    public Vector2 ToPixels(float x, float y) => (new Vector2(x, y) + Offset) * Scale;

    /// <summary>Fills the area where a signed distance (in pixels, negative inside) is below zero.</summary>
    public void FillSdf(UIRect designBounds, Func<Vector2, float> sdfPixels, Color color)
    {
        color = ColorOverride ?? color;
        designBounds = Shift(designBounds);
        int x0 = Math.Max(0, (int)MathF.Floor(designBounds.XMin * Scale) - 2);
        int y0 = Math.Max(0, (int)MathF.Floor(designBounds.YMin * Scale) - 2);
        int x1 = Math.Min(PixelWidth - 1, (int)MathF.Ceiling(designBounds.XMax * Scale) + 2);
        int y1 = Math.Min(PixelHeight - 1, (int)MathF.Ceiling(designBounds.YMax * Scale) + 2);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = sdfPixels(new Vector2(x + 0.5f, y + 0.5f));
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
    }

    /// <summary>Fills the area of a signed distance with a vertical gradient between two colours.</summary>
    public void FillSdfGradient(UIRect designBounds, Func<Vector2, float> sdfPixels, Color top, Color bottom)
    {
        if (ColorOverride is { } single) { top = single; bottom = single; }
        designBounds = Shift(designBounds);
        float yTop = designBounds.YMin * Scale, yBottom = designBounds.YMax * Scale;
        int x0 = Math.Max(0, (int)MathF.Floor(designBounds.XMin * Scale) - 2);
        int y0 = Math.Max(0, (int)MathF.Floor(yTop) - 2);
        int x1 = Math.Min(PixelWidth - 1, (int)MathF.Ceiling(designBounds.XMax * Scale) + 2);
        int y1 = Math.Min(PixelHeight - 1, (int)MathF.Ceiling(yBottom) + 2);
        for (int y = y0; y <= y1; y++)
        {
            var c = Color.Lerp(top, bottom, MathEx.InverseLerp(yTop, yBottom, y + 0.5f));
            for (int x = x0; x <= x1; x++)
            {
                float coverage = Math.Clamp(0.5f - sdfPixels(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f) Blend(x, y, c, coverage);
            }
        }
    }

    /// <summary>Composites another canvas of the same size over this one.</summary>
    public void DrawCanvas(PixelCanvas other)
    {
        if (other.PixelWidth != PixelWidth || other.PixelHeight != PixelHeight) throw new ArgumentException("canvas sizes differ");
        for (int i = 0; i < mPix.Length; i += 4)
        {
            float keep = 1f - other.mPix[i + 3];
            for (int k = 0; k < 4; k++) mPix[i + k] = other.mPix[i + k] + mPix[i + k] * keep;
        }
    }

    /// <summary>Straight-alpha colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * PixelWidth + x) * 4;
        float a = mPix[i + 3];
        return a <= 0f ? Color.Clear : new Color(mPix[i] / a, mPix[i + 1] / a, mPix[i + 2] / a, a);
    }

    /// <summary>
    /// Straight RGBA bytes. Fully transparent pixels next to drawn ones take their neighbours' colour, so filtering
    /// at the edges does not darken them.
    /// </summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[PixelWidth * PixelHeight * 4];
        for (int p = 0; p < PixelWidth * PixelHeight; p++)
        {
            int i = p * 4;
            float a = mPix[i + 3];
            if (a <= 0f) continue;
            bytes[i] = ToByte(mPix[i] / a);
            bytes[i + 1] = ToByte(mPix[i + 1] / a);
            bytes[i + 2] = ToByte(mPix[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        BleedEdges(bytes);
        return bytes;
    }

    /// <summary>The canvas as an atlas picture whose own size is the canvas size in design units.</summary>
    public SpriteImage ToSpriteImage(string name, UIBorder border = default) =>
        new(name, PixelWidth, PixelHeight, ToRgba(), PixelWidth / Scale, PixelHeight / Scale, border);

    private UIRect Shift(UIRect r) => new(r.XMin + Offset.X, r.YMin + Offset.Y, r.XMax + Offset.X, r.YMax + Offset.Y);

    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = (y * PixelWidth + x) * 4;
        float a = c.A * coverage;
        float keep = 1f - a;
        mPix[i] = c.R * a + mPix[i] * keep;
        mPix[i + 1] = c.G * a + mPix[i + 1] * keep;
        mPix[i + 2] = c.B * a + mPix[i + 2] * keep;
        mPix[i + 3] = a + mPix[i + 3] * keep;
    }

    private void BleedEdges(byte[] bytes)
    {
        var source = (byte[])bytes.Clone();
        for (int y = 0; y < PixelHeight; y++)
            for (int x = 0; x < PixelWidth; x++)
            {
                int i = (y * PixelWidth + x) * 4;
                if (source[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= PixelWidth || ny >= PixelHeight) continue;
                        int j = (ny * PixelWidth + nx) * 4;
                        if (source[j + 3] == 0) continue;
                        r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
                    }
                if (n == 0) continue;
                bytes[i] = (byte)(r / n);
                bytes[i + 1] = (byte)(g / n);
                bytes[i + 2] = (byte)(b / n);
            }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
