/*
 * Draws the atlas sprites and textures of the UI. Upload supplies the GPU copy of an image or
 * atlas, kept in mUploads until UnloadSprites; render targets come from mRenderTargets instead.
 * Most shapes are cut into pairs of a local rectangle and a source rectangle that go to DrawQuad,
 * while the radial fill sends its own vertices. Local y grows upwards but image rows run from the
 * top, so the vertical source arithmetic is turned round throughout.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Backends;

public sealed unsafe partial class RaylibUiRenderer
{
    /// <summary>
    /// Keyed by object identity, so two images with equal contents keep separate textures. An entry
    /// also keeps its key object alive.
    /// </summary>
    private readonly Dictionary<object, (Texture2D Texture, int Version, int Height)> mUploads = new(ReferenceEqualityComparer.Instance);

    private void DrawSprite(UISprite sprite, UIDrawItem item)
    {
        var atlas = sprite.ResolvedAtlas;
        var data = atlas?.GetSprite(sprite.SpriteName);
        if (atlas == null || data == null) return;
        var texture = Upload(atlas, atlas.Pixels, atlas.Width, atlas.Height, atlas.Version);
        var tint = ToRl(item.Color);
        var rect = sprite.LocalRect;
        var src = new Rectangle(data.X, data.Y, data.PixelWidth, data.PixelHeight);
        switch (sprite.Type)
        {
            // A sliced sprite without borders has nothing to hold at a fixed size and falls to the
            // plain quad below.
            case UISpriteType.Sliced when !data.Border.IsEmpty:
                DrawSliced(texture, data, rect, item.Matrix, tint);
                break;
            case UISpriteType.Filled when sprite.FillDirection == UIFillDirection.Radial360:
                DrawRadial(texture, data, rect, item.Matrix, tint, sprite.FillAmount, sprite.InvertFill);
                break;
            case UISpriteType.Filled:
                DrawFilled(texture, src, rect, item.Matrix, tint, sprite.FillAmount, sprite.FillDirection == UIFillDirection.Vertical, sprite.InvertFill);
                break;
            default:
                DrawQuad(texture, src, rect, item.Matrix, tint);
                break;
        }
    }

    private void DrawTexture(UITexture widget, UIDrawItem item)
    {
        Texture2D texture;
        bool flip = false;
        switch (widget.Texture)
        {
            case UIImage image:
                texture = Upload(image, image.Rgba, image.Width, image.Height, image.Version);
                break;
            case RenderTexture target when mRenderTargets?.Invoke(target) is { } gpu:
                texture = gpu;
                flip = true; // render targets are stored bottom row first
                break;
            default:
                return;
        }
        // UV y counts from the bottom. For an image 100 high, YMin 0 and YMax 0.25 mean the last
        // 25 rows, so the source starts at y = 75; a render target has those rows first, so it
        // starts at 0 with height -25, the sign asking for a vertical flip.
        var uv = widget.UVRect;
        float w = texture.Width, h = texture.Height;
        var src = flip
            ? new Rectangle(uv.XMin * w, uv.YMin * h, uv.Width * w, -uv.Height * h)
            : new Rectangle(uv.XMin * w, (1f - uv.YMax) * h, uv.Width * w, uv.Height * h);
        DrawQuad(texture, src, widget.LocalRect, item.Matrix, ToRl(item.Color));
    }

    /// <summary>Nine pieces: corners keep the border's size, edges stretch one way, the middle both.</summary>
    private void DrawSliced(Texture2D texture, UISpriteData data, UIRect rect, Matrix4x4 m, RlColor tint)
    {
        var b = data.Border;
        // Atlas pixels per unit of the sprite's size: 64 pixels for a width of 32 gives 2, so a
        // border of 8 covers 16 pixels.
        float density = data.PixelWidth / MathF.Max(1f, data.Width);
        // Borders shrink together when the widget is smaller than them.
        float fx = MathF.Min(1f, rect.Width / MathF.Max(1f, b.Left + b.Right));
        // Borders of 20 and 20 in a height of 30 give 0.75: each shrinks to 15 and the middle row
        // vanishes. The inner Max keeps zero borders from dividing by zero.
        float fy = MathF.Min(1f, rect.Height / MathF.Max(1f, b.Bottom + b.Top));
        Span<float> lx = stackalloc float[] { rect.XMin, rect.XMin + b.Left * fx, rect.XMax - b.Right * fx, rect.XMax };
        Span<float> ly = stackalloc float[] { rect.YMin, rect.YMin + b.Bottom * fy, rect.YMax - b.Top * fy, rect.YMax };
        Span<float> sx = stackalloc float[] { data.X, data.X + b.Left * density, data.X + data.PixelWidth - b.Right * density, data.X + data.PixelWidth };
        // Atlas rows run from the top: the sprite's bottom border is at the largest y.
        Span<float> sy = stackalloc float[] { data.Y + data.PixelHeight, data.Y + data.PixelHeight - b.Bottom * density, data.Y + b.Top * density, data.Y };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var local = new UIRect(lx[i], ly[j], lx[i + 1], ly[j + 1]);
                // sy falls as j grows, so sy[j + 1] is the piece's top row. With Y 10, 64 pixels
                // and a bottom border of 16 pixels, the bottom row starts at 58 and is 16 high.
                var src = new Rectangle(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
                if (src.Width > 0f && src.Height > 0f) DrawQuad(texture, src, local, m, tint);
            }
    }

    private void DrawFilled(Texture2D texture, Rectangle src, UIRect rect, Matrix4x4 m, RlColor tint, float fill, bool vertical, bool invert)
    {
        if (fill <= 0f) return;
        if (!vertical)
        {
            // Widget and source are cut by the same fraction, so the picture is uncovered rather
            // than squeezed. At 0.25, a width of 200 shows 50 units from 16 of 64 pixels;
            // inverted, both keep their right-hand end.
            float w = rect.Width * fill, sw = src.Width * fill;
            var local = invert ? rect with { XMin = rect.XMax - w } : rect with { XMax = rect.XMin + w };
            var part = invert ? new Rectangle(src.X + src.Width - sw, src.Y, sw, src.Height) : src with { Width = sw };
            DrawQuad(texture, part, local, m, tint);
        }
        else
        {
            // Filling upwards shows the bottom of the picture first, which is the end of the
            // source rows: at 0.25 of 64 rows it starts at row 48.
            float h = rect.Height * fill, sh = src.Height * fill;
            var local = invert ? rect with { YMin = rect.YMax - h } : rect with { YMax = rect.YMin + h };
            var part = invert ? src with { Height = sh } : new Rectangle(src.X, src.Y + src.Height - sh, src.Width, sh);
            DrawQuad(texture, part, local, m, tint);
        }
    }

    /// <summary>A clockwise sweep from twelve o'clock (counter-clockwise when inverted), as a fan of slices.</summary>
    private void DrawRadial(Texture2D texture, UISpriteData data, UIRect rect, Matrix4x4 m, RlColor tint, float fill, bool invert)
    {
        if (fill <= 0f) return;
        // A full turn takes 120 slices of 3 degrees, a quarter 30; rounding up gives the smallest
        // fill a slice too.
        int steps = Math.Max(1, (int)MathF.Ceiling(fill * 120f));
        var c = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        Vector2 Edge(float t)
        {
            float a = (invert ? -t : t) * MathF.Tau;
            var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // The nearer of the two sides stops the ray. In a 100 by 60 rectangle at t = 0.125,
            // the sides are 70.7 and 42.4 away, so the point lies (30, 30) from the centre. A ray
            // parallel to a side never meets it, hence MaxValue.
            float k = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
            return c + d * k;
        }
        // Drawn as quads with a repeated corner: the batch stays in the mode the other sprites use, so it keeps
        // its texture (changing the mode would reset it).
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < steps; i++)
        {
            var p0 = Edge(fill * i / steps);
            var p1 = Edge(fill * (i + 1) / steps);
            // An inverted sweep runs the other way; the swap gives its quads the same winding, so
            // face culling treats both alike.
            if (invert) (p0, p1) = (p1, p0);
            Vertex(texture, data, rect, m, c);
            Vertex(texture, data, rect, m, p1);
            Vertex(texture, data, rect, m, p0);
            Vertex(texture, data, rect, m, p0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Texture2D texture, UISpriteData data, UIRect rect, Matrix4x4 m, Vector2 local)
    {
        float u = (data.X + (local.X - rect.XMin) / rect.Width * data.PixelWidth) / texture.Width;
        float v = (data.Y + (rect.YMax - local.Y) / rect.Height * data.PixelHeight) / texture.Height;
        var p = ToPixels(UISpace.Apply(m, local));
        // The texture coordinate must come first, as Vertex2f stores the one current at that
        // moment.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The GPU copy of some pixels, uploaded again when their version or size changes.</summary>
    private Texture2D Upload(object key, byte[] rgba, int width, int height, int version)
    {
        if (mUploads.TryGetValue(key, out var known))
        {
            // The size is compared only after the version differs, so a resized image must also
            // change its version.
            if (known.Version == version) return known.Texture;
            if (known.Height == height && known.Texture.Width == width)
            {
                fixed (byte* p = rgba) Raylib.UpdateTexture(known.Texture, p);
                mUploads[key] = (known.Texture, version, height);
                return known.Texture;
            }
            Raylib.UnloadTexture(known.Texture);
        }
        Texture2D texture;
        fixed (byte* p = rgba)
        {
            // Borrows the pinned array for the length of the call. The library must not be asked
            // to unload this image, as it doesn't own the memory.
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        mUploads[key] = (texture, version, height);
        return texture;
    }

    private void UnloadSprites()
    {
        foreach (var known in mUploads.Values) Raylib.UnloadTexture(known.Texture);
        mUploads.Clear();
    }
}
