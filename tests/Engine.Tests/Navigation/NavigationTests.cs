/*
 * Tests path finding, point sampling, ray casts and walking agents on a navigation grid baked from
 * colliders. The constructor builds one small scene and bakes it; the tests then query the static
 * NavMesh or run an agent frame by frame through mHost. The bake reflects the colliders present at
 * that moment, so a test that adds or removes one has to call Bake or UpdateArea before it asks
 * again. Expected numbers follow from the scene's measurements and Radius, so moving a wall
 * changes many of them.
 */
using System.Numerics;

namespace Engine.Tests.NavigationTests;

public sealed class NavigationTests
{
    /// <summary>
    /// Used for the bake and again in the expected clearances, so that both stay in step.
    /// </summary>
    private const float Radius = 0.4f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// SceneObject is made. xUnit creates a new instance per test case, which gives every case its
    /// own host and bake.
    /// </summary>
    private readonly HeadlessHost mHost = new();

    /// <summary>
    /// A 20 m square of ground (layer 9) centred on the origin; a wall 12 m long across z = 0; a walled pen
    /// (closed on all sides) around (7, 7); a trigger and a rolling ball that must not block.
    /// </summary>
    public NavigationTests()
    {
        var ground = new SceneObject("Ground") { Layer = 9 };
        ground.AddComponent<GroundCollider>().Size = new Vector2(20f, 20f);
        // Covers x -6 to 6 and z -0.5 to 0.5.
        Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        // The four pen walls overlap at the corners and leave no gap. Their inner faces enclose x
        // 5 to 9 and z 5.25 to 8.75; the outer faces reach x 4.5 to 9.5 and z 4.75 to 9.25.
        Box("PenN", new Vector3(7f, 1f, 9f), new Vector3(5f, 2f, 0.5f));
        Box("PenS", new Vector3(7f, 1f, 5f), new Vector3(5f, 2f, 0.5f));
        Box("PenE", new Vector3(9.25f, 1f, 7f), new Vector3(0.5f, 2f, 4.5f));
        Box("PenW", new Vector3(4.75f, 1f, 7f), new Vector3(0.5f, 2f, 4.5f));
        Box("Zone", new Vector3(-5f, 1f, -5f), new Vector3(3f, 2f, 3f)).IsTrigger = true;
        var ball = Box("Crate", new Vector3(5f, 0.5f, -5f), new Vector3(1f, 1f, 1f));
        // The Rigidbody marks the crate as something that can move, so its place must stay
        // walkable; SamplePosition checks this at (5, 0, -5).
        ball.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        // Has to come after the colliders above, or they would be missing from the grid. Bounds
        // takes two opposite corners here, not a centre and a size.
        NavMesh.Bake(new NavBakeSettings
        {
            Bounds = new Bounds(new Vector3(-10f, -1f, -10f), new Vector3(10f, 5f, 10f)),
            AgentRadius = Radius,
        });
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Adds up the segment lengths seen from above, leaving out height. A list with fewer than two
    /// corners gives 0.
    /// </summary>
    private static float FlatLength(IReadOnlyList<Vector3> corners)
    {
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++)
            sum += Vector2.Distance(new Vector2(corners[i - 1].X, corners[i - 1].Z), new Vector2(corners[i].X, corners[i].Z));
        return sum;
    }

