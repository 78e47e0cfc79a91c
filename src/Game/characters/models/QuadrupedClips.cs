using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>How an animal moves: leg swing in degrees, cycle lengths, body bob and lunge in metres.</summary>
public sealed record QuadrupedGait(float Stride, float WalkCycle, float RunCycle, float Bob, float Lunge, float LieDrop,
    bool Hops = false, bool Rears = false);

/// <summary>
/// The four-legged skeleton's bone names and its procedural clips: a diagonal walk, a bounding run (or hops for
/// the rabbit), breathing idle with ear twitches, a lunge with the jaw open, a flinch, a dizzy sway, falling onto
/// the side, and for the bear a rear-up and slam ("attack2"). Poses turn bones from rest; pitch below 0 swings
/// a hanging leg forward and lifts the front of the body.
/// </summary>
public static class QuadrupedClips
{
    public const string Body = "Body";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string EarL = "EarL";
    public const string EarR = "EarR";
    public const string Tail = "Tail";
    public const string LegFL = "LegFL";
    public const string LegFR = "LegFR";
    public const string LegBL = "LegBL";
    public const string LegBR = "LegBR";

    private const float Tau = MathF.PI * 2f;

    public static PoseClip[] Create(QuadrupedGait g)
    {
        var clips = new List<PoseClip>
        {
            Idle(g),
            g.Hops ? Hop(NpcClipNames.Walk, g.WalkCycle, g.Stride * 0.7f, g.Bob * 0.6f) : Walk(g),
            g.Hops ? Hop(NpcClipNames.Run, g.RunCycle, g.Stride, g.Bob) : Run(g),
            Die(g), Hit(g), Stun(), Attack(g),
        };
        if (g.Rears) clips.Add(Rear());
        return clips.ToArray();
    }

    private static PoseClip Idle(QuadrupedGait g) => new(NpcClipNames.Idle, 2.4f, (p, t) =>
    {
        float s = MathF.Sin(Tau * t);
        float twitch = MathF.Max(0f, MathF.Sin(Tau * t * 3f)) * MathF.Max(0f, MathF.Sin(Tau * t));
        p.Offset(Body, new Vector3(0f, g.Bob * 0.25f * s, 0f))
         .Rotate(Neck, 3f * s, 0f, 0f)
         .Rotate(Head, 0f, 15f * MathF.Sin(Tau * t + 1f), 0f)
         .Rotate(EarL, -12f * twitch, 0f, 0f)
         .Rotate(EarR, 0f, 0f, 6f * s)
         .Rotate(Tail, 0f, 12f * MathF.Sin(Tau * t * 2f), 0f);
    });

    private static PoseClip Walk(QuadrupedGait g) => new(NpcClipNames.Walk, g.WalkCycle, (p, t) =>
    {
        float s = MathF.Sin(Tau * t), a = g.Stride;
        p.Rotate(LegFL, -a * s, 0f, 0f).Rotate(LegBR, -a * s, 0f, 0f)
         .Rotate(LegFR, a * s, 0f, 0f).Rotate(LegBL, a * s, 0f, 0f)
         .Offset(Body, new Vector3(0f, g.Bob * 0.5f * MathF.Sin(Tau * t * 2f), 0f))
         .Rotate(Body, 0f, 0f, 2f * s)
         .Rotate(Neck, 4f * MathF.Sin(Tau * t * 2f), 0f, 0f)
         .Rotate(Tail, 0f, 10f * s, 0f);
    });

    private static PoseClip Run(QuadrupedGait g) => new(NpcClipNames.Run, g.RunCycle, (p, t) =>
    {
        float phase = Tau * t, a = g.Stride * 1.4f;
        p.Rotate(LegFL, -a * MathF.Sin(phase), 0f, 0f).Rotate(LegFR, -a * MathF.Sin(phase + 0.4f), 0f, 0f)
         .Rotate(LegBL, a * MathF.Sin(phase), 0f, 0f).Rotate(LegBR, a * MathF.Sin(phase + 0.4f), 0f, 0f)
         .Rotate(Body, 6f * MathF.Cos(phase), 0f, 0f)
         .Offset(Body, new Vector3(0f, g.Bob * 1.5f * MathF.Max(0f, MathF.Sin(phase * 2f)), 0f))
         .Rotate(Neck, -6f * MathF.Cos(phase), 0f, 0f)
         .Rotate(Tail, 12f * MathF.Cos(phase), 0f, 0f)
         .Rotate(EarL, 15f, 0f, 0f).Rotate(EarR, 15f, 0f, 0f);
    });

    /// <summary>Hops: the body arcs up, front legs reach while the hind legs stretch back, ears laid back in the air.</summary>
    private static PoseClip Hop(string name, float cycle, float stride, float height) => new(name, cycle, (p, t) =>
    {
        float phase = Tau * t, air = MathF.Max(0f, MathF.Sin(phase));
        p.Offset(Body, new Vector3(0f, height * air, 0f))
         .Rotate(Body, -12f * MathF.Cos(phase), 0f, 0f)
         .Rotate(LegFL, -stride * air, 0f, 0f).Rotate(LegFR, -stride * air, 0f, 0f)
         .Rotate(LegBL, stride * air, 0f, 0f).Rotate(LegBR, stride * air, 0f, 0f)
         .Rotate(EarL, 25f * air, 0f, 0f).Rotate(EarR, 25f * air, 0f, 0f);
    });

