using System.Globalization;
using Engine;
using Game.State;

namespace Game.Core;

/// <summary>
/// The controller of the loading scene, which every change of map passes through. Switching to it records the
/// maps left and entered, cancels the scheduled callbacks and empties the load queue; once up, it picks the
/// target on the very first start, loads the target scene asynchronously and publishes the progress it shows.
/// </summary>
public sealed partial class LoadingSceneCtl : Behaviour
{
    public const string SceneName = "LoadingScene";

    /// <summary>The map being entered; −1 until the first switch (the loading scene opened at start-up).</summary>
    public static int NextSceneId = -1;

    /// <summary>The map that was current when the last switch began; −1 before there was one.</summary>
    public static int PreSceneId = -1;

    /// <summary>The progress shown, 0 to 1.</summary>
    public static float LoadingProgress;

    /// <summary>The last whole percentage shown; the scene-switch overlay goes on from it.</summary>
    public static int LastChangePercent;

    /// <summary>The loading tip shown, so the overlay shows the same one; −1 for none.</summary>
    public static int TipsId = -1;

    private SceneLoadOperation? mLoadAsync;
    private float mLoadingProgress;
    private float mUILoadProgress;
    private readonly float mLoadSpeed = 0.02f;

    /// <summary>Starts the switch to a map through the loading scene.</summary>
    public static void LoadScene(int mapId)
    {
        var manager = GameManager.Instance;
        if (manager?.CurSceneManager?.CurMapData is { } current) PreSceneId = current.ID;
        NextSceneId = mapId;
        ChangeSceneClearAction();
        GameServices.PlayerData?.ClearModelData();
        manager?.ChangeScene(mapId);
        ParvoSimpleBundleTool.CleanmLoadBundleList();
        ParvoSimpleBundleTool.IsCanUnloadBundle = false;
        Runtime.Current.Scenes.LoadScene(SceneName);
    }

    /// <summary>Cancels every pending scheduled callback: nothing of the map left may fire in the next one.</summary>
    public static void ChangeSceneClearAction() => Runtime.Current.Timer.CancelAll();

    protected override void Start()
    {
        ParvoSimpleBundleTool.IsCanUnloadBundle = true;
        mLoadingProgress = 0f;
        mUILoadProgress = 0f;
        LoadingProgress = 0f;
        if (NextSceneId == -1) ChooseFirstTarget();
        var map = DataManager.GetMapDataById(NextSceneId);
        if (map == null)
        {
            Log.Warning("LoadScene :: no map row :: " + NextSceneId);
            OnLoadSceneFinish(false, NextSceneId.ToString(CultureInfo.InvariantCulture), null);
            return;
        }
        if (map.IsBundleSceneBool && GameManager.Instance?.IsLoadServerMap == true)
            StartRoutine(ParvoSimpleBundleTool.LoadScene(map.SceneName, OnLoadSceneFinish));
        else StartLoad(map.SceneName);
    }

    /// <summary>
    /// The first start: the main menu once the start tutorial is done or a run has been saved (the stored sale
    /// start is read back), otherwise a new game on the new user's first map, with the sale starting now.
    /// </summary>
    private static void ChooseFirstTarget()
    {
        var manager = GameManager.Instance;
        var store = Runtime.Current.Store;
        // A run that has been saved counts as past the first start, so a save from before the start tutorial was
        // finished (or one whose tutorial bit was lost) is never wiped by a new game here.
        if (manager?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) == true || store.HasKey(LocalDataKeys.Level))
        {
            long saleStart = SaveCodecs.ReadLong(LocalDataKeys.SaleStartTime, store.GetString(LocalDataKeys.SaleStartTime), 0);
            if (manager != null) manager.SaleStartTime = saleStart;
            NextSceneId = GameDefine.MainScene;
            return;
        }
        long now = TimeTools.GetCurSystemTimeTicks();
        if (manager != null) manager.SaleStartTime = now;
        NextSceneId = GameDefine.NewUserFirstScene;
        // The sale's start and the new game are one save point.
        LocalDataSaveManager.Batch(() =>
        {
            store.SetString(LocalDataKeys.SaleStartTime, now.ToString(CultureInfo.InvariantCulture));
            CreateNewGame();
        });
    }

    protected override void Update()
    {
        ParvoSimpleBundleTool.LoadBundleListUpdate(this);
        if (mLoadAsync == null) return;
        mLoadingProgress = mLoadAsync.Progress;
        if (mLoadingProgress <= mUILoadProgress) return;
        mUILoadProgress += mLoadSpeed;
        LoadingProgress = mUILoadProgress;
    }

    private void StartLoad(string sceneName)
    {
        if (!Runtime.Current.Scenes.SceneExists(sceneName))
        {
            Log.Warning("Could NOT Find Scene: " + sceneName);
            OnLoadSceneFinish(false, sceneName, null);
            return;
        }
        sIsReturning = false;
        mLoadAsync = Runtime.Current.Scenes.LoadSceneAsync(sceneName);
    }
}
