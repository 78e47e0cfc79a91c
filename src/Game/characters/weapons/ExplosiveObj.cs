using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

/// <summary>
/// What the player's bomb and trap share: a mesh that is hidden when it goes off, an explosion effect, a fuse
/// clock, and the blast that hurts every NPC of the map within the damage range. The element hands itself back
/// to the pool 2 s after the blast; the wait is kept by the element itself, so an element the pool took back
/// early starts its new life with no recycle pending from the old one.
/// </summary>
public abstract class ExplosiveObj : Behaviour
{
    /// <summary>Seconds from the blast until the element goes back to its pool.</summary>
    public const float RecycleDelay = 2f;

    public ParticleSystem? ExplosionEffect;
    public SceneObject? MeshObj;

    protected float mExploreTime;
    protected float mExploreTimeCount;
    protected int mAtk;
    protected float mDamageRange;
    protected bool mIsExplore;
    private float mRecycleTimeCount = -1f;

    public bool IsExplore => mIsExplore;
    public float ExploreTime => mExploreTime;
    public float DamageRange => mDamageRange;
    public int Atk => mAtk;

    /// <summary>Mesh shown, explosion hidden and cleared, fuse at zero, no recycle pending.</summary>
    protected void ResetExplosive(float exploreTime, float damageRange, int atk)
    {
        if (ExplosionEffect != null)
        {
            ExplosionEffect.Stop();
            ExplosionEffect.Clear();
            ExplosionEffect.SceneObject.SetActive(false);
        }
        MeshObj?.SetActive(true);
        mExploreTime = exploreTime;
        mDamageRange = damageRange;
        mAtk = atk;
        mExploreTimeCount = 0f;
        mIsExplore = false;
        mRecycleTimeCount = -1f;
    }

    /// <summary>The fuse burns on; true on the frame it runs out and the charge goes off.</summary>
    protected bool BurnFuse(float dt)
    {
        if (mIsExplore) return false;
        mExploreTimeCount += dt;
        if (mExploreTimeCount < mExploreTime) return false;
        Explode();
        return true;
    }

    /// <summary>The blast: effect shown and played, mesh hidden, every NPC in range hurt by the attack.</summary>
    protected void Explode()
    {
        mIsExplore = true;
        mRecycleTimeCount = 0f;
        if (ExplosionEffect != null)
        {
            ExplosionEffect.SceneObject.SetActive(true);
            ExplosionEffect.Play();
        }
        MeshObj?.SetActive(false);
        var npcs = WorldServices.CurSceneManager?.GetNpcInRange(Transform.Position, mDamageRange);
        if (npcs == null) return;
        foreach (var npc in npcs)
            if (npc.IsAlive()) npc.ChangeHpDamage(mAtk, 0);
    }

    /// <summary>Counts the wait after the blast and hands the element back when it is over.</summary>
    protected void UpdateRecycle(float dt)
    {
        if (mRecycleTimeCount < 0f) return;
        mRecycleTimeCount += dt;
        if (mRecycleTimeCount < RecycleDelay) return;
        mRecycleTimeCount = -1f;
        Recycle();
    }

    protected abstract void Recycle();
}
