/*
 * Builds vertex, normal, UV and index arrays for six built-in shapes, centred on the origin. Build
 * picks a routine by shape; each routine fills its own Builder and ends with Finish, so calls
 * share no mutable state. Sphere and capsule are described as a list of rings that Rings stitches
 * together, cylinder and cone combine Side with Cap, and cube and plane lay out their own quads.
 * Vertices must be added before the triangles that use them, because Triangle reads their
 * positions and normals back to choose the winding.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The first three arrays run in parallel, one entry per vertex; Indices holds three vertex numbers
/// per triangle.
/// </summary>
internal sealed record MeshData(Vector3[] Vertices, Vector3[] Normals, Vector2[] UVs, int[] Indices);

/// <summary>
/// Generates the built-in shapes. Triangles are added in any order and turned to face along their vertices'
/// normals, so each shape only has to get its positions and normals right; slivers of no area are dropped.
/// </summary>
internal static class MeshPrimitives
{
    /// <summary>Round shapes at full detail: slices around, stacks from pole to pole.</summary>
    public const int FullSlices = 24, FullStacks = 16;
    /// <summary>
    /// Sizes the sphere, capsule, cylinder and cone, and feeds the cone's side normal. The cube's
    /// half-width and the capsule's centre offsets are separate literals that do not follow it.
    /// </summary>
    private const float Radius = 0.5f;

    public static MeshData Build(PrimitiveShape shape) => Build(shape, FullSlices, FullStacks);

    /// <summary>
    /// Cube and plane ignore both counts; cylinder and cone use only slices.
    /// </summary>
    public static MeshData Build(PrimitiveShape shape, int slices, int stacks) => shape switch
    {
        PrimitiveShape.Cube => Cube(),
        PrimitiveShape.Sphere => Rings(SphereRings(stacks), slices),
        PrimitiveShape.Capsule => Rings(CapsuleRings(stacks), slices),
        PrimitiveShape.Cylinder => Cylinder(slices),
        PrimitiveShape.Cone => Cone(slices),
        PrimitiveShape.Plane => Plane(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    private sealed class Builder
    {
        private readonly List<Vector3> mVertices = new();
        private readonly List<Vector3> mNormals = new();
        private readonly List<Vector2> mUVs = new();
        private readonly List<int> mIndices = new();

        /// <summary>
        /// Normalises the normal, so callers may pass any non-zero length. The returned index is
        /// what Triangle and Quad expect.
        /// </summary>
        public int Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            mVertices.Add(position);
            mNormals.Add(Vector3.Normalize(normal));
            mUVs.Add(uv);
            return mVertices.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Mesh.FaceNormal(mVertices[a], mVertices[b], mVertices[c]);
            if (face.LengthSquared() < 1e-12f) return;
            // Only the sign of the dot product matters, so the sum need not be averaged. Swapping
            // two corners reverses the winding without changing the triangle.
            var wanted = mNormals[a] + mNormals[b] + mNormals[c];
            if (Vector3.Dot(face, wanted) < 0f) (b, c) = (c, b);
            mIndices.Add(a);
            mIndices.Add(b);
            mIndices.Add(c);
        }

        /// <summary>
        /// Corners must follow the outline, since the split runs along the a-c diagonal. Each half
        /// is turned or dropped on its own.
        /// </summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public MeshData Finish() => new(mVertices.ToArray(), mNormals.ToArray(), mUVs.ToArray(), mIndices.ToArray());
    }

    /// <summary>
    /// Each face gets its own four vertices, 24 in all, so normals stay flat and edges stay hard.
    /// </summary>
    private static MeshData Cube()
    {
        var b = new Builder();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes spanning the face; seen from outside (looking along -n) u runs to the right.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            // Needs up not parallel to n, or the cross product is zero and the face collapses;
            // hence Z as up for the top and bottom faces.
            var right = Vector3.Cross(n, up);
            int[] corner = new int[4];
            for (int i = 0; i < 4; i++)
            {
                // Corners 0 to 3 get (u, v) = (0,0), (1,0), (1,1), (0,1), the outline order Quad
                // needs.
                float u = i == 1 || i == 2 ? 1f : 0f;
                float v = i >= 2 ? 1f : 0f;
                var p = n * 0.5f + right * (u - 0.5f) + up * (v - 0.5f);
                corner[i] = b.Add(p, n, new Vector2(u, v));
            }
            b.Quad(corner[0], corner[1], corner[2], corner[3]);
        }
        return b.Finish();
    }

    /// <summary>Rings from top to bottom: height of the ring centre, ring radius, and the normal's vertical part.</summary>
    private readonly record struct Ring(float Y, float RingRadius, float NormalY, float NormalRadial);

    private static IEnumerable<Ring> SphereRings(int stacks)
    {
        for (int i = 0; i <= stacks; i++)
        {
            // The angle runs from 0 at the top pole to pi at the bottom. With 16 stacks, ring 8 is
            // at pi/2: height 0, radius 0.5, normal horizontal.
            float phi = MathF.PI * i / stacks;
            yield return new Ring(MathF.Cos(phi) * Radius, MathF.Sin(phi) * Radius, MathF.Cos(phi), MathF.Sin(phi));
        }
    }

    /// <summary>Two hemispheres of radius 0.5 whose centres sit 0.5 above and below the middle.</summary>
    private static IEnumerable<Ring> CapsuleRings(int stacks)
    {
        // Each hemisphere gets half the stacks, rounded down but at least one: 16 gives 8, so 9
        // rings each.
        int half = Math.Max(1, stacks / 2);
        for (int i = 0; i <= half; i++)
        {
            float phi = MathF.PI * 0.5f * i / half;
            yield return new Ring(0.5f + MathF.Cos(phi) * Radius, MathF.Sin(phi) * Radius, MathF.Cos(phi), MathF.Sin(phi));
        }
        // Repeats the equator angle at the lower centre. The two equator rings, at heights 0.5 and
        // -0.5, bound the straight wall once Rings joins them.
        for (int i = 0; i <= half; i++)
        {
            float phi = MathF.PI * 0.5f + MathF.PI * 0.5f * i / half;
            yield return new Ring(-0.5f + MathF.Cos(phi) * Radius, MathF.Sin(phi) * Radius, MathF.Cos(phi), MathF.Sin(phi));
        }
    }

    private static MeshData Rings(IEnumerable<Ring> rings, int slices)
    {
        var b = new Builder();
        // Made a list because the first and last heights are needed for v before any vertex is
        // added.
        var list = rings.ToList();
        float top = list[0].Y, bottom = list[^1].Y;
        var rows = new List<int[]>();
        foreach (var ring in list)
        {
            // One more vertex than slices: the last sits where the first does but carries u = 1
            // instead of 0, so the texture does not run backwards across the seam.
            var row = new int[slices + 1];
            for (int s = 0; s <= slices; s++)
            {
                float theta = MathF.Tau * s / slices;
                var radial = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                var p = radial * ring.RingRadius + new Vector3(0f, ring.Y, 0f);
                var n = radial * ring.NormalRadial + new Vector3(0f, ring.NormalY, 0f);
                row[s] = b.Add(p, n, new Vector2((float)s / slices, (ring.Y - bottom) / (top - bottom)));
            }
            rows.Add(row);
        }
        // Joins each ring to the next. Where a ring has shrunk to a pole, two corners of the quad
        // coincide and Triangle drops that half.
        for (int r = 0; r + 1 < rows.Count; r++)
            for (int s = 0; s < slices; s++)
                b.Quad(rows[r][s], rows[r][s + 1], rows[r + 1][s + 1], rows[r + 1][s]);
        return b.Finish();
    }

    private static MeshData Cylinder(int slices)
    {
        var b = new Builder();
        // The wall spans y -1 to 1, so the cylinder is 2 high. The caps add their own rim
        // vertices, which keeps the rim a hard edge.
        Side(b, -1f, Radius, 1f, Radius, Vector3.Zero, slices);
        Cap(b, 1f, slices);
        Cap(b, -1f, slices);
        return b.Finish();
    }

    private static MeshData Cone(int slices)
    {
        var b = new Builder();
        const float height = 1f;
        // The side normal leans up by the slope: (cos t * h, r, sin t * h), normalised.
        Side(b, -0.5f, Radius, 0.5f, 0f, new Vector3(height, Radius, height), slices);
        Cap(b, -0.5f, slices);
        return b.Finish();
    }

    /// <summary>
    /// The side between a bottom ring and a top ring. slope (x, y, z) scales the radial direction's x and z and
    /// sets the normal's y; zero means a straight side with horizontal normals.
    /// </summary>
    private static void Side(Builder b, float y0, float r0, float y1, float r1, Vector3 slope, int slices)
    {
        int[] low = new int[slices + 1], high = new int[slices + 1];
        for (int s = 0; s <= slices; s++)
        {
            float theta = MathF.Tau * s / slices;
            var radial = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var n = slope == Vector3.Zero ? radial : new Vector3(radial.X * slope.X, slope.Y, radial.Z * slope.Z);
            float u = (float)s / slices;
            low[s] = b.Add(radial * r0 + new Vector3(0f, y0, 0f), n, new Vector2(u, 0f));
            // With a top radius of 0 these all land on the apex, yet each keeps the normal and u
            // of its own slice.
            high[s] = b.Add(radial * r1 + new Vector3(0f, y1, 0f), n, new Vector2(u, 1f));
        }
        for (int s = 0; s < slices; s++)
        {
            // A top ring of no radius leaves one triangle per slice.
            if (r1 <= 0f) b.Triangle(low[s], low[s + 1], high[s]);
            else b.Quad(low[s], low[s + 1], high[s + 1], high[s]);
        }
    }

    private static void Cap(Builder b, float y, int slices)
    {
        // The sign of y decides which way the cap faces, so y must not be 0.
        var n = new Vector3(0f, MathF.Sign(y), 0f);
        int centre = b.Add(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int[] ring = new int[slices + 1];
        for (int s = 0; s <= slices; s++)
        {
            float theta = MathF.Tau * s / slices;
            float c = MathF.Cos(theta), si = MathF.Sin(theta);
            ring[s] = b.Add(new Vector3(c * Radius, y, si * Radius), n, new Vector2(0.5f + c * 0.5f, 0.5f + si * 0.5f));
        }
        // The same corner order serves both caps, as Triangle turns it to match the normal.
        for (int s = 0; s < slices; s++) b.Triangle(centre, ring[s], ring[s + 1]);
    }

    /// <summary>
    /// A flat 10 by 10 grid on y = 0, from -5 to 5 in x and z, facing up. Neighbouring cells share
    /// vertices: 121 for 200 triangles.
    /// </summary>
    private static MeshData Plane()
    {
        const int cells = 10;
        const float size = 10f;
        var b = new Builder();
        var grid = new int[cells + 1, cells + 1];
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = (float)x / cells, v = (float)z / cells;
                grid[x, z] = b.Add(new Vector3((u - 0.5f) * size, 0f, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, v));
            }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
                b.Quad(grid[x, z], grid[x + 1, z], grid[x + 1, z + 1], grid[x, z + 1]);
        return b.Finish();
    }
}
