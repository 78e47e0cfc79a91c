using System.Diagnostics;
using Engine;
using Engine.Backends;
using Game;
using Game.Core;
using Game.State;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The game drawn in a 1280×720 window (run it under a display, e.g. xvfb-run): the busiest resource map and the
/// home map, each entered through the game's own scene flow with its HUD, then 600 frames drawn as fast as the
/// window allows. Prints per map the mean and 99th-percentile frame, draws and triangles per frame, bytes
/// allocated per frame and the collections of each generation.
/// </summary>
public static class RenderBench
{
    private const int Frames = 600;
    private const int Width = 1280;
    private const int Height = 720;

    public static void Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render: needs a display (run under xvfb-run)");
            return;
        }
        var store = new MemoryKeyValueStore();
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1 << (int)TUTORIAL_TYPE.START_TUTORIAL);
        store.SetInt(LocalDataKeys.Gold, 1000);   // a saved run: the game opens on the main menu
        store.Save();
        var runtime = new Runtime(new SystemWallClock(), new RandomSource(9), store);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render bench");
        Raylib.SetTargetFPS(0);
        var renderer = new RaylibRenderer();
        var ui = Environment.GetEnvironmentVariable("NO_UI") == "1" ? null : RaylibUiRenderer.Install(runtime, renderer.TextureOf);
        runtime.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try
        {
            GameApp.Start(runtime);
            // RENDER_EFFECTS=off measures with the settings' effects switch off (the LOW class).
            if (Environment.GetEnvironmentVariable("RENDER_EFFECTS") == "off") GameSettingData.SetEffect(false);
            Step(runtime, renderer, 600, () => GameManager.Instance?.CurSceneManager?.CurMapData?.MapTypeE == MAP_TYPE.MAIN_SCENE);
            if (Environment.GetEnvironmentVariable("RENDER_TOP") == "1")
            {
                Step(runtime, renderer, 240, () => false);
                Measure(runtime, renderer, "main menu");
                PrintUi(runtime);
            }
            foreach (int mapId in new[] { 100301, 600000 })
            {
                GameManager.Instance!.LoadScene(mapId, WEATHER_TYPE.SUN, false);
                Step(runtime, renderer, 900, () => GameManager.Instance?.CurSceneManager?.CurMapData?.ID == mapId);
                Step(runtime, renderer, 240, () => false);   // the loading overlay closes, the HUD settles
                Measure(runtime, renderer, DataManager.GetMapDataById(mapId)?.SceneName ?? mapId.ToString());
                // RENDER_SHOT=DIR keeps a picture of each map's last frame, to compare before and after a change.
                if (Environment.GetEnvironmentVariable("RENDER_SHOT") is { Length: > 0 } dir)
                {
                    renderer.RequestScreenshot(Path.Combine(dir, mapId + ".png"));
                    runtime.RunFrame(1f / 60f, renderer);
                }
                // ALLOC_PROBE=1 lists what 3,000 more frames allocate, by type.
                if (Environment.GetEnvironmentVariable("ALLOC_PROBE") == "1")
                {
                    using var probe = new AllocProbe();
                    Step(runtime, renderer, 3000, () => false);
                    probe.Print(15);
                }
                if (Environment.GetEnvironmentVariable("RENDER_TOP") == "1") { PrintHeaviest(runtime); PrintUi(runtime); }
            }
        }
        finally
        {
            ui?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Step(Runtime runtime, RaylibRenderer renderer, int maxFrames, Func<bool> done)
    {
        for (int i = 0; i < maxFrames && !done(); i++) runtime.RunFrame(1f / 60f, renderer);
    }

    private static void PrintUi(Runtime runtime)
    {
        var ui = Engine.UI.UISystem.Of(runtime);
        var items = ui.DrawList;
        Console.WriteLine($"  UI: {items.Count} draw items, virtual area {items.Sum(i => (double)i.Bounds.Width * i.Bounds.Height) / (ui.VirtualWidth * 480.0):F1} screens");
        foreach (var i in items.OrderByDescending(i => i.Bounds.Width * i.Bounds.Height).Take(8))
            Console.WriteLine($"    {i.Widget.GetType().Name} {i.Widget.Name} {i.Bounds.Width:F0}x{i.Bounds.Height:F0} a={i.Color.A:F2}");
    }

    /// <summary>RENDER_TOP=1: the meshes that put the most triangles on screen, by name.</summary>
    private static void PrintHeaviest(Runtime runtime)
    {
        var world = RenderWorld.Of(runtime);
        var opaque = new List<MeshRenderer>();
        var transparent = new List<MeshRenderer>();
        var lines = new List<LineRenderer>();
        var camera = world.MainCamera;
        if (camera == null) return;
        world.CollectVisible(camera, opaque, transparent, lines);
        foreach (var g in opaque.Concat(transparent).GroupBy(r => r.Mesh!.Name).OrderByDescending(g => g.Sum(r => (long)r.Mesh!.TriangleCount)).Take(12))
            Console.WriteLine($"  {g.Sum(r => (long)r.Mesh!.TriangleCount),8} triangles in {g.Count(),4} × {g.Key}");
    }

    private static void Measure(Runtime runtime, RaylibRenderer renderer, string name)
    {
        var times = new double[Frames];
        long draws = 0, triangles = 0;
        var gen = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.RunFrame(1f / 60f, renderer);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            draws += renderer.DrawCalls;
            triangles += renderer.Triangles;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Processor time over every thread (the software rasteriser's too): steadier than the clock on a busy machine.
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / Frames;
        var sorted = times.OrderBy(t => t).ToArray();
        Console.WriteLine($"{name}: mean {times.Average():F2} ms, p99 {sorted[Frames * 99 / 100]:F2} ms, {cpuMs:F1} ms processor time; " +
            $"{draws / Frames} draws, {triangles / Frames / 1000.0:F0} k triangles per frame; " +
            $"{bytes / (double)Frames:F0} bytes allocated per frame; collections gen0 {GC.CollectionCount(0) - gen[0]}, " +
            $"gen1 {GC.CollectionCount(1) - gen[1]}, gen2 {GC.CollectionCount(2) - gen[2]}");
    }
}
