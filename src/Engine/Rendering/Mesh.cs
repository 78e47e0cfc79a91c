using System.Numerics;

namespace Engine;

/// <summary>The built-in shapes. Every one is centred on its object's origin (see <see cref="Mesh.Primitive"/>).</summary>
public enum PrimitiveShape { Custom, Cube, Sphere, Cylinder, Cone, Plane, Capsule }

/// <summary>
/// Triangle geometry: positions, normals, optional vertex colours and texture coordinates, and an index list of
/// three per triangle. A triangle's front is the side from which its corners run clockwise (x right, y up,
/// z forward), so its front normal is Cross(b − a, c − a); only fronts are drawn, and normals left out are
/// computed that way. Texture coordinates have v = 0 at the bottom of the image.
/// The drawing backend uploads a mesh once and again only after <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private static readonly Dictionary<PrimitiveShape, Mesh> sPrimitives = new();
    private static readonly Dictionary<(PrimitiveShape, int, int), Mesh> sTessellated = new();

    private Vector3[] mVertices = Array.Empty<Vector3>();
    private Vector3[] mNormals = Array.Empty<Vector3>();
    private Color[]? mColors;
    private Vector2[]? mUVs;
    private int[] mIndices = Array.Empty<int>();

    /// <summary>An empty mesh to be filled with <see cref="SetData"/> (terrain, minimap and other run-time meshes).</summary>
    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>A custom mesh; on bad data it logs why and stays empty.</summary>
    public Mesh(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
        : this(name) => SetData(vertices, indices, normals, colors, uvs);

    private Mesh(PrimitiveShape shape, MeshData data) : this(shape.ToString())
    {
        Shape = shape;
        Apply(data.Vertices, data.Indices, data.Normals, null, data.UVs);
    }

    public string Name { get; set; }
    public PrimitiveShape Shape { get; } = PrimitiveShape.Custom;
    public bool IsPrimitive => Shape != PrimitiveShape.Custom;
    /// <summary>Bumped by every change of the geometry.</summary>
    public int Version { get; private set; }
    public Bounds Bounds { get; private set; }

    public IReadOnlyList<Vector3> Vertices => mVertices;
    public IReadOnlyList<Vector3> Normals => mNormals;
    public IReadOnlyList<Color>? Colors => mColors;
    public IReadOnlyList<Vector2>? UVs => mUVs;
    public IReadOnlyList<int> Indices => mIndices;
    public int VertexCount => mVertices.Length;
    public int TriangleCount => mIndices.Length / 3;

    internal Vector3[] VertexArray => mVertices;
    internal Vector3[] NormalArray => mNormals;
    internal Color[]? ColorArray => mColors;
    internal Vector2[]? UVArray => mUVs;
    internal int[] IndexArray => mIndices;

    /// <summary>
    /// The shared mesh of a built-in shape: cube of edge 1; sphere of diameter 1; cylinder of diameter 1 and
    /// height 2; cone of base diameter 1 and height 1 (apex up); plane of 10 × 10 on x/z facing up; capsule of
    /// diameter 1 and height 2. Shared meshes refuse <see cref="SetData"/>; build a custom mesh instead.
    /// </summary>
    public static Mesh Primitive(PrimitiveShape shape)
    {
        if (shape == PrimitiveShape.Custom) throw new ArgumentException("a custom mesh has no shared form", nameof(shape));
        lock (sPrimitives)
        {
            if (!sPrimitives.TryGetValue(shape, out var mesh))
                sPrimitives[shape] = mesh = new Mesh(shape, MeshPrimitives.Build(shape));
            return mesh;
        }
    }

    /// <summary>
    /// A shared built-in shape of the same size with another number of slices around and stacks from pole to pole
    /// (round shapes only; the others have one form): small parts need not spend hundreds of triangles on a few
    /// pixels.
    /// </summary>
    public static Mesh Primitive(PrimitiveShape shape, int slices, int stacks)
    {
        if (shape == PrimitiveShape.Custom) throw new ArgumentException("a custom mesh has no shared form", nameof(shape));
        slices = Math.Max(3, slices);
        stacks = Math.Max(2, stacks);
        lock (sTessellated)
        {
            if (!sTessellated.TryGetValue((shape, slices, stacks), out var mesh))
                sTessellated[(shape, slices, stacks)] = mesh = new Mesh(shape, MeshPrimitives.Build(shape, slices, stacks));
            return mesh;
        }
    }

    /// <summary>
    /// Replaces the geometry. Index count must be a multiple of 3 with every index in range; normals, colours and
    /// texture coordinates, when given, have one entry per vertex. Bad data is logged and the old geometry kept.
    /// </summary>
    public bool SetData(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        if (IsPrimitive)
        {
            Log.Error($"Mesh '{Name}' is a shared shape and cannot be changed");
            return false;
        }
        var problem = Validate(vertices, indices, normals, colors, uvs);
        if (problem != null)
        {
            Log.Error($"Mesh '{Name}': {problem}; geometry not changed");
            return false;
        }
        Apply(vertices, indices, normals, colors, uvs);
        return true;
    }

    /// <summary>Area-weighted vertex normals of the triangles, facing out of their front.</summary>
    public static Vector3[] ComputeNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var n = FaceNormal(vertices[a], vertices[b], vertices[c]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    /// <summary>The front side of a triangle (its corners clockwise seen from there), scaled by twice its area.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    private void Apply(Vector3[] vertices, int[] indices, Vector3[]? normals, Color[]? colors, Vector2[]? uvs)
    {
        mVertices = vertices;
        mIndices = indices;
        mNormals = normals ?? ComputeNormals(vertices, indices);
        mColors = colors;
        mUVs = uvs;
        Bounds = Bounds.Enclosing(vertices);
        Version++;
    }

    private static string? Validate(Vector3[]? vertices, int[]? indices, Vector3[]? normals, Color[]? colors, Vector2[]? uvs)
    {
        if (vertices == null || indices == null) return "vertices and indices are required";
        if (indices.Length % 3 != 0) return $"{indices.Length} indices is not a whole number of triangles";
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) return $"index {i} is outside the {vertices.Length} vertices";
        if (normals != null && normals.Length != vertices.Length) return $"{normals.Length} normals for {vertices.Length} vertices";
        if (colors != null && colors.Length != vertices.Length) return $"{colors.Length} colours for {vertices.Length} vertices";
        if (uvs != null && uvs.Length != vertices.Length) return $"{uvs.Length} texture coordinates for {vertices.Length} vertices";
        foreach (var v in vertices)
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return "a vertex is not a finite number";
        return null;
    }

    public override string ToString() => $"Mesh {Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
