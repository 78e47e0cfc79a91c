using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>How finely a round shape is cut, by the size of the part.</summary>
internal enum ShapeDetail { Full, Small, Tiny }

/// <summary>Positions, normals and triangles of one shape in its unit box.</summary>
internal sealed record ShapeData(Vector3[] Positions, Vector3[] Normals, int[] Indices);

/// <summary>
/// Makes the geometry of every <see cref="PartShape"/> once. Smooth shapes come from the engine's built-in meshes,
/// squeezed into the unit box; faceted shapes are built here with one normal per face, so light breaks on their
/// edges. Faces point away from the shape's centre (all the shapes are convex or nearly so).
/// </summary>
internal static class ShapeGeometry
{
    // Filled on first use without a lock: every shape of a map passes here, and building the same entry twice on
    // two threads only wastes a little work.
    private static readonly ShapeData?[] sCache = new ShapeData?[(Enum.GetValues<PartShape>().Length) * 3];

    /// <summary>
    /// How finely a round shape of a part of that size (its largest side, metres) is cut: berries and buttons
    /// are seen a few pixels wide, so hundreds of triangles on them are spent for nothing.
    /// </summary>
    public static ShapeDetail DetailFor(float size) => size switch
    {
        <= 0.12f => ShapeDetail.Tiny,
        <= 0.3f => ShapeDetail.Small,
        _ => ShapeDetail.Full,
    };

    /// <summary>The shape's geometry at a detail (only round shapes have coarser forms).</summary>
    public static ShapeData Of(PartShape shape, ShapeDetail detail = ShapeDetail.Full)
    {
        if (!IsRound(shape)) detail = ShapeDetail.Full;
        int index = (int)shape * 3 + (int)detail;
        return Volatile.Read(ref sCache[index]) ?? Interlocked.CompareExchange(ref sCache[index], Build(shape, detail), null) ?? sCache[index]!;
    }

    private static bool IsRound(PartShape shape) =>
        shape is PartShape.Sphere or PartShape.Cylinder or PartShape.Cone or PartShape.Capsule;

