using Engine;
using Game.Core;
using Game.Screens;
using Game.World;

namespace Game.State;

/// <summary>
/// The one component that lives for the whole run, placed in the start scene. Waking, it starts the platform
/// facade and creates the player state and the game-wide progress; starting, it loads the tables and the saved
/// game. Each frame it answers the Back key, runs the manager of the current map and starts a deferred change of
/// map. Every change of map goes through the loading scene (<see cref="LoadScene"/>).
/// </summary>
public sealed partial class GameManager : DontDestorySingleton<GameManager>, IGameSceneFlow
{
    private PlayerDataManager mPlayerData = null!;
    private GameProcessState mProcess = null!;
    private SceneManager? mCurSceneManager;
    private WEATHER_TYPE mCurSceneWeatherType = WEATHER_TYPE.SUN;
    private bool mRunLoaded;
    // The runtime whose window focus this manager listens to.
    private Runtime? mRuntime;

    /// <summary>True when this run is the first of a new day.</summary>
    public bool IsDayFirstEnterGame;

    /// <summary>Lets the loading scene check scenes marked as package scenes before loading them.</summary>
    public bool IsLoadServerMap = true;

    public PlayerDataManager PlayerData => mPlayerData;

    /// <summary>What the content check found at start; its closed maps are never entered.</summary>
    public ContentReport Content { get; internal set; } = ContentReport.Empty;

    /// <summary>Day process, tutorial bits, sale state and the shop's offer lists.</summary>
    public GameProcessState Process => mProcess;

    public SceneManager? CurSceneManager
    {
        get => mCurSceneManager;
        set => mCurSceneManager = value;
    }

    public WEATHER_TYPE CurSceneWeatherType
    {
        get => mCurSceneWeatherType;
        set => mCurSceneWeatherType = value;
    }

    public bool IsNeedDownloadRes
    {
        get => mProcess.IsNeedDownloadRes;
        set => mProcess.IsNeedDownloadRes = value;
    }

    /// <summary>The developer switch: every world-map node open, hit points kept at 50 or more after the start tutorial.</summary>
    public bool IsDebugBuild
    {
        get => mProcess.IsDebugBuild;
        set => mProcess.IsDebugBuild = value;
    }
    public int CurGameProcess => mProcess.CurGameProcess;
    public int CurDayTime => mProcess.CurDayTime;
    public bool IsNight => mProcess.IsNight;
    public bool IsOnSale => mProcess.IsOnSale;

    public long SaleStartTime
    {
        get => mProcess.SaleStartTime;
        set => mProcess.SaleStartTime = value;
    }

    public bool IsTutorialFinish(TUTORIAL_TYPE type) => mProcess.IsTutorialFinish(type);

    public void SetTutorialFinish(TUTORIAL_TYPE type) => mProcess.SetTutorialFinish(type);

    /// <summary>True on a home map or a simple resource map.</summary>
    public bool IsGameScene => mCurSceneManager?.CurMapData?.MapTypeE is MAP_TYPE.HOME_MAP or MAP_TYPE.SIMPLE_RESOURCE_MAP;

    protected override void ClaimInstance()
    {
        Platform.init();
        base.ClaimInstance();
        if (Instance != this) return;
        SceneObject.Name = nameof(GameManager);
        mRuntime = Runtime.Current;
        mRuntime.FocusChanged += OnApplicationFocus;
        mPlayerData = new PlayerDataManager();
        mProcess = new GameProcessState();
        CheckDownload();
        GameServices.PlayerData = mPlayerData;
        GameServices.Process = mProcess;
        WorldServices.Flow = this;
        WorldServices.Install();
        LocalDataSaveManager.GetSettingData();
        mProcess.TutorialFinishState = LocalDataSaveManager.IsTutorialFinish();
        mProcess.ShopSaleState = LocalDataSaveManager.GetShopSaleState();
    }

    protected override void ReleaseInstance()
    {
        if (mRuntime != null) mRuntime.FocusChanged -= OnApplicationFocus;
        base.ReleaseInstance();
    }

    protected override void Start()
    {
        GameSettingData.InitGraphic();
        DataManager.InitData();
        Content = ContentCheck.RunAtStart();
        ApplyFirstOfDayRule();
        LocalDataSaveManager.LoadPlayerData();
        mRunLoaded = true;
        // The sound manager synthesizes its clips from the sound table, so it comes once the tables are in.
        if (SoundManager.Instance == null) new SceneObject(nameof(SoundManager)).AddComponent<SoundManager>();
    }

    /// <summary>
    /// A run on another day of the year than the last counted one is the first of a new day. Any other day
    /// counts, not only a later one, so the first start of a new year is a new day too.
    /// </summary>
    private void ApplyFirstOfDayRule()
    {
        var store = Runtime.Current.Store;
        int stored = store.GetInt(LocalDataKeys.LastLoginDay, -1);
        int today = WallClock.LocalNow.DayOfYear;
        IsDayFirstEnterGame = stored != today;
        if (!IsDayFirstEnterGame) return;
        store.SetInt(LocalDataKeys.LastLoginDay, today);
        store.Save();
    }

    /// <summary>
    /// The save as the game closes (window, quit prompt, termination signal): the same full save as leaving the
    /// map, with the map the player is in, so a relaunch goes on with everything gathered. Nothing is written
    /// before the saved game is loaded, nor while the player lies dead (the death screen decides what is kept).
    /// </summary>
    public static void SaveOnQuit()
    {
        var manager = Instance;
        if (manager == null || !manager.mRunLoaded || manager.mPlayerData.AttributeGameData.CurHp <= 0) return;
        LocalDataSaveManager.ExitGameMapSaveData(manager.mCurSceneManager as IMapSaveSource);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.Back)) OnBackKey();
        mCurSceneManager?.Update();
        CheckDeferredSwitch();
    }

    /// <summary>On the main menu and the world map, Back closes the pop-ups and asks whether to quit.</summary>
    private void OnBackKey()
    {
        if (Platform.isFullScreenSmallShowing())
        {
            Platform.hideFullScreenSmall();
            return;
        }
        var ui = UIManager.Instance;
        // On every map the topmost closable pop-up goes first, as its close button would take it away.
        if (ui?.TopBackClosable() is { } popUp && popUp.CloseOnBack()) return;
        var type = mCurSceneManager?.CurMapData?.MapTypeE;
        if (ui == null || ui.IsHideBaseUI || type is not (MAP_TYPE.MAIN_SCENE or MAP_TYPE.CHOOSE_MAP)) return;
        if (type == MAP_TYPE.CHOOSE_MAP && ui.CheckUIExit(UIInfo.EventTipRoot)) return;
        if (ExitUIRoot.IsActive) return;
        ui.CloseAllPOPUI();
        ui.ShowUI(UIInfo.ExitRoot, sOnOpenExitUI);
    }

    private static readonly UIManager.OnOpenUIDelegate sOnOpenExitUI = (_, _) => ExitUIRoot.Instance?.ShowAdsPage();
}
