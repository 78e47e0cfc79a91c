using System.Diagnostics;
using Engine;
using Engine.Backends;
using Game;
using Game.Core;
using Game.Characters;
using Game.State;
using Game.World;

namespace Bench;

/// <summary>
/// The map effects in a real window (run it under xvfb-run at 1280×720): the meadow with its pond is entered in
/// sun, rain, fog, snow and by night, a screenshot of each goes to the folder given (default out/weather), and
/// then the same map and weather runs uncapped for a measured stretch with the HIGH effects (full-screen fog,
/// shadow, water), the LOW ones (built-in fog) and no effects at all (no image effect, shadow, water or
/// minimap camera): mean and 95th-percentile frame times and the HIGH/LOW ratio.
/// </summary>
public static class EnvironmentBench
{
    private const int MapId = 100301;
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 150;

    private static readonly (string Name, WEATHER_TYPE Weather, bool Night)[] sShots =
    [
        ("sun", WEATHER_TYPE.SUN, false), ("rain", WEATHER_TYPE.RAIN, false), ("fog", WEATHER_TYPE.FOG, false),
        ("snow", WEATHER_TYPE.SNOW, false), ("night", WEATHER_TYPE.SUN, true),
    ];

    public static void Run() => Run(Path.Combine("out", "weather"));

    public static void Run(string folder)
    {
        var dataDir = Directory.CreateTempSubdirectory("env-bench").FullName;
        var options = new HostOptions { DataDir = dataDir, Seed = 3 };
        using var host = new RaylibDesktopHost(options, "Survival bench", "SurvivalBench") { FrameRateCap = 0 };
        RaylibUiRenderer? ui = null;
        host.WindowOpened += runtime => ui = RaylibUiRenderer.Install(runtime, host.Renderer!.TextureOf);
        host.Closing += _ => ui?.Dispose();
        GameApp.Start(host.Runtime);
        var steps = Steps(host, folder).GetEnumerator();
        host.Runtime.AddSystem(FramePhase.PreRender, () =>
        {
            if (!steps.MoveNext()) host.Runtime.Quit();
        });
        host.Run();
    }

    /// <summary>The scenario, one step per frame.</summary>
    private static IEnumerable<int> Steps(RaylibDesktopHost host, string folder)
    {
        // The first start opens the home map; wait for it, then leave the start tutorial behind.
        while (GameManager.Instance?.CurSceneManager is not GameSceneManager) yield return 0;
        for (int i = 0; i < SettleFrames; i++) yield return 0;
        GameManager.Instance!.SetTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL);

        foreach (var (name, weather, night) in sShots)
        {
            foreach (var _ in Enter(weather, night)) yield return 0;
            host.Renderer!.RequestScreenshot(Path.Combine(folder, name + ".png"));
            yield return 0;
            Console.WriteLine($"{name}: {(GameManager.Instance!.CurSceneManager as GameSceneManager)?.CurWeatherType} -> {Path.Combine(folder, name + ".png")}");
        }

        foreach (var _ in Enter(WEATHER_TYPE.SUN, false)) yield return 0;
        foreach (var _ in FacePond()) yield return 0;
        host.Renderer!.RequestScreenshot(Path.Combine(folder, "water.png"));
        yield return 0;
        Console.WriteLine("water -> " + Path.Combine(folder, "water.png"));

