using System.Numerics;
using Engine;
using Game.Core;
using Game.State;

namespace Game.Characters;

/// <summary>
/// The player character inside a map. The spawner makes one from the "PlayerRoot/PlayerRoot" template per map and
/// keeps it as <see cref="ObjManager.MainPlayer"/>. This file holds the set-up, the cached references and the
/// order of the work of each frame; locomotion, the physics step, the vault, the automatic walk, the posture and
/// the layer blends are the partial files beside it.
/// </summary>
public sealed partial class MainPlayerCtl : CharacterRootCtl, IAnimatorMoveHandler, IAnimatorIKHandler
{
    /// <summary>Half of the run cycle (sign of the jump-leg parameter).</summary>
    private const float k_Half = 0.5f;

    /// <summary>Hold time that makes a melee press a heavy attack.</summary>
    public float HeavyAttackHoldTime = GameDefine.HeavyAttackHoldTime;
    /// <summary>The camera pivot; its heading steers the armed player.</summary>
    public Transform? CamLookTargetObj;
    /// <summary>A camera point facing the player (the pack workshop screen puts the camera there).</summary>
    public Transform? PlayerFacePos;
    /// <summary>Parent of weapon models.</summary>
    public Transform? WeaponRoot;
    /// <summary>Parent of the head model.</summary>
    public Transform? HeadRoot;
    /// <summary>Bones of the lower-body twist.</summary>
    public Transform? RootBone;
    public Transform? upperBodyBone;

    private Rigidbody? mRigidbody;
    private Animator? mAnimator;
    private CapsuleCollider? mCapsule;
    private Camera? mMainCamera;
    private SoundManager? mSoundManager;
    private PlayerDataManager? mPlayerData;
    private ItemContainer? mEquipPackContainer;
    private ItemContainer? mBackpackContainer;
    /// <summary>Bones by name, from the skeleton's dictionary.</summary>
    public Dictionary<string, Transform>? BonesTrsDict;

    private PLAYER_MOVING_ANIMATOR_STATE mCurMovingAnimatorState = PLAYER_MOVING_ANIMATOR_STATE.GROUNDED;
    private PLAYER_WEAPONTYPE_STATE mCurWeaponTypeState = PLAYER_WEAPONTYPE_STATE.FREE;
    private PLAYER_WEAPONTYPE_STATE mPreWeaponTypeState = PLAYER_WEAPONTYPE_STATE.FREE;
    private PLAYER_FIGHTING_STATE mCurFightingState = PLAYER_FIGHTING_STATE.IDLE;

    /// <summary>Camera kick in degrees; shots raise it, it decays each frame.</summary>
    private float mCurRecoilAngle;
    /// <summary>An item is being used (a trap placed, a potion drunk).</summary>
    private bool mIsUsingItem = false;
    /// <summary>A work loop (building, producing) is running.</summary>
    private bool mLoopAnimaFlag = false;

    public MainPlayerCtl()
    {
        mObjType = OBJ_TYPE.MAIN_PLAYER;
        mPartModelObj = new SceneObject?[(int)EQUIP_PART_TYPE.COUNT];
        mLoadingModelData = new ParvoSimpleBundleTool.LoadBundleData?[(int)EQUIP_PART_TYPE.COUNT];
        mLoadingModelDataId = new long[(int)EQUIP_PART_TYPE.COUNT];
        Array.Fill(mLoadingModelDataId, -1L);
    }

    /// <summary>The player's hit points, attack and defence live in the player state.</summary>
    public override AttributeGameData? AttributeGameData => PlayerData?.AttributeGameData;

    public PlayerDataManager? PlayerData => mPlayerData ??= GameServices.PlayerData;
    public ItemContainer? EquipPackContainer => mEquipPackContainer ??= PlayerData?.GetItemContainerByType(ITEM_CONTAINER_TYPE.EQUIP_PACK);
    public ItemContainer? BackpackContainer => mBackpackContainer ??= PlayerData?.GetItemContainerByType(ITEM_CONTAINER_TYPE.BACK_PACK);

