/*
 * Tests the tools that models are built from. MeshSketch collects coloured primitive shapes and
 * bakes them into one mesh, whose vertices, normals and winding are checked directly. ModelKit
 * assembles scene objects from such parts, and its Finish step then sets layer and materials over
 * the whole tree; only that test needs a headless host.
 */
using System.Numerics;
using Engine;
using Game.World;

namespace Game.Tests.Models;

public sealed class ModelKitTests
{
    public static IEnumerable<object[]> Shapes() => Enum.GetValues<PartShape>().Select(s => new object[] { s });

    /// <summary>
    /// Unit size at the origin makes the expected bounds -0.5 to 0.5 on each axis for any shape.
    /// </summary>
    private static Mesh One(PartShape shape) => new MeshSketch().Add(shape, Vector3.Zero, Vector3.One, Color.White).ToMesh(shape.ToString());

    /// <summary>Only fronts are drawn, so a triangle wound against its normals would vanish on screen.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeFillsTheUnitBoxWithOutwardFronts(PartShape shape)
    {
        var mesh = One(shape);
        Assert.True(mesh.TriangleCount > 3);
        Assert.True(Vector3.Distance(mesh.Bounds.Min, new Vector3(-0.5f)) < 1e-3f, $"{shape} min {mesh.Bounds.Min}");
        Assert.True(Vector3.Distance(mesh.Bounds.Max, new Vector3(0.5f)) < 1e-3f, $"{shape} max {mesh.Bounds.Max}");
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var front = Mesh.FaceNormal(a, b, c);
            // Only the sign of the dot product matters, so the sum of the three corner normals is
            // used without averaging or normalising.
            var n = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(front, n) > 0f, $"{shape} triangle {i / 3} faces away from its normals");
            // The shape is centred on the origin, so the triangle's centre serves as the outward
            // direction. The small negative limit allows for rounding.
            Assert.True(Vector3.Dot(front, (a + b + c) / 3f) > -1e-6f, $"{shape} triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void ASketchPlacesSizesTurnsAndColoursItsShapes()
    {
        var sketch = new MeshSketch()
            .Add(PartShape.Cube, new Vector3(1f, 2f, 3f), new Vector3(2f, 0.5f, 1f), Color.Red, new Vector3(0f, 90f, 0f))
            .Span(PartShape.Hex, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.2f, Color.Blue);
        var mesh = sketch.ToMesh("test");
        // Vertices keep the order of the Add calls, and the cube owns the first 24 (four for each
        // of six faces). The 90 degree turn about Y swaps X and Z, so a size of (2, 0.5, 1)
        // becomes (1, 0.5, 2).
        var cube = Bounds.Enclosing(mesh.Vertices.Take(24).ToArray());
        Assert.True(Vector3.Distance(cube.Size, new Vector3(1f, 0.5f, 2f)) < 1e-4f, $"turned cube {cube.Size}");
        Assert.True(Vector3.Distance(cube.Center, new Vector3(1f, 2f, 3f)) < 1e-4f);
        var stick = Bounds.Enclosing(mesh.Vertices.Skip(24).ToArray());
        Assert.InRange(stick.Min.Z, -1e-4f, 1e-4f);
        Assert.InRange(stick.Max.Z, 4f - 1e-4f, 4f + 1e-4f);
        Assert.Equal(Color.Red, mesh.Colors![0]);
        Assert.Equal(Color.Blue, mesh.Colors![^1]);
    }

    [Fact]
    public void SquashedShapesKeepTheirNormalsAcrossTheSquash()
    {
        var mesh = new MeshSketch().Add(PartShape.Sphere, Vector3.Zero, new Vector3(4f, 1f, 1f), Color.White).ToMesh("egg");
        // The egg reaches x = 2, so this picks a vertex near its tip, where the normal must point
        // along X.
        int side = Enumerable.Range(0, mesh.VertexCount).First(i => MathF.Abs(mesh.Vertices[i].Y) < 1e-3f && mesh.Vertices[i].X > 1.9f);
        Assert.True(mesh.Normals[side].X > 0.99f);
        // Normals have to be scaled by the inverse of the size. At (1, 0.43, 0) the true direction
        // is about (0.25, 1.73), mostly up; scaling it like the positions would tip it towards X.
        int slope = Enumerable.Range(0, mesh.VertexCount).First(i => mesh.Vertices[i].X > 1f && mesh.Vertices[i].Y > 0.3f);
        Assert.True(mesh.Normals[slope].Y > mesh.Normals[slope].X, "a squashed ball's top faces mostly up");
    }

    [Fact]
    public void FinishGivesTheModelItsLayerAndMaterialButKeepsGlowingPieces()
    {
        _ = new HeadlessHost();
        var root = ModelKit.Node(null, "Thing");
        var solid = ModelKit.Part(root.Transform, "Solid", PartShape.Cube, Vector3.Zero, Vector3.One, Color.Red);
        var glow = ModelKit.Part(solid.Transform, "Glow", PartShape.Cone, Vector3.UnitY, Vector3.One, Color.Yellow, surface: Surface.Glow);
        // Glow sits two levels below the root, so its layer shows that Finish reaches nested
        // parts. Instance scope gives the solid part a material other than the shared one, with a
        // white tint although the part was made red.
        ModelKit.Finish(root, 14, MaterialScope.Instance, "Thing");
        Assert.Equal(14, glow.Layer);
        Assert.NotSame(ModelPalette.SolidMaterial, solid.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Same(ModelPalette.GlowMaterial, glow.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal(Color.White, solid.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }
}
