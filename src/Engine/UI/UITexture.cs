namespace Engine.UI;

/// <summary>An RGBA picture made in code or read from a file (rows from the top); call MarkChanged after editing pixels.</summary>
public sealed class UIImage(int width, int height, byte[]? rgba = null) : Texture
{
    private readonly int mWidth = Math.Max(1, width);
    private readonly int mHeight = Math.Max(1, height);

    public override int Width => mWidth;
    public override int Height => mHeight;
    public byte[] Rgba { get; } = rgba ?? new byte[Math.Max(1, width) * Math.Max(1, height) * 4];

    /// <summary>Counts edits, so the drawing backend uploads the pixels again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}

/// <summary>
/// A widget that shows a texture: a picture (<see cref="UIImage"/>) or a camera's render texture (minimap, model
/// preview), tinted by its colour; UVRect picks the part shown.
/// </summary>
public sealed class UITexture : UIWidget
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 with (0,0) at the bottom left.</summary>
    public UIRect UVRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void MakePixelPerfect()
    {
        if (Texture == null) return;
        SetSize((int)MathF.Round(Texture.Width * UVRect.Width), (int)MathF.Round(Texture.Height * UVRect.Height));
    }
}