    /// <summary>The sound manager, fetched again while the cached one is gone.</summary>
    public SoundManager? SoundManager
    {
        get
        {
            if (!mSoundManager.IsAlive()) mSoundManager = SoundManager.Instance;
            return mSoundManager;
        }
    }

    public Animator? PlayerAnimator => mAnimator;
    public Rigidbody? PlayerRigidbody => mRigidbody;
    public PLAYER_MOVING_ANIMATOR_STATE CurMovingAnimatorState => mCurMovingAnimatorState;
    public PLAYER_WEAPONTYPE_STATE CurWeaponTypeState => mCurWeaponTypeState;
    public PLAYER_WEAPONTYPE_STATE PreWeaponTypeState => mPreWeaponTypeState;
    public PLAYER_FIGHTING_STATE CurFightingState => mCurFightingState;

    public float CurRecoilAngle
    {
        get => mCurRecoilAngle;
        set => mCurRecoilAngle = value;
    }

    /// <summary>Alive, not using an item and not in a work loop: movement and posture changes need it.</summary>
    public bool IsCanDoAction() => !IsDie && !mIsUsingItem && !mLoopAnimaFlag;

    public override void Init()
    {
        ObjManager.Instance.MainPlayer = this;
        mAnimator = GetComponent<Animator>();
        mRigidbody = GetComponent<Rigidbody>();
        mCapsule = GetComponent<CapsuleCollider>();
        if (mAnimator == null || mRigidbody == null || mCapsule == null)
            Log.Error("MainPlayerCtl needs an animator, a rigid body and a capsule collider :: " + SceneObject.Name);
        if (mRigidbody != null)
            mRigidbody.Constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        mOrigGroundCheckDistance = mGroundCheckDistance;
        HashAnimatorNames();
        BonesTrsDict = SceneObject.GetComponentInChildren<TransDicts>(includeInactive: true)?.TransDict;
        mAnimatorStateHash = new int[5];
        mMainCamera = Camera.Main;
        CamLookTargetObj = SceneObject.Find(CameraTargetObj.ObjectName)?.Transform;
        foreach (var move in MoveAnimationList) move.Init();
        IdleAnimation.Init();
        RifleForwardRun.Init();
        NoWeaponForwardRun.Init();
        base.Init();
        HeavyAttackHoldTime = GameDefine.HeavyAttackHoldTime;
        InitWeapon();
        PlayerMapActions.Install();
    }

    /// <summary>The order of each frame's work is part of the behaviour: later steps override earlier ones.</summary>
    protected override void Update()
    {
        BaseUpdate();
        if (mCurMovingAnimatorState == PLAYER_MOVING_ANIMATOR_STATE.JUMPHIGH) UpdateJumpHigh();
        UpdateLayerWeight();
        UpdateMoveCheck();
        if (IsDie || mIsUsingItem || IsCollecting()) mFinalVelocity = Vector3.Zero;
        UpdateBombAim();
        UpdateRecoil();
        if (mMainCamera.IsAlive()) mMainCamera!.Transform.LocalEulerAngles = new Vector3(-mCurRecoilAngle, 0f, 0f);
    }

    private bool IsCollecting() => mCurFightingState is PLAYER_FIGHTING_STATE.COLLECT_GRASS
        or PLAYER_FIGHTING_STATE.COLLECT_WOOD or PLAYER_FIGHTING_STATE.COLLECT_STONE;

    /// <summary>
    /// The camera kick decays: in a gun posture by the gun's own rate, else by 15 degrees per second. It never
    /// settles below zero, which would leave the view pitched down.
    /// </summary>
    private void UpdateRecoil()
    {
        if (mCurRecoilAngle <= 0f)
        {
            mCurRecoilAngle = 0f;
            return;
        }
        float rate = IsGunState() ? EquippedWeaponRecord()?.RecoilDownSpeedF ?? 0f : 15f;
        mCurRecoilAngle = Math.Max(0f, mCurRecoilAngle - rate * Time.DeltaTime);
    }

    /// <summary>The equipment record of the weapon slot, or null when it is empty.</summary>
    private EquipData? EquippedWeaponRecord()
    {
        var stack = EquipPackContainer?.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON);
        return stack == null || stack.IsEmpty ? null : stack.EquipData;
    }
}
