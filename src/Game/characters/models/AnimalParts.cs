using System.Numerics;
using Engine;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Characters;

/// <summary>
/// Where an animal's bones sit: the body's centre height; neck, tail and leg tops relative to the body; the head
/// relative to the neck; the jaw and ears relative to the head (ears tilted outward by EarSpread degrees).
/// Legs hang from their tops along -y.
/// </summary>
public sealed record QuadrupedFrame(float BodyY, Vector3 Neck, Vector3 Head, Vector3 Jaw, Vector3 Ear, Vector3 Tail,
    float LegX, float FrontZ, float BackZ, float LegTopY, float EarSpread = 0f);

/// <summary>One bone of an animal: what to draw on it.</summary>
public readonly record struct AnimalPiece(string Bone, Action<MeshSketch> Draw);

/// <summary>Builds animals on the four-legged skeleton and holds the drawings several of them share.</summary>
public static class AnimalParts
{
    /// <summary>The skeleton of <see cref="QuadrupedClips"/>'s bone names under root, by name.</summary>
    public static Dictionary<string, Transform> Rig(SceneObject root, QuadrupedFrame f)
    {
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Transform Bone(string name, Transform parent, Vector3 at, float roll = 0f) =>
            bones[name] = ModelKit.Node(parent, name, at, new Vector3(0f, 0f, roll)).Transform;
        var body = Bone(QuadrupedClips.Body, root.Transform, new Vector3(0f, f.BodyY, 0f));
        var neck = Bone(QuadrupedClips.Neck, body, f.Neck);
        var head = Bone(QuadrupedClips.Head, neck, f.Head);
        Bone(QuadrupedClips.Jaw, head, f.Jaw);
        Bone(QuadrupedClips.EarL, head, f.Ear with { X = -f.Ear.X }, f.EarSpread);
        Bone(QuadrupedClips.EarR, head, f.Ear, -f.EarSpread);
        Bone(QuadrupedClips.Tail, body, f.Tail);
        Bone(QuadrupedClips.LegFL, body, new Vector3(-f.LegX, f.LegTopY, f.FrontZ));
        Bone(QuadrupedClips.LegFR, body, new Vector3(f.LegX, f.LegTopY, f.FrontZ));
        Bone(QuadrupedClips.LegBL, body, new Vector3(-f.LegX, f.LegTopY, f.BackZ));
        Bone(QuadrupedClips.LegBR, body, new Vector3(f.LegX, f.LegTopY, f.BackZ));
        return bones;
    }

    /// <summary>
    /// A whole animal: the rig, one baked piece per drawn bone (keyed by the model's name), and its clips with
    /// idle as the default one.
    /// </summary>
    public static SceneObject Build(string name, QuadrupedFrame frame, QuadrupedGait gait, IEnumerable<AnimalPiece> pieces)
    {
        var root = ModelKit.Node(null, name);
        var bones = Rig(root, frame);
        foreach (var piece in pieces)
            ModelKit.Piece(bones[piece.Bone], piece.Bone + "_Mesh", name + "." + piece.Bone, piece.Draw);
        var clips = QuadrupedClips.Create(gait);
        ModelKit.AddClips(root, null, clips).Clip = clips[0];
        return root;
    }

    /// <summary>The four legs drawn alike, left and right mirrored.</summary>
    public static IEnumerable<AnimalPiece> Legs(Action<MeshSketch, bool> draw) => new[]
    {
        new AnimalPiece(QuadrupedClips.LegFL, s => draw(s, true)),
        new AnimalPiece(QuadrupedClips.LegFR, s => draw(s, true)),
        new AnimalPiece(QuadrupedClips.LegBL, s => draw(s, false)),
        new AnimalPiece(QuadrupedClips.LegBR, s => draw(s, false)),
    };

    /// <summary>A pair of eyes `apart` across at a height and depth of the head, with a glint.</summary>
    public static void Eyes(MeshSketch s, float apart, float y, float z, float size, Color colour)
    {
        foreach (float x in new[] { -apart * 0.5f, apart * 0.5f })
        {
            s.Add(PartShape.Sphere, new Vector3(x, y, z), new Vector3(size), colour);
            s.Add(PartShape.Sphere, new Vector3(x * 1.02f, y + size * 0.2f, z + size * 0.35f), new Vector3(size * 0.35f), White);
        }
    }

    /// <summary>Branching antlers rising from `at`, about `height` tall.</summary>
    public static void DrawAntlers(MeshSketch s, Vector3 at, float height)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var baseP = at + new Vector3(side * 0.06f, 0f, 0f);
            var mid = baseP + new Vector3(side * 0.16f, height * 0.5f, -0.06f);
            var top = mid + new Vector3(side * 0.08f, height * 0.5f, -0.1f);
            s.Span(PartShape.Hex, baseP, mid, 0.035f, Horn);
            s.Span(PartShape.FacetCone, mid, top, 0.035f, Horn);
            s.Span(PartShape.FacetCone, baseP + (mid - baseP) * 0.4f, baseP + (mid - baseP) * 0.4f + new Vector3(side * 0.02f, 0.16f, 0.12f), 0.03f, Horn);
            s.Span(PartShape.FacetCone, mid, mid + new Vector3(side * 0.14f, 0.14f, 0.08f), 0.03f, Horn);
        }
    }
}
