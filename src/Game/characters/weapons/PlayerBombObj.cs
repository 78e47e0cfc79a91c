using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// The player's thrown bomb. A short throw (under 0.55 s of flight) flies under physics from the start; a longer
/// one follows the aimed arc by script and is handed to physics 0.5 s before it would land, so it rolls to rest.
/// The fuse counts from the throw, flight included, so a short fuse goes off in the air.
/// </summary>
public sealed class PlayerBombObj : ExplosiveObj
{
    /// <summary>Flights shorter than this are thrown under physics from the start.</summary>
    public const float PhysicsFlightLimit = 0.55f;
    /// <summary>How long before the end of a scripted flight physics takes over.</summary>
    public const float PhysicsHandOver = 0.5f;

    private float mMoveTime;
    private Vector3 mStartPos;
    private Vector3 mTargetPos;
    private float mMoveTimeCount;
    private bool mIsMoving;
    private Vector3 mDirSpeed;
    private Rigidbody? mRigidbody;

    public bool IsMoving => mIsMoving;
    public Vector3 TargetPos => mTargetPos;
    private Rigidbody? Body => mRigidbody.IsAlive() ? mRigidbody : mRigidbody = GetComponent<Rigidbody>();

    /// <summary>Where a body thrown from startPos at speed is after t seconds under the world's gravity.</summary>
    public static Vector3 GetPos(Vector3 startPos, Vector3 speed, float t) => startPos + speed * t + Physics.Gravity * (t * t * 0.5f);

    public void ResetLogicPlayerBomb(int atk, Vector3 startPos, Vector3 targetPos, Vector3 dirSpeed, float damageRange,
        float exploreTime, float moveTime)
    {
        mStartPos = startPos;
        mTargetPos = targetPos;
        mDirSpeed = dirSpeed;
        mMoveTime = moveTime;
        mMoveTimeCount = 0f;
        Transform.Position = startPos;
        var body = Body;
        if (moveTime < PhysicsFlightLimit) ToPhysics(dirSpeed);
        else
        {
            mIsMoving = true;
            if (body != null)
            {
                body.IsKinematic = true;
                body.UseGravity = false;
                body.Velocity = Vector3.Zero;
            }
        }
        ResetExplosive(exploreTime, damageRange, atk);
    }

    private void ToPhysics(Vector3 velocity)
    {
        mIsMoving = false;
        var body = Body;
        if (body == null) return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity = velocity;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of flight, fuse and the wait after the blast.</summary>
    public void Step(float dt)
    {
        if (mIsMoving)
        {
            mMoveTimeCount += dt;
            Transform.Position = GetPos(mStartPos, mDirSpeed, mMoveTimeCount);
            // Physics carries on with the speed the arc has at this point, so the hand-over does not jolt.
            if (mMoveTimeCount > mMoveTime - PhysicsHandOver) ToPhysics(mDirSpeed + Physics.Gravity * mMoveTimeCount);
        }
        UpdateRecycle(dt);
        BurnFuse(dt);
    }

    protected override void Recycle() => BulletPool.Instance?.RecyclePlayerBomb(this);
}
