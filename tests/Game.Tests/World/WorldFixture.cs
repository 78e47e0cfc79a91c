using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Tests.World;

/// <summary>
/// A headless engine on the real content with the world registered: the models, the player's template, a scene
/// for every map row, a direct map flow, and the player's map actions recorded. Maps are entered and left as the
/// game does it; the save goes to the host's in-memory store.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    public const int HomeMap = 600000;
    public const int ForestMap = 100101;
    public const int FrozenLake = 100501;
    public const int SupplyDrop = 100961;

    public WorldFixture(int seed = 5, bool startTutorialDone = true)
    {
        UUID.ResetForNewRun();
        GameServices.Reset();
        CharacterServices.Reset();
        WorldServices.Reset();
        ObjManager.ClearInstace();
        DataManager.Unload();
        Host = new HeadlessHost(seed) { ClockFollowsFrames = false, FrameStep = 0.25f };
        Host.Runtime.MakeCurrent();
        Player = new PlayerDataManager();
        Process = new GameProcessState { IsNeedDownloadRes = false };
        GameServices.PlayerData = Player;
        GameServices.Process = Process;
        if (startTutorialDone) Process.TutorialFinishState = 1 << (int)TUTORIAL_TYPE.START_TUTORIAL;
        LocalDataSaveManager.LoadPlayerData();
        Actions = new RecordingPlayerActions();
        WorldServices.PlayerActions = Actions;
        Flow = new DirectSceneFlow();
        WorldServices.Flow = Flow;
        ModelCatalog.RegisterAll();
        CharacterTemplates.RegisterAll();
        // The camera pivot, selection ring and minimap every map makes, as the game installs them at start.
        EnvironmentSetup.Install();
        MapSceneBuilder.RegisterAll(Host.Runtime);
        // Maps are tested without their screens: the scene's screen root is a bare object, whatever ran before.
        Resources.RegisterTemplate("UIRoot/UIRoot", () => new SceneObject("UIRoot"));
        WorldServices.Install();
    }

    public HeadlessHost Host { get; }
    public PlayerDataManager Player { get; }
    public GameProcessState Process { get; }
    public RecordingPlayerActions Actions { get; }
    public DirectSceneFlow Flow { get; }
    public IKeyValueStore Store => Host.Runtime.Store;

    public GameSceneManager Manager => (GameSceneManager)Flow.CurSceneManager!;

    public MainPlayerCtl MainPlayer => ObjManager.Instance.MainPlayer!;

    /// <summary>Enters a map as the game does: the flow remembers it, its scene is built, its manager populates it.</summary>
    public GameSceneManager Enter(int mapId)
    {
        Flow.ChangeScene(mapId);
        Host.Runtime.Scenes.LoadSceneImmediate(DataManager.GetMapDataById(mapId)!.SceneName);
        return Manager;
    }

    /// <summary>Leaves for the world map, saving the map left; the world map's scene is built at the frame's end.</summary>
    public void LeaveToWorldMap()
    {
        Flow.NormalLeaveGameScene();
        Host.RunFrame();
    }

    /// <summary>Moves the player to a point on the ground.</summary>
    public void PutPlayer(float x, float z)
    {
        MainPlayer.Transform.Position = new Vector3(x, SceneManager.GetHitHeight(x, z), z);
        Physics.SyncTransforms();
    }

    public void Dispose()
    {
        foreach (var root in Host.Runtime.Roots.ToArray()) root.Destroy();
        ObjManager.ClearInstace();
        WorldServices.Reset();
        CharacterServices.Reset();
        GameServices.Reset();
        DataManager.Unload();
    }
}

/// <summary>The player's map actions with what the map asked of them written down.</summary>
public sealed class RecordingPlayerActions : IMapPlayerActions
{
    private readonly MapPlayerActions mInner = new();

    public List<(int NewHp, DAMAGE_TYPE Cause)> HpChanges { get; } = new();
    public int InColdCount { get; private set; }
    public int BreakColdCount { get; private set; }
    public int OfferCount { get; private set; }
    public Obj? LastOffer { get; private set; }

    public Obj? GetCurSelectTarget(MainPlayerCtl player) => mInner.GetCurSelectTarget(player);

    public Obj? GetPreSelectTarget(MainPlayerCtl player) => mInner.GetPreSelectTarget(player);

    public void SelectTarget(MainPlayerCtl player, Obj? target) => mInner.SelectTarget(player, target);

    public void UpdatePreSelectTarget(MainPlayerCtl player, Obj? target)
    {
        OfferCount++;
        LastOffer = target;
        mInner.UpdatePreSelectTarget(player, target);
    }

    /// <summary>Recorded and applied to the player state's hit points, as the player's damage code would.</summary>
    public void ChangeHP(MainPlayerCtl player, int newHp, DAMAGE_TYPE cause, int param)
    {
        HpChanges.Add((newHp, cause));
        if (player.PlayerData != null) player.PlayerData.AttributeGameData.CurHp = Math.Max(0, newHp);
    }

    public void InCold(MainPlayerCtl player) => InColdCount++;

    public void BreakCold(MainPlayerCtl player)
    {
        BreakColdCount++;
        mInner.BreakCold(player);
    }

    public void MoveTo(MainPlayerCtl player, Vector3 position, float stopDistance, Action onArrived) => onArrived();

    public void FaceTo(MainPlayerCtl player, Vector3 direction) { }

    public void PlayBuildingLoopAnim(MainPlayerCtl player, BuildingData data, Action onFinished, string progressText) => onFinished();

    public void BuildingFinishAction(MainPlayerCtl player, BuildingItemObj building) => building.BuildingFinishAction();
}

/// <summary>The map's screens with what was asked of them written down.</summary>
public sealed class RecordingMapScreens : IMapScreens
{
    public List<int> Times { get; } = new();
    public List<string> Opened { get; } = new();
    public Dictionary<BuildingItemObj, string> Icons { get; } = new();

    public void UpdateTime(int remainTime) => Times.Add(remainTime);
    public void ShowCold() => Opened.Add("Cold");
    public void ResetMiniMap() { }
    public void ShowMiniMapPic(bool show) => Opened.Add(show ? "MapPic" : "NoMapPic");
    public void RecycleMinimap(int id) { }
    public void ResetInSceneIcon(BuildingItemObj building, string picture) => Icons[building] = picture;
    public void RemoveInSceneIcon(BuildingItemObj building) => Icons.Remove(building);
    public void OpenBeginGame() => Opened.Add(UIInfo.BeginGameRoot.name);
    public void OpenSalesShop() => Opened.Add(UIInfo.ShopRoot.name);
    public void OpenDailyBonus() => Opened.Add(UIInfo.DailyRoot.name);
    public void OpenBuildScreen(BuildingItemObj building) => Opened.Add(UIInfo.BuildingRoot.name);
    public void OpenBuildingFunction(BuildingItemObj building, BUILDING_TYPE kind) => Opened.Add(BuildingItemObj.FunctionScreen(kind)?.name ?? "none");
    public void Open(UIPathData descriptor, Action? onOpened = null) => Opened.Add(descriptor.name);
}
