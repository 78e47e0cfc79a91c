using Engine;
using Game.Core;

namespace Game.Characters;

// The body-part models the player wears, indexed by EQUIP_PART_TYPE: the names wanted and shown (kept in the
// player state, which clears them when a scene is left), the model objects and the loads in flight. The spawner
// does the dressing.
public sealed partial class MainPlayerCtl
{
    private string?[]? mTargetPartModelId;
    private string?[]? mPartModelId;
    private readonly SceneObject?[] mPartModelObj;
    private readonly ParvoSimpleBundleTool.LoadBundleData?[] mLoadingModelData;
    private readonly long[] mLoadingModelDataId;

    /// <summary>The model names wanted per part; a player without a player state keeps its own.</summary>
    public string?[] TargetPartModelId => mTargetPartModelId ??= PlayerData?.TargetPartModelId ?? new string?[(int)EQUIP_PART_TYPE.COUNT];
    /// <summary>The model names shown per part.</summary>
    public string?[] PartModelId => mPartModelId ??= PlayerData?.PartModelId ?? new string?[(int)EQUIP_PART_TYPE.COUNT];
    public SceneObject?[] PartModelObj => mPartModelObj;
    public ParvoSimpleBundleTool.LoadBundleData?[] LoadingModelData => mLoadingModelData;
    public long[] LoadingModelDataId => mLoadingModelDataId;

    public void SetTargetPartObjId(int type, string id) => TargetPartModelId[type] = id;

    /// <summary>Dresses the player in the models of the current equipment (after equipping and unequipping).</summary>
    public void UpdatePlayerMesh()
    {
        var models = ObjManager.EquipModelNames(EquipPackContainer);
        ObjManager.Instance.LoadPlayerVisual(this, models[(int)EQUIP_PART_TYPE.BAG], models[(int)EQUIP_PART_TYPE.HEAD],
            models[(int)EQUIP_PART_TYPE.BODY], models[(int)EQUIP_PART_TYPE.LEG]);
    }
}
