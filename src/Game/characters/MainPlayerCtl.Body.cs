using System.Numerics;
using Engine;

namespace Game.Characters;

// The body: the physics step steering the rigid body toward the target velocities, the root motion, the armed
// look-at and the lower-body twist.
public sealed partial class MainPlayerCtl
{
    private const float VelocityGain = 50f;

    private bool mForceSetSpeedFlag;
    private Vector3 mForceSetVelocity;
    private Vector3 mForceSetAngleVelocity;
    /// <summary>Skip one frame of root motion (set by the change to the free posture).</summary>
    private bool skipFlag;
    private float mLowerBodyDeltaAngle;
    private float mMinWalkSpeed = 2f;
    private float mMaxIdleSpeed = 0.5f;

    /// <summary>A hard stop or push for the next physics step, overriding the steering for that one step.</summary>
    public void ForceSetSpeed(Vector3 velocity, Vector3 angleVelocity)
    {
        mForceSetVelocity = velocity;
        mFinalVelocity = velocity;
        mForceSetAngleVelocity = angleVelocity;
        mFinalAngleVelocity = angleVelocity;
        mForceSetSpeedFlag = true;
    }

    /// <summary>Turns the player to look along dir (world up) over duration seconds, the shortest way.</summary>
    public void RotateFaceTo(Vector3 dir, float duration)
    {
        if (dir.LengthSquared() < 1e-10f) return;
        Transform.TweenRotate(MathEx.ToEuler(MathEx.LookRotation(dir, Vector3.UnitY)), duration);
    }

    protected override void FixedUpdate()
    {
        var body = mRigidbody;
        if (body == null) return;
        if (mForceSetSpeedFlag)
        {
            mForceSetSpeedFlag = false;
            body.Velocity = mForceSetVelocity;
            body.AngularVelocity = mForceSetAngleVelocity;
            return;
        }
        body.AddForce((mFinalVelocity - body.Velocity) * VelocityGain, ForceMode.Acceleration);
        body.AngularVelocity = Vector3.Lerp(body.AngularVelocity, mFinalAngleVelocity, Math.Clamp(Time.FixedDeltaTime * 10f, 0f, 1f));
    }

    /// <summary>The animator's root motion: the walking speed when unarmed, and the climb of a vault.</summary>
    void IAnimatorMoveHandler.OnAnimatorMove()
    {
        var a = mAnimator;
        if (a == null || mRigidbody == null || !a.ApplyRootMotion || !IsCanDoAction()) return;
        float dt = Time.DeltaTime;
        if (!IsArmed())
        {
            bool walking = mIsGrounded && IsInGrounded() && dt > 0f
                && mCurFightingState is PLAYER_FIGHTING_STATE.IDLE or PLAYER_FIGHTING_STATE.ATTACK_HOLD;
            if (walking)
            {
                if (!skipFlag)
                {
                    var v = a.DeltaPosition * mMoveSpeedMultiplier / dt;
                    mFinalVelocity = new Vector3(v.X, mRigidbody.Velocity.Y, v.Z);
                }
            }
            else if (mCurFightingState is PLAYER_FIGHTING_STATE.SHOOT or PLAYER_FIGHTING_STATE.HEAVY_ATTACK
                     or PLAYER_FIGHTING_STATE.COMBO_ATTACK_1 or PLAYER_FIGHTING_STATE.COMBO_ATTACK_2)
            {
                mFinalVelocity = Vector3.Zero;
                mFinalAngleVelocity = Vector3.Zero;
            }
            skipFlag = false;
        }
        if (mCurMovingAnimatorState == PLAYER_MOVING_ANIMATOR_STATE.JUMPHIGH && dt > 0f)
        {
            Transform.Position += a.DeltaPosition;
            var turned = Transform.Rotation * a.DeltaRotation;
            Transform.EulerAngles = new Vector3(0f, MathEx.ToEuler(turned).Y, 0f);
        }
    }

    /// <summary>Armed, the chest turns to look where the camera looks, 50 m ahead.</summary>
    void IAnimatorIKHandler.OnAnimatorIK(int layerIndex)
    {
        if (layerIndex != 1 || mAnimator == null || Time.TimeScale <= 0f || !IsCanDoAction() || !IsArmed()) return;
        if (mCurFightingState is not (PLAYER_FIGHTING_STATE.IDLE or PLAYER_FIGHTING_STATE.AIM or PLAYER_FIGHTING_STATE.SHOOT
            or PLAYER_FIGHTING_STATE.ATTACK_HOLD or PLAYER_FIGHTING_STATE.HEAVY_ATTACK)) return;
        if (mCurMovingAnimatorState == PLAYER_MOVING_ANIMATOR_STATE.JUMPHIGH || mIsForceForwardRun || !mMainCamera.IsAlive()) return;
        var cam = mMainCamera!.Transform;
        mAnimator.SetLookAtWeight(1f, 1f, 0f, 0f);
        mAnimator.SetLookAtPosition(cam.Position + cam.Forward * 50f);
    }

    /// <summary>
    /// After the frame's pose, the armed lower body turns toward the direction of travel and the chest turns back
    /// by the same angle, so the legs walk where the body goes while the gun points where the camera looks.
    /// </summary>
    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        var a = mAnimator;
        bool twist = a != null && mRigidbody != null && IsCanDoAction() && IsArmed() && !a.IsInTransition(0)
            && mCurStateInfo.TagHash == TagHashGrounded && mIsGrounded;
        if (!twist)
        {
            mLowerBodyDeltaAngle = MathEx.LerpAngle(mLowerBodyDeltaAngle, 0f, dt);
            return;
        }
        var info = a!.GetCurrentAnimatorStateInfo(0);
        if (MathEx.InverseLerp(mMinWalkSpeed, mMaxIdleSpeed, mCurSpeed) < 1f)
        {
            float wanted = 0f;
            if (!IsState(info, IdleStateNameHash))
            {
                var stateDir = DirectionalStateVelocity(info) is { } local ? Transform.TransformDirection(local) : Transform.Forward;
                wanted = MathEx.DeltaAngle(Game.Core.MathUtil.HorizontalAngle(stateDir), Game.Core.MathUtil.HorizontalAngle(mRigidbody!.Velocity));
            }
            mLowerBodyDeltaAngle = MathEx.LerpAngle(mLowerBodyDeltaAngle, wanted, dt * 10f);
        }
        else mLowerBodyDeltaAngle = MathEx.LerpAngle(mLowerBodyDeltaAngle, 0f, dt);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, mLowerBodyDeltaAngle * MathEx.Deg2Rad);
        if (RootBone != null) RootBone.Rotation = turn * RootBone.Rotation;
        if (upperBodyBone != null && !mIsForceForwardRun) upperBodyBone.Rotation = Quaternion.Inverse(turn) * upperBodyBone.Rotation;
    }

    /// <summary>The velocity of the directional state playing, or null when it is not one of the list.</summary>
    private Vector3? DirectionalStateVelocity(AnimatorStateInfo info)
    {
        foreach (var move in MoveAnimationList)
            if (info.FullPathHash == move.StateHash) return move.Velocity;
        return null;
    }
}
