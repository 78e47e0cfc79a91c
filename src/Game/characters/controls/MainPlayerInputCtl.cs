using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The player's control state (joystick axes and button states) and its work each frame: the move direction
/// relative to the camera, the armed sprint, and the move step on the player controller on the same object.
/// The joystick and the buttons write the state; an automatic walk runs untouched until the joystick is used.
/// </summary>
public sealed class MainPlayerInputCtl : SceneSingleton<MainPlayerInputCtl>
{
    private MainPlayerCtl? mMainPlayer;
    private Transform? mCamTrans;
    private Vector3 mCamForward;
    private Vector3 mMoveDir;
    private bool mJump;
    private bool mCrouch = false;
    private bool mIsJoyStickPress;
    private float mHorizonRaw;
    private float mVerticalRaw;
    private bool mIsPressFire;
    private bool mIsPressCollectBtn;
    /// <summary>Game time of the last collect call.</summary>
    private float collectCount = float.NegativeInfinity;
    /// <summary>Seconds between the collect calls of a held collect button.</summary>
    public const float CollectRepeat = 0.5f;

    /// <summary>A jump asked since the last frame; it lasts one frame.</summary>
    public bool Jump { get => mJump; set => mJump = value; }
    public bool Crouch => mCrouch;
    /// <summary>The joystick is held; pressing it breaks off a running work loop.</summary>
    public bool IsJoyStickPress
    {
        get => mIsJoyStickPress;
        set
        {
            if (value && !mIsJoyStickPress && mMainPlayer.IsAlive()) mMainPlayer!.BreakLoopAnimaHandle();
            mIsJoyStickPress = value;
        }
    }
    public float HorizonRaw { get => mHorizonRaw; set => mHorizonRaw = Math.Clamp(value, -1f, 1f); }
    public float VerticalRaw { get => mVerticalRaw; set => mVerticalRaw = Math.Clamp(value, -1f, 1f); }
    public bool IsPressFire => mIsPressFire;
    public bool IsPressCollectBtn => mIsPressCollectBtn;
    /// <summary>The world move direction of the last frame.</summary>
    public Vector3 MoveDir => mMoveDir;

    protected override void Start()
    {
        mMainPlayer = GetComponent<MainPlayerCtl>();
        mCamTrans = Camera.Main?.Transform;
    }

    /// <summary>A fire button pressed or released: the player acts on it at once, and again every frame while held.</summary>
    public void OnPressFire(bool isPress)
    {
        mIsPressFire = isPress;
        if (mMainPlayer.IsAlive()) mMainPlayer!.Fire(isPress);
    }

    /// <summary>
    /// The collect button: a press acts on the chosen target or the candidate at once, and again every half second
    /// while the button is held.
    /// </summary>
    public void OnPressCollectBtn(bool isPress)
    {
        bool pressed = isPress && !mIsPressCollectBtn;
        mIsPressCollectBtn = isPress;
        if (pressed) Collect();
    }

    private void Collect()
    {
        collectCount = Time.TimeSinceStart;
        if (mMainPlayer.IsAlive()) mMainPlayer!.CollectResource();
    }

    protected override void Update()
    {
        var player = mMainPlayer;
        if (!player.IsAlive() || player!.IsDie) return;

        if (!mIsPressFire && player.IsForceMoveForward() && player.CurFightingState == PLAYER_FIGHTING_STATE.AIM
            && !player.IsForceForwardRun && mVerticalRaw > 0.9f && Time.TimeScale > 0.9f)
            player.EnterForceRun();

        if (mCamTrans == null || !mCamTrans.SceneObject.IsAlive()) mCamTrans = Camera.Main?.Transform;
        Vector3 forward, right;
        if (mCamTrans != null)
        {
            var f = mCamTrans.Forward;
            f.Y = 0f;
            mCamForward = f.LengthSquared() > 1e-10f ? Vector3.Normalize(f) : mCamForward;
            forward = mCamForward;
            right = mCamTrans.Right;
        }
        else
        {
            forward = Vector3.UnitZ;
            right = Vector3.UnitX;
        }
        mMoveDir = mVerticalRaw * forward + mHorizonRaw * right;

        if (!player.IsAutoMoving || mIsJoyStickPress || mJump) player.CtlMove(mMoveDir, mCrouch, mJump);
        mJump = false;
        if (mIsPressCollectBtn && Time.TimeSinceStart - collectCount > CollectRepeat) Collect();
        if (mIsPressFire) player.Fire(true);
    }

    /// <summary>
    /// The weapon switch: from the bomb back to the posture before it; from any other posture but bare hands to
    /// bare hands; from bare hands to the gun of the weapon slot, when there is one.
    /// </summary>
    public void ChangeWeapon()
    {
        var player = mMainPlayer;
        if (!player.IsAlive()) return;
        switch (player!.CurWeaponTypeState)
        {
            case PLAYER_WEAPONTYPE_STATE.BOMB:
                player.SetPreWeaponType();
                break;
            case PLAYER_WEAPONTYPE_STATE.FREE:
                if (player.EquippedGunPosture() is { } gun) player.SetWeaponTypeState(gun);
                break;
            default:
                player.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.FREE);
                break;
        }
    }
}
