using System.Diagnostics;
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.State;
using Game.World;

namespace Bench;

/// <summary>
/// The busiest playable map of the content (the most fixed, refreshed and random objects and monsters), built
/// and populated as on a visit after the start tutorial, then run headless for 600 frames of 1/60 s with the
/// player in it: the time to build the map, the mean and worst frame, and the cost of one nearest-object query.
/// </summary>
public static class MapBench
{
    private const int Frames = 600;
    private const int Queries = 20000;

    public static void Run()
    {
        var (host, manager, map) = EnterBusiest();

        for (int i = 0; i < 30; i++) host.RunFrame();
        ProbeWhenAsked(host, 20000);
        var gen = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        var (times, bytes) = TimeFrames(host, Frames);
        var sorted = times.OrderBy(t => t).ToArray();
        Console.WriteLine($"frame: mean {times.Average():F3} ms, worst {sorted[^1]:F3} ms, 99th percentile {sorted[Frames * 99 / 100]:F3} ms over {Frames} frames");
        Console.WriteLine($"allocated: {bytes / (double)Frames:F0} bytes per frame; collections gen0 {GC.CollectionCount(0) - gen[0]}, " +
            $"gen1 {GC.CollectionCount(1) - gen[1]}, gen2 {GC.CollectionCount(2) - gen[2]}");

        var rng = new Random(9);
        float hx = map.MapSizeX / 20f, hz = map.MapSizeY / 20f;
        var points = Enumerable.Range(0, 256).Select(_ => new Vector3(((float)rng.NextDouble() * 2f - 1f) * hx, 0f, ((float)rng.NextDouble() * 2f - 1f) * hz)).ToArray();
        int found = 0;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Queries; i++)
            if (manager.GetNearestItemObj(points[i & 255]) != null) found++;
        double us = sw.Elapsed.TotalMilliseconds * 1000.0 / Queries;
        Console.WriteLine($"nearest-object query: {us:F2} µs per query ({found * 100 / Queries}% found something)");
    }

    /// <summary>With ALLOC_PROBE=1, lists by type what that many more frames allocate (before the timed frames).</summary>
    public static void ProbeWhenAsked(HeadlessHost host, int frames)
    {
        if (Environment.GetEnvironmentVariable("ALLOC_PROBE") != "1") return;
        using var probe = new AllocProbe();
        for (int i = 0; i < frames; i++) host.RunFrame();
        probe.Print(25);
    }

    /// <summary>Runs the frames: the milliseconds of each and the bytes allocated over all of them.</summary>
    public static (double[] Times, long Bytes) TimeFrames(HeadlessHost host, int frames)
    {
        var times = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (times, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>
    /// A headless run on the real content with the world registered and the busiest map entered as after the
    /// start tutorial; prints the map and its build time.
    /// </summary>
    public static (HeadlessHost Host, GameSceneManager Manager, MapData Map) EnterBusiest()
    {
        var host = new HeadlessHost(seed: 9) { ClockFollowsFrames = true };
        host.Runtime.MakeCurrent();
        GameServices.PlayerData = new PlayerDataManager();
        GameServices.Process = new GameProcessState { IsNeedDownloadRes = false, TutorialFinishState = 1 << (int)TUTORIAL_TYPE.START_TUTORIAL };
        LocalDataSaveManager.LoadPlayerData();
        var flow = new DirectSceneFlow();
        WorldServices.Flow = flow;
        ModelCatalog.RegisterAll();
        CharacterTemplates.RegisterAll();
        MapSceneBuilder.RegisterAll(host.Runtime);
        WorldServices.Install();

        var map = Busiest();
        var sw = Stopwatch.StartNew();
        flow.ChangeScene(map.ID);
        host.Runtime.Scenes.LoadSceneImmediate(map.SceneName);
        double build = sw.Elapsed.TotalMilliseconds;
        var manager = (GameSceneManager)flow.CurSceneManager!;
        Console.WriteLine($"map {map.ID} {map.SceneName}: {manager.CurSceneItemObjList.Count} objects, " +
            $"{manager.CurSceneNpcList.Count + manager.PendingNpcList.Count} NPCs asked for, built in {build:F0} ms");
        return (host, manager, map);
    }

    /// <summary>The playable map with the most objects and monsters to place.</summary>
    private static MapData Busiest() => DataManager.GetMapDataIdList()
        .Select(id => DataManager.GetMapDataById(id)!)
        .Where(m => m.MapTypeE is MAP_TYPE.HOME_MAP or MAP_TYPE.SIMPLE_RESOURCE_MAP)
        .OrderByDescending(m => m.TargetPosItemIdList.Count + m.FlashPosItemIdList.Count + m.TargetPosMonsterIdList.Count
            + m.ResourceBlockGameData.Sum(b => b.BolckData.BlockDataNumList.Sum())
            + m.MonsterBlockGameData.Sum(b => b.BolckData.BlockDataNumList.Sum()))
        .First();
}
