using Engine;
using Game.Core;
using Game.World;

namespace Game.State;

// The change of map: save, optional loading picture, wait for the load queue, then the loading scene.
public sealed partial class GameManager
{
    /// <summary>The tip a closed map gives instead of loading.</summary>
    public const string ClosedMapTip = "This place cannot be reached now.";

    /// <summary>The load-queue group of loading pictures.</summary>
    public const string LoadingPicGroup = "LightMap";

    private bool mLoadingSceneFlag;
    private int mLoadingMapId = -1;
    private bool mIsSwitching;
    private int mSwitchRequest;

    /// <summary>The row of the map being entered (set by <see cref="ChangeScene"/>).</summary>
    public MapData? NewMapData { get; private set; }

    /// <summary>The picture for the next loading screen; the scene-switch overlay shows it and clears it.</summary>
    public Texture? LoadingPic { get; set; }

    /// <summary>True from a change of map until the next map's manager is up.</summary>
    public bool IsSwitching => mIsSwitching;

    /// <summary>
    /// Starts a change of map: saves the map being left (not when the player left by dying), takes the weather,
    /// asks the load queue for the target's loading picture, and switches once no queued load is in flight. A
    /// second request while one is under way is refused, so the map left is saved once and one switch runs.
    /// </summary>
    public void LoadScene(int newMapId, WEATHER_TYPE weather, bool isDeadLeave)
    {
        if (mIsSwitching)
        {
            Log.Warning("LoadScene :: a change of map is under way :: " + newMapId);
            return;
        }
        if (Content.ClosedMaps.TryGetValue(newMapId, out var closed))
        {
            Log.Warning($"Map {newMapId} stays closed: {closed}");
            GameServices.Screens.ShowTips(ClosedMapTip);
            return;
        }
        mIsSwitching = true;
        if (!isDeadLeave) LocalDataSaveManager.ExitGameMapSaveData(mCurSceneManager as IMapSaveSource);
        CurSceneWeatherType = weather;
        var map = DataManager.GetMapDataById(newMapId);
        if (map == null || string.IsNullOrEmpty(map.LoadingPic))
        {
            StartSwitch(newMapId);
            return;
        }
        // Either answer goes on exactly once, and only for the latest request: the answer may come inside the
        // request, in a later frame, or (for a load the queue dropped) never from this request at all.
        int request = ++mSwitchRequest;
        bool answered = false;
        void GoOn(object? picture, bool delivered)
        {
            if (answered || request != mSwitchRequest) return;
            answered = true;
            if (delivered) LoadingPic = picture as Texture;
            StartSwitch(newMapId);
        }
        ParvoSimpleBundleTool.LoadBundleInList(map.LoadingPic, LoadingPicGroup, (obj, _) => GoOn(obj, true), () => GoOn(null, false),
            Array.Empty<object?>());
    }

    /// <summary>Back to the world map.</summary>
    public void NormalLeaveGameScene() => LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);

    /// <summary>Back to the world map, losing a fifth of the hit points (at least 1 is kept).</summary>
    public void DamageLeaveGameScene()
    {
        var attr = mPlayerData.AttributeGameData;
        int hp = attr.CurHp;
        attr.CurHp = Math.Max(hp - (int)MathF.Floor(GameDefine.LeaveSceneDamage * hp), 1);
        NormalLeaveGameScene();
    }

    /// <summary>The current map manager leaves; the target's row is remembered (null for an id without one).</summary>
    public void ChangeScene(int newMapId)
    {
        mCurSceneManager?.LeaveScene();
        mCurSceneManager = null;
        NewMapData = DataManager.GetMapDataById(newMapId);
    }

    /// <summary>Creates the manager of the map being entered and initialises it; each scene's controller calls it.</summary>
    public void LoadScenneManager()
    {
        if (NewMapData == null) return;
        var manager = SceneManager.CreateForMap(NewMapData);
        // Current before Init: the first-visit save inside Init finds the map through it.
        mCurSceneManager = manager;
        mIsSwitching = false;
        manager.Init(NewMapData.ID);
    }

    /// <summary>The scene-switch overlay has closed; the first time, a save repaired at start is explained.</summary>
    public void OnLoadingFinish()
    {
        mCurSceneManager?.OnLoadingFinish();
        ShowStoreNotice();
    }

    private bool mStoreNoticeShown;

    /// <summary>A damaged save moved aside at start is told once, in a box the player closes.</summary>
    private void ShowStoreNotice()
    {
        if (mStoreNoticeShown) return;
        mStoreNoticeShown = true;
        string? notice = Runtime.Current.Store.OpenNotice;
        if (notice != null) MessageBoxLogic.OpenOkBox_One(notice, StoreNoticeTitle, null);
    }

    public const string StoreNoticeTitle = "Save repaired";

    private void StartSwitch(int newMapId)
    {
        if (ParvoSimpleBundleTool.LoadingBundleList.Count == 0)
        {
            mLoadingSceneFlag = false;
            mLoadingMapId = -1;
            LoadingSceneCtl.LoadScene(newMapId);
            return;
        }
        mLoadingSceneFlag = true;
        mLoadingMapId = newMapId;
    }

    /// <summary>The switch that waited for the load queue starts in the first frame the queue has nothing in flight.</summary>
    private void CheckDeferredSwitch()
    {
        if (!mLoadingSceneFlag || ParvoSimpleBundleTool.LoadingBundleList.Count != 0) return;
        mLoadingSceneFlag = false;
        int mapId = mLoadingMapId;
        mLoadingMapId = -1;
        LoadingSceneCtl.LoadScene(mapId);
    }
}