        foreach (var _ in Enter(WEATHER_TYPE.RAIN, false)) yield return 0;
        // Rounds of the four set-ups in turn, so whatever the map does meanwhile (NPCs arriving and walking) falls on all alike.
        var setups = new (string Name, Action On, Action Off)[]
        {
            ("HIGH", () => GameSettingData.SetEffect(true), () => { }),
            ("HIGH without the shadow", () => { GameSettingData.SetEffect(true); RealTimeShadow.Instance?.DisableRealTimeShadow(); },
                () => RealTimeShadow.Instance?.EnableRealTimeShadow()),
            ("LOW", () => GameSettingData.SetEffect(false), () => GameSettingData.SetEffect(true)),
            ("none", () => { GameSettingData.SetEffect(false); sRemoved = NoEffects(); },
                () => { foreach (var undo in sRemoved) undo(); GameSettingData.SetEffect(true); }),
        };
        var times = setups.Select(_ => new List<double>()).ToArray();
        var bytes = new double[setups.Length];
        for (int round = 0; round < Rounds; round++)
            for (int k = 0; k < setups.Length; k++)
            {
                setups[k].On();
                var frames = new double[MeasuredFrames / Rounds];
                foreach (var _ in Measure(frames)) yield return 0;
                times[k].AddRange(frames);
                bytes[k] += sAllocated / Rounds;
                setups[k].Off();
            }
        for (int k = 0; k < setups.Length; k++) Report(setups[k].Name, times[k].ToArray(), bytes[k]);
        double high = times[0].Average(), low = times[2].Average(), none = times[3].Average();
        Console.WriteLine($"HIGH / LOW mean frame time: {high / low:F2}; LOW / none: {low / none:F2}");
    }

    private static List<Action> sRemoved = new();
    private const int Rounds = 3;
    /// <summary>Enters the meadow again until the visit is by day or by night as asked (each entry turns the half day).</summary>
    private static IEnumerable<int> Enter(WEATHER_TYPE weather, bool night)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            GameManager.Instance!.LoadScene(MapId, weather, false);
            while (GameManager.Instance.IsSwitching || GameManager.Instance.CurSceneManager is not GameSceneManager { CurMapData.ID: MapId })
                yield return 0;
            for (int i = 0; i < SettleFrames; i++) yield return 0;
            var game = (GameSceneManager)GameManager.Instance.CurSceneManager!;
            if (game.CurWeatherType >= WEATHER_TYPE.NIGHT_SUN == night) yield break;
        }
    }

    /// <summary>Puts the player on the pond's south shore looking north over the water.</summary>
    private static IEnumerable<int> FacePond()
    {
        var map = DataManager.GetMapDataById(MapId)!;
        if (new MapLandscape(map).Lake is not { } lake || ObjManager.Instance.MainPlayer is not { } player) yield break;
        float x = lake.Centre.X, z = lake.Centre.Y - lake.Radii.Y - 5f;
        player.Transform.Position = new System.Numerics.Vector3(x, SceneManager.GetHitHeight(x, z), z);
        player.Transform.Rotation = System.Numerics.Quaternion.Identity;
        Physics.SyncTransforms();
        for (int i = 0; i < 40; i++) yield return 0;
    }

    /// <summary>Frame times, and the bytes the frames allocated on this thread (the last slot holds the mean per frame).</summary>
    private static IEnumerable<int> Measure(double[] times)
    {
        for (int i = 0; i < 30; i++) yield return 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < times.Length; i++)
        {
            yield return 0;
            long now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }
        sAllocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)times.Length;
    }

    private static double sAllocated;

    /// <summary>Switches off every map effect (image effects, shadow, water, minimap camera); gives how to switch them back.</summary>
    private static List<Action> NoEffects()
    {
        var undo = new List<Action>();
        var world = RenderWorld.Of(Runtime.Current);
        foreach (var cam in world.Cameras.ToArray())
        {
            if (cam.TargetTexture == null && cam.SceneObject.Tag == Camera.MainCameraTag)
                foreach (var effect in cam.SceneObject.GetComponents<ImageEffect>())
                {
                    if (!effect.Enabled) continue;
                    effect.Enabled = false;
                    undo.Add(() => effect.Enabled = true);
                }
        }
        if (SceneObject.Find("Water")?.GetComponent<WaterTest>() is { Enabled: true } water)
        {
            water.Enabled = false;
            undo.Add(() => water.Enabled = true);
        }
        if (RealTimeShadow.Instance is { } shadow)
        {
            shadow.DisableRealTimeShadow();
            undo.Add(shadow.EnableRealTimeShadow);
        }
        if (MiniMapCtl.Instance is { } map)
        {
            map.MapCam.Enabled = false;
            undo.Add(() => map.MapCam.Enabled = true);
        }
        return undo;
    }

    private static void Report(string name, double[] times, double allocated)
    {
        var sorted = times.OrderBy(t => t).ToArray();
        Console.WriteLine($"{name}: mean {times.Average():F2} ms, 95th percentile {sorted[times.Length * 95 / 100]:F2} ms over {times.Length} frames, " +
            $"{allocated:F0} bytes allocated a frame (the whole game)");
    }
}
