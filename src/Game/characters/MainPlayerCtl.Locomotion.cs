using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

// The move step: a world move direction becomes a target velocity, a target turn and the animator's parameters.
// Unarmed, the player turns toward the direction and the walk's root motion gives the speed; armed, the player
// faces the camera's heading and moves straight at the walk or run speed, with a directional state to match.
public sealed partial class MainPlayerCtl
{
    /// <summary>
    /// The frame time the turn and pull-down gains were tuned at. They are applied as rates each step, so they
    /// use this fixed value rather than the frame's own time, which would make them depend on the frame rate.
    /// </summary>
    private const float ReferenceFrameTime = 1f / 60f;
    private const int FootstepSoundId = 100;

    private float mMovingTurnSpeed = 360f;
    private float mStationaryTurnSpeed = 180f;
    private float mJumpPower = 6f;
    private float mRunCycleLegOffset = 0.2f;
    private float mMoveSpeedMultiplier = 1f;
    private float mGroundCheckDistance = 0.5f;
    private float mForceRunSpeed = 6f;
    private float mForceWalkSpeed = 2f;
    private bool mIsGrounded;
    private float mOrigGroundCheckDistance;
    private float mTurnAmount;
    private float mForwardAmount;
    private Vector3 mGroundNormal;
    private bool mCrouching = false;
    private AnimatorStateInfo mCurStateInfo;

    private int ParameterForwardFloatHash, ParameterTurnFloatHash, ParameterCrouchBoolHash, ParameterOnGroundBoolHash,
        ParameterJumpFloatHash, ParameterJumpLegFloatHash, ParameterJumpHighBoolHash, ParameterWeaponTypeStateHash,
        ParameterFightingStateHash, TagHashGrounded, IdleStateNameHash;
    /// <summary>The posture family's grounded, vault, airborne and crouching states (index 4 unused).</summary>
    private int[] mAnimatorStateHash = new int[5];

    /// <summary>Target velocity and angular velocity handed to the physics step.</summary>
    private Vector3 mFinalVelocity;
    private Vector3 mFinalAngleVelocity;

    private Vector3 mLocalVelocity;
    private float mCurSpeed;
    private float mCurAngle;
    public MoveAnimation IdleAnimation = new("Idle", Vector3.Zero);
    public MoveAnimation NoWeaponForwardRun = new("RunForward", Vector3.Zero);
    public MoveAnimation RifleForwardRun = new("RifleRunForward", Vector3.Zero);
    public MoveAnimation[] MoveAnimationList = Array.Empty<MoveAnimation>();
    private MoveAnimation? mCurBestAnimation;

    public float ForceRunSpeed { get => mForceRunSpeed; set => mForceRunSpeed = value; }
    public float ForceWalkSpeed { get => mForceWalkSpeed; set => mForceWalkSpeed = value; }
    public bool IsGrounded => mIsGrounded;
    public float TurnAmount => mTurnAmount;
    public float ForwardAmount => mForwardAmount;
    public Vector3 FinalVelocity => mFinalVelocity;
    public Vector3 FinalAngleVelocity => mFinalAngleVelocity;

    private void HashAnimatorNames()
    {
        ParameterForwardFloatHash = Animator.StringToHash("Forward");
        ParameterTurnFloatHash = Animator.StringToHash("Turn");
        ParameterCrouchBoolHash = Animator.StringToHash("Crouch");
        ParameterOnGroundBoolHash = Animator.StringToHash("OnGround");
        ParameterJumpFloatHash = Animator.StringToHash("Jump");
        ParameterJumpLegFloatHash = Animator.StringToHash("JumpLeg");
        ParameterJumpHighBoolHash = Animator.StringToHash("JumpHigh");
        ParameterWeaponTypeStateHash = Animator.StringToHash("WeaponTypeState");
        ParameterFightingStateHash = Animator.StringToHash("FightingState");
        TagHashGrounded = Animator.StringToHash("Grounded");
        IdleStateNameHash = Animator.StringToHash("Base Layer.Idle");
    }

    /// <summary>True in the PISTOL, RIFLE, SHOTGUN and BOMB postures.</summary>
    private bool IsArmed() => mCurWeaponTypeState is >= PLAYER_WEAPONTYPE_STATE.PISTOL and <= PLAYER_WEAPONTYPE_STATE.BOMB;

    /// <summary>False while the body is kinematic (a vault); else grounded or crouching.</summary>
    public bool IsInGrounded() =>
        mRigidbody != null && !mRigidbody.IsKinematic
        && mCurMovingAnimatorState is PLAYER_MOVING_ANIMATOR_STATE.GROUNDED or PLAYER_MOVING_ANIMATOR_STATE.CROUCHING;

