using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Backends;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>Run-time meshes nobody drew for this many frames leave the GPU (they come back when drawn).</summary>
    private const int MeshIdleFrames = 600;

    private sealed class GpuMeshEntry
    {
        public RlMesh Mesh;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<Mesh, GpuMeshEntry> mMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, (RenderTexture2D Gpu, int Version)> mTargets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The uploaded form of a mesh: uploaded on first use and again after its geometry changed.</summary>
    private RlMesh GpuMesh(Mesh mesh)
    {
        if (mMeshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = mFrame;
            return entry.Mesh;
        }
        if (entry != null) Raylib.UnloadMesh(entry.Mesh);
        entry = new GpuMeshEntry { Mesh = Upload(mesh), Version = mesh.Version, LastUsed = mFrame };
        mMeshes[mesh] = entry;
        return entry.Mesh;
    }

    /// <summary>
    /// Copies a mesh into the library's layout and uploads it. Its indices are 16-bit, so a mesh of more vertices
    /// than they can address is uploaded as separate triangles instead.
    /// </summary>
    private static RlMesh Upload(Mesh mesh)
    {
        var vertices = mesh.VertexArray;
        var normals = mesh.NormalArray;
        var colors = mesh.ColorArray;
        var uvs = mesh.UVArray;
        var indices = mesh.IndexArray;
        bool separate = vertices.Length > ushort.MaxValue + 1;
        int count = separate ? indices.Length : vertices.Length;

        var m = new RlMesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
            Colors = Alloc<byte>(count * 4),
        };
        for (int i = 0; i < count; i++)
        {
            int v = separate ? indices[i] : i;
            Put3(m.Vertices, i, vertices[v]);
            Put3(m.Normals, i, normals[v]);
            var uv = uvs != null ? uvs[v] : Vector2.Zero;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            var c = colors != null ? colors[v] : Color.White;
            m.Colors[i * 4] = c.R8;
            m.Colors[i * 4 + 1] = c.G8;
            m.Colors[i * 4 + 2] = c.B8;
            m.Colors[i * 4 + 3] = c.A8;
        }
        if (!separate)
        {
            m.Indices = Alloc<ushort>(indices.Length);
            for (int i = 0; i < indices.Length; i++) m.Indices[i] = (ushort)indices[i];
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));

    private static void Put3(float* into, int index, Vector3 v)
    {
        into[index * 3] = v.X;
        into[index * 3 + 1] = v.Y;
        into[index * 3 + 2] = v.Z;
    }

    /// <summary>
    /// The colour texture of a render texture, for other drawing code (the UI's texture widgets); null once the
    /// renderer is disposed. Cameras draw into it before the screen is drawn.
    /// </summary>
    public Texture2D? TextureOf(RenderTexture texture) => mDisposed ? null : GpuTarget(texture).Texture;

    /// <summary>The GPU side of a render texture, made on first use and again after a resize or release.</summary>
    private RenderTexture2D GpuTarget(RenderTexture texture)
    {
        if (mTargets.TryGetValue(texture, out var known))
        {
            if (known.Version == texture.Version) return known.Gpu;
            Raylib.UnloadRenderTexture(known.Gpu);
        }
        var gpu = texture.HasDepthTexture ? LoadTargetWithDepthTexture(texture.Width, texture.Height) : Raylib.LoadRenderTexture(texture.Width, texture.Height);
        if (gpu.Id != 0)
        {
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu.Texture, TextureWrap.Clamp);
        }
        mTargets[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>A target whose depth is a texture shaders can sample, not a render buffer.</summary>
    private static RenderTexture2D LoadTargetWithDepthTexture(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        target.Depth = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(width, height, false),
            Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)19,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        // Whoever draws into it skips it: an effect draws straight to the screen, a water camera not at all.
        Log.Error($"A {width}x{height} target with a depth texture could not be made; drawing without it");
        Raylib.UnloadRenderTexture(target);
        return default;
    }

    private readonly Dictionary<UI.UIImage, (Texture2D Gpu, int Version)> mImages = new(ReferenceEqualityComparer.Instance);

    /// <summary>A picture painted in code, uploaded on first use and again after it changed; it repeats.</summary>
    private Texture2D ImageTexture(UI.UIImage image)
    {
        if (mImages.TryGetValue(image, out var known) && known.Version == image.Version) return known.Gpu;
        if (known.Gpu.Id != 0)
        {
            fixed (byte* p = image.Rgba) Raylib.UpdateTexture(known.Gpu, p);
            mImages[image] = (known.Gpu, image.Version);
            return known.Gpu;
        }
        Texture2D gpu;
        fixed (byte* p = image.Rgba)
        {
            var cpu = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(cpu);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        mImages[image] = (gpu, image.Version);
        return gpu;
    }

    /// <summary>Frees render textures that were released or resized and run-time meshes long unused.</summary>
    private void DropStaleResources()
    {
        mStaleTargets.Clear();
        foreach (var (texture, known) in mTargets)
            if (known.Version != texture.Version) mStaleTargets.Add(texture);
        foreach (var texture in mStaleTargets)
        {
            Raylib.UnloadRenderTexture(mTargets[texture].Gpu);
            mTargets.Remove(texture);
        }
        if (mFrame % MeshIdleFrames != 0) return;
        mStaleMeshes.Clear();
        foreach (var (mesh, entry) in mMeshes)
            if (!mesh.IsPrimitive && mFrame - entry.LastUsed >= MeshIdleFrames) mStaleMeshes.Add(mesh);
        foreach (var mesh in mStaleMeshes)
        {
            Raylib.UnloadMesh(mMeshes[mesh].Mesh);
            mMeshes.Remove(mesh);
        }
    }

    // Kept between frames, so finding nothing to free allocates nothing.
    private readonly List<RenderTexture> mStaleTargets = new();
    private readonly List<Mesh> mStaleMeshes = new();

    private void UnloadResources()
    {
        foreach (var entry in mMeshes.Values) Raylib.UnloadMesh(entry.Mesh);
        foreach (var known in mTargets.Values) Raylib.UnloadRenderTexture(known.Gpu);
        foreach (var known in mImages.Values) Raylib.UnloadTexture(known.Gpu);
        mImages.Clear();
        mMeshes.Clear();
        mTargets.Clear();
    }
}
