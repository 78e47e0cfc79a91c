/*
 * Builds a random map of hills and colliders, then times the nav bake, path queries and raycasts
 * on it. The order matters: BuildMap places the colliders, the transforms are synced, and the bake
 * makes the grid that BenchPaths samples and searches. BenchRays needs only the colliders and
 * passes three sets of rays to Time. One seeded Random runs through all the steps, so adding or
 * removing a draw in one step changes the input of those after it.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// A 200 m × 200 m map of low hills with about 1,000 colliders (rocks, trunks, stones, trigger zones): nav grid
/// bake, path queries between random walkable points, and rays of the kinds the game casts.
/// </summary>
public static class PhysicsNavBench
{
    private const float Half = 100f;

    public static void Run()
    {
        var host = new HeadlessHost(seed: 7);
        var rng = new Random(7);
        BuildMap(rng);
        var world = PhysicsWorld.Of(host.Runtime);
        // The objects were placed through their transforms and no frame has run since, so the
        // physics world is brought up to date before anything queries it.
        world.SyncTransforms();
        Console.WriteLine($"colliders: {world.ColliderCount}");

        var sw = Stopwatch.StartNew();
        var grid = NavMesh.Bake(new NavBakeSettings { Bounds = new Bounds(new Vector3(-Half, -10f, -Half), new Vector3(Half, 20f, Half)) });
        Console.WriteLine($"nav bake: {grid.CountX} x {grid.CountZ} cells, {grid.WalkableCount} walkable, {sw.Elapsed.TotalMilliseconds:F0} ms");

        BenchPaths(rng);
        BenchRays(rng);
    }

    private static void BuildMap(Random rng)
    {
        // Layer 9 is the one the ground ray selects with its mask, 1 << 9 = 512.
        var ground = new SceneObject("Ground") { Layer = 9 };
        var heights = new float[101, 101];
        for (int x = 0; x <= 100; x++)
            for (int z = 0; z <= 100; z++)
                heights[x, z] = 1.5f * MathF.Sin(x * 0.13f) * MathF.Cos(z * 0.11f);
        // 101 samples a side leave 100 intervals, which at 2 m each span the 200 m map; the
        // heights stay within 1.5 m of zero.
        ground.AddComponent<GroundCollider>().SetHeightField(heights, 2f);
        for (int i = 0; i < 400; i++)
        {
            var rock = new SceneObject("Rock" + i);
            rock.Transform.Position = RandomPoint(rng, 0.5f);
            rock.Transform.LocalEulerAngles = new Vector3(0f, (float)rng.NextDouble() * 360f, 0f);
            rock.AddComponent<BoxCollider>().Size = new Vector3(Range(rng, 0.5f, 3f), Range(rng, 1f, 3f), Range(rng, 0.5f, 3f));
        }
        for (int i = 0; i < 350; i++)
        {
            var tree = new SceneObject("Tree" + i);
            tree.Transform.Position = RandomPoint(rng, 0f);
            var trunk = tree.AddComponent<CapsuleCollider>();
            trunk.Radius = Range(rng, 0.2f, 0.6f);
            trunk.Height = 6f;
            // A centre at half the height puts the foot of the 6 m trunk at the object's own
            // position.
            trunk.Centre = new Vector3(0f, 3f, 0f);
        }
        for (int i = 0; i < 200; i++)
        {
            var stone = new SceneObject("Stone" + i);
            stone.Transform.Position = RandomPoint(rng, 0.3f);
            stone.AddComponent<SphereCollider>().Radius = Range(rng, 0.2f, 0.8f);
        }
        // These 50 zones bring the count to 1,000 colliders besides the ground.
        for (int i = 0; i < 50; i++)
        {
            var zone = new SceneObject("Zone" + i);
            zone.Transform.Position = RandomPoint(rng, 1f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 2f, 4f);
            box.IsTrigger = true;
        }
    }

    private static void BenchPaths(Random rng)
    {
        const int count = 400;
        var pairs = new List<(Vector3, Vector3)>();
        while (pairs.Count < count)
        {
            // A pair counts only if both points find the grid within 2 m. The second point is
            // drawn only when the first succeeds, so the number of draws depends on the map.
            if (NavMesh.SamplePosition(RandomPoint(rng, 0f), out var a, 2f) && NavMesh.SamplePosition(RandomPoint(rng, 0f), out var b, 2f))
                pairs.Add((a.Position, b.Position));
        }
        // Each query refills this one path, so its status, corners and length are read before the
        // next call.
        var path = new NavMeshPath();
        foreach (var (a, b) in pairs.Take(200)) NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path); // warm up
        int complete = 0, corners = 0;
        float length = 0f;
        var sw = Stopwatch.StartNew();
        foreach (var (a, b) in pairs)
        {
            NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path);
            if (path.Status == NavMeshPathStatus.PathComplete) complete++;
            corners += path.Corners.Count;
            // Paths that are not complete add their length and corners too, and the means divide
            // by all 400.
            length += path.Length();
        }
        sw.Stop();
        Console.WriteLine($"paths: {count}, {complete} complete, mean {length / count:F1} m with {corners / (float)count:F1} corners");
        Console.WriteLine($"path query: {sw.Elapsed.TotalMilliseconds * 1000.0 / count:F1} us/path (target < 500 us)");
    }

    private static void BenchRays(Random rng)
    {
        const int count = 100_000;
        var down = new (Vector3 o, Vector3 d)[count];
        var level = new (Vector3 o, Vector3 d)[count];
        var camera = new (Vector3 o, Vector3 d)[count];
        for (int i = 0; i < count; i++)
        {
            var p = RandomPoint(rng, 0f);
            // From 100 m up, a 200 m ray reaches down to -100 m, well past the lowest ground.
            down[i] = (new Vector3(p.X, 100f, p.Z), -Vector3.UnitY);
            float a = (float)rng.NextDouble() * MathF.Tau;
            level[i] = (p + new Vector3(0f, 1.5f, 0f), new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)));
            // The ray drops 0.5 m for each metre across, so from 12 m up it reaches height zero
            // after 24 m across, about 27 m along the ray and within its 100 m limit.
            camera[i] = (p + new Vector3(0f, 12f, 0f), Vector3.Normalize(new Vector3(MathF.Cos(a), -0.5f, MathF.Sin(a))));
        }
        Time("ground ray (down from 100 m, 200 m, mask 512)", down, 200f, 1 << 9);
        Time("level ray (30 m, all layers)", level, 30f, Physics.DefaultRaycastLayers);
        Time("camera ray (100 m, all layers)", camera, 100f, Physics.DefaultRaycastLayers);
    }

    /// <summary>
    /// Needs at least 20,000 rays, because the warm-up indexes that many from the start of the
    /// array before the whole set is timed.
    /// </summary>
    private static void Time(string label, (Vector3 o, Vector3 d)[] rays, float max, int mask)
    {
        int hits = 0;
        for (int i = 0; i < 20_000; i++) Physics.Raycast(rays[i].o, rays[i].d, out _, max, mask); // warm up past tiered compilation
        var sw = Stopwatch.StartNew();
        foreach (var (o, d) in rays) if (Physics.Raycast(o, d, out _, max, mask)) hits++;
        sw.Stop();
        // Integer division rounds the hit share down, so 99,999 hits of 100,000 print as 99%.
        Console.WriteLine($"{label}: {sw.Elapsed.TotalMilliseconds * 1000.0 / rays.Length:F2} us/ray, {hits * 100 / rays.Length}% hit (target < 5 us)");
    }

    /// <summary>
    /// Keeps 2 m clear of the map's edge, so x and z run from -98 to 98; y is used as given and
    /// does not follow the hills.
    /// </summary>
    private static Vector3 RandomPoint(Random rng, float y) => new(Range(rng, -Half + 2f, Half - 2f), y, Range(rng, -Half + 2f, Half - 2f));

    private static float Range(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
}
