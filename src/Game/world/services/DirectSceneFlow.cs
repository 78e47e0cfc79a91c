using Engine;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>
/// The map flow without the game manager's loading scene: a change of map saves the map left (unless the player
/// left by dying), remembers the target row, and loads the target's engine scene directly; the scene's controller
/// then has the scene manager created. A small surviving driver calls the manager's per-frame update and tells it
/// on its first frame that loading has finished. Tests and tools run maps through it; the game manager takes its
/// place when it runs.
/// </summary>
public sealed class DirectSceneFlow : IGameSceneFlow
{
    private SceneManager? mCurSceneManager;
    private Driver? mDriver;
    private bool mLoadingFinishPending;
    private bool mIsLeaving;

    public SceneManager? CurSceneManager => mCurSceneManager;

    public WEATHER_TYPE CurSceneWeatherType { get; set; } = WEATHER_TYPE.SUN;

    /// <summary>The row of the map being changed to.</summary>
    public MapData? NewMapData { get; private set; }

    /// <summary>Leaves the current manager and remembers the target row (null for an id without a row).</summary>
    public void ChangeScene(int mapId)
    {
        mCurSceneManager?.LeaveScene();
        mCurSceneManager = null;
        NewMapData = DataManager.GetMapDataById(mapId);
    }

    public void LoadScenneManager()
    {
        mIsLeaving = false;
        if (NewMapData == null) return;
        var manager = SceneManager.CreateForMap(NewMapData);
        // Current before Init: the first-visit save inside Init finds the map through it.
        mCurSceneManager = manager;
        manager.Init(NewMapData.ID);
        mLoadingFinishPending = true;
        EnsureDriver();
    }

    /// <summary>
    /// Saves the map left unless the player died, then loads the target map's scene with the weather. A second
    /// request while one is under way is ignored, so a leave point touched twice saves and loads once.
    /// </summary>
    public void LoadScene(int mapId, WEATHER_TYPE weather, bool deathLeave)
    {
        if (mIsLeaving) return;
        var target = DataManager.GetMapDataById(mapId);
        if (target == null || !Runtime.Current.Scenes.SceneExists(target.SceneName))
        {
            Log.Warning("Could NOT Find Scene: " + (target?.SceneName ?? mapId.ToString()));
            return;
        }
        if (!deathLeave) LocalDataSaveManager.ExitGameMapSaveData(mCurSceneManager as IMapSaveSource);
        mIsLeaving = true;
        ChangeScene(mapId);
        CurSceneWeatherType = weather;
        Runtime.Current.Scenes.LoadScene(target.SceneName);
    }

    public void NormalLeaveGameScene() => LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);

    public void DamageLeaveGameScene()
    {
        var attr = GameServices.PlayerData?.AttributeGameData;
        if (attr != null)
        {
            int hp = attr.CurHp;
            attr.CurHp = Math.Max(hp - (int)MathF.Floor(GameDefine.LeaveSceneDamage * hp), 1);
        }
        NormalLeaveGameScene();
    }

    private void EnsureDriver()
    {
        if (mDriver.IsAlive()) return;
        var obj = new SceneObject("DirectSceneFlow");
        obj.DontDestroyOnLoad();
        mDriver = obj.AddComponent<Driver>();
        mDriver.Flow = this;
    }

    private void Tick()
    {
        var manager = mCurSceneManager;
        if (manager == null) return;
        if (mLoadingFinishPending)
        {
            mLoadingFinishPending = false;
            manager.OnLoadingFinish();
        }
        manager.Update();
    }

    private sealed class Driver : Behaviour
    {
        public DirectSceneFlow? Flow;

        protected override void Update() => Flow?.Tick();
    }
}
