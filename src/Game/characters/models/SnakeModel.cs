/*
 * Builds the snake as a nested chain of bones with a mesh piece on each, and gives it its pose
 * clips. Build works forward from the tail, so every segment is a child of the one behind it, and
 * DrawSegment supplies the segment meshes. The clips turn the same bones by name, so nodes and
 * poses must both take their names from Seg, Head and Jaw. Because the bones are nested, turns add
 * up along the chain, and a turn of Seg0 carries the whole body.
 */
using System.Numerics;
using Engine;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Characters;

/// <summary>
/// The viper: a chain of eight body segments from the tail tip ("Seg0") to the neck ("Seg7"), then the head with
/// its jaw. Each segment turns relative to the one behind it, so a travelling sine of yaw makes it slither, and
/// lifting the front segments makes it rear up to strike.
/// </summary>
public static class SnakeModel
{
    public const int Segments = 8;
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    private const float SegmentLength = 0.2f;
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Made once, so the poses can ask for names on every evaluation without building strings; an
    /// index outside 0 to 7 throws.
    /// </summary>
    private static readonly string[] sSegNames = Enumerable.Range(0, Segments).Select(i => "Seg" + i).ToArray();

    /// <summary>The bone name of segment i, 0 at the tail tip.</summary>
    public static string Seg(int i) => sSegNames[i];

