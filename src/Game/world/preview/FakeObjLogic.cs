using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// The dressed copy of the player that the model preview films: a skeleton with an animator, the bag, head, body
/// and leg part models bound to it, and the weapon in its hand. The first call builds the copy, later calls change
/// its parts; parts stay hidden until the last requested one has arrived (or failed to), then all show and the callback runs.
/// </summary>
public sealed class FakeObjLogic
{
    public const string FakeObjPath = "PlayerRoot/PlayerFakeRoot";
    public const string DefaultLayerName = "FakeObj";
    public const string IdleStateName = "Idle";
    /// <summary>The preview draws its parts unlit, so the copy looks the same whatever light the map has.</summary>
    public const string PartShaderName = "Unlit/Texture";
    /// <summary>The unarmed stand of the player's animator.</summary>
    public const string FreeStateName = "FreeState_Grounded";

    public delegate void OnLoadFinishedDelegate(FakeObjLogic fakeObj);

    private static readonly EQUIP_PART_TYPE[] sPartOrder = { EQUIP_PART_TYPE.BAG, EQUIP_PART_TYPE.HEAD, EQUIP_PART_TYPE.BODY, EQUIP_PART_TYPE.LEG };

    public SceneObject? FakeObj;
    public Transform? FakeObjParent;
    public string LayerStr = DefaultLayerName;
    public Transform? WeaponRoot;
    public Transform? HeadRoot;
    public OnLoadFinishedDelegate? OnLoadFinished;

    private readonly PlayerModelObjData mPlayerModelObjData = new();
    private Animator? mAnim;
    private string mBagName = "", mHeadName = "", mBodyName = "", mLegName = "";
    private int mLoadPartNum;
    private int mLoadPartCount;
    private bool mRequesting;
    private SceneObject? mWeaponObj;
    private EquipData? mCurWeaponData;

    public SceneObject? WeaponObj => mWeaponObj;
    public PlayerModelObjData PlayerModelObjData => mPlayerModelObjData;

    /// <summary>True while parts are still on their way.</summary>
    public bool IsLoading => mLoadPartCount < mLoadPartNum;

    private int Layer => LayerStr == DefaultLayerName ? (int)LAYER_DEFINE.FAKEOBJ : 0;

    public void InitFakeObj(string? bagName, string? headName, string? bodyName, string? legName, Transform parentTrans,
        OnLoadFinishedDelegate? func, string layerName)
    {
        LayerStr = layerName;
        mBagName = bagName ?? "";
        mHeadName = headName ?? "";
        mBodyName = bodyName ?? "";
        mLegName = legName ?? "";
        OnLoadFinished = func;
        FakeObjParent = parentTrans;
        if (!FakeObj.IsAlive()) FakeObj = null;
        if (FakeObj == null)
        {
            FakeObj = ResourcesManager.LoadAndInstantiate(FakeObjPath) as SceneObject;
            if (FakeObj == null)
            {
                Log.Warning("FakeObj :: missing " + FakeObjPath);
                return;
            }
            var bones = FakeObj.GetComponentInChildren<TransDicts>(includeInactive: true)?.TransDict;
            if (bones != null)
            {
                var order = PlayerSkeleton.BoneOrder;
                WeaponRoot = bones.GetValueOrDefault(order[^1]);
                HeadRoot = bones.GetValueOrDefault(order[PlayerSkeleton.HeadBoneIndex]);
            }
            mAnim = null;
        }
        Attach(FakeObj.Transform, parentTrans);
        FakeObj.SetLayerRecursively(Layer);
        FakeObjAnim(IdleStateName);
        RequestParts();
    }

    /// <summary>The copy's animator plays a state (the animator is looked up once, on the copy or its children).</summary>
    public void FakeObjAnim(string state)
    {
        mAnim ??= FakeObj?.GetComponent<Animator>() ?? FakeObj?.GetComponentInChildren<Animator>(includeInactive: true);
        mAnim?.Play(state);
    }

    /// <summary>Asks for the four parts; an empty name removes its part. Parts found at once count as they arrive.</summary>
    private void RequestParts()
    {
        mLoadPartNum = 0;
        mLoadPartCount = 0;
        mRequesting = true;
        foreach (var part in sPartOrder)
        {
            mPlayerModelObjData.LoadModel(part, NameOf(part), FakeObj, OnPartLoaded, ref mLoadPartNum, LayerStr);
            var pending = mPlayerModelObjData.PartModelObjData[(int)part].LoadingModelData;
            if (pending != null) pending.OnLoadFail = () => OnPartFailed(part);
        }
        mRequesting = false;
        CheckFinished();
    }

