using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// An object placed in a map: a resource, a building, a box or the fire. It keeps its saved-state record for its
/// whole life, so hit-point changes are what the save writes.
/// </summary>
public class SceneItemObj : Obj
{
    protected SceneItemGameData? mCurData;

    public SceneItemGameData? CurData => mCurData;

    /// <summary>The row's radius (centimetres) in metres.</summary>
    public override float Radius() => mCurData?.ItemData?.PrefabRadiusMeter ?? base.Radius();

    /// <summary>A fresh id, the record, the kind from the row, the record's position and yaw.</summary>
    public virtual void Reset(SceneItemGameData data)
    {
        base.Reset();
        mCurData = data;
        if (data.ItemData != null) mObjType = data.ItemData.SceneItemType;
        Transform.Position = data.Pos;
        Transform.EulerAngles = new System.Numerics.Vector3(0f, data.AnglesY, 0f);
    }

    /// <summary>
    /// The object's placed-object component: the template's own, or the one its row calls for (a resource, the
    /// fire, a box, or a building) bound to the template's named parts.
    /// </summary>
    public static SceneItemObj Attach(SceneObject obj, SceneItemData row)
    {
        var own = obj.GetComponent<SceneItemObj>();
        if (own != null) return own;
        if (row.SceneItemType == OBJ_TYPE.RESOURCE) return ResourceItemObj.AddTo(obj);
        BuildingItemObj building = row.ID == GameDefine.FireSceneItemId ? obj.AddComponent<SceneFireObj>()
            : DataManager.GetBuildingDataById(row.ID)?.BuildingFunctionTypeE == BUILDING_FUNCTION_TYPE.BOX ? obj.AddComponent<BoxObj>()
            : obj.AddComponent<BuildingItemObj>();
        building.BindParts();
        return building;
    }
}