    public static SceneObject Build()
    {
        var root = ModelKit.Node(null, "Npc_Snake");
        var parent = root.Transform;
        for (int i = 0; i < Segments; i++)
        {
            // Only Seg0 is placed from the root; the rest sit 0.2 ahead of their parent. That puts
            // Seg7 at z = -0.8 + 7 * 0.2 = 0.6 and the head at 0.8, so the chain is centred on the
            // root.
            var at = i == 0 ? new Vector3(0f, 0.07f, -0.8f) : new Vector3(0f, 0f, SegmentLength);
            var bone = ModelKit.Node(parent, Seg(i), at);
            // The lambda needs its own copy: a for loop has one shared i, which a drawing run
            // after the loop would read as 8.
            int k = i;
            ModelKit.Piece(bone.Transform, Seg(i) + "_Mesh", "Npc_Snake." + Seg(i), s => DrawSegment(s, k));
            parent = bone.Transform;
        }
        var head = ModelKit.Node(parent, Head, new Vector3(0f, 0f, SegmentLength));
        ModelKit.Piece(head.Transform, "Head_Mesh", "Npc_Snake.Head", s =>
        {
            s.Add(PartShape.Gem, new Vector3(0f, 0.01f, 0.06f), new Vector3(0.15f, 0.08f, 0.19f), Olive);
            s.Add(PartShape.Pyramid, new Vector3(0f, 0.05f, 0.04f), new Vector3(0.08f, 0.02f, 0.1f), OliveDark);
            AnimalParts.Eyes(s, 0.11f, 0.03f, 0.09f, 0.03f, Gold);
        });
        var jaw = ModelKit.Node(head.Transform, Jaw, new Vector3(0f, -0.02f, 0.01f));
        ModelKit.Piece(jaw.Transform, "Jaw_Mesh", "Npc_Snake.Jaw", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, -0.005f, 0.06f), new Vector3(0.1f, 0.025f, 0.13f), Khaki);
            s.Add(PartShape.Cube, new Vector3(0f, 0.005f, 0.16f), new Vector3(0.012f, 0.006f, 0.08f), Red);
            // The sign of x also picks the yaw, so the two tips spread apart into a fork.
            foreach (float x in new[] { -0.008f, 0.008f })
                s.Add(PartShape.Cube, new Vector3(x, 0.005f, 0.21f), new Vector3(0.006f, 0.006f, 0.03f), Red, new Vector3(0f, x < 0f ? -20f : 20f, 0f));
        });
        var clips = Clips();
        // Starts on clips[0], so the idle wave must stay first in Clips.
        ModelKit.AddClips(root, null, clips).Clip = clips[0];
        return root;
    }

    /// <summary>A body segment, thin at the tail and full behind the head, olive with a dark diamond and a pale belly.</summary>
    private static void DrawSegment(MeshSketch s, int i)
    {
        // The width grows from about 0.07 at Seg0 (0.125^0.6 is about 0.29) to 0.13 at Seg7; the
        // exponent below 1 puts most of the growth near the tail.
        float w = 0.045f + 0.085f * MathF.Pow((i + 1f) / Segments, 0.6f);
        // At 1.45 times the bone spacing the body runs past both joints, which keeps the chain
        // closed when it bends.
        s.Add(PartShape.Gem, new Vector3(0f, 0f, SegmentLength * 0.5f), new Vector3(w, w * 0.8f, SegmentLength * 1.45f), i % 2 == 0 ? Olive : Moss);
        s.Add(PartShape.Gem, new Vector3(0f, -w * 0.22f, SegmentLength * 0.5f), new Vector3(w * 0.8f, w * 0.4f, SegmentLength * 1.3f), Khaki);
        s.Add(PartShape.Pyramid, new Vector3(0f, w * 0.38f, SegmentLength * 0.5f), new Vector3(w * 0.55f, w * 0.12f, SegmentLength * 0.6f), OliveDark);
    }

    private static PoseClip[] Clips() => new[]
    {
        Wave(NpcClipNames.Idle, 3f, 6f, 0.5f),
        Wave(NpcClipNames.Walk, 1.2f, 16f, 0.8f),
        Wave(NpcClipNames.Run, 0.7f, 22f, 0.8f),
        new PoseClip(NpcClipNames.Die, 1.2f, static (p, t) =>
        {
            float f = MathEx.SmoothStep(0f, 1f, t / 0.8f);
            // Rolling Seg0 alone turns the whole chain belly up.
            p.Rotate(Seg(0), 0f, 0f, 180f * f).Offset(Seg(0), new Vector3(0f, 0.02f * f, 0f)).Rotate(Head, 20f * f, 0f, 0f).Rotate(Jaw, 25f * f, 0f, 0f);
            // The bends depend on i and not on t, so the body settles into a fixed crooked line.
            for (int i = 1; i < Segments; i++) p.Rotate(Seg(i), 0f, 12f * f * MathF.Sin(i * 1.3f), 0f);
        }, WrapMode.ClampForever),
        new PoseClip(NpcClipNames.Hit, 0.4f, static (p, t) =>
        {
            float k = MathF.Sin(MathF.PI * t);
            p.Rotate(Seg(Segments - 2), -10f * k, 15f * k, 0f).Rotate(Seg(Segments - 1), -10f * k, -20f * k, 0f).Rotate(Head, -20f * k, 0f, 0f);
        }, WrapMode.Once),
        new PoseClip(NpcClipNames.Stun, 1.4f, static (p, t) =>
        {
            float phase = Tau * t;
            for (int i = 0; i < Segments; i++) p.Rotate(Seg(i), 0f, 7f * MathF.Sin(phase - i * 0.4f), 0f);
            p.Rotate(Head, 10f, 25f * MathF.Cos(phase), 20f * MathF.Sin(phase));
        }),
        new PoseClip(NpcClipNames.Attack, 1f, static (p, t) =>
        {
            float rise = MathEx.SmoothStep(0f, 1f, t / 0.4f);
            float strike = MathEx.SmoothStep(0f, 1f, (t - 0.4f) / 0.12f);
            float back = MathEx.SmoothStep(0f, 1f, (t - 0.6f) / 0.4f);
            // Both fade out with back, so the pose is at rest again at t = 1. At t = 0.4 the neck
            // pitches are -25 - 25 + 20 + 30 = 0, a raised but level head; at full strike they add
            // up to 15, tipping it down.
            float lift = rise * (1f - back), hit = strike * (1f - back);
            p.Rotate(Seg(Segments - 4), -25f * lift, 0f, 0f)
             .Rotate(Seg(Segments - 3), -25f * lift, 0f, 0f)
             .Rotate(Seg(Segments - 2), 20f * lift + 20f * hit, 0f, 0f)
             .Rotate(Seg(Segments - 1), 30f * lift - 5f * hit, 0f, 0f)
             .Offset(Head, new Vector3(0f, 0f, 0.12f * hit))
             .Rotate(Jaw, 45f * hit, 0f, 0f);
        }, WrapMode.Once),
    };

    /// <summary>A sine travelling from the neck to the tail, `degrees` per segment; cycle seconds per wave.</summary>
    private static PoseClip Wave(string name, float cycle, float degrees, float lag) => new(name, cycle, (p, t) =>
    {
        float phase = Tau * t;
        // Adding i * lag makes the tail repeat what the neck did earlier. With a lag of 0.8 the
        // eight yaws span almost a full wave and nearly cancel, so the neck keeps facing ahead.
        for (int i = 0; i < Segments; i++) p.Rotate(Seg(i), 0f, degrees * MathF.Sin(phase + i * lag), 0f);
        // The head takes the next step of the wave with the opposite sign, which steadies its
        // heading.
        p.Rotate(Head, -4f + 3f * MathF.Sin(phase), -degrees * 0.6f * MathF.Sin(phase + Segments * lag), 0f)
         .Rotate(Jaw, 6f * MathF.Max(0f, MathF.Sin(phase * 4f)), 0f, 0f);
    });
}
