/*
 * Fires rays, swept spheres, overlap spheres and plane tests at one small scene and checks what is
 * found, how far off and with which normal. The constructor builds the scene through the shared
 * fixture helpers, and xUnit makes a new instance for each case, so a test may move or destroy
 * objects without disturbing the next. No test here runs a frame: the queries have to answer from
 * the scene as it stands at the moment of the call. Expected distances follow from the sizes and
 * positions given in the constructor, so changing a prop there means working out the rows below
 * again.
 */
using System.Numerics;
using static Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Engine.Tests.PhysicsTests;

public sealed class PhysicsQueryTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists by the time the
    /// scene objects are made.
    /// </summary>
    private readonly HeadlessHost mHost = new();

    /// <summary>
    /// Flat ground (layer 9) at y 0; a wall, a ball (layer 12), a pill, a trigger zone, a box turned 45°, a box
    /// stretched by its parent's scale, and a hill of height-field ground (layer 13) far to the east.
    /// </summary>
    public PhysicsQueryTests()
    {
        Ground();
        // Depth 1 around z 5 puts the front face at z 4.5 and the back at 5.5; the width of 4 ends
        // at x ±2.
        Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 1f));
        Sphere("Ball", new Vector3(0f, 1f, -5f), 0.5f, layer: 12);
        // The position is the foot of the capsule, not its middle: with height 2 it stands from y
        // 0 to y 2.
        Capsule("Pill", new Vector3(5f, 0f, 5f), 0.5f, 2f);
        Box("Zone", new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f)).IsTrigger = true;
        Box("Turned", new Vector3(10f, 1f, 0f), new Vector3(2f, 2f, 2f), yaw: 45f);
        var stretch = new SceneObject("Stretch");
        stretch.Transform.Position = new Vector3(-10f, 0.5f, 0f);
        stretch.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        // A unit box under a scale of 3 reaches from x -11.5 to -8.5, though its own size stays 1.
        Box("Stretched", Vector3.Zero, Vector3.One, parent: stretch.Transform);
        var hill = new SceneObject("Hill") { Layer = 13 };
        hill.Transform.Position = new Vector3(200f, 0f, 0f);
        var heights = new float[5, 5];
        for (int z = 0; z < 5; z++) heights[2, z] = 2f; // a ridge along z at x 200
        // Five samples 2 apart, centred on the object, cover x 196 to 204. The middle row is 2
        // high and its neighbours 0, so both flanks rise at 45°.
        hill.AddComponent<GroundCollider>().SetHeightField(heights, 2f);
    }

    /// <summary>
    /// Distances come from the nearest face: the wall's front at z 4.5 is 4.5 from the origin. The
    /// turned box is a diamond with corners 1.41421 from its centre; a ray at z 0.2 meets it at x
    /// 10 - (1.41421 - 0.2) = 8.78579, which is 3.78579 from x 5. On the hill at x 199 the ground
    /// is 1 high, so a ray from y 10 travels 9. A null name means no hit, and the distance and
    /// normal of such a row go unread.
    /// </summary>
    [Theory]
    [InlineData("wall front", "0,1,0", "0,0,1", 100f, -1, false, "Wall", 4.5f, "0,0,-1")]
    [InlineData("wall too far", "0,1,0", "0,0,1", 4f, -1, false, null, 0f, "0,0,0")]
    [InlineData("wall masked out", "0,1,0", "0,0,1", 100f, 1 << 9, false, null, 0f, "0,0,0")]
    [InlineData("ground from above", "3,10,3", "0,-1,0", 100f, 1 << 9, false, "Ground", 10f, "0,1,0")]
    [InlineData("ground not hit from below", "3,-1,3", "0,1,0", 5f, -1, false, null, 0f, "0,0,0")]
    [InlineData("ball on its layer", "0,1,0", "0,0,-1", 100f, 1 << 12, false, "Ball", 4.5f, "0,0,1")]
    [InlineData("ball top", "0,3,-5", "0,-1,0", 100f, -1, false, "Ball", 1.5f, "0,1,0")]
    [InlineData("from inside the wall to the pill", "0,1,5", "1,0,0", 100f, -1, false, "Pill", 4.5f, "-1,0,0")]
    [InlineData("pill top cap", "5,5,5", "0,-1,0", 100f, -1, false, "Pill", 3f, "0,1,0")]
    [InlineData("pill side", "5,1,8", "0,0,-1", 100f, -1, false, "Pill", 2.5f, "0,0,1")]
    [InlineData("trigger skipped", "0,1,8", "0,0,1", 5f, -1, false, null, 0f, "0,0,0")]
    [InlineData("trigger when asked", "0,1,8", "0,0,1", 5f, -1, true, "Zone", 1f, "0,0,-1")]
    [InlineData("turned box face", "5,1,0.2", "1,0,0", 100f, -1, false, "Turned", 3.7857864f, "-0.70710677,0,0.70710677")]
    [InlineData("stretched box side", "-5,0.5,0", "-1,0,0", 100f, -1, false, "Stretched", 3.5f, "1,0,0")]
    [InlineData("stretched box passed over", "-5,1.1,0", "-1,0,0", 20f, ~(1 << 9), false, null, 0f, "0,0,0")]
    [InlineData("hill west slope", "199,10,0", "0,-1,0", 100f, 1 << 13, false, "Hill", 9f, "-0.70710677,0.70710677,0")]
    [InlineData("hill east slope", "201,10,0", "0,-1,0", 100f, 1 << 13, false, "Hill", 9f, "0.70710677,0.70710677,0")]
    [InlineData("hill met sideways", "196,1.5,0", "1,0,0", 100f, 1 << 13, false, "Hill", 3.5f, "-0.70710677,0.70710677,0")]
    [InlineData("origin inside the wall", "0,1,5", "0,0,1", 100f, -1, false, null, 0f, "0,0,0")]
    public void Raycast_FindsTheFirstHitByMaskAndTriggerRule(string name, string origin, string direction, float max, int mask,
        bool triggers, string? expected, float distance, string normal)
    {
        // Attribute arguments must be compile-time constants, which a Vector3 cannot be, so the
        // rows carry vectors as text.
        var o = V(origin);
        var d = V(direction);
        bool hit = Physics.Raycast(o, d, out var h, max, mask, triggers);
        Assert.True(hit == (expected != null), name);
        if (expected == null) return;
        Assert.Equal(expected, h.SceneObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        AssertNear(V(normal), h.Normal);
        // The hit point has to agree with the distance measured along the unit direction.
        AssertNear(o + Vector3.Normalize(d) * distance, h.Point);
    }

    [Fact]
    public void RaycastAll_ListsEveryHitNearestFirst()
    {
        // Made last but standing between the other two, so the expected order can only come from
        // sorting by distance: front faces at 4.5, 7.5 and 9.
        Box("Second", new Vector3(0f, 1f, 8f), new Vector3(1f, 1f, 1f));
        var hits = Physics.RaycastAll(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 100f, Physics.AllLayers, includeTriggers: true);
        Assert.Equal(new[] { "Wall", "Second", "Zone" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { 4.5f, 7.5f, 9f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    /// <summary>
    /// The distance is how far the sphere's centre travels. Grazing the wall at x 2.4 leaves 0.4 to
    /// its edge at x 2, so the centre stops sqrt(0.5² - 0.4²) = 0.3 short of the face, at 4.2; at x
    /// 2.6 the gap of 0.6 exceeds the radius. The turned box is touched on its upright edge at x
    /// 8.5858: sqrt(0.5² - 0.2²) = 0.4583 before it gives 3.1275.
    /// </summary>
    [Theory]
    [InlineData("ball met by its rim", "0,1,0", 0.5f, "0,0,-1", "Ball", 4f)]
    [InlineData("wall edge grazed", "2.4,1,0", 0.5f, "0,0,1", "Wall", 4.2f)]
    [InlineData("wall edge missed", "2.6,1,0", 0.5f, "0,0,1", null, 0f)]
    [InlineData("wall overlapped at the start is left out", "0,1,5", 0.25f, "1,0,0", "Pill", 4.25f)]
    [InlineData("turned box face", "5,1,0.2", 0.5f, "1,0,0", "Turned", 3.1275f)]
    public void SphereCast_StopsAtTheFirstTouch(string name, string origin, float radius, string direction, string? expected, float distance)
    {
        bool hit = Physics.SphereCast(V(origin), radius, V(direction), out var h, 100f, ~(1 << GroundLayer));
        Assert.True(hit == (expected != null), name);
        if (expected == null) return;
        Assert.Equal(expected, h.SceneObject.Name);
        Assert.Equal(distance, h.Distance, 2);
    }

    /// <summary>
    /// Rows come in pairs around a known gap: the wall is 0.4 from z 4.1, the zone 0.2 from z 8.8,
    /// and the turned box's corner at z -1.414 is 0.186 from z -1.6, so radius 0.1 misses and 0.2
    /// touches. An empty result joins to an empty string.
    /// </summary>
    [Theory]
    [InlineData("0,1,4.1", 0.5f, false, "Wall")]
    [InlineData("0,1,4.1", 0.3f, false, "")]
    [InlineData("0,1,8.8", 0.5f, false, "")]
    [InlineData("0,1,8.8", 0.5f, true, "Zone")]
    [InlineData("5,2.4,5", 0.5f, false, "Pill")]
    [InlineData("10,1,-1.6", 0.1f, false, "")]
    [InlineData("10,1,-1.6", 0.2f, false, "Turned")]
    public void OverlapSphere_ListsWhatTheBallTouches(string centre, float radius, bool triggers, string expected)
    {
        var found = Physics.OverlapSphere(V(centre), radius, ~(1 << GroundLayer), triggers);
        Assert.Equal(expected, string.Join(",", found.Select(c => c.SceneObject.Name)));
    }

    [Fact]
    public void QueriesSeeMovedDisabledAndDestroyedCollidersAtOnce()
    {
        var wall = GameObjectOf("Wall");
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var h));
        // The front face moves to 3 - 0.5 = 2.5. Deepening the box to 3 further down brings it to
        // 3 - 1.5 = 1.5.
        wall.Transform.Position = new Vector3(0f, 1f, 3f);
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out h));
        Assert.Equal(2.5f, h.Distance, 3);
        var box = wall.GetComponent<BoxCollider>()!;
        box.Size = new Vector3(4f, 2f, 3f);
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out h));
        Assert.Equal(1.5f, h.Distance, 3);
        box.Enabled = false;
        // A reach of 6 takes in the wall but ends well before the zone at z 9, so a hit can only
        // be the wall.
        Assert.False(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 6f));
        box.Enabled = true;
        wall.SetActive(false);
        Assert.False(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 6f));
        wall.SetActive(true);
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 6f));
        wall.Destroy();
        Assert.False(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 6f));
    }

    /// <summary>
    /// A zero direction, a negative or NaN reach and a NaN origin have to give an empty answer, not
    /// an exception. Layers and triggers are all let in, so the filters cannot be what empties the
    /// result.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", "0,0,0", 5f)]
    [InlineData("0,1,0", "0,0,1", -1f)]
    [InlineData("0,1,0", "0,0,1", float.NaN)]
    [InlineData("NaN,1,0", "0,0,1", 10f)]
    public void BadQueryArgumentsFindNothing(string origin, string direction, float max)
    {
        Assert.False(Physics.Raycast(V(origin), V(direction), out _, max, Physics.AllLayers, true));
        Assert.False(Physics.SphereCast(V(origin), 0.5f, V(direction), out _, max, Physics.AllLayers, true));
        Assert.Empty(Physics.RaycastAll(V(origin), V(direction), max, Physics.AllLayers, true));
    }

    /// <summary>
    /// NaN stands for no crossing: the second ray runs parallel to the plane, and the third starts
    /// below it and points away.
    /// </summary>
    [Theory]
    [InlineData("0,1,0", "0,10,0", "0,-1,0", 10f)]
    [InlineData("0,1,0", "0,10,5", "0,0,1", float.NaN)]
    [InlineData("0,1,0", "0,-2,0", "0,-1,0", float.NaN)]
    public void PlaneRaycast_GivesTheCrossingDistance(string normal, string origin, string direction, float expected)
    {
        var plane = Physics.PlaneFrom(V(normal), Vector3.Zero);
        bool hit = Physics.RaycastPlane(plane, new Ray(V(origin), V(direction)), out float d);
        Assert.Equal(!float.IsNaN(expected), hit);
        if (hit) Assert.Equal(expected, d, 4);
    }

    /// <summary>
    /// The name must exist in the scene; a misspelt one surfaces as a null reference in the calling
    /// test.
    /// </summary>
    private static SceneObject GameObjectOf(string name) => SceneObject.Find(name)!;
}
