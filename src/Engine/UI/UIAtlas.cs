namespace Engine.UI;

/// <summary>Borders of a sliced sprite in its own units: the parts that keep their size when the sprite stretches.</summary>
public readonly record struct UIBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly UIBorder None = new(0f, 0f, 0f, 0f);
    public static UIBorder All(float v) => new(v, v, v, v);
    public bool IsEmpty => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}

/// <summary>
/// A picture ready to go into an atlas: RGBA pixels (rows from the top), its own size in virtual units (what "size to
/// the sprite" gives) and the slicing border in those units. Pixels may be denser than units for crisp scaling.
/// </summary>
public sealed class SpriteImage(string name, int pixelWidth, int pixelHeight, byte[] rgba, float width, float height, UIBorder border)
{
    public string Name { get; } = name;
    public int PixelWidth { get; } = pixelWidth;
    public int PixelHeight { get; } = pixelHeight;
    public byte[] Rgba { get; } = rgba;
    public float Width { get; } = width;
    public float Height { get; } = height;
    public UIBorder Border { get; } = border;
}

/// <summary>Where a sprite sits in its atlas (pixels, from the top left), with its own size and border in units.</summary>
public sealed record UISpriteData(string Name, int X, int Y, int PixelWidth, int PixelHeight, float Width, float Height, UIBorder Border);

/// <summary>
/// A texture of named sprites. Sprites are packed in shelves; the atlas grows when full and counts a version the
/// drawing backend watches to upload it again. A name the atlas lacks is asked of <see cref="MissingSpriteResolver"/>
/// (which can draw it on the spot), so a sprite by any name can be shown.
/// </summary>
public sealed class UIAtlas
{
    private const int Padding = 2;
    private readonly Dictionary<string, UISpriteData> mSprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> mUnresolved = new(StringComparer.Ordinal);
    private byte[] mPixels;
    private int mShelfX = Padding, mShelfY = Padding, mShelfHeight;

    public UIAtlas(int width = 2048, int height = 512)
    {
        Width = width;
        Height = height;
        mPixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; private set; }

    /// <summary>RGBA, rows from the top; replaced when the atlas grows.</summary>
    public byte[] Pixels => mPixels;

    /// <summary>Counts every change of the pixels.</summary>
    public int Version { get; private set; }

    public int Count => mSprites.Count;
    public IEnumerable<string> SpriteNames => mSprites.Keys;

    /// <summary>Draws a sprite the atlas lacks; null leaves the name unresolved.</summary>
    public Func<string, SpriteImage?>? MissingSpriteResolver { get; set; }

    public bool Contains(string name) => mSprites.ContainsKey(name);

    /// <summary>The sprite of a name, drawn on demand when missing; null for an empty name or when nothing can draw it.</summary>
    public UISpriteData? GetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (mSprites.TryGetValue(name, out var data)) return data;
        if (mUnresolved.Contains(name) || MissingSpriteResolver == null) return null;
        var image = MissingSpriteResolver(name);
        if (image == null)
        {
            mUnresolved.Add(name);
            return null;
        }
        return Add(image);
    }

    /// <summary>Adds (or replaces) a sprite.</summary>
    public UISpriteData Add(SpriteImage image)
    {
        int w = image.PixelWidth, h = image.PixelHeight;
        if (w + 2 * Padding > Width) throw new ArgumentException($"sprite {image.Name} is wider than its atlas");
        if (mShelfX + w + Padding > Width)
        {
            mShelfY += mShelfHeight + Padding;
            mShelfX = Padding;
            mShelfHeight = 0;
        }
        while (mShelfY + h + Padding > Height) Grow();
        int x = mShelfX, y = mShelfY;
        Blit(image, x, y);
        mShelfX += w + Padding;
        mShelfHeight = Math.Max(mShelfHeight, h);
        var data = new UISpriteData(image.Name, x, y, w, h, image.Width, image.Height, image.Border);
        mSprites[image.Name] = data;
        mUnresolved.Remove(image.Name);
        Version++;
        return data;
    }

    /// <summary>One pixel of the atlas as RGBA.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (mPixels[i], mPixels[i + 1], mPixels[i + 2], mPixels[i + 3]);
    }

    private void Grow()
    {
        var bigger = new byte[Width * Height * 2 * 4];
        Buffer.BlockCopy(mPixels, 0, bigger, 0, mPixels.Length);
        mPixels = bigger;
        Height *= 2;
    }

    /// <summary>Copies the image and repeats its edge pixels one pixel outward, so filtering never reads a neighbour.</summary>
    private void Blit(SpriteImage image, int x0, int y0)
    {
        int w = image.PixelWidth, h = image.PixelHeight;
        for (int y = -1; y <= h; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            int ty = y0 + y;
            if (ty < 0 || ty >= Height) continue;
            for (int x = -1; x <= w; x++)
            {
                int sx = Math.Clamp(x, 0, w - 1);
                int tx = x0 + x;
                if (tx < 0 || tx >= Width) continue;
                Buffer.BlockCopy(image.Rgba, (sy * w + sx) * 4, mPixels, (ty * Width + tx) * 4, 4);
            }
        }
    }
}
