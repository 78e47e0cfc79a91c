using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.World;

// The world map: the node states on show, one node object per state, the player's token, the fog of war.
public partial class ChooseMapSceneManager
{
    /// <summary>Layer of the node objects, which the tap ray looks for.</summary>
    public const int NodeLayer = 18;
    /// <summary>Layer of in-scene icons and the hit-point board root.</summary>
    public const int IconLayer = 19;
    public const string TokenPath = "MapItemObj/PlayerChooseMapObj";
    private const string BoardRootName = "DamageBoadRoot";
    private const string BoardRootPath = "UIRoot/DamageBoardRoot";

    private readonly List<MapItemObj> mCurMapItemList = new();

    public PlayerChooseMapObj? PlayerChooseMapObj { get; private set; }

    public IReadOnlyList<MapItemObj> CurMapItemList => mCurMapItemList;

    public override void Init(int mapId)
    {
        base.Init(mapId);
        if (GameServices.MapEffects is not WorldMapEffectService)
            GameServices.MapEffects = new WorldMapEffectService(GameServices.MapEffects);
        CreateBoardRoot();
        var player = PlayerData;
        if (player == null) return;
        var ids = GameServices.Process?.IsDebugBuild == true
            ? DataManager.GetAllChooseMapId()
            : player.ShowChooseMapIdList ?? new List<int>();
        // The nodes on show, their weather and the location are one save point.
        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.GetShowMapGameDataList(ids);
            var shown = player.CurMapGameDataList ?? new List<ChooseMapGameData>();
            foreach (var state in shown) state.CurWeatherType = ChooseMapGameData.GenerateMapWeather(state.CurWeatherType);
            LocalDataSaveManager.SaveChooseMapGameDataList();
        });
        var states = player.CurMapGameDataList ?? new List<ChooseMapGameData>();
        StartFog(states);
        PlayerChooseMapObj = CreateToken();
        PlayerChooseMapObj?.Reset();
        if (PlayerChooseMapObj?.PlayerObj is { } model) ChooseMapCamMoveCtl.Instance?.MoveTo(model.Transform.Position, null);
    }

    public override void OnLoadingFinish()
    {
        base.OnLoadingFinish();
        var states = PlayerData?.CurMapGameDataList;
        if (states != null)
            foreach (var state in states.ToList())
            {
                var obj = new SceneObject(state.ChooseMapData.ID.ToString()) { Layer = NodeLayer };
                var item = obj.AddComponent<MapItemObj>();
                mCurMapItemList.Add(item);
                item.Reset(state, NodeLayer);
            }
        ChooseMapBaseRootLogic.Instance?.FlashFollowObj();
        // Decided once: the map tutorial's first step marks the tutorial finished as it starts, and the rate prompt
        // must not open over it in the same arrival.
        if (GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.MAP_TUTORIAL) == false)
        {
            TutorialManager.ShowTutorial(TUTORIAL_STEP.CLICK_MAP_TARGET);
            Platform.showFullScreenSmall();
        }
        else if (Runtime.Current.Store.GetInt(LocalDataKeys.RateFlag, 0) == 0) RateRootLogic.ShowOnce();
        else Platform.showFullScreenSmall();
    }

    /// <summary>Every node's button, from the last node to the first (a node may leave during the pass), then the token.</summary>
    public void UpdateMapObjBtn()
    {
        for (int i = mCurMapItemList.Count - 1; i >= 0; i--)
            if (i < mCurMapItemList.Count) mCurMapItemList[i].UpdateBtn();
        PlayerChooseMapObj?.UpdatePlayerPos();
    }

    public void UpdateLockPic()
    {
        for (int i = mCurMapItemList.Count - 1; i >= 0; i--)
        {
            mCurMapItemList[i].UpdateLockPic();
            mCurMapItemList[i].UpdateNewPic();
        }
    }

    /// <summary>Takes a node off the map: its state leaves the list, the list is saved, the object goes.</summary>
    public void RecycleMapItemObj(MapItemObj itemObj)
    {
        var list = PlayerData?.CurMapGameDataList;
        var data = itemObj.CurData;
        if (list != null && data != null)
        {
            int index = list.FindIndex(s => s.ChooseMapData.ID == data.ChooseMapData.ID);
            if (index >= 0) list.RemoveAt(index);
            if (data.ChooseMapData.MapTypeE == CHOOSE_MAP_TYPE.BONUS) ChooseMapBaseRootLogic.Instance?.HideTipTarget();
        }
        mCurMapItemList.Remove(itemObj);
        LocalDataSaveManager.SaveChooseMapGameDataList();
        itemObj.SceneObject.Destroy();
    }

    /// <summary>The node object of an id on the map, if any.</summary>
    public MapItemObj? GetMapItemObj(int id) => mCurMapItemList.Find(m => m.CurData?.ChooseMapData.ID == id);

    private void CreateBoardRoot()
    {
        var root = SceneObject.Find(BoardRootName);
        if (root == null && ResourcesManager.LoadAndInstantiate(BoardRootPath) is SceneObject made)
        {
            made.Transform.LocalScale = new Vector3(0.02f);
            made.Layer = IconLayer;
            root = made;
        }
        DamageBoardRoot = root;
    }

    /// <summary>The explored area: the nodes on show, mapped from the board's extent onto the fog picture.</summary>
    private static void StartFog(List<ChooseMapGameData> states)
    {
        var fog = MapFogEffects.Instance;
        if (fog == null) return;
        var points = states.Select(s => MapFogEffects.ToPicture(s.ChooseMapData.V3Pos)).ToList();
        fog.Init(points);
        // The LOW class goes without the full-screen pass.
        if (GameSettingData.GetPhoneClass() != PHONE_CLASS.HIGH) fog.Enabled = false;
    }

    private static PlayerChooseMapObj? CreateToken()
    {
        if (ResourcesManager.LoadAndInstantiate(TokenPath) is not SceneObject obj)
        {
            Log.Warning("Template missing :: " + TokenPath);
            return null;
        }
        obj.Transform.Position = Vector3.Zero;
        return obj.GetComponent<PlayerChooseMapObj>();
    }
}
