using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

// The gathering tools: which stack serves as the axe or the pickaxe, and the hidden tool model shown during a
// swing or a work loop. Each model keeps its own copy of the stack it was made from.
public sealed partial class MainPlayerCtl
{
    private SceneObject? mAxeObj;
    private SceneObject? mPickaxeObj;
    private ItemDataGameData? mAxeData;
    private ItemDataGameData? mPickaxeData;

    public SceneObject? AxeObj => mAxeObj.IsAlive() ? mAxeObj : null;
    public SceneObject? PickaxeObj => mPickaxeObj.IsAlive() ? mPickaxeObj : null;

    /// <summary>
    /// The tool for a resource kind: the weapon slot when it holds one, else the first backpack stack of that
    /// tool kind. Finding it prepares its hidden model.
    /// </summary>
    public bool IsHaveTargetResourceWeapon(RESOURCE_TYPE resourceType, out ItemDataGameData? curWeaponData)
    {
        curWeaponData = null;
        var weapon = EquipPackContainer?.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON);
        if (weapon != null && !weapon.IsEmpty && weapon.EquipData?.ResourceTypeE == resourceType) curWeaponData = weapon;
        else if (BackpackContainer != null) curWeaponData = ItemContainerTools.IsHaveTargetResourceWeapon(BackpackContainer, resourceType);
        if (curWeaponData == null) return false;
        if (resourceType == RESOURCE_TYPE.TREE) CheckResourceWeapon(ref mAxeObj, ref mAxeData, curWeaponData);
        else if (resourceType == RESOURCE_TYPE.STONE) CheckResourceWeapon(ref mPickaxeObj, ref mPickaxeData, curWeaponData);
        return true;
    }

    /// <summary>Keeps the model when it is the same tool model (refreshing its stack copy), else makes it anew.</summary>
    public void CheckResourceWeapon(ref SceneObject? curObj, ref ItemDataGameData? curObjData, ItemDataGameData data)
    {
        string name = data.EquipData?.PrefabName ?? "";
        if (curObj.IsAlive() && curObjData?.EquipData?.PrefabName == name)
        {
            curObjData = new ItemDataGameData(data);
            return;
        }
        if (curObj.IsAlive()) curObj!.Destroy();
        curObj = null;
        curObjData = new ItemDataGameData(data);
        if (ResourcesManager.LoadAndInstantiate(ObjManager.WeaponPrefabPath + name) is not SceneObject model) return;
        if (WeaponRoot != null) model.Transform.SetParent(WeaponRoot, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        model.SetActive(false);
        curObj = model;
    }

    private void ShowTool(bool axe, bool show)
    {
        var model = axe ? AxeObj : PickaxeObj;
        model?.SetActive(show);
    }

    private void DestroyTool(bool axe)
    {
        var model = axe ? AxeObj : PickaxeObj;
        model?.Destroy();
        if (axe)
        {
            mAxeObj = null;
            mAxeData = null;
        }
        else
        {
            mPickaxeObj = null;
            mPickaxeData = null;
        }
    }
}
