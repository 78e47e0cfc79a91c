/*
 * Keeps one node on the world map in step with the player's state. Reset binds the data, places
 * the object, loads the model and takes a button from the shared root. UpdateBtn asks
 * MapNodeRules.Upkeep what to show and whether the node leaves; Update repeats that about once a
 * second, but only for a bonus node or the node being travelled to. Taps arrive in OnClickItem and
 * the two button handlers, which open the dialog, start a run or enter the map.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>
/// The scene object of one world-map node: its model, its on-screen buttons, the per-second check that takes
/// expired bonus nodes and used once-only nodes off the map, and its two actions, the node dialog and entering
/// the node's map.
/// </summary>
public sealed class MapItemObj : Behaviour
{
    private ChooseMapGameData? mCurData;
    private ChooseMapScreenBtn? mInSceneMapBtn;
    private float timeCount;

    public SceneObject? MeshObj { get; private set; }
    public ChooseMapGameData? CurData => mCurData;
    public ChooseMapScreenBtn? ScreenBtn => mInSceneMapBtn;

    private static PlayerDataManager? PlayerData => GameServices.PlayerData;
    private static PlayerLocationData? Loc => GameServices.PlayerData?.LocationData;
    private static ChooseMapSceneManager? Map => WorldServices.CurSceneManager as ChooseMapSceneManager;

    public void Reset(ChooseMapGameData curData, int layer)
    {
        mCurData = curData;
        curData.OnChangeWeather(OnChangeWeather);
        var row = curData.ChooseMapData;
        // X and Z come from the row, but the height is measured in the scene at that spot, not
        // taken from the row's Y.
        Transform.Position = new Vector3(row.V3Pos.X, SceneManager.GetHitHeight(row.V3Pos), row.V3Pos.Z);
        Transform.LocalScale = new Vector3(row.ModelScale);
        Transform.EulerAngles = new Vector3(0f, row.AngleY, 0f);
        MeshObj = ResourcesManager.LoadAndInstantiate(ModelCatalog.MapNodePrefix + row.ModelName) as SceneObject;
        if (MeshObj == null) Log.Warning("World-map node model missing :: " + row.ModelName);
        else
        {
            MeshObj.Transform.SetParent(Transform, false);
            MeshObj.Transform.LocalPosition = Vector3.Zero;
            MeshObj.Transform.LocalRotation = Quaternion.Identity;
            MeshObj.SetLayerRecursively(layer);
        }
        // A button is taken once and kept, so a later Reset does not take a second one.
        if (mInSceneMapBtn == null && ChooseMapScreenBtnRoot.Instance?.GetChooseMapScreenBtn() is { } btn)
        {
            mInSceneMapBtn = btn;
            btn.Reset(Transform, ClickMapRunBtn, ClickMapEnterBtn);
            btn.SetName(EnterMapName(row));
            UpdateLockPic();
            UpdateNewPic();
        }
        UpdateBtn();
    }

    /// <summary>Decides the node's buttons and countdown, and takes the node off the map when its time has come.</summary>
    public void UpdateBtn()
    {
        if (mInSceneMapBtn == null || mCurData == null || Loc is not { } loc || PlayerData is not { } player) return;
        int id = mCurData.ChooseMapData.ID;
        int energy = 0;
        // The cost is worked out only for the node the player is moving to, from the token's
        // present place, so it can change along the way. Y is 0 at both ends, so height does not
        // count. For other nodes energy stays 0.
        if (loc.IsMoving && loc.TargetChooseMapId == id && Map?.PlayerChooseMapObj?.PlayerObj is { } token)
        {
            var origin = token.Transform.Position with { Y = 0f };
            energy = PlayerLocationData.GetRunTimeEnergy(origin, Transform.Position with { Y = 0f }, 1f);
        }
        var upkeep = MapNodeRules.Upkeep(mCurData, loc, player.ArrivedChooseMapIdList ?? new List<int>(), energy);
        switch (upkeep.Button)
        {
            case NODE_BUTTON.RUN: mInSceneMapBtn.UpdateBtn(true, upkeep.RunEnergy); break;
            case NODE_BUTTON.ENTER: mInSceneMapBtn.UpdateBtn(false, 0); break;
            default: mInSceneMapBtn.HideBtn(); break;
        }
        var bar = ChooseMapBaseRootLogic.Instance;
        // A rest time of 0 still shows as a countdown; a negative one means there is none, and
        // only then is HideTip looked at.
        if (upkeep.BonusRestTime >= 0) bar?.SetTipLabel(TimeTools.GetMinSecStr(upkeep.BonusRestTime));
        else if (upkeep.HideTip) bar?.HideTipTarget();
        if (!upkeep.Leaves) return;
        if (mCurData.ChooseMapData.MapTypeE == CHOOSE_MAP_TYPE.BONUS) MapNodeRules.ForgetBonusNode(player, id);
        Map?.RecycleMapItemObj(this);
    }

    public void UpdateLockPic() => mInSceneMapBtn?.UpdateLockPic(mCurData?.IsLock == true);

    public void UpdateNewPic() => mInSceneMapBtn?.UpdateNewPic(mCurData is { IsLock: false, IsNew: true });

    protected override void Update()
    {
        if (mCurData == null || Loc is not { } loc) return;
        bool target = loc.IsMoving && loc.TargetChooseMapId == mCurData.ChooseMapData.ID;
        // Other nodes get no timed check; the call at the end of Reset settles them.
        if (!target && mCurData.ChooseMapData.MapTypeE != CHOOSE_MAP_TYPE.BONUS) return;
        timeCount += Time.DeltaTime;
        if (timeCount < 1f) return;
        // A frame of 2.5 seconds leaves 1.5, so the next frame checks again.
        timeCount -= 1f;
        UpdateBtn();
    }

    /// <summary>A tap on the node: clears its new mark, and at rest elsewhere glides there and opens its dialog.</summary>
    public void OnClickItem()
    {
        if (mCurData == null || Loc is not { } loc) return;
        if (!mCurData.IsLock)
        {
            mCurData.IsNew = false;
            UpdateNewPic();
        }
        if (loc.IsMoving || loc.CurChooseMapId == mCurData.ChooseMapData.ID) return;
        // A player at the new-user node who has not yet entered its map gets no dialog for other
        // nodes; ClickMapEnterBtn sets LastEnterChooseMapId and so lifts this.
        if (loc.CurChooseMapId == GameDefine.NewUserChooseMapId && loc.LastEnterChooseMapId != loc.CurChooseMapId) return;
        ChooseMapCamMoveCtl.Instance?.MoveTo(Transform.Position, null);
        // The callback uses this local, so the dialog opens for the node that was tapped even if
        // mCurData changes first.
        var data = mCurData;
        UIManager.Instance?.ShowUI(UIInfo.MapInfoRoot, (_, _) => MapInfoRootLogic.Instance?.Reset(data));
    }

    /// <summary>Enters the node's map for this half of the day, with the node's weather.</summary>
    public void ClickMapEnterBtn()
    {
        if (mCurData == null || PlayerData is not { } player) return;
        int id = mCurData.ChooseMapData.ID;
        // The node reached and the location are one save point.
        LocalDataSaveManager.Batch(() =>
        {
            player.AddArrivedMap(id);
            player.LocationData.LastEnterChooseMapId = id;
            LocalDataSaveManager.SetPlayerLocationData();
        });
        player.BuffList.Clear();
        player.FreshPlayerInfo();
        bool night = GameServices.Process?.IsNight == true;
        var map = MapNodeRules.EnterMapOf(mCurData.ChooseMapData, night);
        // The arrival was recorded above, so a node without a map still counts as reached although
        // nothing is entered.
        if (map == null)
        {
            Log.Warning("World-map node has no map to enter :: " + id);
            return;
        }
        WorldMapFlow.EnterMap(map.ID, (WEATHER_TYPE)mCurData.CurWeatherType);
    }

    /// <summary>Turns the walk to this node into a run; the energy prompt when it cannot be paid.</summary>
    public void ClickMapRunBtn()
    {
        if (Loc is not { } loc || PlayerData is not { } player) return;
        var origin = Map?.PlayerChooseMapObj?.PlayerObj?.Transform.Position ?? Vector3.Zero;
        // The run starts from where the token stands now, or from the world origin when there is
        // no token, with both ends flattened to Y 0.
        if (!loc.StartRunMove(loc.TargetChooseMapId, origin with { Y = 0f }, Transform.Position with { Y = 0f })) player.BuyEnergy();
    }

    private void OnChangeWeather() => mInSceneMapBtn?.SetWeather(mCurData?.CurWeatherType ?? 0);

    protected override void OnDestroy()
    {
        // The button may be destroyed before this object when the scene is torn down, so only a
        // live one goes back to the root.
        if (mInSceneMapBtn != null && mInSceneMapBtn.SceneObject.IsAlive()) ChooseMapScreenBtnRoot.Instance?.Release(mInSceneMapBtn);
    }

    /// <summary>
    /// The day map's name is used at night too, unlike the dialog's title, which follows the half
    /// of the day.
    /// </summary>
    private static string EnterMapName(ChooseMapData row) => row.DayMapData?.Name ?? row.ModelName;
}
