using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

// The vault onto a ledge: a jump in front of a wall whose top lies between 1.5 m and 3.5 m above the feet climbs
// it instead. The body is kinematic while the animation's root motion lifts it, its right hand matched to the
// ledge, and physics takes over again at 80 % of the climb.
public sealed partial class MainPlayerCtl
{
    public const string VaultHandBone = Humanoid.HandR;

    private float mPlayerHeight = 1.7f;
    private float mForwardJumpRayCheckDis = 3.5f;
    private int mJumpRayCheckLayer = 1 << (int)LAYER_DEFINE.WALL;
    private float mPlayerJumpHighMaxHeight = 3.5f;
    private float mPlayerJumpHighMinHeight = 1.5f;
    private Vector3 mJumpHighTargetPos;
    private Quaternion mJumpHighTargetQua = Quaternion.Identity;

    /// <summary>The ledge point and facing of the vault under way.</summary>
    public Vector3 JumpHighTargetPos => mJumpHighTargetPos;
    public Quaternion JumpHighTargetQua => mJumpHighTargetQua;

    /// <summary>
    /// The vault probes: a wall ahead at chest height, then a ledge top straight down from above it. True when
    /// the vault started (only from the grounded state; a ledge found while crouching is an ordinary jump).
    /// </summary>
    private bool TryStartJumpHigh()
    {
        var origin = Transform.Position + Vector3.UnitY * mPlayerHeight;
        if (!Physics.Raycast(origin, Transform.Forward, out var wall, mForwardJumpRayCheckDis, mJumpRayCheckLayer)) return false;
        var normal = Vector3.Normalize(wall.Normal);
        if (MathF.Abs(normal.Y) >= 0.1f) return false;
        var top = wall.Point + Vector3.UnitY * (mPlayerJumpHighMaxHeight - mPlayerHeight) - normal * 0.1f;
        if (!Physics.Raycast(top, -Vector3.UnitY, out var ledge, mPlayerJumpHighMaxHeight - mPlayerJumpHighMinHeight, mJumpRayCheckLayer))
            return false;
        mJumpHighTargetPos = ledge.Point;
        mJumpHighTargetQua = MathEx.LookRotation(-normal, Vector3.UnitY);
        if (mCurMovingAnimatorState != PLAYER_MOVING_ANIMATOR_STATE.GROUNDED) return false;

        mIsGrounded = false;
        mAnimator!.SetBool(ParameterJumpHighBoolHash, true);
        mFinalVelocity = Vector3.Zero;
        mFinalAngleVelocity = Vector3.Zero;
        mRigidbody!.Velocity = Vector3.Zero;
        mRigidbody.AngularVelocity = Vector3.Zero;
        mRigidbody.IsKinematic = true;
        mRigidbody.UseGravity = false;
        ExitForceRun();
        StartLayerBlend(1f, 0f, LayerBlendRate);
        return true;
    }

    /// <summary>Each frame of the vault: the hand reaches the ledge early in the climb; physics returns near its end.</summary>
    private void UpdateJumpHigh()
    {
        var a = mAnimator;
        if (a == null || mRigidbody == null) return;
        a.SetBool(ParameterJumpHighBoolHash, false);
        var info = a.GetCurrentAnimatorStateInfo(0);
        // One match per climb: started again later in the window it would pin the hand to the ledge.
        if (!a.IsMatchingTarget && info.NormalizedTime < 0.19f)
            a.MatchTarget(mJumpHighTargetPos, mJumpHighTargetQua, VaultHandBone, Vector3.One, 1f, 0.19f, 0.3f);
        if (info.NormalizedTime > 0.8f && mRigidbody.IsKinematic)
        {
            mRigidbody.IsKinematic = false;
            mRigidbody.UseGravity = true;
            StartLayerBlend(0f, 1f, LayerBlendRate);
        }
    }
}
