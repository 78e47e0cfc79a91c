namespace Engine;

/// <summary>An image a material can sample; the backend owns whatever lives on the GPU.</summary>
public abstract class Texture
{
    public string Name { get; set; } = "";
    public abstract int Width { get; }
    public abstract int Height { get; }
}

/// <summary>
/// A texture a camera draws into (minimap, model preview) and materials then sample. The backend creates its GPU
/// side on first use, recreates it after <see cref="Resize"/>, and frees it after <see cref="Release"/> (a later
/// use creates it anew, blank). Release a render texture when done with it: the GPU side is not collected.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int mWidth;
    private int mHeight;

    /// <summary>Colour with a depth buffer; sizes below 1 are raised to 1.</summary>
    public RenderTexture(int width, int height)
    {
        mWidth = Math.Max(1, width);
        mHeight = Math.Max(1, height);
        Depth = new RenderTextureDepth(this);
    }

    /// <summary>
    /// Keeps the depth as a texture materials can sample (<see cref="Depth"/>, 0 near to 1 far, as the GPU wrote
    /// it); otherwise the depth buffer is only used for drawing. Set it before first use.
    /// </summary>
    public bool HasDepthTexture { get; init; }

    /// <summary>The depth of this target as a texture; sampling it needs <see cref="HasDepthTexture"/>.</summary>
    public RenderTextureDepth Depth { get; }

    public override int Width => mWidth;
    public override int Height => mHeight;
    /// <summary>Bumped by every resize and release, so the backend knows to drop its side.</summary>
    public int Version { get; private set; }

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == mWidth && height == mHeight) return;
        mWidth = width;
        mHeight = height;
        Version++;
    }

    public void Release() => Version++;
}

/// <summary>The depth half of a render texture made with <see cref="RenderTexture.HasDepthTexture"/>.</summary>
public sealed class RenderTextureDepth(RenderTexture owner) : Texture
{
    public RenderTexture Owner { get; } = owner;
    public override int Width => Owner.Width;
    public override int Height => Owner.Height;
}
