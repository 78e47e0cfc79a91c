using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Engine.Backends;

// Opaque renderers that share a mesh and a material (trees, bushes, grass, stones) are drawn in one call each:
// the renderers are put in order of material and mesh, and a run of at least MinInstances goes to the GPU at once.
public sealed unsafe partial class RaylibRenderer
{
    private const int MinInstances = 4;

    private readonly Dictionary<ShaderKind, GpuProgram> mInstancedPrograms = new();
    private Matrix4x4[] mInstanceMatrices = new Matrix4x4[64];
    private readonly Comparison<MeshRenderer> mByMaterialAndMesh = CompareMaterialAndMesh;

    /// <summary>Only the built-in lit and unlit programs have an instanced form.</summary>
    private static bool IsInstanceable(ShaderKind kind) => kind is ShaderKind.Lit or ShaderKind.Unlit;

    /// <summary>The opaque pass: batched where renderers repeat, one by one otherwise (and always under a replacement material).</summary>
    private void DrawOpaque(Material? replacement, Camera camera, RenderSettings settings)
    {
        if (replacement != null)
        {
            foreach (var r in mOpaque) DrawRenderer(r, replacement, camera, settings);
            return;
        }
        mOpaque.Sort(mByMaterialAndMesh);
        int i = 0;
        while (i < mOpaque.Count)
        {
            var first = mOpaque[i];
            var material = first.DrawMaterial;
            var mesh = first.Mesh!;
            int end = i + 1;
            while (end < mOpaque.Count && ReferenceEquals(mOpaque[end].DrawMaterial, material) && ReferenceEquals(mOpaque[end].Mesh, mesh)) end++;
            if (end - i >= MinInstances && IsInstanceable(material.Shader.Kind) && mesh.TriangleCount > 0)
                DrawInstanced(mesh, material, i, end);
            else
                for (int k = i; k < end; k++) DrawRenderer(mOpaque[k], null, camera, settings);
            i = end;
        }
    }

    private void DrawInstanced(Mesh mesh, Material material, int from, int to)
    {
        int count = to - from;
        if (mInstanceMatrices.Length < count) mInstanceMatrices = new Matrix4x4[Math.Max(count, mInstanceMatrices.Length * 2)];
        for (int k = 0; k < count; k++) mInstanceMatrices[k] = ToRl(mOpaque[from + k].Transform.LocalToWorldMatrix);
        var rlMaterial = BindMaterial(material, instanced: true);
        DrawCalls++;
        Triangles += (long)mesh.TriangleCount * count;
        fixed (Matrix4x4* transforms = mInstanceMatrices) Raylib.DrawMeshInstanced(GpuMesh(mesh), rlMaterial, transforms, count);
    }

    // Any order that keeps equal materials, then equal meshes, next to each other will do.
    private static int CompareMaterialAndMesh(MeshRenderer a, MeshRenderer b)
    {
        int byMaterial = RuntimeHelpers.GetHashCode(a.DrawMaterial).CompareTo(RuntimeHelpers.GetHashCode(b.DrawMaterial));
        return byMaterial != 0 ? byMaterial : RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
    }
}
