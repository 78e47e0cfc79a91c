using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The map's projectiles and gun-hit effects: one template and one pool per kind, made when the pool starts.
/// Every take reuses an idle element, makes a new one below the capacity, or takes back the oldest one in use,
/// so play never creates more than the capacities. Hit effects and stones are never handed back by their users;
/// they stay where they are until the pool takes them back.
/// </summary>
public sealed class BulletPool : SceneSingleton<BulletPool>
{
    public const string BulletEffectPath = "Items/BulletEffect";
    public const string BloodBulletPath = "Items/BloodBullet";
    public const string MissileStonePath = "Items/MissileStone";
    public const string FireBombPath = "Items/FireBomb";
    public const string PlayerBombPath = "Items/PlayerBomb";
    public const string TrapPath = "Items/Trap";

    public const int HitEffectCapacity = 20;
    public const int ProjectileCapacity = 10;

    public readonly SimplePool<ParticleSystem> BulletSimplePool = new();
    public readonly SimplePool<ParticleSystem> BloodBulletPool = new();
    public readonly SimplePool<MissileObj> MissileStonePool = new();
    public readonly SimplePool<FireBombObj> FireBombPool = new();
    public readonly SimplePool<PlayerBombObj> PlayerBombPool = new();
    public readonly SimplePool<TrapObj> TrapPool = new();

    private bool mIsSetUp;

    protected override void Start() => SetUp();

    /// <summary>
    /// Makes the six templates and pools in order; a missing template stops there, and the kinds from it on get
    /// pools that hand out nothing.
    /// </summary>
    public void SetUp()
    {
        if (mIsSetUp) return;
        mIsSetUp = true;
        if (!MakePool(BulletEffectPath, BulletSimplePool, HitEffectCapacity)) return;
        if (!MakePool(BloodBulletPath, BloodBulletPool, HitEffectCapacity)) return;
        if (!MakePool(MissileStonePath, MissileStonePool, ProjectileCapacity)) return;
        if (!MakePool(FireBombPath, FireBombPool, ProjectileCapacity)) return;
        if (!MakePool(PlayerBombPath, PlayerBombPool, ProjectileCapacity)) return;
        MakePool(TrapPath, TrapPool, ProjectileCapacity);
    }

    private bool MakePool<T>(string path, SimplePool<T> pool, int capacity) where T : Component
    {
        if (ResourcesManager.Load(path) is not Template found)
        {
            Log.Error("BulletPool :: template missing :: " + path);
            // Without a template the pool has nothing to copy, so it hands out nothing instead of failing.
            pool.Reset(null, null, 0);
            return false;
        }
        pool.Reset(_ => Copy<T>(found), element => element.SceneObject.Destroy(), capacity);
        return true;
    }

    /// <summary>A new element: a copy of the template under the pool, inactive; null when the template lacks T.</summary>
    private T? Copy<T>(Template template) where T : Component
    {
        var copy = template.Instantiate();
        Place(copy);
        copy.SetActive(false);
        var element = copy.GetComponent<T>();
        if (element == null)
        {
            Log.Error($"BulletPool :: {template.Path} has no {typeof(T).Name}");
            copy.Destroy();
        }
        return element;
    }

    private void Place(SceneObject obj)
    {
        obj.Transform.SetParent(Transform, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>A gun-hit spark, playing; null when the pool has none.</summary>
    public ParticleSystem? GetBullet() => PlayEffect(Take(BulletSimplePool).Get(true, null));

    /// <summary>A blood hit effect, as <see cref="GetBullet"/>.</summary>
    public ParticleSystem? GetBloodBullet() => PlayEffect(Take(BloodBulletPool).Get(true, null));

    /// <summary>Active, cleared and played; its burst leaves from wherever the taker puts it this frame.</summary>
    private static ParticleSystem? PlayEffect(ParticleSystem? effect)
    {
        if (effect == null) return null;
        effect.SceneObject.SetActive(true);
        effect.Clear();
        effect.Play();
        return effect;
    }

    public MissileObj? GetMissileStone() => Activate(Take(MissileStonePool).Get(true, null));
    public PlayerBombObj? GetPlayerBomb() => Activate(Take(PlayerBombPool).Get(true, null));
    public TrapObj? GetTrap() => Activate(Take(TrapPool).Get(true, null));

    /// <summary>A fire bomb activates itself when it is reset.</summary>
    public FireBombObj? GetFireBomb() => Take(FireBombPool).Get(true, null);

    /// <summary>The pool, set up first when a take comes before the pool's start.</summary>
    private SimplePool<T> Take<T>(SimplePool<T> pool) where T : class
    {
        SetUp();
        return pool;
    }

    private static T? Activate<T>(T? element) where T : Component
    {
        element?.SceneObject.SetActive(true);
        return element;
    }

    public void RecycleBullet(ParticleSystem effect) => Recycle(BulletSimplePool, effect);
    public void RecycleBloodBullet(ParticleSystem effect) => Recycle(BloodBulletPool, effect);
    public void RecycleMissileStone(MissileObj missile) => Recycle(MissileStonePool, missile);
    public void RecycleFireBomb(FireBombObj bomb) => Recycle(FireBombPool, bomb);
    public void RecyclePlayerBomb(PlayerBombObj bomb) => Recycle(PlayerBombPool, bomb);
    public void RecycleTrap(TrapObj trap) => Recycle(TrapPool, trap);

    private static void Recycle<T>(SimplePool<T> pool, T element) where T : Component
    {
        if (!element.IsAlive()) return;
        element.SceneObject.SetActive(false);
        pool.Recycle(element);
    }

    /// <summary>Places a hit effect at a point, turned so its forward runs along the normal.</summary>
    public static void PlaceHitEffect(ParticleSystem? effect, Vector3 point, Vector3 normal)
    {
        if (effect == null) return;
        effect.Transform.Position = point;
        if (normal.LengthSquared() > 1e-8f)
            effect.Transform.Rotation = MathEx.LookRotation(normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
    }
}
