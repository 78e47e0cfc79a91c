using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;

namespace Game.Characters;

// The weapon models in hand: at most a gun or a melee weapon from the weapon slot and a bomb from the item slot,
// under the hand bone on the player's layer, each shown only in its posture.
public sealed partial class MainPlayerCtl
{
    private WeaponBaseObj? mCurWeaponObj;
    private WeaponGunObj? mCurGunWeaponObj;
    private WeaponBaseObj? mmCurColdWeaponObj;
    private WeaponBaseObj? mCurBombObj;

    /// <summary>The model now shown, or null with bare hands.</summary>
    public WeaponBaseObj? CurWeaponObj => mCurWeaponObj.IsAlive() ? mCurWeaponObj : null;
    public WeaponGunObj? CurGunWeaponObj => mCurGunWeaponObj.IsAlive() ? mCurGunWeaponObj : null;
    public WeaponBaseObj? CurColdWeaponObj => mmCurColdWeaponObj.IsAlive() ? mmCurColdWeaponObj : null;
    public WeaponBaseObj? CurBombObj => mCurBombObj.IsAlive() ? mCurBombObj : null;

    /// <summary>The weapon in hand: the data bound to the model shown.</summary>
    public EquipBaseGameData? CurWeaponData => CurWeaponObj?.WeaponData;

    /// <summary>A weapon record bound to its own copy of a stack (same unique id), as the hand holds it.</summary>
    public static EquipBaseGameData BindWeapon(ItemDataGameData stack)
    {
        var data = new EquipBaseGameData();
        data.Reset(new ItemDataGameData(stack), stack.UUId);
        return data;
    }

    /// <summary>Puts the model of a weapon, melee weapon or bomb in hand (hidden unless its posture is on).</summary>
    public void EquipWeapon(EquipBaseGameData data)
    {
        var equip = data.ItemData?.EquipData;
        if (equip == null) return;
        switch (equip.WeaponTypeE)
        {
            case WEAPON_TYPE.COLD_WEAPON or WEAPON_TYPE.PISTOL or WEAPON_TYPE.RIFLE or WEAPON_TYPE.SHOTGUN:
                WeaponBaseObj? slotModel = CurGunWeaponObj != null ? CurGunWeaponObj : CurColdWeaponObj;
                if (Rebind(slotModel, data)) return;
                DestroyWeaponModel(slotModel);
                break;
            case WEAPON_TYPE.BOMB:
                if (Rebind(CurBombObj, data)) return;
                DestroyWeaponModel(CurBombObj);
                break;
            default:
                return;
        }
        ObjManager.Instance.GetWeaponObj(data, OnLoadWeaponFinished);
    }

    /// <summary>The same model stays in hand for a weapon of the same template; only its data changes.</summary>
    private static bool Rebind(WeaponBaseObj? model, EquipBaseGameData data)
    {
        if (model == null || model.WeaponData?.ItemData?.EquipData?.PrefabName != data.ItemData?.EquipData?.PrefabName) return false;
        model.WeaponData = data;
        return true;
    }

    /// <summary>Destroys a weapon model and forgets every reference to it.</summary>
    private void DestroyWeaponModel(WeaponBaseObj? model)
    {
        if (model == null) return;
        if (mCurWeaponObj == model) mCurWeaponObj = null;
        if (mCurGunWeaponObj == model) mCurGunWeaponObj = null;
        if (mmCurColdWeaponObj == model) mmCurColdWeaponObj = null;
        if (mCurBombObj == model) mCurBombObj = null;
        model.SceneObject.Destroy();
    }

    /// <summary>A weapon model arrived: into the hand, and shown when its posture is the current one.</summary>
    public void OnLoadWeaponFinished(SceneObject obj, EquipBaseGameData data)
    {
        if (WeaponRoot != null) obj.Transform.SetParent(WeaponRoot, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
        obj.SetLayerRecursively((int)LAYER_DEFINE.SHADOW_CASTER);
        var equip = data.ItemData?.EquipData;
        if (equip == null)
        {
            obj.Destroy();
            return;
        }
        var model = obj.GetComponent<WeaponBaseObj>();
        if (model == null)
        {
            // A stand-in model (nothing drawn for the weapon) still serves as the weapon, without a muzzle flash.
            Log.Warning("OnLoadWeaponFinished :: no weapon on the model :: " + obj.Name);
            model = equip.IsGunWeapon ? obj.AddComponent<WeaponGunObj>() : obj.AddComponent<WeaponBaseObj>();
        }
        bool shown;
        switch (equip.WeaponTypeE)
        {
            case WEAPON_TYPE.PISTOL or WEAPON_TYPE.RIFLE or WEAPON_TYPE.SHOTGUN when model is WeaponGunObj gun:
                mCurGunWeaponObj = gun;
                gun.Reset(data);
                gun.CurBullet = gun.MaxBullet;
                shown = IsGunState();
                break;
            case WEAPON_TYPE.COLD_WEAPON:
                mmCurColdWeaponObj = model;
                model.Reset(data);
                shown = mCurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.FREE;
                break;
            case WEAPON_TYPE.BOMB:
                mCurBombObj = model;
                model.Reset(data);
                shown = mCurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.BOMB;
                break;
            default:
                obj.Destroy();
                return;
        }
        obj.SetActive(shown);
        if (shown) mCurWeaponObj = model;
    }

    /// <summary>Shows the model of the posture just taken (none for traps and food), hiding the one shown before.</summary>
    private void ShowPostureModel(PLAYER_WEAPONTYPE_STATE posture)
    {
        CurWeaponObj?.SceneObject.SetActive(false);
        mCurWeaponObj = posture switch
        {
            PLAYER_WEAPONTYPE_STATE.PISTOL or PLAYER_WEAPONTYPE_STATE.RIFLE or PLAYER_WEAPONTYPE_STATE.SHOTGUN => CurGunWeaponObj,
            PLAYER_WEAPONTYPE_STATE.BOMB => CurBombObj,
            PLAYER_WEAPONTYPE_STATE.FREE => CurColdWeaponObj,
            _ => null,
        };
        mCurWeaponObj?.SceneObject.SetActive(true);
    }

    /// <summary>The fire button follows a posture change.</summary>
    private void RefreshPanelForPosture()
    {
        if (!CtlBtnLogic.IsActive) return;
        CtlBtnLogic.Instance!.UpdateFireBtn();
    }
}