    private string NameOf(EQUIP_PART_TYPE part) => part switch
    {
        EQUIP_PART_TYPE.BAG => mBagName,
        EQUIP_PART_TYPE.HEAD => mHeadName,
        EQUIP_PART_TYPE.BODY => mBodyName,
        _ => mLegName,
    };

    private void OnPartLoaded(object? obj, object?[]? param)
    {
        if (param is not { Length: >= 1 } || param[0] is not LoadModelMeshData mesh) return;
        if (obj is not SceneObject part || FakeObj == null)
        {
            OnPartFailed((EQUIP_PART_TYPE)mesh.ModelPart);
            return;
        }
        ParvoSimpleBundleTool.ResetShader(part, PartShaderName);
        part.Name = mesh.ModelName;
        if (mesh.ModelPart == (int)EQUIP_PART_TYPE.HEAD && HeadRoot != null) Attach(part.Transform, HeadRoot);
        else
        {
            Attach(part.Transform, FakeObj.Transform);
            ParvoSimpleBundleTool.RebuildBones(FakeObj, part);
        }
        part.SetLayerRecursively(Layer);
        mPlayerModelObjData.LoadModelFinished(mesh, part);
        part.SetActive(false);
        mLoadPartCount++;
        CheckFinished();
    }

    /// <summary>A part that cannot be found counts as arrived, so the copy still completes without it.</summary>
    private void OnPartFailed(EQUIP_PART_TYPE part)
    {
        Log.Warning("FakeObj part not found :: " + NameOf(part));
        mPlayerModelObjData.PartModelObjData[(int)part].LoadingModelData = null;
        mLoadPartCount++;
        CheckFinished();
    }

    private void CheckFinished()
    {
        if (mRequesting || mLoadPartCount < mLoadPartNum) return;
        mPlayerModelObjData.ActiveModelObj();
        OnInitFinished();
    }

    /// <summary>Puts the weapon of a stack into the copy's hand; an empty stack takes it away.</summary>
    public void InitWeapon(ItemDataGameData? curData)
    {
        var equip = curData is { IsEmpty: false } ? curData.EquipData : null;
        if (equip == null || string.IsNullOrEmpty(equip.PrefabName))
        {
            RemoveWeapon();
            mAnim?.CrossFade(FreeStateName, 0.2f);
            return;
        }
        if (mWeaponObj.IsAlive() && mCurWeaponData?.PrefabName == equip.PrefabName) return;
        RemoveWeapon();
        if (WeaponRoot != null && ResourcesManager.LoadAndInstantiate(ObjManager.WeaponPrefabPath + equip.PrefabName) is SceneObject weapon)
        {
            Attach(weapon.Transform, WeaponRoot);
            ParvoSimpleBundleTool.ResetShader(weapon, PartShaderName);
            weapon.SetLayerRecursively(Layer);
            mWeaponObj = weapon;
            mCurWeaponData = equip;
        }
        mAnim?.CrossFade(FreeStateName, 0.1f);
    }

    private void RemoveWeapon()
    {
        mWeaponObj?.Destroy();
        mWeaponObj = null;
        mCurWeaponData = null;
    }

    public void StopLoadMesh() => mPlayerModelObjData.StopLoadMesh();

    /// <summary>The part models there are, in part order.</summary>
    public List<SceneObject> GetBodyPartList() =>
        mPlayerModelObjData.PartModelObjData.Select(d => d.ModelObj).Where(o => o.IsAlive()).Select(o => o!).ToList();

    public void DestroyFakeObj()
    {
        mPlayerModelObjData.UnloadAllModel();
        RemoveWeapon();
        FakeObj?.Destroy();
        FakeObj = null;
        mAnim = null;
    }

    public void OnInitFinished() => OnLoadFinished?.Invoke(this);

    private static void Attach(Transform child, Transform parent)
    {
        child.SetParent(parent, false);
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = Quaternion.Identity;
        child.LocalScale = Vector3.One;
    }
}
