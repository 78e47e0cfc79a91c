using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.State;
using Game.World;

namespace Game.Tests.Flow;

/// <summary>
/// The whole game on a headless host, started the way the desktop program starts it, on a store that can be
/// reopened as after a restart. Map scenes are stand-ins that do what a map scene's controller does (have the
/// game manager make the map's manager, put up the screens, pump the load queue), so the flow is tested without
/// the maps' contents.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);

    /// <summary>The scenes the game moved through, in order.</summary>
    public readonly List<string> Scenes = new();

    private int mSceneLoadFrame;

    /// <summary>
    /// A run on the given store (a fresh one with the start tutorial done, unless told otherwise). With realScenes
    /// every scene is the game's own, registered as the program registers them; otherwise the map scenes are the
    /// stand-ins named (the home map and the world map by default) and the main scene is left out on request.
    /// </summary>
    public GameRun(MemoryKeyValueStore? store = null, DateTime? start = null, bool startTutorialDone = true,
        string[]? standInMaps = null, bool mainScene = true, bool realScenes = false)
    {
        GameApp.ResetForNewRun();
        DestroyLeftovers();
        Store = store ?? new MemoryKeyValueStore();
        if (store == null && startTutorialDone)
        {
            Store.SetInt(LocalDataKeys.IsTutorialFinish, 1 << (int)TUTORIAL_TYPE.START_TUTORIAL);
            Store.Save();
        }
        Host = new HeadlessHost(store: Store, clock: new ManualWallClock(start ?? Start));
        Driver = new UIDriver(Host);
        var runtime = Host.Runtime;
        runtime.Scenes.SceneLoaded += name =>
        {
            Scenes.Add(name);
            mSceneLoadFrame = runtime.Time.FrameCount;
        };
        GameApp.RegisterTemplates();
        if (realScenes)
        {
            GameApp.RegisterScenes(runtime);
            runtime.Scenes.LoadSceneImmediate(GameScenes.StartScene);
            return;
        }
        runtime.Scenes.AsyncLoadFrames = GameScenes.AsyncLoadFrames;
        runtime.Scenes.Register(GameScenes.StartScene, _ => StartSceneBuilder.Build());
        runtime.Scenes.Register(LoadingSceneCtl.SceneName, _ => GameScenes.BuildLoadingScene());
        if (mainScene) runtime.Scenes.Register(MainSceneController.SceneName, _ => MainSceneController.Build());
        foreach (var map in standInMaps ?? new[] { "HomeScene", "ChooseMapScene" })
            runtime.Scenes.Register(map, _ => new SceneObject("StandInMap").AddComponent<StandInMapController>());
        runtime.Scenes.LoadSceneImmediate(GameScenes.StartScene);
    }

    public HeadlessHost Host { get; }
    public UIDriver Driver { get; }
    public MemoryKeyValueStore Store { get; }
    public ManualWallClock Clock => Host.Clock;
    public GameManager Manager => GameManager.Instance!;
    public PlayerDataManager Player => Manager.PlayerData;
    public UIManager UI => UIManager.Instance!;
    public LocalAdsService Ads => (LocalAdsService)AdsController.AdService;

    /// <summary>The map the current scene manager runs (−1 while none runs).</summary>
    public int CurMapId => GameManager.Instance?.CurSceneManager?.CurMapData?.ID ?? -1;

    /// <summary>
    /// The scene's screens have been put up (their manager started a frame after the scene was built) and the
    /// scene-switch overlay has closed again, so the map's screens can be used.
    /// </summary>
    public bool IsLoaded => CurMapId >= 0 && Host.Runtime.Time.FrameCount > mSceneLoadFrame + 1 && !ChangeSceneLoading.Exists
                            && Host.Runtime.Scenes.CurrentScene != LoadingSceneCtl.SceneName;

    /// <summary>Runs until the map of that id is up with its loading overlay closed.</summary>
    public bool RunUntilMap(int mapId, int maxFrames = 900) => Host.RunUntil(() => CurMapId == mapId && IsLoaded, maxFrames);

    /// <summary>Boots to the main menu and closes the daily bonus that opens when one is due.</summary>
    public GameRun AtMainMenu()
    {
        Assert.True(RunUntilMap(GameDefine.MainScene), "the main menu came up");
        Host.RunFrame();
        if (DailyRootLogic.IsActive) DailyRootLogic.Instance!.OnClickCloseBtn();
        Host.RunFrame();
        return this;
    }

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Taps a widget by name; fails the test when it cannot be tapped.</summary>
    public void Tap(string name) => Assert.True(Driver.Tap(name), "tapped " + name);

    public void PressBack()
    {
        Host.NextFrameInput(s => s.SetKey(Key.Back, true));
        Host.RunFrame();
        Host.NextFrameInput(s => s.SetKey(Key.Back, false));
        Host.RunFrame();
    }

    public void Dispose()
    {
        Host.Runtime.MakeCurrent();
        foreach (var root in Host.Runtime.Roots.ToArray()) Runtime.Guard(root.Name, root.Destroy);
        GameApp.ResetForNewRun();
    }

    /// <summary>
    /// Run-long singletons another test left alive would take the place of this run's (a second copy destroys
    /// itself), so they go first.
    /// </summary>
    internal static void DestroyLeftovers()
    {
        foreach (var single in new Behaviour?[] { GameManager.Instance, SoundManager.Instance, AdsController.Instance, Platform.Instance, UIManager.Instance, EasyDownloadFireManager.Instance })
            if (single.IsAlive()) single!.SceneObject.Destroy();
    }
}

/// <summary>What a map scene's controller does, without the map: the manager of the map, the screens, the queue pump.</summary>
internal sealed class StandInMapController : Behaviour
{
    protected override void Awake()
    {
        GameManager.Instance?.LoadScenneManager();
        UIController.CreateUIRoot();
    }

    protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);
}
