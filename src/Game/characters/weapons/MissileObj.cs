using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The stone an NPC throws: a body flying on gravity that hurts the player once, on the first touch made at
/// speed. A stone that has slowed down (rolling, lying) does nothing; it stays where it lands until the pool
/// takes it back for another throw.
/// </summary>
public sealed class MissileObj : Behaviour, ICollisionHandler
{
    /// <summary>Squared speed below which a touch does no harm (10 m/s).</summary>
    public const float MinHitSpeedSquared = 100f;

    private MISSILE_TYPE mMissileType = MISSILE_TYPE.PHYSICS;
    private float mSpeed;
    private Vector3 mStartPos;
    private Rigidbody? mRigidbody;
    private bool mHitFlag;
    private int mAtk;
    private int mNpcId;

    public MISSILE_TYPE MissileType => mMissileType;
    public bool HitFlag => mHitFlag;
    public int Atk => mAtk;
    public int NpcId => mNpcId;

    protected override void Awake() => mRigidbody = GetComponent<Rigidbody>();

    /// <summary>Throws from startPos toward a point 0.2 m above targetPos.</summary>
    public void ResetPhysicsMissile(Vector3 startPos, Vector3 targetPos, float speed, int atk, int npcId)
    {
        var aim = targetPos - startPos + new Vector3(0f, 0.2f, 0f);
        var dir = aim.LengthSquared() > 1e-8f ? Vector3.Normalize(aim) : Vector3.UnitZ;
        ResetPhysicsMissile2(startPos, dir, speed, atk, npcId);
    }

    public void ResetPhysicsMissile2(Vector3 startPos, Vector3 dir, float speed, int atk, int npcId)
    {
        mMissileType = MISSILE_TYPE.PHYSICS;
        mStartPos = startPos;
        mSpeed = speed;
        Transform.Position = startPos;
        if (mRigidbody.IsAlive())
        {
            mRigidbody!.IsKinematic = false;
            mRigidbody.UseGravity = true;
            mRigidbody.Velocity = dir * speed;
            mRigidbody.AngularVelocity = Vector3.Zero;
        }
        mHitFlag = false;
        mAtk = atk;
        mNpcId = npcId;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (mHitFlag || collision.RelativeVelocity.LengthSquared() < MinHitSpeedSquared) return;
        if (collision.SceneObject.Layer != (int)LAYER_DEFINE.MAINPLAYER) return;
        var player = collision.SceneObject.GetComponentInParent<CharacterRootCtl>();
        if (player == null) return;
        mHitFlag = true;
        player.ChangeHpDamage(mAtk, mNpcId);
    }
}