    /// <summary>Falls onto its side and stays there (clamped at the end).</summary>
    private static PoseClip Die(QuadrupedGait g) => new(NpcClipNames.Die, 1f, (p, t) =>
    {
        float f = MathEx.SmoothStep(0f, 1f, t / 0.7f);
        p.Rotate(Body, 0f, 0f, 88f * f).Offset(Body, new Vector3(0f, -g.LieDrop * f, 0f))
         .Rotate(LegFL, -20f * f, 0f, 0f).Rotate(LegFR, -10f * f, 0f, 0f)
         .Rotate(LegBL, 20f * f, 0f, 0f).Rotate(LegBR, 10f * f, 0f, 0f)
         .Rotate(Neck, 15f * f, 0f, 0f).Rotate(Head, 25f * f, 0f, 0f)
         .Rotate(Jaw, 15f * f, 0f, 0f).Rotate(EarL, 30f * f, 0f, 0f);
    }, WrapMode.ClampForever);

    private static PoseClip Hit(QuadrupedGait g) => new(NpcClipNames.Hit, 0.4f, (p, t) =>
    {
        float k = MathF.Sin(MathF.PI * t);
        p.Offset(Body, new Vector3(0f, 0f, -0.3f * g.Lunge * k))
         .Rotate(Body, -8f * k, 0f, 0f)
         .Rotate(Neck, -15f * k, 0f, 0f)
         .Rotate(Head, -10f * k, 0f, 6f * k);
    }, WrapMode.Once);

    /// <summary>Dazed: the head circles, the body sways, the legs splay and the ears droop.</summary>
    private static PoseClip Stun() => new(NpcClipNames.Stun, 1.2f, static (p, t) =>
    {
        float phase = Tau * t;
        p.Rotate(Head, 0f, 20f * MathF.Cos(phase), 15f * MathF.Sin(phase))
         .Rotate(Neck, 12f, 0f, 0f)
         .Rotate(Body, 0f, 0f, 6f * MathF.Sin(phase))
         .Rotate(LegFL, 0f, 0f, -8f).Rotate(LegFR, 0f, 0f, 8f)
         .Rotate(LegBL, 0f, 0f, -6f).Rotate(LegBR, 0f, 0f, 6f)
         .Rotate(EarL, 30f, 0f, 0f).Rotate(EarR, 30f, 0f, 0f);
    });

    /// <summary>Crouch, lunge forward with the jaw open and the front legs reaching, then back (1 s, once).</summary>
    private static PoseClip Attack(QuadrupedGait g) => new(NpcClipNames.Attack, 1f, (p, t) =>
    {
        float wind = MathEx.SmoothStep(0f, 1f, t / 0.35f);
        float strike = MathEx.SmoothStep(0f, 1f, (t - 0.35f) / 0.2f);
        float back = MathEx.SmoothStep(0f, 1f, (t - 0.65f) / 0.35f);
        float lunge = strike - back, crouch = wind - strike;
        p.Offset(Body, new Vector3(0f, -g.Bob * crouch, g.Lunge * lunge - 0.25f * g.Lunge * crouch))
         .Rotate(Body, 8f * crouch - 4f * lunge, 0f, 0f)
         .Rotate(Neck, 15f * lunge - 10f * crouch, 0f, 0f)
         .Rotate(Head, -10f * lunge, 0f, 0f)
         .Rotate(Jaw, 35f * lunge, 0f, 0f)
         .Rotate(LegFL, -30f * lunge, 0f, 0f).Rotate(LegFR, -25f * lunge, 0f, 0f)
         .Rotate(LegBL, 25f * lunge, 0f, 0f).Rotate(LegBR, 25f * lunge, 0f, 0f)
         .Rotate(EarL, 20f * crouch, 0f, 0f).Rotate(EarR, 20f * crouch, 0f, 0f);
    }, WrapMode.Once);

    /// <summary>Rears up on the hind legs roaring, then slams the forepaws down (1.6 s, once).</summary>
    private static PoseClip Rear() => new(NpcClipNames.Attack2, 1.6f, static (p, t) =>
    {
        float up = MathEx.SmoothStep(0f, 1f, t / 0.5f);
        float slam = MathEx.SmoothStep(0f, 1f, (t - 0.7f) / 0.2f);
        float rest = MathEx.SmoothStep(0f, 1f, (t - 1.1f) / 0.5f);
        float rear = up * (1f - slam), hit = slam * (1f - rest);
        p.Rotate(Body, -45f * rear + 8f * hit, 0f, 0f)
         .Offset(Body, new Vector3(0f, 0.35f * rear - 0.1f * hit, -0.25f * rear))
         .Rotate(LegFL, -70f * rear + 20f * hit, 0f, 0f).Rotate(LegFR, -60f * rear + 20f * hit, 0f, 0f)
         .Rotate(LegBL, 45f * rear, 0f, 0f).Rotate(LegBR, 45f * rear, 0f, 0f)
         .Rotate(Head, 20f * rear, 0f, 0f).Rotate(Jaw, 30f * rear + 10f * hit, 0f, 0f);
    }, WrapMode.Once);
}
