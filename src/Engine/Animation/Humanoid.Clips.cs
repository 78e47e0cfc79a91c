using System.Numerics;

namespace Engine;

/// <summary>
/// Procedural clips for the humanoid skeleton: sine swings that read well on a low-poly body. Angles are Euler
/// degrees from rest: pitch (x) below 0 swings a hanging limb forward, roll (z) above 0 swings it to the right.
/// </summary>
public static partial class Humanoid
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Standing, breathing: a 2 s loop.</summary>
    public static PoseClip Idle(string name = "idle") => new(name, 2f, static (p, t) =>
    {
        float s = MathF.Sin(Tau * t);
        p.Rotate(UpperBody, 2f * s, 0f, 0f)
         .Rotate(Head, -1.5f * s, 4f * MathF.Sin(Tau * t * 0.5f + 1f), 0f)
         .Rotate(ArmL, 0f, 0f, -4f - 2f * s)
         .Rotate(ArmR, 0f, 0f, 4f + 2f * s)
         .Offset(RootBone, new Vector3(0f, 0.008f * s, 0f));
    });

    /// <summary>A walk cycle moving at speed metres per second.</summary>
    public static PoseClip Walk(string name = "walk", float speed = 1.6f) =>
        Locomotion(name, new Vector3(0f, 0f, speed), 1f, 28f, 0f);

    /// <summary>A run cycle: longer strides, bent elbows, a forward lean.</summary>
    public static PoseClip Run(string name = "run", float speed = 4.5f) =>
        Locomotion(name, new Vector3(0f, 0f, speed), 0.7f, 45f, 10f);

    /// <summary>
    /// A stepping cycle toward any direction of the character's own frame (forward, back, strafes), with that
    /// root velocity; stride is the leg swing in degrees, lean the chest's forward tilt.
    /// </summary>
    public static PoseClip Locomotion(string name, Vector3 localVelocity, float cycleSeconds, float stride, float lean)
    {
        var flat = new Vector2(localVelocity.X, localVelocity.Z);
        var dir = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitY;
        float elbow = -20f - lean * 5f;
        return new PoseClip(name, cycleSeconds, (p, t) =>
        {
            float s = MathF.Sin(Tau * t);
            float bob = MathF.Abs(MathF.Cos(Tau * t));
            p.Rotate(LegL, -stride * s * dir.Y, 0f, stride * s * dir.X)
             .Rotate(LegR, stride * s * dir.Y, 0f, -stride * s * dir.X)
             .Rotate(ShinL, stride * 0.8f * MathF.Max(0f, -MathF.Cos(Tau * t)), 0f, 0f)
             .Rotate(ShinR, stride * 0.8f * MathF.Max(0f, MathF.Cos(Tau * t)), 0f, 0f)
             .Rotate(ArmL, stride * 0.7f * s * dir.Y, 0f, -6f)
             .Rotate(ArmR, -stride * 0.7f * s * dir.Y, 0f, 6f)
             .Rotate(ForearmL, elbow, 0f, 0f)
             .Rotate(ForearmR, elbow, 0f, 0f)
             .Rotate(UpperBody, lean, 4f * s, 0f)
             .Offset(RootBone, new Vector3(0f, 0.04f * bob - 0.02f, 0f));
        }).WithRootVelocity(localVelocity);
    }

    /// <summary>Take-off: a crouch, then arms up and legs tucked (0.6 s, once).</summary>
    public static PoseClip Jump(string name = "jump") => new(name, 0.6f, static (p, t) =>
    {
        float crouch = MathF.Sin(MathF.PI * Math.Min(t * 2.5f, 1f));
        float rise = MathEx.SmoothStep(0f, 1f, (t - 0.3f) / 0.7f);
        p.Rotate(LegL, -40f * crouch - 30f * rise, 0f, 0f)
         .Rotate(LegR, -40f * crouch - 10f * rise, 0f, 0f)
         .Rotate(ShinL, 70f * crouch + 60f * rise, 0f, 0f)
         .Rotate(ShinR, 70f * crouch + 30f * rise, 0f, 0f)
         .Rotate(ArmL, 30f * crouch - 150f * rise, 0f, -10f)
         .Rotate(ArmR, 30f * crouch - 150f * rise, 0f, 10f)
         .Rotate(UpperBody, 20f * crouch, 0f, 0f)
         .Offset(RootBone, new Vector3(0f, -0.2f * crouch, 0f));
    }, WrapMode.Once);

    /// <summary>In the air: arms out, legs paddling slowly (0.8 s loop).</summary>
    public static PoseClip Fall(string name = "fall") => new(name, 0.8f, static (p, t) =>
    {
        float s = MathF.Sin(Tau * t);
        p.Rotate(ArmL, -20f, 0f, -70f + 8f * s)
         .Rotate(ArmR, -20f, 0f, 70f - 8f * s)
         .Rotate(LegL, -20f + 10f * s, 0f, 0f)
         .Rotate(LegR, -10f - 10f * s, 0f, 0f)
         .Rotate(ShinL, 30f, 0f, 0f)
         .Rotate(ShinR, 30f, 0f, 0f);
    });

    /// <summary>A quick one-handed blow of the right arm across the body (0.6 s, once).</summary>
    public static PoseClip AttackLight(string name = "attack_light") => new(name, 0.6f, static (p, t) =>
    {
        float wind = MathEx.SmoothStep(0f, 1f, t / 0.35f);
        float strike = MathEx.SmoothStep(0f, 1f, (t - 0.35f) / 0.25f);
        p.Rotate(ArmR, -130f * wind + 150f * strike, 20f * wind - 40f * strike, 10f)
         .Rotate(ForearmR, -40f * wind + 30f * strike, 0f, 0f)
         .Rotate(UpperBody, 5f * strike, 25f * wind - 50f * strike, 0f)
         .Rotate(ArmL, -20f, 0f, -10f);
    }, WrapMode.Once);

    /// <summary>A two-handed overhead blow: long wind-up, slam at 60 % (1 s, once).</summary>
    public static PoseClip AttackHeavy(string name = "attack_heavy") => new(name, 1f, Overhead, WrapMode.Once);

    /// <summary>Woodcutting: a sideways two-handed swing (1 s loop).</summary>
    public static PoseClip Chop(string name = "chop") => new(name, 1f, static (p, t) =>
    {
        float swing = MathF.Sin(Tau * t);
        p.Rotate(UpperBody, 10f, 40f * swing, 0f)
         .Rotate(ArmR, -80f, 30f * swing, 0f)
         .Rotate(ArmL, -80f, 30f * swing + 20f, 0f)
         .Rotate(ForearmR, -20f, 0f, 0f)
         .Rotate(ForearmL, -20f, 0f, 0f)
         .Rotate(LegL, -10f, 0f, 0f)
         .Rotate(LegR, 10f, 0f, 0f);
    });

    /// <summary>Mining: the overhead blow repeated (1 s loop).</summary>
    public static PoseClip Pick(string name = "pick") => new(name, 1f, Overhead);

    /// <summary>Picking up from the ground: bent over, hands reaching in turn (1.2 s loop).</summary>
    public static PoseClip Gather(string name = "gather") => new(name, 1.2f, static (p, t) =>
    {
        float s = MathF.Sin(Tau * t);
        p.Rotate(UpperBody, 50f, 0f, 0f)
         .Rotate(Head, -20f, 0f, 0f)
         .Rotate(ArmL, -40f - 20f * s, 0f, -5f)
         .Rotate(ArmR, -40f + 20f * s, 0f, 5f)
         .Rotate(LegL, -35f, 0f, 0f)
         .Rotate(LegR, -35f, 0f, 0f)
         .Rotate(ShinL, 60f, 0f, 0f)
         .Rotate(ShinR, 60f, 0f, 0f)
         .Offset(RootBone, new Vector3(0f, -0.18f, -0.05f));
    });

    /// <summary>Holding a gun forward in both hands (1 s loop, for the armed upper-body layer).</summary>
    public static PoseClip Aim(string name = "aim") => new(name, 1f, static (p, t) =>
    {
        float s = MathF.Sin(Tau * t);
        AimArms(p, 0f, s);
    });

    /// <summary>A shot: the aimed arms kick up and settle (0.3 s, once).</summary>
    public static PoseClip Shoot(string name = "shoot") => new(name, 0.3f, static (p, t) =>
    {
        float kick = MathF.Sin(MathF.PI * t) * MathF.Exp(-2f * t);
        AimArms(p, 18f * kick, 0f);
    }, WrapMode.Once);

    /// <summary>Gun lowered, the left hand feeding the magazine twice (1.5 s, once).</summary>
    public static PoseClip Reload(string name = "reload") => new(name, 1.5f, static (p, t) =>
    {
        float low = MathF.Sin(MathF.PI * t);
        float feed = MathF.Sin(Tau * 2f * t);
        p.Rotate(ArmR, -90f + 45f * low, 10f, 0f)
         .Rotate(ForearmR, -10f - 20f * low, 0f, 0f)
         .Rotate(ArmL, -60f + 25f * feed * low, 30f, 0f)
         .Rotate(ForearmL, -50f + 20f * feed * low, 0f, 0f)
         .Rotate(Head, 20f * low, 0f, 0f);
    }, WrapMode.Once);

    /// <summary>An overarm throw: arm back, then forward past the head (0.8 s, once).</summary>
    public static PoseClip Throw(string name = "throw") => new(name, 0.8f, static (p, t) =>
    {
        float back = MathEx.SmoothStep(0f, 1f, t / 0.45f);
        float release = MathEx.SmoothStep(0f, 1f, (t - 0.45f) / 0.2f);
        p.Rotate(ArmR, -150f * back + 110f * release, 0f, 20f * back)
         .Rotate(ForearmR, -60f * back + 50f * release, 0f, 0f)
         .Rotate(UpperBody, 15f * release - 10f * back, 30f * back - 50f * release, 0f)
         .Rotate(ArmL, -60f * back + 40f * release, 0f, -20f)
         .Rotate(LegL, -25f * back, 0f, 0f)
         .Rotate(LegR, 15f * back, 0f, 0f);
    }, WrapMode.Once);

    /// <summary>A flinch back from a blow (0.4 s, once).</summary>
    public static PoseClip Hit(string name = "hit") => new(name, 0.4f, static (p, t) =>
    {
        float k = MathF.Sin(MathF.PI * t);
        p.Rotate(UpperBody, -20f * k, 0f, 5f * k)
         .Rotate(Head, -25f * k, 0f, 0f)
         .Rotate(ArmL, -30f * k, 0f, -25f * k)
         .Rotate(ArmR, -30f * k, 0f, 25f * k);
    }, WrapMode.Once);

    /// <summary>Falling onto the back and staying down (1.2 s, clamped at the end).</summary>
    public static PoseClip Die(string name = "die") => new(name, 1.2f, static (p, t) =>
    {
        float fall = MathEx.SmoothStep(0f, 1f, t / 0.8f);
        p.Rotate(RootBone, -85f * fall, 0f, 0f)
         .Offset(RootBone, new Vector3(0f, -0.8f * fall, -0.3f * fall))
         .Rotate(Head, -20f * fall, 15f * fall, 0f)
         .Rotate(ArmL, -20f * fall, 0f, -60f * fall)
         .Rotate(ArmR, -40f * fall, 0f, 50f * fall)
         .Rotate(LegL, -15f * fall, 0f, -8f * fall)
         .Rotate(ShinR, 25f * fall, 0f, 0f);
    }, WrapMode.ClampForever);

    /// <summary>
    /// Climbing onto a ledge: reach up, pull up (the root rises), then step forward (1.2 s, once). The rise is
    /// rough on purpose; the controller matches the hand to the ledge with target matching.
    /// </summary>
    public static PoseClip Vault(string name = "vault")
    {
        var clip = new PoseClip(name, 1.2f, static (p, t) =>
        {
            float reach = MathF.Sin(MathF.PI * Math.Min(t / 0.6f, 1f));
            float tuck = MathF.Sin(MathF.PI * Math.Clamp((t - 0.3f) / 0.6f, 0f, 1f));
            p.Rotate(ArmL, -160f * reach, 0f, -10f)
             .Rotate(ArmR, -160f * reach, 0f, 10f)
             .Rotate(LegL, -70f * tuck, 0f, 0f)
             .Rotate(LegR, -40f * tuck, 0f, 0f)
             .Rotate(ShinL, 90f * tuck, 0f, 0f)
             .Rotate(ShinR, 70f * tuck, 0f, 0f)
             .Rotate(UpperBody, 25f * tuck, 0f, 0f);
        }, WrapMode.Once);
        clip.RootVelocity = static t => t < 0.6f ? new Vector3(0f, 4f, 0.3f) : new Vector3(0f, 0f, 1.5f);
        return clip;
    }

    private static void Overhead(Pose p, float t)
    {
        float raise = MathEx.SmoothStep(0f, 1f, t / 0.5f);
        float slam = MathEx.SmoothStep(0f, 1f, (t - 0.5f) / 0.1f);
        float recover = MathEx.SmoothStep(0f, 1f, (t - 0.7f) / 0.3f);
        float arm = -170f * raise + 120f * slam + 50f * recover;
        p.Rotate(ArmR, arm, 0f, 5f)
         .Rotate(ArmL, arm, 0f, -5f)
         .Rotate(ForearmR, -30f * raise + 20f * slam + 10f * recover, 0f, 0f)
         .Rotate(ForearmL, -30f * raise + 20f * slam + 10f * recover, 0f, 0f)
         .Rotate(UpperBody, -12f * raise + 40f * slam - 28f * recover, 0f, 0f)
         .Rotate(LegL, -15f, 0f, 0f)
         .Rotate(LegR, 15f, 0f, 0f);
    }

    private static void AimArms(Pose p, float kick, float sway)
    {
        p.Rotate(ArmR, -90f - kick + 1.5f * sway, 10f, 0f)
         .Rotate(ArmL, -85f - kick + 1.5f * sway, 35f, 0f)
         .Rotate(ForearmL, -25f, 0f, 0f)
         .Rotate(ForearmR, -5f, 0f, 0f)
         .Rotate(Head, 3f * kick, 0f, 0f);
    }
}
