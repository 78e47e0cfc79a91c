using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The one place that turns records into objects in a map: the player from its start state (dressed in the
/// part models of its equipment), placed objects and weapon models from their templates, NPC models through the
/// load queue. It also holds the current player, which every part of the game reaches through
/// <see cref="MainPlayer"/>. The dressing is in <c>ObjManager.Dress.cs</c>.
/// </summary>
public sealed partial class ObjManager : Singleton<ObjManager>
{
    public const string PlayerRootPath = "PlayerRoot/PlayerRoot";
    public const string SceneItemPrefabPath = "SceneItemPrefab/";
    public const string WeaponPrefabPath = "WeaponPrefab/";
    public const string NpcBundlePath = "Npc";
    private const float GreetingDelay = 2f;

    public delegate void OnGetSceneItemObjDele(SceneObject obj, SceneItemGameData data);
    public delegate void OnGetWeaponObjDele(SceneObject obj, EquipBaseGameData data);
    public delegate void OnGetNPCDele(SceneObject obj, NPCInitData data);

    private MainPlayerCtl? mMainPlayer;

    /// <summary>The player of the current map; null when there is none or the map that had it is gone.</summary>
    public MainPlayerCtl? MainPlayer
    {
        get => mMainPlayer.IsAlive() ? mMainPlayer : null;
        set
        {
            mMainPlayer = value;
            if (value != null && GameServices.Characters is not PlayerCharacterService)
                GameServices.Characters = new PlayerCharacterService();
        }
    }

    /// <summary>
    /// Creates the map's player once: on the ground under the start point, facing the start angles (the camera
    /// pivot too), at rest, dressed from the equipment pack; three times in five it greets the player 2 s later.
    /// </summary>
    public void CreateMainPlayer(PlayerInitData initData)
    {
        if (MainPlayer != null) return;
        if (ResourcesManager.LoadAndInstantiate(PlayerRootPath) is not SceneObject obj) return;
        var pos = initData.Pos;
        obj.Transform.Position = new Vector3(pos.X, GetHitHeight(pos.X, pos.Z), pos.Z);
        obj.Transform.EulerAngles = initData.Angle;
        var player = obj.GetComponent<MainPlayerCtl>();
        if (player == null)
        {
            Log.Error(PlayerRootPath + " has no MainPlayerCtl");
            obj.Destroy();
            return;
        }
        MainPlayer = player;
        if (player.CamLookTargetObj != null) player.CamLookTargetObj.EulerAngles = initData.Angle;
        player.Reset();
        player.ForceSetSpeed(Vector3.Zero, Vector3.Zero);

        var models = EquipModelNames(player.EquipPackContainer);
        LoadPlayerVisual(player, models[(int)EQUIP_PART_TYPE.BAG], models[(int)EQUIP_PART_TYPE.HEAD],
            models[(int)EQUIP_PART_TYPE.BODY], models[(int)EQUIP_PART_TYPE.LEG]);

        int draw = Rng.Range(0, 5);
        if (draw <= 2) Runtime.Current.Timer.Schedule(GreetingDelay, () => Greet(draw));
    }

    /// <summary>A line of the day or night greeting; the night flag is read when it is said.</summary>
    private static void Greet(int draw)
    {
        int textId = (CharacterServices.Map.IsNight ? 3601 : 3701) + draw;
        GameServices.Characters.StaticShowWord(DataManager.GetTextById(textId));
    }

    /// <summary>
    /// Part model names of the equipment pack (head, body, leg, bag); without a pack, the models of empty slots.
    /// </summary>
    public static string[] EquipModelNames(ItemContainer? equipPack)
    {
        var names = equipPack?.GetEquipModelList();
        var result = new string[(int)EQUIP_PART_TYPE.COUNT];
        for (int i = 0; i <= (int)EQUIP_PART_TYPE.BAG; i++) result[i] = names?[i] ?? GameDefine.DefaultModel[i];
        return result;
    }

    /// <summary>The map's ground height under (x, z): a ray down from 100 m onto the ground layer; 0 when none.</summary>
    public static float GetHitHeight(float x, float z) =>
        Physics.Raycast(new Vector3(x, 100f, z), -Vector3.UnitY, out var hit, 200f, 1 << (int)LAYER_DEFINE.FLOOR) ? hit.Point.Y : 0f;

    /// <summary>A placed object from its template; the callback runs at once when the template exists.</summary>
    public void GetSceneItemObj(SceneItemGameData? data, OnGetSceneItemObjDele? onLoadFinished)
    {
        if (data?.ItemData == null) return;
        if (ResourcesManager.LoadAndInstantiate(SceneItemPrefabPath + data.ItemData.PrefabName) is SceneObject obj)
            onLoadFinished?.Invoke(obj, data);
    }

    /// <summary>A weapon model from its template; the callback runs at once when the template exists.</summary>
    public void GetWeaponObj(EquipBaseGameData? data, OnGetWeaponObjDele? onLoadFinished)
    {
        var equip = data?.ItemData?.EquipData;
        if (data == null || equip == null) return;
        if (ResourcesManager.LoadAndInstantiate(WeaponPrefabPath + equip.PrefabName) is SceneObject obj)
            onLoadFinished?.Invoke(obj, data);
    }

    /// <summary>
    /// An NPC model through the load queue; its direct children go on the NPC layer before the callback. A model
    /// that cannot be found is logged and the callback never comes, so the NPC's record stays as it was saved.
    /// </summary>
    public void GetNPC(NPCInitData? data, OnGetNPCDele? onLoadFinished)
    {
        if (data == null) return;
        var record = DataManager.GetNpcDataById(data.NpcDataId);
        if (record == null) return;
        ParvoSimpleBundleTool.LoadBundleInList(record.Model, NpcBundlePath, (obj, _) =>
        {
            if (obj is not SceneObject model) return;
            foreach (var child in model.Transform.Children) child.SceneObject.Layer = (int)LAYER_DEFINE.NPC;
            onLoadFinished?.Invoke(model, data);
        }, () => Log.Warning("NPC model missing :: " + record.Model), Array.Empty<object?>());
    }

    /// <summary>Objects are not looked up by id: always null.</summary>
    public Obj? FindObjInScene(long id) => null;
}