    /// <summary>The joystick's move: breaks off an automatic walk first.</summary>
    public void CtlMove(Vector3 dir, bool crouch, bool jump)
    {
        if (IsAutoMoving) BreakAutoMove();
        Move(dir, crouch, jump);
    }

    /// <summary>One movement step with a world-space move direction.</summary>
    public void Move(Vector3 dir, bool crouch, bool jump)
    {
        if (!IsCanDoAction() || mAnimator == null || mRigidbody == null) return;
        mCurStateInfo = mAnimator.GetCurrentAnimatorStateInfo(0);
        UpdateMovingAnimatorState();
        if (IsInGrounded() && jump && TryStartJumpHigh()) return;
        if (mCurMovingAnimatorState == PLAYER_MOVING_ANIMATOR_STATE.JUMPHIGH
            || IsState(mAnimator.GetNextAnimatorStateInfo(0), mAnimatorStateHash[1])) return;

        CheckGroundStatus();
        float sq = dir.LengthSquared();
        if (sq > 0.5f) SoundManager?.PlaySoundEffect(FootstepSoundId, 1f);
        if (sq > 1f) dir = Vector3.Normalize(dir);

        var local = Transform.InverseTransformDirection(dir);
        local -= mGroundNormal * Vector3.Dot(local, mGroundNormal);
        mTurnAmount = local.X == 0f ? 0f : MathF.Atan2(local.X, local.Z);
        mForwardAmount = local.Z;

        ApplyExtraTurnRotation();
        if (mIsGrounded) HandleGroundedMovement(crouch, jump);
        else HandleAirborneMovement();

        if (IsArmed())
        {
            if (mForwardAmount < 0.5f) ExitForceRun();
            if (mIsGrounded)
            {
                var flat = sq > 1e-12f ? Vector3.Normalize(dir) : Vector3.Zero;
                float speed = mIsForceForwardRun ? mForceRunSpeed : mForceWalkSpeed;
                mFinalVelocity = new Vector3(flat.X * speed, mRigidbody.Velocity.Y, flat.Z * speed);
            }
        }
        UpdateAnimator();
        UpdateArmedLocomotionState();
    }

    /// <summary>Follows the animator: in a transition, or which of the posture's states layer 0 plays.</summary>
    private void UpdateMovingAnimatorState()
    {
        if (mAnimator!.IsInTransition(0)) mCurMovingAnimatorState = PLAYER_MOVING_ANIMATOR_STATE.INTRANSITION;
        else if (mCurStateInfo.TagHash == TagHashGrounded || IsState(mCurStateInfo, mAnimatorStateHash[0]))
            mCurMovingAnimatorState = PLAYER_MOVING_ANIMATOR_STATE.GROUNDED;
        else if (IsState(mCurStateInfo, mAnimatorStateHash[2])) mCurMovingAnimatorState = PLAYER_MOVING_ANIMATOR_STATE.AIRBORNE;
        else if (IsState(mCurStateInfo, mAnimatorStateHash[1])) mCurMovingAnimatorState = PLAYER_MOVING_ANIMATOR_STATE.JUMPHIGH;
        else if (IsState(mCurStateInfo, mAnimatorStateHash[3])) mCurMovingAnimatorState = PLAYER_MOVING_ANIMATOR_STATE.CROUCHING;
    }

    /// <summary>A state name is written either as a full path ("Base Layer.Idle") or as a state's own name.</summary>
    private static bool IsState(AnimatorStateInfo info, int hash) =>
        info.IsValid && hash != 0 && (info.FullPathHash == hash || info.ShortNameHash == hash);

    /// <summary>Five rays down, stopping at the first hit: under the centre, then ahead, behind, left and right.</summary>
    private void CheckGroundStatus()
    {
        var pos = Transform.Position;
        float side = (mCapsule?.Radius ?? 0.3f) - 0.2f;
        var raised = pos + Vector3.UnitY * 0.3f;
        var ahead = Transform.Forward * side;
        var across = Transform.Right * side;
        bool hit = GroundRay(pos + Vector3.UnitY * 0.1f, out var info)
            || GroundRay(raised + ahead, out info) || GroundRay(raised - ahead, out info)
            || GroundRay(raised - across, out info) || GroundRay(raised + across, out info);
        mIsGrounded = hit;
        mGroundNormal = hit ? info.Normal : Vector3.UnitY;
        mAnimator!.ApplyRootMotion = hit;
    }

    private bool GroundRay(Vector3 origin, out RaycastHit hit) =>
        Physics.Raycast(origin, -Vector3.UnitY, out hit, mGroundCheckDistance);

