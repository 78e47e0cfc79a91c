/*
 * Paints three square pictures in code and hands them to Resources under fixed paths. RegisterAll
 * only stores a painter for each path; the pixels are made when the stored factory is first
 * called, and later calls get the same image. The weather effects fetch rain and noise through
 * Load, so RegisterAll has to run before they do. The random painters use fixed seeds, so their
 * result does not change from run to run.
 */
using Engine;
using Engine.UI;

namespace Game.World;

/// <summary>
/// The pictures the map effects sample, painted in code once and registered under their resource paths: the
/// rain streaks (white, in the alpha channel), the fog noise (a tiling value noise) and the brush stamp.
/// </summary>
public static class EnvironmentTextures
{
    public const string BrushPath = "Texture/brush";

    public static void RegisterAll()
    {
        Register(HighWeatherEffect.RainTexturePath, () => PaintRain(128));
        Register(HighWeatherEffect.NoiseTexturePath, () => PaintNoise(128));
        Register(BrushPath, () => PaintBrush(32));
    }

    /// <summary>The picture at a path; a missing one is logged and gives none.</summary>
    public static Texture? Load(string path)
    {
        // Something at the path that is not a Texture counts as missing too, so callers must
        // accept null.
        if (Resources.Load(path) is Texture texture) return texture;
        Log.Warning("Texture missing :: " + path);
        return null;
    }

    private static void Register(string path, Func<UIImage> paint)
    {
        // The closure keeps the first painted image, so all users of a path share one picture and
        // its pixels.
        UIImage? painted = null;
        Resources.Register(path, () => painted ??= paint());
    }

    private static UIImage PaintRain(int size)
    {
        var image = new UIImage(size, size) { Name = "rain" };
        var random = new Random(11);
        for (int i = 0; i < 70; i++)
        {
            int x = random.Next(size), y0 = random.Next(size), length = 6 + random.Next(14);
            byte alpha = (byte)(90 + random.Next(150));
            for (int k = 0; k < length; k++)
            {
                // A streak that passes the last row goes on at the first, so the picture tiles
                // vertically.
                int y = (y0 + k) % size;
                int at = (y * size + x) * 4;
                // Brightest in the middle of the streak: with length 6, k = 0 gives 0, k = 3 gives
                // 1 and k = 5 gives a third.
                float fade = 1f - MathF.Abs(k - length / 2f) / (length / 2f);
                image.Rgba[at] = image.Rgba[at + 1] = image.Rgba[at + 2] = 255;
                // Where streaks overlap the stronger alpha stays.
                image.Rgba[at + 3] = (byte)Math.Max(image.Rgba[at + 3], alpha * fade);
            }
        }
        return image;
    }

    /// <summary>Value noise of three octaves on a grid that wraps, so the picture tiles.</summary>
    public static UIImage PaintNoise(int size)
    {
        var image = new UIImage(size, size) { Name = "fog_noise" };
        var random = new Random(5);
        // The weights add up to 1, which keeps the summed noise within 0 to 1.
        var octaves = new[] { (Cells: 4, Weight: 0.55f), (Cells: 8, Weight: 0.3f), (Cells: 16, Weight: 0.15f) };
        var grids = octaves.Select(o => Enumerable.Range(0, o.Cells * o.Cells).Select(_ => (float)random.NextDouble()).ToArray()).ToArray();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float v = 0f;
                for (int o = 0; o < octaves.Length; o++)
                {
                    int n = octaves[o].Cells;
                    float fx = x * n / (float)size, fy = y * n / (float)size;
                    int x0 = (int)fx, y0 = (int)fy;
                    float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
                    // The modulo makes the noise tile: at size 128 with 4 cells, x = 127 lies
                    // between columns 3 and 4, and 4 wraps to 0.
                    float Cell(int cx, int cy) => grids[o][(cy % n) * n + cx % n];
                    float top = Lerp(Cell(x0, y0), Cell(x0 + 1, y0), tx), bottom = Lerp(Cell(x0, y0 + 1), Cell(x0 + 1, y0 + 1), tx);
                    v += Lerp(top, bottom, ty) * octaves[o].Weight;
                }
                int at = (y * size + x) * 4;
                byte b = (byte)Math.Clamp((int)(v * 255f), 0, 255);
                image.Rgba[at] = image.Rgba[at + 1] = image.Rgba[at + 2] = b;
                image.Rgba[at + 3] = 255;
            }
        return image;
    }

    /// <summary>A round stamp, solid in the middle and soft at the rim.</summary>
    private static UIImage PaintBrush(int size)
    {
        var image = new UIImage(size, size) { Name = "brush" };
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance of the pixel's centre from the middle, in radii. Alpha is full up to
                // 0.7, about half at 0.85 and zero from 1 on.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                int at = (y * size + x) * 4;
                image.Rgba[at] = image.Rgba[at + 1] = image.Rgba[at + 2] = 255;
                image.Rgba[at + 3] = (byte)(Math.Clamp(1f - (d - 0.7f) / 0.3f, 0f, 1f) * 255f);
            }
        return image;
    }

    /// <summary>
    /// Flat at 0 and 1, so the noise shows no creases along cell borders.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
