/*
 * Checks the built-in primitive shapes and custom meshes: sizes, winding, normals, bounds and the
 * handling of bad input. Winding is tested through Mesh.FaceNormal, whose direction depends on the
 * order of a triangle's three indices. Primitives are shared instances that refuse SetData, while
 * a custom mesh takes new data, raises its version, or logs the problem and keeps what it had.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Volumes follow from radius 0.5. The sphere is 4/3 π 0.125 = π/6, the cylinder π 0.25 times
    /// height 2, the cone a third of π 0.25 times height 1. The capsule is a cylinder of height 1
    /// plus one whole sphere from its two caps.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, Vector3, float> Shapes => new()
    {
        // shape, bounds min, bounds max, enclosed volume (0 for the open plane)
        { PrimitiveShape.Cube, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), 1f },
        { PrimitiveShape.Sphere, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), MathF.PI / 6f },
        { PrimitiveShape.Cylinder, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f), MathF.PI * 0.25f * 2f },
        { PrimitiveShape.Cone, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), MathF.PI * 0.25f / 3f },
        { PrimitiveShape.Capsule, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f), MathF.PI * 0.25f + MathF.PI / 6f },
        { PrimitiveShape.Plane, new(-5f, 0f, -5f), new(5f, 0f, 5f), 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PrimitivesHaveTheirSizeCentreAndVolume(PrimitiveShape shape, Vector3 min, Vector3 max, float volume)
    {
        var mesh = Mesh.Primitive(shape);
        Assert.True(Vector3.Distance(min, mesh.Bounds.Min) < 1e-4f, $"min {mesh.Bounds.Min}");
        Assert.True(Vector3.Distance(max, mesh.Bounds.Max) < 1e-4f, $"max {mesh.Bounds.Max}");

        // Sum over triangles of a . front(a, b, c) / 6 is the enclosed volume when every front faces out.
        float enclosed = 0f;
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        // The sum needs FaceNormal unnormalised, with a length of twice the triangle's area. A
        // triangle wound the wrong way subtracts its share instead of adding it.
        for (int i = 0; i < ix.Count; i += 3)
            enclosed += Vector3.Dot(v[ix[i]], Mesh.FaceNormal(v[ix[i]], v[ix[i + 1]], v[ix[i + 2]])) / 6f;
        // Flat triangles cut inside a curved surface, so up to 3% may be missing but hardly
        // anything may be added. The sphere, 0.5236, passes from about 0.5078 to 0.5242. The fixed
        // 1e-4 keeps the range open for the plane, whose volume is 0.
        Assert.InRange(enclosed, volume * 0.97f - 1e-4f, volume * 1.001f + 1e-4f);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Plane)]
    public void PrimitivesAreWellFormed_FrontsAgreeWithNormals(PrimitiveShape shape)
    {
        var mesh = Mesh.Primitive(shape);
        // A second request gives the same object, so a change made by one user would reach the
        // others.
        Assert.Same(mesh, Mesh.Primitive(shape));
        Assert.True(mesh.IsPrimitive);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Count);
        Assert.Equal(mesh.VertexCount, mesh.UVs!.Count);
        Assert.Equal(0, mesh.Indices.Count % 3);
        Assert.True(mesh.TriangleCount >= 2);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.UVs!, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[t * 3], b = mesh.Indices[t * 3 + 1], c = mesh.Indices[t * 3 + 2];
            var front = Mesh.FaceNormal(mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c]);
            Assert.True(front.LengthSquared() > 0f, $"triangle {t} has no area");
            // The face is compared with the sum of its corner normals, since on a curved shape
            // they differ from corner to corner. This also covers the plane, whose zero volume
            // says nothing about its winding.
            Assert.True(Vector3.Dot(front, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"triangle {t} faces inwards");
        }
    }

    [Fact]
    public void SharedShapesRefuseChanges()
    {
        var cube = Mesh.Primitive(PrimitiveShape.Cube);
        int version = cube.Version;
        using var log = Log.Capture();
        Assert.False(cube.SetData(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 1, 2 }));
        Assert.True(log.Contains("cannot be changed"));
        Assert.Equal(version, cube.Version);
        // Six faces with four corners each: corners are not shared between faces, so each face can
        // keep its own flat normal.
        Assert.Equal(24, cube.VertexCount);
        // Custom names no built-in shape, so there is nothing to hand out.
        Assert.Throws<ArgumentException>(() => Mesh.Primitive(PrimitiveShape.Custom));
    }

    [Fact]
    public void CustomMesh_ComputesFrontNormalsAndBounds_ChangesBumpTheVersion()
    {
        // The minimap quad's layout: corners bottom left, bottom right, top right, top left; fronts face -z.
        var vertices = new[] { new Vector3(-1f, -1f, 0f), new Vector3(0f, -1f, 0f), new Vector3(0f, 0f, 0f), new Vector3(-1f, 0f, 0f) };
        // For 0, 2, 1 the edges from the first corner are (1, 1, 0) and (1, 0, 0), and their cross
        // product is (0, 0, -1). Swapping two indices would turn the front to +z.
        var mesh = new Mesh("Quad", vertices, new[] { 0, 2, 1, 0, 3, 2 });
        Assert.Equal(1, mesh.Version);
        Assert.Equal(2, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // Bounds takes the minimum and maximum corners here, not a centre and a size.
        Assert.Equal(new Bounds(new Vector3(-1f, -1f, 0f), Vector3.Zero), mesh.Bounds);
        Assert.Null(mesh.Colors);

        var colours = new[] { Color.Red, Color.Green, Color.Blue };
        // No normals are passed, so they are computed again: (0, 0, 2) cross (3, 0, 0) is (0, 6,
        // 0), which normalises to +y.
        Assert.True(mesh.SetData(new[] { Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(3f, 0f, 0f) }, new[] { 0, 1, 2 }, colors: colours));
        Assert.Equal(2, mesh.Version);
        Assert.Equal(Vector3.UnitY, mesh.Normals[0]);
        Assert.Equal(colours, mesh.Colors);
        Assert.Equal(new Vector3(3f, 0f, 2f), mesh.Bounds.Max);
    }

    /// <summary>
    /// Each row breaks one rule and ends with a piece of the log text it must cause. Three vertices
    /// allow indices 0 to 2, so 3 is the first one too high.
    /// </summary>
    public static TheoryData<string, Vector3[], int[], Vector3[]?, Vector2[]?, string> BadData => new()
    {
        { "loose index", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 1, 3 }, null, null, "index 3 is outside" },
        { "negative index", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, -1, 2 }, null, null, "index -1 is outside" },
        { "half triangle", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 1 }, null, null, "not a whole number of triangles" },
        { "short normals", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 1, 2 }, new[] { Vector3.UnitY }, null, "1 normals for 3 vertices" },
        { "short uvs", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 1, 2 }, null, new[] { Vector2.Zero, Vector2.One }, "2 texture coordinates" },
        { "not a number", new[] { Vector3.Zero, new Vector3(float.NaN, 0f, 0f), Vector3.UnitY }, new[] { 0, 1, 2 }, null, null, "not a finite number" },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void BadGeometryIsLoggedAndTheOldOneKept(string why, Vector3[] vertices, int[] indices, Vector3[]? normals, Vector2[]? uvs, string logged)
    {
        // Starts from valid data at version 1, so a rejected SetData can be told from one that was
        // partly applied.
        var mesh = new Mesh(why, new[] { Vector3.Zero, Vector3.UnitZ, Vector3.UnitX }, new[] { 0, 1, 2 });
        using var log = Log.Capture();
        Assert.False(mesh.SetData(vertices, indices, normals, uvs: uvs));
        Assert.True(log.Contains(logged), string.Join("\n", log.Messages));
        Assert.Equal(1, mesh.Version);
        Assert.Equal(3, mesh.VertexCount);

        // The constructor does not throw on the same bad data but leaves an empty mesh.
        var fresh = new Mesh(why, vertices, indices, normals, uvs: uvs);
        Assert.Equal(0, fresh.VertexCount);
        Assert.Equal(0, fresh.TriangleCount);
    }
}
