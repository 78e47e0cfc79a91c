using System.Diagnostics;
using Engine;
using Engine.Backends;
using Game;
using Game.Core;
using Game.Screens;
using Game.State;
using Raylib_cs;

namespace Bench;

/// <summary>
/// Launch as a player sees it, in a 1280×720 window (run under a display, e.g. xvfb-run): from the start of this
/// process to the first drawn frame of the main menu on a saved run, then to the first drawn frame of the home
/// map after "continue", and the process's peak working set. Run it as the only benchmark of its process, since
/// it counts from process start.
/// </summary>
public static class StartupBench
{
    public static void Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("startup: needs a display (run under xvfb-run)");
            return;
        }
        var launched = Process.GetCurrentProcess().StartTime;
        double Since() => (DateTime.Now - launched).TotalMilliseconds;
        var store = new MemoryKeyValueStore();
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1 << (int)TUTORIAL_TYPE.START_TUTORIAL);
        store.SetInt(LocalDataKeys.Gold, 1000);   // a saved run: the game opens on the main menu
        store.Save();
        var runtime = new Runtime(new SystemWallClock(), new RandomSource(9), store);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "startup bench");
        var renderer = new RaylibRenderer();
        var ui = RaylibUiRenderer.Install(runtime, renderer.TextureOf);
        runtime.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        double window = Since();
        try
        {
            GameApp.Start(runtime);
            double menu = FramesUntil(runtime, renderer, () => MainSceneMenuRootLogic.IsActive) ? Since() : double.NaN;
            GameManager.Instance!.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.SUN, false);
            double home = FramesUntil(runtime, renderer, () => GameManager.Instance?.CurSceneManager?.CurMapData?.ID == GameDefine.NewUserFirstScene)
                ? Since() : double.NaN;
            Console.WriteLine($"window open {window:F0} ms after launch; main menu drawn at {menu:F0} ms; " +
                $"home map drawn {home - menu:F0} ms after leaving the menu; peak working set " +
                $"{Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F0} MB");
        }
        finally
        {
            ui.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws frames until the condition holds after a drawn frame (at most 20 s of frames).</summary>
    private static bool FramesUntil(Runtime runtime, RaylibRenderer renderer, Func<bool> done)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 20)
        {
            runtime.RunFrame(1f / 60f, renderer);
            if (done()) return true;
        }
        return false;
    }
}