    /// <summary>Armed: swing to face the camera's heading. Unarmed and grounded: turn toward the move direction.</summary>
    private void ApplyExtraTurnRotation()
    {
        if (!IsCanDoAction()) return;
        float yawRate;
        if (IsArmed())
        {
            float camYaw = CamLookTargetObj?.EulerAngles.Y ?? Transform.EulerAngles.Y;
            yawRate = MathEx.DeltaAngle(Transform.EulerAngles.Y, camYaw) * 20f * ReferenceFrameTime;
        }
        else
        {
            if (!IsInGrounded()) return;
            float turnSpeed = MathEx.Lerp(mStationaryTurnSpeed, mMovingTurnSpeed, mForwardAmount);
            yawRate = turnSpeed * mTurnAmount * ReferenceFrameTime * 2f;
        }
        mFinalAngleVelocity = new Vector3(0f, yawRate, 0f);
    }

    private void HandleGroundedMovement(bool crouch, bool jump)
    {
        if (!jump || crouch || !IsInGrounded() || mCurFightingState == PLAYER_FIGHTING_STATE.ATTACK_HOLD) return;
        var v = mRigidbody!.Velocity;
        mFinalVelocity = new Vector3(v.X, mJumpPower, v.Z);
        mIsGrounded = false;
        mAnimator!.ApplyRootMotion = false;
        mGroundCheckDistance = 0.31f;
        mCurMovingAnimatorState = PLAYER_MOVING_ANIMATOR_STATE.AIRBORNE;
    }

    /// <summary>In the air a strong extra pull down; the ground rays are short while rising.</summary>
    private void HandleAirborneMovement()
    {
        var v = mRigidbody!.Velocity;
        mFinalVelocity = v + Physics.Gravity * ReferenceFrameTime * 8f;
        mFinalAngleVelocity = Vector3.Zero;
        mGroundCheckDistance = v.Y > 0f ? 0.31f : mOrigGroundCheckDistance;
    }

    private void UpdateAnimator()
    {
        var a = mAnimator!;
        float dt = Time.UnscaledDeltaTime;
        a.SetFloat(ParameterForwardFloatHash, mForwardAmount, 0.1f, dt);
        if (!IsArmed()) a.SetFloat(ParameterTurnFloatHash, mTurnAmount, 0.1f, dt);
        a.SetBool(ParameterCrouchBoolHash, mCrouching);
        a.SetBool(ParameterOnGroundBoolHash, mIsGrounded);
        if (!mIsGrounded) a.SetFloat(ParameterJumpFloatHash, mRigidbody!.Velocity.Y);
        else
        {
            float cycle = mCurStateInfo.NormalizedTime + mRunCycleLegOffset;
            cycle -= MathF.Floor(cycle);
            a.SetFloat(ParameterJumpLegFloatHash, mForwardAmount * (cycle < k_Half ? 1f : -1f));
        }
    }

    /// <summary>Armed and grounded: cross-fade to the directional state that best matches the body's velocity.</summary>
    private void UpdateArmedLocomotionState()
    {
        if (!IsArmed() || mCurStateInfo.TagHash != TagHashGrounded || !mIsGrounded || !IsInGrounded()) return;
        mLocalVelocity = Transform.InverseTransformDirection(mRigidbody!.Velocity);
        mCurAngle = MathUtil.HorizontalAngle(mLocalVelocity);
        mCurSpeed = mLocalVelocity.Length();

        MoveAnimation chosen = IdleAnimation;
        if (mCurSpeed > 0.1f && Time.TimeScale > 0f)
        {
            if (mIsForceForwardRun)
                chosen = mCurWeaponTypeState is PLAYER_WEAPONTYPE_STATE.RIFLE or PLAYER_WEAPONTYPE_STATE.SHOTGUN ? RifleForwardRun : NoWeaponForwardRun;
            else if (BestMoveAnimation() is { } best) chosen = best;
        }
        mCurBestAnimation = chosen;
        if (!mAnimator!.IsInTransition(0) && mCurStateInfo.FullPathHash != chosen.StateHash)
            mAnimator.CrossFade(chosen.StateHash, 0.3f, 0);
    }

    /// <summary>The list entry with the smallest weighted mismatch; the last choice scores 10 % better, the first entry wins ties.</summary>
    private MoveAnimation? BestMoveAnimation()
    {
        MoveAnimation? best = null;
        float bestScore = float.MaxValue;
        foreach (var move in MoveAnimationList)
        {
            float score = (MathF.Abs(MathEx.DeltaAngle(mCurAngle, move.Angle)) + MathF.Abs(mCurSpeed - move.Speed)) * move.Weight;
            if (move == mCurBestAnimation) score *= 0.9f;
            if (score < bestScore)
            {
                bestScore = score;
                best = move;
            }
        }
        return best;
    }
}
