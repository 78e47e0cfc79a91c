using Engine;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.State;
using Game.World;

namespace Game.Tests.WorldMap;

/// <summary>
/// A headless engine on the real content with a store that can be reopened as after a restart, a fresh player
/// and game progress loaded from it, and the world map's scene registered behind a direct map flow. By default
/// the game clock follows the frames (one second each), as it does while the app runs.
/// </summary>
public sealed class WorldMapFixture : IDisposable
{
    public WorldMapFixture(int seed = 3)
    {
        UUID.ResetForNewRun();
        GameServices.Reset();
        CharacterServices.Reset();
        WorldServices.Reset();
        ObjManager.ClearInstace();
        DataManager.Unload();
        Store = new MemoryKeyValueStore();
        Host = new HeadlessHost(seed, Store, frameStep: 1f) { ClockFollowsFrames = true };
        Host.Runtime.MakeCurrent();
        // One frame is one second on both clocks.
        Host.Runtime.Time.MaximumDeltaTime = 1f;
        DataManager.InitData();
        Flow = new DirectSceneFlow();
        WorldServices.Flow = Flow;
        WorldServices.Install();
        // The map effects' programs, the fog of war's among them.
        EnvironmentSetup.Install();
        NewRun();
    }

    public HeadlessHost Host { get; }
    public MemoryKeyValueStore Store { get; private set; }
    public DirectSceneFlow Flow { get; }
    public PlayerDataManager Player { get; private set; } = null!;
    public GameProcessState Process { get; private set; } = null!;
    public PlayerLocationData Loc => Player.LocationData;

    public void Frame() => Host.RunFrame();

    /// <summary>The app closed for the seconds given, then started again on what the store committed.</summary>
    public void Restart(double closedSeconds)
    {
        Store = Store.Reopen();
        Host.Runtime.Store = Store;
        Host.Clock.AdvanceSeconds(closedSeconds);
        NewRun();
    }

    /// <summary>Registers the world map and the map scenes and opens the world map as the game does.</summary>
    public ChooseMapSceneManager EnterWorldMap()
    {
        ModelCatalog.RegisterAll();
        CharacterTemplates.RegisterAll();
        ScreenTemplates.RegisterAll();
        ChooseMapSceneBuilder.Register(Host.Runtime);
        MapSceneBuilder.RegisterAll(Host.Runtime);
        Flow.ChangeScene(GameDefine.ChooseMapScene);
        Host.Runtime.Scenes.LoadSceneImmediate(DataManager.GetMapDataById(GameDefine.ChooseMapScene)!.SceneName);
        Frame();
        Frame();
        return (ChooseMapSceneManager)Flow.CurSceneManager!;
    }

    /// <summary>Every object goes, so no screen or singleton of the map outlives the test.</summary>
    public void Dispose()
    {
        Host.Runtime.MakeCurrent();
        foreach (var root in Host.Runtime.Roots.ToArray()) root.Destroy();
        Frame();
        GameApp.ResetForNewRun();
    }

    private void NewRun()
    {
        Player = new PlayerDataManager();
        Process = new GameProcessState { IsNeedDownloadRes = false, TutorialFinishState = ~0 };
        GameServices.PlayerData = Player;
        GameServices.Process = Process;
        LocalDataSaveManager.LoadPlayerData();
    }
}
