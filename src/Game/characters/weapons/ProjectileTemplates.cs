/*
 * Builds in code, out of primitive parts and particle systems, the objects that gun hits, throws,
 * bombs and traps are made of. Register gives Resources one factory per path. The stone, bombs,
 * trap and arc have private builders that create a root, hang parts and effects under it, wire the
 * behaviour's fields and end in ModelKit.Finish with the path they are registered under. Each
 * particle look goes through Effect, which creates the node and component and lets a callback set
 * the numbers. Shells is also called from WeaponBaseObj.AttachTo when a gun model is set up.
 */
using System.Numerics;
using Engine;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Characters;

/// <summary>
/// The object templates of the projectile pool: the pool itself, the two gun-hit effects, the thrown stone, the
/// fire bomb, the player's bomb and trap, and the bomb's aiming arc. Effects are billboard particle systems.
/// </summary>
public static class ProjectileTemplates
{
    public const string BulletPoolPath = "Items/BulletPool";
    public const string BallisticEffectPath = "Items/BallisticEffect";

    /// <summary>
    /// The builders repeat these path constants in their ModelKit.Finish calls, so a path changed
    /// here must change there too.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(BulletPoolPath, () => new SceneObject("BulletPool").WithComponent<BulletPool>());
        // A null parent makes the effect a root object; the template is the scene object that
        // carries the particle system.
        Resources.RegisterTemplate(BulletPool.BulletEffectPath, () => Sparks(null, "BulletEffect").SceneObject);
        Resources.RegisterTemplate(BulletPool.BloodBulletPath, () => Blood(null, "BloodBullet").SceneObject);
        Resources.RegisterTemplate(BulletPool.MissileStonePath, MissileStone);
        Resources.RegisterTemplate(BulletPool.FireBombPath, FireBomb);
        Resources.RegisterTemplate(BulletPool.PlayerBombPath, PlayerBomb);
        Resources.RegisterTemplate(BulletPool.TrapPath, Trap);
        Resources.RegisterTemplate(BallisticEffectPath, Ballistic);
    }

    /// <summary>
    /// Returns the object instead of the new component, so a registration fits in one expression.
    /// </summary>
    private static SceneObject WithComponent<T>(this SceneObject obj) where T : Component, new()
    {
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>
    /// The look callback runs after the component is attached, so it may also turn the node through
    /// p.Transform, as Shells and Burning do. Whatever it leaves unset keeps the ParticleSystem
    /// default.
    /// </summary>
    private static ParticleSystem Effect(Transform? parent, string name, Action<ParticleSystem> look)
    {
        var obj = ModelKit.Node(parent, name);
        var p = obj.AddComponent<ParticleSystem>();
        look(p);
        return p;
    }

    /// <summary>Bright sparks thrown back off a surface by a bullet.</summary>
    public static ParticleSystem Sparks(Transform? parent, string name) => Effect(parent, name, p =>
    {
        p.MaxParticles = 12;
        p.Burst = 10;
        p.Lifetime = 0.25f;
        p.Speed = 4f;
        p.ConeAngle = 45f;
        p.StartSize = 0.07f;
        p.EndSize = 0.02f;
        p.StartColor = FlameCore;
        // Ends on a fully transparent colour, so sparks fade out instead of vanishing at the end
        // of their life.
        p.EndColor = Flame.WithAlpha(0f);
        p.GravityModifier = 1f;
        p.Duration = 0.1f;
    });

    /// <summary>Dark red drops of a bullet hitting a body.</summary>
    public static ParticleSystem Blood(Transform? parent, string name) => Effect(parent, name, p =>
    {
        p.MaxParticles = 14;
        p.Burst = 12;
        p.Lifetime = 0.45f;
        p.Speed = 2.5f;
        p.ConeAngle = 50f;
        p.StartSize = 0.1f;
        p.EndSize = 0.05f;
        p.StartColor = Berry;
        p.EndColor = Berry.WithAlpha(0f);
        p.GravityModifier = 1.2f;
        p.Duration = 0.1f;
    });

    /// <summary>Brass cases thrown to the side of a gun as it fires.</summary>
    public static ParticleSystem Shells(Transform parent) => Effect(parent, "BulletShells", p =>
    {
        // The quarter turn of yaw points the spray sideways from the gun. AttachTo sets only the
        // position afterwards, so this turn is kept.
        p.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        p.MaxParticles = 8;
        // One case per Play, which WeaponGunObj.Shot calls for each shot.
        p.Burst = 1;
        p.Lifetime = 0.5f;
        p.Speed = 1.5f;
        p.ConeAngle = 25f;
        p.StartSize = 0.03f;
        p.EndSize = 0.03f;
        p.StartColor = Gold;
        p.EndColor = Gold.WithAlpha(0.2f);
        p.GravityModifier = 1f;
        p.Duration = 0.05f;
    });

    /// <summary>A ball of fire and smoke thrown all round.</summary>
    public static ParticleSystem Explosion(Transform parent, float radius) => Effect(parent, "Explosion", p =>
    {
        p.MaxParticles = 48;
        p.Burst = 40;
        p.Lifetime = 0.7f;
        // Larger blasts throw faster so the fireball fills more space: radius 2 gives 3.2, 3 gives
        // 4.8 and 4 gives 6.4, while anything under 1.25 gets the floor of 2. The radius shapes
        // only the look; the bomb and trap receive their damage range separately when they are
        // reset.
        p.Speed = Math.Max(2f, radius * 1.6f);
        p.ConeAngle = 180f;
        p.StartSize = 0.7f;
        p.EndSize = 0.2f;
        p.StartColor = FlameCore;
        p.EndColor = Charcoal.WithAlpha(0f);
        // Negative gravity lets the smoke drift upward.
        p.GravityModifier = -0.1f;
        p.Duration = 0.2f;
    });

    /// <summary>Flames rising from the ground, for as long as it burns.</summary>
    private static ParticleSystem Burning(Transform parent) => Effect(parent, "Burning", p =>
    {
        // Pitched by -90 degrees so the cone opens upward from the ground.
        p.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // 60 flames a second living 0.9 s make about 54 at once, so the cap of 64 does not thin
        // the fire. Raise it along with the rate or lifetime.
        p.MaxParticles = 64;
        p.Burst = 0;
        p.RatePerSecond = 60f;
        p.Loop = true;
        p.Lifetime = 0.9f;
        p.Speed = 1.4f;
        p.ConeAngle = 60f;
        p.StartSize = 0.6f;
        p.EndSize = 0.15f;
        p.StartColor = Flame;
        p.EndColor = FlameCore.WithAlpha(0f);
    });

    /// <summary>Sparks trailing behind a lit fuse or a flying bottle.</summary>
    private static ParticleSystem Trail(Transform parent) => Effect(parent, "Trail", p =>
    {
        p.MaxParticles = 24;
        p.Burst = 0;
        p.RatePerSecond = 40f;
        p.Loop = true;
        p.Lifetime = 0.3f;
        p.Speed = 0.3f;
        p.ConeAngle = 180f;
        p.StartSize = 0.08f;
        p.EndSize = 0.02f;
        p.StartColor = FlameCore;
        p.EndColor = Flame.WithAlpha(0f);
    });

    private static SceneObject MissileStone()
    {
        var root = ModelKit.Node(null, "MissileStone");
        ModelKit.Part(root.Transform, "Mesh", PartShape.Rock, Vector3.Zero, new Vector3(0.28f, 0.24f, 0.26f), Stone);
        // Half of the mesh's widest side, 0.28.
        root.AddComponent<SphereCollider>().Radius = 0.14f;
        root.AddComponent<Rigidbody>().Mass = 2f;
        // Added after the Rigidbody because MissileObj looks the body up once, in Awake, and a
        // throw sets no velocity if none was found.
        root.AddComponent<MissileObj>();
        return ModelKit.Finish(root, 0, MaterialScope.Template, BulletPool.MissileStonePath);
    }

    private static SceneObject FireBomb()
    {
        var root = ModelKit.Node(null, "FireBomb");
        var mesh = ModelKit.Node(root.Transform, "Mesh");
        ModelKit.Part(mesh.Transform, "Bottle", PartShape.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.22f, 0.12f), Pine);
        ModelKit.Part(mesh.Transform, "Rag", PartShape.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.05f, 0.08f, 0.05f), Cloth);
        var bomb = root.AddComponent<FireBombObj>();
        bomb.MeshObj = mesh;
        // The trail hangs from the mesh node, while the blast and flames hang from the root, so
        // hiding the mesh hides the trail without hiding them.
        bomb.TrailEffect = Trail(mesh.Transform);
        bomb.ExplosionEffect = Explosion(root.Transform, 2f);
        bomb.BurningEffect = Burning(root.Transform);
        bomb.ExplosionEffect.SceneObject.SetActive(false);
        bomb.BurningEffect.SceneObject.SetActive(false);
        return ModelKit.Finish(root, 0, MaterialScope.Template, BulletPool.FireBombPath);
    }

    private static SceneObject PlayerBomb()
    {
        var root = ModelKit.Node(null, "PlayerBomb");
        var mesh = ModelKit.Node(root.Transform, "Mesh");
        // Body and fuse are both rolled 90 degrees to lie along X, which is why the fuse is offset
        // on X.
        ModelKit.Part(mesh.Transform, "Body", PartShape.Cylinder, Vector3.Zero, new Vector3(0.1f, 0.24f, 0.1f), Gunmetal, new Vector3(0f, 0f, 90f));
        ModelKit.Part(mesh.Transform, "Fuse", PartShape.Hex, new Vector3(0.15f, 0f, 0f), new Vector3(0.015f, 0.08f, 0.015f), Cloth, new Vector3(0f, 0f, 90f));
        // The trail is not stored on the bomb here, so it starts by itself whenever it is enabled.
        Trail(mesh.Transform).PlayOnEnable = true;
        root.AddComponent<SphereCollider>().Radius = 0.1f;
        // PlayerBombObj needs this body: without it a short throw would stay at its start and a
        // longer one would stop in the air at the hand-over.
        root.AddComponent<Rigidbody>().Mass = 1f;
        var bomb = root.AddComponent<PlayerBombObj>();
        bomb.MeshObj = mesh;
        bomb.ExplosionEffect = Explosion(root.Transform, 4f);
        bomb.ExplosionEffect.SceneObject.SetActive(false);
        return ModelKit.Finish(root, 0, MaterialScope.Template, BulletPool.PlayerBombPath);
    }

    private static SceneObject Trap()
    {
        var root = ModelKit.Node(null, "Trap");
        var mesh = ModelKit.Node(root.Transform, "Mesh");
        // ResetTrap puts the root on the ground hit point and turns its Y axis to the ground
        // normal, so parts are stacked up from Y = 0; the plate, 0.04 thick and centred at 0.02,
        // rests on the surface.
        ModelKit.Part(mesh.Transform, "Plate", PartShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.6f, 0.04f, 0.6f), MetalDark);
        ModelKit.Part(mesh.Transform, "Trigger", PartShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.03f, 0.2f), Rust);
        for (int i = 0; i < 10; i++)
        {
            // Ten teeth stand 36 degrees apart on a circle of radius 0.26; tooth 1 lands at about
            // X 0.21, Z 0.15.
            float a = i * MathF.Tau / 10f;
            var at = new Vector3(MathF.Cos(a) * 0.26f, 0.09f, MathF.Sin(a) * 0.26f);
            // The yaw is negated because a positive turn about Y swings X toward negative Z; with
            // -a each tooth's X side faces outward from the centre.
            ModelKit.Part(mesh.Transform, "Tooth" + i, PartShape.Pyramid, at, new Vector3(0.06f, 0.1f, 0.03f), Metal, new Vector3(0f, -a * MathEx.Rad2Deg, 0f));
        }
        // No collider or rigid body is added: TrapObj finds its victims by a range check each
        // step, not by touch.
        var trap = root.AddComponent<TrapObj>();
        trap.MeshObj = mesh;
        trap.ExplosionEffect = Explosion(root.Transform, 3f);
        trap.ExplosionEffect.SceneObject.SetActive(false);
        return ModelKit.Finish(root, 0, MaterialScope.Template, BulletPool.TrapPath);
    }

    private static SceneObject Ballistic()
    {
        var root = ModelKit.Node(null, "BallisticEffect");
        var line = root.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Color = White.WithAlpha(0.8f);
        // A thin glowing disc for the aimed spot. It is a child of the root, so moving the root
        // carries it along.
        var marker = ModelKit.Part(root.Transform, "TargetPos", PartShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.03f, 0.8f), Red, surface: Surface.Glow);
        var effect = root.AddComponent<BallisticEffect>();
        effect.EffectLineRender = line;
        effect.TargetPos = marker.Transform;
        return ModelKit.Finish(root, 0, MaterialScope.Template, BallisticEffectPath);
    }
}
