using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The fire bomb an NPC throws: it flies a parabola from the thrower to the target's position, bursts just before
/// it arrives and leaves a burning patch. A player standing in the patch is burnt every second (the first time
/// half a second after stepping in); stepping out restarts that count. The patch burns for its burning time, then the bomb
/// goes back to the pool.
/// </summary>
public sealed class FireBombObj : Behaviour
{
    /// <summary>Share of the flight after which the bomb bursts.</summary>
    public const float BurstAt = 0.95f;
    /// <summary>Speed used when a throw asks for none (it would never arrive).</summary>
    public const float DefaultSpeed = 20f;
    /// <summary>The in-fire clock starts here, so the first burn comes half a second after stepping in.</summary>
    public const float FirstBurnClock = 0.5f;

    public ParticleSystem? BurningEffect;
    public ParticleSystem? ExplosionEffect;
    public SceneObject? MeshObj;
    public ParticleSystem? TrailEffect;

    private float mMoveTime;
    private Vector3 mStartPos;
    private Vector3 mTargetPos;
    private float mMoveTimeCount;
    private float bVal;
    private Vector3 mHorDir;
    private bool mIsMoving;
    private int mAtk;
    private int mNpcId;
    private float mBurningTime;
    private float mBurningTimeCount;
    private bool mBurningFlag;
    private MainPlayerCtl? mMainPlayer;
    private float mInCircleTimeCount;
    private float mBurningRange;

    public bool IsMoving => mIsMoving;
    public bool IsBurning => mBurningFlag;
    public float MoveTime => mMoveTime;

    public void ResetLogicFireBomb(int atk, int npcId, Vector3 startPos, Vector3 targetPos, float burningRange, float burningTime, float speed)
    {
        if (speed <= 0f)
        {
            Log.Warning($"FireBombObj :: speed {speed} :: thrown at {DefaultSpeed}");
            speed = DefaultSpeed;
        }
        float g = Physics.Gravity.Y;
        mStartPos = startPos;
        mTargetPos = targetPos;
        mMoveTimeCount = 0f;
        bVal = (targetPos.Y - startPos.Y - g) / (2f * g);
        // A throw onto its own spot still takes a moment, so the arc never divides by zero.
        mMoveTime = Math.Max(0.05f, Vector3.Distance(targetPos, startPos) / speed);
        mHorDir = new Vector3(targetPos.X - startPos.X, 0f, targetPos.Z - startPos.Z);

        Transform.Position = startPos;
        SceneObject.SetActive(true);
        mIsMoving = true;
        mAtk = atk;
        mNpcId = npcId;
        mBurningTime = burningTime;
        Hide(BurningEffect);
        Hide(ExplosionEffect);
        mBurningFlag = false;
        mMainPlayer = ObjManager.Instance.MainPlayer;
        mBurningTimeCount = 0f;
        mInCircleTimeCount = FirstBurnClock;
        mBurningRange = burningRange;
        MeshObj?.SetActive(true);
        if (TrailEffect != null)
        {
            TrailEffect.Clear();
            TrailEffect.Play();
        }
    }

    /// <summary>The point of the arc at share u of the flight: it leaves from the start and lands on the target.</summary>
    public Vector3 ArcPoint(float u)
    {
        float g = Physics.Gravity.Y;
        var flat = mStartPos + Math.Clamp(u, 0f, 1f) * mHorDir;
        return new Vector3(flat.X, mStartPos.Y + g * (u + bVal) * (u + bVal) - g * bVal * bVal, flat.Z);
    }

    private static void Hide(ParticleSystem? effect)
    {
        if (effect == null) return;
        effect.Stop();
        effect.Clear();
        effect.SceneObject.SetActive(false);
    }

    private static void ShowAndPlay(ParticleSystem? effect)
    {
        if (effect == null) return;
        effect.SceneObject.SetActive(true);
        effect.Play();
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        if (mIsMoving)
        {
            mMoveTimeCount += dt;
            float u = mMoveTimeCount / mMoveTime;
            Transform.Position = ArcPoint(u);
            if (u > BurstAt)
            {
                mIsMoving = false;
                ShowAndPlay(ExplosionEffect);
                ShowAndPlay(BurningEffect);
                TrailEffect?.Stop();
                MeshObj?.SetActive(false);
                mBurningFlag = true;
            }
        }
        if (!mBurningFlag) return;
        mBurningTimeCount += dt;
        var player = mMainPlayer.IsAlive() ? mMainPlayer : mMainPlayer = ObjManager.Instance.MainPlayer;
        if (player != null && Vector3.Distance(player.Position, Transform.Position) < mBurningRange)
        {
            mInCircleTimeCount += dt;
            if (mInCircleTimeCount > GameDefine.FireBombAttackInterval)
            {
                mInCircleTimeCount = 0f;
                player.FireHitDamage(mAtk, mNpcId);
            }
        }
        else mInCircleTimeCount = 0f;
        if (mBurningTimeCount > mBurningTime)
        {
            mBurningFlag = false;
            Hide(BurningEffect);
            SceneObject.SetActive(false);
            BulletPool.Instance?.RecycleFireBomb(this);
        }
    }
}