    [Fact]
    public void Path_GoesAroundTheWall_WithFewCornersAndClearSegments()
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, 4f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var c = path.Corners;
        Assert.Equal(new Vector3(0f, 0f, -4f), c[0]);
        Assert.Equal(new Vector3(0f, 0f, 4f), c[^1]);
        // The straight line is blocked, so there must be a bend, which means three corners at
        // least. Start, two bends round the wall's end and goal make four; a fifth is tolerated,
        // but a staircase of cells is not.
        Assert.InRange(c.Count, 3, 5);
        // The taut way round an end of the widened wall (blocked to x 6.5, z ±1) is 2 × sqrt(6.5² + 3²) + 2 ≈ 16.3 m;
        // corners sit on cell centres, so allow a little more.
        Assert.InRange(FlatLength(c), 16.3f, 17.5f);
        var grid = NavMesh.Grid!;
        for (int i = 1; i < c.Count; i++) Assert.True(grid.LineOfSight(c[i - 1], c[i]), $"segment {i} crosses a blocked cell");
        // A corner fails if it lies within both limits, |z| < 0.64 and |x| < 6.14. That is the
        // wall widened by the radius, less 0.26 m of slack for the cells.
        foreach (var p in c) Assert.False(MathF.Abs(p.Z) < 0.5f + Radius - 0.26f && MathF.Abs(p.X) < 6f + Radius - 0.26f, $"{p} inside the wall");
    }

    [Fact]
    public void Path_InTheOpen_IsOneStraightSegment()
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0f, -8f), new Vector3(-2f, 0f, -3f), NavMesh.AllAreas, path));
        // Just start and end: with a clear line of sight no corner may remain between them.
        Assert.Equal(2, path.Corners.Count);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Theory]
    [InlineData("inside the closed pen", 7f, 7f, NavMeshPathStatus.PathPartial, 2.5f)] // pen walls walkable from 2.5 m out
    [InlineData("outside the grid", 30f, 30f, NavMeshPathStatus.PathPartial, 28.284f)] // the grid's corner (10, 10)
    [InlineData("just inside the wall's margin", 0f, 0.8f, NavMeshPathStatus.PathComplete, 0.2f)] // walkable from z 1
    public void Path_ToAnUnreachableTarget_EndsAtTheNearestReachablePoint(string name, float x, float z, NavMeshPathStatus status,
        float endToTarget)
    {
        var path = new NavMeshPath();
        var target = new Vector3(x, 0f, z);
        // CalculatePath returns true for a partial path as well, so callers have to read Status to
        // learn whether the target was reached.
        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0f, 8f), target, NavMesh.AllAreas, path), name);
        Assert.Equal(status, path.Status);
        var end = path.Corners[^1];
        Assert.True(NavMesh.Grid!.IsWalkable(end));
        // Compared to one decimal. From (30, 30) to the grid's corner (10, 10) is sqrt(20² + 20²)
        // ≈ 28.284. The last row ends 0.2 m short and still counts as complete.
        Assert.Equal(endToTarget, Vector3.Distance(end, target), 1);
        for (int i = 1; i < path.Corners.Count; i++) Assert.True(NavMesh.Grid.LineOfSight(path.Corners[i - 1], path.Corners[i]));
    }

    [Fact]
    public void Path_FromInsideTheClosedPen_NeverLeavesIt()
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(7f, 0f, 7f), new Vector3(-8f, 0f, 8f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // 5 and 9 are the inner faces of the pen's west and east walls.
        Assert.All(path.Corners, p => Assert.InRange(p.X, 5f, 9f));
    }

    /// <summary>
    /// An unusable start gives no path at all, while an unusable target merely shortens it. The
    /// mask 2 has bit 1 set and bit 0 clear.
    /// </summary>
    [Theory]
    [InlineData("start off the grid", 40f, 0f, NavMesh.AllAreas)]
    [InlineData("start inside the wall", 0f, 0f, NavMesh.AllAreas)]
    [InlineData("mask without the walkable area", -8f, -8f, 2)]
    public void Path_FromNowhereOrWithAnEmptyMask_IsInvalid(string name, float x, float z, int mask)
    {
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(new Vector3(x, 0f, z), new Vector3(-8f, 0f, 8f), mask, path), name);
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void NonNumberPositions_FindNothing()
    {
        // Comparisons with NaN are false, so a range check of the form "too small or too large"
        // would let it through.
        var bad = new Vector3(float.NaN, 0f, 0f);
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(bad, new Vector3(-8f, 0f, 8f), NavMesh.AllAreas, path));
        Assert.False(NavMesh.CalculatePath(new Vector3(-8f, 0f, 8f), bad, NavMesh.AllAreas, path));
        Assert.False(NavMesh.SamplePosition(bad, out _, 5f));
        // True means the ray was blocked; for a target that is no number it stops at its start,
        // distance 0.
        Assert.True(NavMesh.Raycast(new Vector3(-8f, 0f, 8f), bad, out var stop));
        Assert.Equal(0f, stop.Distance);
    }

    /// <summary>
    /// Height counts towards the reach: 0.5 m above the ground is not found within 0.1. The point
    /// at z 0.6 lies in the wall's margin, 0.4 m from walkable ground at z 1, so a reach of 0.1
    /// misses and 1 finds it. The last two rows stand in the trigger and in the crate, which must
    /// not block.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0.05f, -3f, 0.1f, true, -3f, 0f, -3f)]
    [InlineData(-3f, 0.5f, -3f, 0.1f, false, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0.6f, 0.1f, false, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0.6f, 1f, true, 0f, 0f, 1.001f)]
    [InlineData(-5f, 0f, -5f, 0.1f, true, -5f, 0f, -5f)]
    [InlineData(5f, 0f, -5f, 0.1f, true, 5f, 0f, -5f)]
    public void SamplePosition_FindsTheNearestWalkablePointWithinReach(float x, float y, float z, float reach, bool found,
        float ex, float ey, float ez)
    {
        bool hit = NavMesh.SamplePosition(new Vector3(x, y, z), out var h, reach);
        Assert.Equal(found, hit);
        if (!found) return;
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), h.Position) < 0.02f, $"got {h.Position}");
        Assert.Equal(Vector3.Distance(new Vector3(x, y, z), h.Position), h.Distance, 4);
    }

    [Fact]
    public void NavRaycast_StopsBeforeTheWall_AndPassesInTheOpen()
    {
        Assert.True(NavMesh.Raycast(new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, 4f), out var hit));
        // The wall's near face is at z -0.5 and the radius moves the edge to -0.9. The ray may
        // stop up to about half a metre short of that, but hardly beyond it: -1.41 to -0.89.
        Assert.InRange(hit.Position.Z, -0.5f - Radius - 0.51f, -0.5f - Radius + 0.01f);
        Assert.Equal(0f, hit.Position.X, 3);
        AssertNormal(new Vector3(0f, 0f, -1f), hit.Normal);
        Assert.False(NavMesh.Raycast(new Vector3(-8f, 0f, -8f), new Vector3(-8f, 0f, 8f), out var open));
        // With nothing in the way the result is false and the hit holds the target itself.
        Assert.Equal(new Vector3(-8f, 0f, 8f), open.Position);
    }

    private static void AssertNormal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"normal {actual}");

    [Fact]
    public void Agent_WalksAroundTheWallAndStopsWithinItsStoppingDistance()
    {
        var npc = new SceneObject("NPC");
        npc.Transform.Position = new Vector3(0f, 0f, -4f);
        var agent = npc.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        // Huge acceleration and turning speed, with braking off, keep the agent at very nearly 3
        // m/s, so the travel time below can be predicted.
        agent.Acceleration = 10000f;
        agent.AngularSpeed = 30000f;
        agent.StoppingDistance = 0.8f;
        agent.AutoBraking = false;
        var target = new Vector3(0f, 0f, 4f);
        Assert.True(agent.SetDestination(target));
        // The path is ready as soon as SetDestination returns, with no frame run in between.
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        float closestToWall = float.PositiveInfinity;
        // The condition doubles as a probe: while waiting for arrival it also records how near the
        // agent came to the wall.
        bool arrived = mHost.RunUntil(() =>
        {
            var p = npc.Transform.Position;
            // Past x = ±6 the agent rounds the wall's end and has to cross z = 0, so samples from
            // there say nothing about clearance.
            if (MathF.Abs(p.X) < 6f) closestToWall = MathF.Min(closestToWall, MathF.Abs(p.Z));
            return agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero;
        }, 600);
        Assert.True(arrived);
        float d = Vector3.Distance(npc.Transform.Position, target);
        // Without braking the agent comes in at full speed and halts on the first step that brings
        // it within 0.8 m, so it may end slightly nearer than that.
        Assert.InRange(d, 0.7f, 0.8f + 0.01f);
        Assert.True(closestToWall >= 0.5f + Radius - 0.26f, $"came within {closestToWall} of the wall's middle");
        // 15 m at 3 m/s is about five seconds.
        Assert.InRange(mHost.Runtime.Time.Time, 4.5f, 5.5f);
        var facing = npc.Transform.Forward;
        // The last leg runs from about (6.5, 1) to (0, 4), whose direction has a Z part of 3 /
        // 7.16 ≈ 0.42.
        Assert.True(facing.Z > 0.3f, $"faces {facing}");
        var before = npc.Transform.Position;
        // Once stopped it must not creep towards the target, so the positions are compared
        // exactly.
        mHost.RunFrames(30);
        Assert.Equal(before, npc.Transform.Position);
    }

    [Fact]
    public void Agent_StopsOnResetPath_AndWarpsOnlyOntoTheGrid()
    {
        var npc = new SceneObject("NPC");
        npc.Transform.Position = new Vector3(-8f, 0f, -8f);
        var agent = npc.AddComponent<NavMeshAgent>();
        agent.Acceleration = 10000f;
        Assert.True(agent.SetDestination(new Vector3(-8f, 0f, 8f)));
        mHost.RunFrames(30);
        agent.ResetPath();
        Assert.False(agent.HasPath);
        // One frame lets the reset take effect before the resting place is noted.
        mHost.RunFrame();
        var stopped = npc.Transform.Position;
        mHost.RunFrames(10);
        Assert.Equal(stopped, npc.Transform.Position);
        // Shows that the agent had been walking, without which standing still would prove nothing.
        Assert.True(stopped.Z > -8f);

        Assert.True(agent.Warp(new Vector3(-2f, 0f, -2f)));
        Assert.Equal(new Vector3(-2f, 0f, -2f), npc.Transform.Position);
        // The origin is inside the wall. The check passes if Warp refuses or if the agent does not
        // end up on the grid.
        Assert.False(agent.Warp(new Vector3(0f, 0f, 0f)) && agent.IsOnNavMesh);
        // IsStopped still lets Warp and SetDestination succeed, but holds the agent where it is,
        // although it now has a path.
        agent.IsStopped = true;
        Assert.True(agent.Warp(new Vector3(-2f, 0f, -2f)));
        Assert.True(agent.SetDestination(new Vector3(-6f, 0f, -2f)));
        mHost.RunFrames(30);
        Assert.Equal(new Vector3(-2f, 0f, -2f), npc.Transform.Position);
    }

    [Fact]
    public void Agent_SpeedsUpByItsAcceleration_AndBrakesToStopAtTheEnd()
    {
        var npc = new SceneObject("NPC");
        npc.Transform.Position = new Vector3(-8f, 0f, -8f);
        var agent = npc.AddComponent<NavMeshAgent>();
        agent.Speed = 4f;
        agent.Acceleration = 2f;
        Assert.True(agent.SetDestination(new Vector3(-8f, 0f, 8f)));
        mHost.RunSeconds(1f);
        // After 1 s at 2 m/s² the speed is 2 m/s, still below the limit of 4.
        Assert.Equal(2f, agent.Velocity.Length(), 1);
        Assert.Equal(-7f, npc.Transform.Position.Z, 1); // half of a² t²: 1 m
        // Reaching 4 m/s takes 4² / (2 × 2) = 4 m and braking takes as much again, so the 16 m
        // path has room for both. Braking is what lets it end at z 8 without running past.
        Assert.True(mHost.RunUntil(() => agent.Velocity == Vector3.Zero, 1200));
        Assert.Equal(8f, npc.Transform.Position.Z, 1);
    }

    [Fact]
    public void Agent_SentIntoTheClosedPen_StopsAtTheNearestReachablePoint()
    {
        var npc = new SceneObject("NPC");
        npc.Transform.Position = new Vector3(7f, 0f, 2f);
        var agent = npc.AddComponent<NavMeshAgent>();
        agent.Acceleration = 10000f;
        agent.AutoBraking = false;
        Assert.True(agent.SetDestination(new Vector3(7f, 0f, 7f)));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        Assert.True(mHost.RunUntil(() => agent.RemainingDistance == 0f, 600));
        // Destination holds the reachable end of the path, not the point asked for; the next line
        // measures the 2.5 m between the two.
        Assert.Equal(agent.Destination, npc.Transform.Position);
        Assert.Equal(2.5f, Vector3.Distance(npc.Transform.Position, new Vector3(7f, 0f, 7f)), 1);
    }

    [Theory]
    [InlineData(0.3f, NavMeshPathStatus.PathComplete)]
    [InlineData(2f, NavMeshPathStatus.PathPartial)]
    public void BoxOnAGroundLayer_IsSteppedOntoWhenLow_AndKeptOffWhenTall(float height, NavMeshPathStatus status)
    {
        var block = new SceneObject("Block") { Layer = 13 };
        // Raised by half its height, so the block stands on the ground.
        block.Transform.Position = new Vector3(-5f, height * 0.5f, 5f);
        block.AddComponent<BoxCollider>().Size = new Vector3(3f, height, 3f);
        // The block was added after the constructor's bake, so the grid has to be built again.
        NavMesh.Bake(new NavBakeSettings
        {
            Bounds = new Bounds(new Vector3(-10f, -1f, -10f), new Vector3(10f, 5f, 10f)),
            AgentRadius = Radius,
        });
        var path = new NavMeshPath();
        // The target is on top of the block. At 0.3 m the path climbs up and ends at that height;
        // at 2 m it stops beside the block as partial.
        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0f, -8f), new Vector3(-5f, height, 5f), NavMesh.AllAreas, path));
        Assert.Equal(status, path.Status);
        if (status == NavMeshPathStatus.PathComplete)
        {
            Assert.Equal(height, path.Corners[^1].Y, 2);
            return;
        }
        // Walking round the tall block: no corner comes nearer its sides than the radius less a cell.
        Assert.True(NavMesh.CalculatePath(new Vector3(-5f, 0f, 2f), new Vector3(-5f, 0f, 8f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        foreach (var p in path.Corners)
        {
            // Measures how far a corner is outside the block's square, whose half width is 1.5.
            // The start (-5, 2) gives max(0, 3) - 1.5 = 1.5; a negative value would be inside.
            float outside = MathF.Max(MathF.Abs(p.X + 5f), MathF.Abs(p.Z - 5f)) - 1.5f;
            Assert.True(outside >= Radius - 0.5f, $"{p} is {outside} m from the block");
        }
    }

    [Fact]
    public void UpdateArea_TakesInABuildingPutUp_AndLetsGoOfItWhenRemoved()
    {
        var from = new Vector3(-8f, 0f, -6f);
        var to = new Vector3(-2f, 0f, -6f);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(2, path.Corners.Count);
        // Covers x -6 to -4 and z -7 to -5, right across the straight path along z -6.
        var hut = Box("Hut", new Vector3(-5f, 1f, -6f), new Vector3(2f, 2f, 2f));
        NavMesh.UpdateArea(hut.Bounds);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.True(path.Corners.Count > 2);
        Assert.False(NavMesh.Grid!.IsWalkable(new Vector3(-5f, 0f, -6f)));
        // Read before Destroy, because UpdateArea needs to know where the hut stood once it is
        // gone. No frame runs in between, so the removal has to count at once.
        var area = hut.Bounds;
        hut.SceneObject.Destroy();
        NavMesh.UpdateArea(area);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(2, path.Corners.Count);
        Assert.False(NavMesh.Grid.IsWalkable(new Vector3(0f, 0f, 0f))); // the wall nearby is still carved
    }

    [Fact]
    public void HeightField_PathCornersFollowTheGround()
    {
        var hills = new SceneObject("Hills") { Layer = 13 };
        // Far from the constructor's ground, which ends at x 10, so none of that scene falls
        // within the new bounds.
        hills.Transform.Position = new Vector3(100f, 0f, 0f);
        var h = new float[11, 11];
        for (int x = 0; x < 11; x++) for (int z = 0; z < 11; z++) h[x, z] = x * 0.2f; // a gentle rise eastwards
        // Eleven samples 2 m apart span 20 m, from x 90 to 110. Each step rises 0.2 m, so the
        // height is (x - 90) × 0.1: 0.2 at x 92 and 1.8 at x 108, as expected below.
        hills.AddComponent<GroundCollider>().SetHeightField(h, 2f);
        NavMesh.Bake(new NavBakeSettings { Bounds = new Bounds(new Vector3(90f, -1f, -10f), new Vector3(110f, 5f, 10f)) });
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(92f, 0.2f, 0f), new Vector3(108f, 1.8f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(0.2f, path.Corners[0].Y, 1);
        Assert.Equal(1.8f, path.Corners[^1].Y, 1);
    }
}