    private static ShapeData Build(PartShape shape, ShapeDetail detail) => shape switch
    {
        PartShape.Cube => FromPrimitive(PrimitiveShape.Cube, detail),
        PartShape.Sphere => FromPrimitive(PrimitiveShape.Sphere, detail),
        PartShape.Cylinder => FromPrimitive(PrimitiveShape.Cylinder, detail),
        PartShape.Cone => FromPrimitive(PrimitiveShape.Cone, detail),
        PartShape.Capsule => FromPrimitive(PrimitiveShape.Capsule, detail),
        PartShape.Gem => Flat(Ico(1, 0f)),
        PartShape.Rock => Flat(Ico(1, 0.22f)),
        PartShape.FacetCone => Flat(Prism(7, 0f, 0f)),
        PartShape.Pyramid => Flat(Prism(4, 0f, MathF.PI / 4f)),
        PartShape.Hex => Flat(Prism(6, 1f, 0f)),
        PartShape.Octa => Flat(Prism(8, 1f, MathF.PI / 8f)),
        PartShape.Taper => Flat(Prism(8, 0.55f, MathF.PI / 8f)),
        PartShape.Wedge => Flat(Wedge()),
        PartShape.Dome => Flat(Dome()),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>A built-in mesh fitted to the unit box (the cylinder and capsule are 2 tall, so they halve).</summary>
    private static ShapeData FromPrimitive(PrimitiveShape shape, ShapeDetail detail)
    {
        var mesh = detail switch
        {
            ShapeDetail.Tiny => Mesh.Primitive(shape, 6, 4),
            ShapeDetail.Small => Mesh.Primitive(shape, 10, 6),
            _ => Mesh.Primitive(shape),
        };
        var size = mesh.Bounds.Size;
        var scale = new Vector3(1f / size.X, 1f / size.Y, 1f / size.Z);
        var centre = mesh.Bounds.Center;
        var positions = mesh.Vertices.Select(v => (v - centre) * scale).ToArray();
        var normals = mesh.Normals.Select(n => Vector3.Normalize(n / scale)).ToArray();
        return new ShapeData(positions, normals, mesh.Indices.ToArray());
    }

    /// <summary>Triangles as corner triples, before the flat shading.</summary>
    private readonly record struct Tri(Vector3 A, Vector3 B, Vector3 C);

    /// <summary>One vertex per corner, the face normal on all three, every face turned outward; fitted to the unit box.</summary>
    private static ShapeData Flat(List<Tri> tris)
    {
        var all = tris.SelectMany(t => new[] { t.A, t.B, t.C }).ToArray();
        var box = Bounds.Enclosing(all);
        var size = box.Size;
        Vector3 Fit(Vector3 p) => new((p.X - box.Center.X) / size.X, (p.Y - box.Center.Y) / size.Y, (p.Z - box.Center.Z) / size.Z);

        var positions = new Vector3[tris.Count * 3];
        var normals = new Vector3[tris.Count * 3];
        var indices = new int[tris.Count * 3];
        for (int i = 0; i < tris.Count; i++)
        {
            var a = Fit(tris[i].A);
            var b = Fit(tris[i].B);
            var c = Fit(tris[i].C);
            var n = Mesh.FaceNormal(a, b, c);
            if (Vector3.Dot(n, (a + b + c) / 3f) < 0f)
            {
                (b, c) = (c, b);
                n = -n;
            }
            n = Vector3.Normalize(n);
            positions[i * 3] = a;
            positions[i * 3 + 1] = b;
            positions[i * 3 + 2] = c;
            for (int k = 0; k < 3; k++)
            {
                normals[i * 3 + k] = n;
                indices[i * 3 + k] = i * 3 + k;
            }
        }
        return new ShapeData(positions, normals, indices);
    }

    /// <summary>An icosahedron split `depth` times onto a sphere; jitter dents each corner by a fixed amount.</summary>
    private static List<Tri> Ico(int depth, float jitter)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] f =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        var tris = new List<Tri>();
        for (int i = 0; i < f.Length; i += 3)
            tris.Add(new Tri(Vector3.Normalize(v[f[i]]), Vector3.Normalize(v[f[i + 1]]), Vector3.Normalize(v[f[i + 2]])));
        for (int d = 0; d < depth; d++)
        {
            var next = new List<Tri>();
            foreach (var tri in tris)
            {
                var ab = Vector3.Normalize(tri.A + tri.B);
                var bc = Vector3.Normalize(tri.B + tri.C);
                var ca = Vector3.Normalize(tri.C + tri.A);
                next.Add(new Tri(tri.A, ab, ca));
                next.Add(new Tri(tri.B, bc, ab));
                next.Add(new Tri(tri.C, ca, bc));
                next.Add(new Tri(ab, bc, ca));
            }
            tris = next;
        }
        if (jitter <= 0f) return tris;
        Vector3 Dent(Vector3 p) => p * (1f - jitter * Hash(p));
        return tris.Select(tri => new Tri(Dent(tri.A), Dent(tri.B), Dent(tri.C))).ToList();
    }

    /// <summary>A fixed value in 0..1 for a point, the same for every face sharing that corner.</summary>
    private static float Hash(Vector3 p)
    {
        float h = MathF.Sin(MathF.Round(p.X * 1000f) * 12.9898f + MathF.Round(p.Y * 1000f) * 78.233f + MathF.Round(p.Z * 1000f) * 37.719f) * 43758.547f;
        return h - MathF.Floor(h);
    }

    /// <summary>An n-sided column from y -0.5 to 0.5; the top ring is `top` times the bottom (0: a cone).</summary>
    private static List<Tri> Prism(int sides, float top, float startAngle)
    {
        var tris = new List<Tri>();
        var low = new Vector3(0f, -0.5f, 0f);
        var high = new Vector3(0f, 0.5f, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = startAngle + MathF.Tau * i / sides, a1 = startAngle + MathF.Tau * (i + 1) / sides;
            var b0 = new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f);
            var b1 = new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f);
            tris.Add(new Tri(low, b0, b1));
            if (top <= 0f)
            {
                tris.Add(new Tri(b0, b1, high));
                continue;
            }
            var t0 = new Vector3(b0.X * top, 0.5f, b0.Z * top);
            var t1 = new Vector3(b1.X * top, 0.5f, b1.Z * top);
            tris.Add(new Tri(b0, b1, t1));
            tris.Add(new Tri(b0, t1, t0));
            tris.Add(new Tri(high, t0, t1));
        }
        return tris;
    }

    private static List<Tri> Wedge()
    {
        Vector3 l0 = new(-0.5f, -0.5f, -0.5f), r0 = new(0.5f, -0.5f, -0.5f), t0 = new(0f, 0.5f, -0.5f);
        Vector3 l1 = new(-0.5f, -0.5f, 0.5f), r1 = new(0.5f, -0.5f, 0.5f), t1 = new(0f, 0.5f, 0.5f);
        return new List<Tri>
        {
            new(l0, r0, t0), new(l1, r1, t1),
            new(l0, l1, r1), new(l0, r1, r0),
            new(l0, t0, t1), new(l0, t1, l1),
            new(r0, r1, t1), new(r0, t1, t0),
        };
    }

    /// <summary>Half a ball of 8 slices and 3 bands over a flat base.</summary>
    private static List<Tri> Dome()
    {
        const int slices = 8, bands = 3;
        var tris = new List<Tri>();
        Vector3 At(int s, int b)
        {
            float phi = MathF.PI * 0.5f * b / bands;
            float theta = MathF.Tau * s / slices;
            float r = MathF.Cos(phi) * 0.5f;
            return new Vector3(MathF.Cos(theta) * r, MathF.Sin(phi) * 0.5f, MathF.Sin(theta) * r);
        }
        var centre = Vector3.Zero;
        for (int s = 0; s < slices; s++)
        {
            tris.Add(new Tri(centre, At(s, 0), At(s + 1, 0)));
            for (int b = 0; b < bands - 1; b++)
            {
                tris.Add(new Tri(At(s, b), At(s + 1, b), At(s + 1, b + 1)));
                tris.Add(new Tri(At(s, b), At(s + 1, b + 1), At(s, b + 1)));
            }
            tris.Add(new Tri(At(s, bands - 1), At(s + 1, bands - 1), new Vector3(0f, 0.5f, 0f)));
        }
        return tris;
    }
}
