/*
 * Turns a colour and decoration style into a set of drawings, one per bone, for a blocky human
 * figure. `Top` and `Bottom` yield the pieces lazily, and each piece holds a closure that calls a
 * private drawing method when its mesh is baked. The player's parts lay these pieces out as
 * separate segments, while NPCs pass them to `MountOnBones`. In every bone's space y points up, +z
 * is the front and -x is the left. Surface details are thin boxes set slightly proud of the body,
 * because faces in the same plane would flicker.
 */
using System.Numerics;
using Engine;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Characters;

/// <summary>Decoration of a top beyond its colours.</summary>
public enum TopDetail { None, Zip, ArmourPlates, FurTrim, WarPaint, Torn }

/// <summary>Something on the head that belongs to the figure itself (not a hat slot).</summary>
public enum HeadDetail { ShortHair, Beanie, Bandana, Feathers, Messy }

/// <summary>Decoration of trousers beyond their colours.</summary>
public enum BottomDetail { None, Patches, KneePads, Woven, Loincloth, Torn }

/// <summary>
/// The upper half of a figure: head, chest and arms. A sleeve or forearm of null leaves that part bare; with war
/// paint the chest is bare too and Shirt colours the strap across it.
/// </summary>
public sealed record TopStyle(string Key, Color Shirt, Color? Sleeve, Color? Forearm, Color Skin, Color Hair,
    TopDetail Detail = TopDetail.None, HeadDetail Head = HeadDetail.ShortHair, Color? Accent = null, Color? Eyes = null);

/// <summary>The lower half: hips, legs and feet.</summary>
public sealed record BottomStyle(string Key, Color Trousers, Color Boots, Color Belt, BottomDetail Detail = BottomDetail.None, Color? Accent = null);

/// <summary>
/// Draws the blocky low-poly figure that the player's part models and the human NPCs share, one drawing per
/// bone in that bone's own space (the bones of <see cref="Humanoid"/>: chest at 1.0 m, shoulders 0.5 above it,
/// the head pivot at 1.6 m, arms and legs hanging along -y).
/// </summary>
public static class HumanoidLook
{
    /// <summary>One bone's drawing: the bone, a cache key for the baked mesh, the drawing.</summary>
    public readonly record struct BonePiece(string Bone, string Key, Action<MeshSketch> Draw);

    /// <summary>
    /// Yields eight pieces. A piece's key must identify its look, since the baked mesh is cached
    /// under it: two different styles with one `Key` would clash. A top and a bottom may share a
    /// `Key`, as the NPCs do, because their suffixes differ.
    /// </summary>
    public static IEnumerable<BonePiece> Top(TopStyle t)
    {
        yield return new(Humanoid.UpperBody, t.Key + ".Chest", s => Chest(s, t));
        yield return new(Humanoid.Head, t.Key + ".Head", s => Head(s, t));
        foreach (var side in new[] { -1f, 1f })
        {
            // Side -1 is the left, matching negative x. The loop variable is fresh on each pass,
            // so the arm closure below keeps its own side even though it runs later.
            var (arm, forearm, hand) = side < 0 ? (Humanoid.ArmL, Humanoid.ForearmL, Humanoid.HandL) : (Humanoid.ArmR, Humanoid.ForearmR, Humanoid.HandR);
            yield return new(arm, t.Key + "." + arm, s => UpperArm(s, t, side));
            yield return new(forearm, t.Key + "." + forearm, s => Forearm(s, t));
            // Hands take the skin colour whatever the sleeves are.
            yield return new(hand, t.Key + "." + hand, s => s.Add(PartShape.Cube, new Vector3(0f, -0.05f, 0.005f), new Vector3(0.1f, 0.11f, 0.11f), t.Skin));
        }
    }

    /// <summary>
    /// Yields seven pieces. The leg drawings get no side, so an off-centre detail is shifted the
    /// same way on both legs rather than mirrored.
    /// </summary>
    public static IEnumerable<BonePiece> Bottom(BottomStyle b)
    {
        yield return new(Humanoid.RootBone, b.Key + ".Hips", s => Hips(s, b));
        foreach (var side in new[] { -1f, 1f })
        {
            var (leg, shin, foot) = side < 0 ? (Humanoid.LegL, Humanoid.ShinL, Humanoid.FootL) : (Humanoid.LegR, Humanoid.ShinR, Humanoid.FootR);
            yield return new(leg, b.Key + "." + leg, s => Thigh(s, b));
            yield return new(shin, b.Key + "." + shin, s => Shin(s, b));
            yield return new(foot, b.Key + "." + foot, s => Boot(s, b));
        }
    }

    private static void Chest(MeshSketch s, TopStyle t)
    {
        // War paint means a bare chest: skin replaces the shirt colour on the torso, and `Shirt`
        // is left for the strap alone.
        bool bare = t.Detail == TopDetail.WarPaint;
        var body = bare ? t.Skin : t.Shirt;
        // Padding for the coat, added to width and depth but not height: the torso grows from 0.44
        // by 0.24 to 0.48 by 0.28. The fur hem (0.49 by 0.29) is sized to clear the padded torso,
        // so change them together.
        float puff = t.Detail == TopDetail.FurTrim ? 0.04f : 0f;
        s.Add(PartShape.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(0.44f + puff, 0.5f, 0.24f + puff), body);
        // The shoulder block follows the sleeves, so with no sleeves it falls back to the torso
        // colour: shirt, or skin under war paint.
        s.Add(PartShape.Cube, new Vector3(0f, 0.47f, 0f), new Vector3(0.5f + puff, 0.12f, 0.26f + puff), t.Sleeve ?? body);
        s.Add(PartShape.Hex, new Vector3(0f, 0.56f, 0f), new Vector3(0.12f, 0.1f, 0.12f), t.Skin);
        // The accent is shared by chest, head and arms, but each method has its own fallback:
        // charcoal here, red in `Head`. A style that leaves it out can therefore show different
        // colours on different bones.
        var accent = t.Accent ?? Charcoal;
        switch (t.Detail)
        {
            case TopDetail.Zip:
                // The torso's front face is at z 0.12; this strip reaches 0.126, so it stands
                // 0.006 in front. The other details at 0.121 work the same way.
                s.Add(PartShape.Cube, new Vector3(0f, 0.26f, 0.121f), new Vector3(0.025f, 0.46f, 0.01f), Metal);
                s.Add(PartShape.Cube, new Vector3(0f, 0.53f, 0.08f), new Vector3(0.3f, 0.06f, 0.1f), accent);
                break;
            case TopDetail.ArmourPlates:
                // A vest larger than the torso on all sides, with its front at z 0.145. The plate
                // and the three pouches after it are placed against that face, not against the
                // chest.
                s.Add(PartShape.Cube, new Vector3(0f, 0.28f, 0.005f), new Vector3(0.48f, 0.44f, 0.28f), accent);
                s.Add(PartShape.Cube, new Vector3(0f, 0.3f, 0.15f), new Vector3(0.3f, 0.26f, 0.03f), ModelPalette.Shade(accent, -0.25f));
                foreach (float x in new[] { -0.13f, 0f, 0.13f })
                    s.Add(PartShape.Cube, new Vector3(x, 0.1f, 0.15f), new Vector3(0.1f, 0.1f, 0.05f), Olive);
                break;
            case TopDetail.FurTrim:
                s.Add(PartShape.Octa, new Vector3(0f, 0.54f, 0f), new Vector3(0.34f, 0.1f, 0.3f), accent);
                s.Add(PartShape.Cube, new Vector3(0f, 0.25f, 0.145f), new Vector3(0.06f, 0.46f, 0.02f), accent);
                s.Add(PartShape.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(0.49f, 0.06f, 0.29f), accent);
                break;
            case TopDetail.WarPaint:
                // Two painted bars. The upper one ends at y 0.395, just under the shoulder block,
                // which starts at 0.41 and sticks out further.
                foreach (float y in new[] { 0.3f, 0.38f })
                    s.Add(PartShape.Cube, new Vector3(0f, y, 0.121f), new Vector3(0.3f, 0.03f, 0.01f), accent);
                // The strap runs from the left shoulder to the right side of the waist.
                s.Span(PartShape.Cube, new Vector3(-0.22f, 0.5f, 0.1f), new Vector3(0.2f, 0.05f, 0.13f), 0.07f, t.Shirt);
                s.Add(PartShape.Sphere, new Vector3(0f, 0.46f, 0.13f), new Vector3(0.06f), Horn);
                break;
            case TopDetail.Torn:
                // The holes are skin-coloured patches laid over the shirt; no geometry is cut
                // away.
                s.Add(PartShape.Cube, new Vector3(0.1f, 0.08f, 0.121f), new Vector3(0.14f, 0.1f, 0.01f), t.Skin);
                s.Add(PartShape.Cube, new Vector3(-0.12f, 0.3f, 0.121f), new Vector3(0.08f, 0.14f, 0.01f), t.Skin);
                s.Add(PartShape.Cube, new Vector3(0.06f, 0.36f, 0.122f), new Vector3(0.1f, 0.03f, 0.01f), Berry);
                break;
        }
    }

    /// <summary>
    /// Draws the head upwards from its pivot: the skull spans y 0.02 to 0.32 with its face at z
    /// 0.155. The hats in `BodyPartModels` are sized around these numbers and the short hair, so a
    /// larger head or hair could poke through them.
    /// </summary>
    private static void Head(MeshSketch s, TopStyle t)
    {
        var eyes = t.Eyes ?? Black;
        s.Add(PartShape.Cube, new Vector3(0f, 0.17f, 0.01f), new Vector3(0.3f, 0.3f, 0.29f), t.Skin);
        foreach (float x in new[] { -0.065f, 0.065f })
        {
            s.Add(PartShape.Cube, new Vector3(x, 0.19f, 0.157f), new Vector3(0.045f, 0.055f, 0.01f), eyes);
            // The ears reuse the eye offset: 0.065 * 2.45 is about 0.159, just beyond the skull's
            // side at 0.15.
            s.Add(PartShape.Cube, new Vector3(x * 2.45f, 0.17f, 0.01f), new Vector3(0.03f, 0.07f, 0.06f), t.Skin);
        }
        s.Add(PartShape.Cube, new Vector3(0f, 0.13f, 0.165f), new Vector3(0.05f, 0.06f, 0.04f), ModelPalette.Shade(t.Skin, -0.08f));
        s.Add(PartShape.Cube, new Vector3(0f, 0.075f, 0.157f), new Vector3(0.08f, 0.015f, 0.01f), ModelPalette.Shade(t.Skin, -0.35f));
        // Also the colour of the beanie, bandana, headband and face marks; short hair makes no use
        // of it.
        var accent = t.Accent ?? Red;
        switch (t.Head)
        {
            case HeadDetail.ShortHair:
                // Wider than the 0.3 skull and reaching y 0.34, so it caps the top instead of
                // sharing its faces.
                s.Add(PartShape.Cube, new Vector3(0f, 0.31f, 0f), new Vector3(0.32f, 0.06f, 0.31f), t.Hair);
                s.Add(PartShape.Cube, new Vector3(0f, 0.2f, -0.13f), new Vector3(0.32f, 0.2f, 0.06f), t.Hair);
                s.Add(PartShape.Cube, new Vector3(0.04f, 0.29f, 0.15f), new Vector3(0.2f, 0.05f, 0.03f), t.Hair);
                break;
            case HeadDetail.Beanie:
                s.Add(PartShape.Dome, new Vector3(0f, 0.33f, 0f), new Vector3(0.34f, 0.16f, 0.33f), accent);
                s.Add(PartShape.Cube, new Vector3(0f, 0.29f, 0f), new Vector3(0.33f, 0.06f, 0.32f), ModelPalette.Shade(accent, -0.2f));
                // Covers the mouth and the lower face, while the nose still sticks out in front.
                s.Add(PartShape.Cube, new Vector3(0f, 0.07f, 0.12f), new Vector3(0.32f, 0.14f, 0.1f), Charcoal);
                break;
            case HeadDetail.Bandana:
                s.Add(PartShape.Cube, new Vector3(0f, 0.31f, 0f), new Vector3(0.32f, 0.06f, 0.31f), t.Hair);
                // Half a turn about x flips the wedge both top to bottom and front to back.
                s.Add(PartShape.Wedge, new Vector3(0f, 0.09f, 0.13f), new Vector3(0.32f, 0.16f, 0.08f), accent, new Vector3(180f, 0f, 0f));
                break;
            case HeadDetail.Feathers:
                s.Add(PartShape.Cube, new Vector3(0f, 0.3f, -0.01f), new Vector3(0.33f, 0.08f, 0.32f), t.Hair);
                s.Add(PartShape.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(0.32f, 0.04f, 0.31f), accent);
                s.Add(PartShape.Cube, new Vector3(0f, 0.15f, -0.15f), new Vector3(0.3f, 0.3f, 0.04f), t.Hair);
                // The two feathers lean back and to the right, on one side only.
                s.Span(PartShape.FacetCone, new Vector3(0.1f, 0.3f, -0.1f), new Vector3(0.2f, 0.55f, -0.16f), 0.06f, White);
                s.Span(PartShape.FacetCone, new Vector3(0.05f, 0.3f, -0.12f), new Vector3(0.08f, 0.5f, -0.22f), 0.05f, accent);
                // Painted marks at the same x as the eyes and just below them, so move both
                // together.
                foreach (float x in new[] { -0.065f, 0.065f })
                    s.Add(PartShape.Cube, new Vector3(x, 0.125f, 0.157f), new Vector3(0.05f, 0.02f, 0.01f), accent);
                break;
            case HeadDetail.Messy:
                s.Add(PartShape.Rock, new Vector3(0f, 0.31f, -0.01f), new Vector3(0.34f, 0.1f, 0.33f), t.Hair);
                s.Add(PartShape.Rock, new Vector3(0.1f, 0.3f, 0.08f), new Vector3(0.14f, 0.08f, 0.12f), t.Hair);
                s.Add(PartShape.Cube, new Vector3(-0.08f, 0.1f, 0.156f), new Vector3(0.06f, 0.02f, 0.01f), accent);
                break;
        }
    }

    /// <summary>
    /// Hangs from the shoulder pivot, starting 0.02 above it so that the joint stays covered as the
    /// arm swings.
    /// </summary>
    private static void UpperArm(MeshSketch s, TopStyle t, float side)
    {
        var colour = t.Sleeve ?? t.Skin;
        s.Add(PartShape.Cube, new Vector3(0f, -0.13f, 0f), new Vector3(0.13f, 0.3f, 0.14f), colour);
        // `side` moves the shoulder plate 0.02 outwards: x -0.02 on the left arm, 0.02 on the
        // right.
        if (t.Detail == TopDetail.ArmourPlates)
            s.Add(PartShape.Cube, new Vector3(side * 0.02f, -0.02f, 0f), new Vector3(0.16f, 0.1f, 0.17f), t.Accent ?? Charcoal);
        // The band is 0.005 wider and deeper than the arm, so it shows all round as a painted
        // ring.
        if (t.Detail == TopDetail.WarPaint)
            s.Add(PartShape.Cube, new Vector3(0f, -0.12f, 0f), new Vector3(0.135f, 0.03f, 0.145f), t.Accent ?? Red);
    }

    /// <summary>
    /// The forearm is coloured independently of the sleeve: a sleeve with a null `Forearm` gives
    /// short sleeves, as on "Body_Kevlar".
    /// </summary>
    private static void Forearm(MeshSketch s, TopStyle t)
    {
        s.Add(PartShape.Cube, new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.27f, 0.13f), t.Forearm ?? t.Skin);
        if (t.Detail == TopDetail.FurTrim)
            s.Add(PartShape.Cube, new Vector3(0f, -0.24f, 0f), new Vector3(0.14f, 0.06f, 0.15f), t.Accent ?? FurLight);
        // The wrist wraps are fixed leather and ignore the accent.
        if (t.Detail == TopDetail.WarPaint)
            s.Add(PartShape.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.13f, 0.05f, 0.14f), LeatherDark);
    }

    private static void Hips(MeshSketch s, BottomStyle b)
    {
        s.Add(PartShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.2f, 0.24f), b.Trousers);
        s.Add(PartShape.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(0.42f, 0.05f, 0.26f), b.Belt);
        // The buckle is centred on the belt's front face at z 0.13, so half its depth is sunk in;
        // it is gold for every style.
        s.Add(PartShape.Cube, new Vector3(0f, 0.1f, 0.13f), new Vector3(0.07f, 0.05f, 0.015f), Gold);
        // Front and back flaps belong to the hip bone, so they stay with the hips while the legs
        // swing beneath them.
        if (b.Detail == BottomDetail.Loincloth)
        {
            s.Add(PartShape.Cube, new Vector3(0f, -0.12f, 0.13f), new Vector3(0.22f, 0.3f, 0.02f), b.Accent ?? FurBrown);
            s.Add(PartShape.Cube, new Vector3(0f, -0.1f, -0.13f), new Vector3(0.26f, 0.26f, 0.02f), b.Accent ?? FurBrown);
        }
    }

    private static void Thigh(MeshSketch s, BottomStyle b)
    {
        s.Add(PartShape.Cube, new Vector3(0f, -0.22f, 0f), new Vector3(0.16f, 0.46f, 0.18f), b.Trousers);
        // Without an accent the details use a shade of the trousers, so they stay related to the
        // cloth. Knee pads and the loincloth add nothing here; `Shin` and `Hips` draw those.
        var accent = b.Accent ?? ModelPalette.Shade(b.Trousers, -0.2f);
        switch (b.Detail)
        {
            case BottomDetail.Patches:
                s.Add(PartShape.Cube, new Vector3(0.02f, -0.25f, 0.091f), new Vector3(0.08f, 0.09f, 0.01f), accent);
                break;
            case BottomDetail.Woven:
                // Four bands at y -0.06, -0.17, -0.28 and -0.39, tilted 6 degrees one way and then
                // the other for a woven look.
                for (int i = 0; i < 4; i++)
                    s.Add(PartShape.Cube, new Vector3(0f, -0.06f - i * 0.11f, 0f), new Vector3(0.165f, 0.025f, 0.185f), accent, new Vector3(0f, 0f, i % 2 == 0 ? 6f : -6f));
                break;
            case BottomDetail.Torn:
                s.Add(PartShape.Cube, new Vector3(-0.03f, -0.35f, 0.091f), new Vector3(0.08f, 0.08f, 0.01f), accent);
                break;
        }
    }

    private static void Shin(MeshSketch s, BottomStyle b)
    {
        s.Add(PartShape.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.42f, 0.16f), b.Trousers);
        var accent = b.Accent ?? ModelPalette.Shade(b.Trousers, -0.2f);
        // The knee pad is fixed to the shin, from y -0.1 to 0.02 around the knee pivot, so it
        // turns with the lower leg.
        if (b.Detail == BottomDetail.KneePads)
            s.Add(PartShape.Cube, new Vector3(0f, -0.04f, 0.07f), new Vector3(0.15f, 0.12f, 0.05f), accent);
        // Three bands at the same 0.11 spacing as the thigh, but starting with the opposite tilt.
        if (b.Detail == BottomDetail.Woven)
            for (int i = 0; i < 3; i++)
                s.Add(PartShape.Cube, new Vector3(0f, -0.08f - i * 0.11f, 0f), new Vector3(0.145f, 0.025f, 0.165f), accent, new Vector3(0f, 0f, i % 2 == 0 ? -6f : 6f));
        // The top of the boot belongs to the shin bone, so the ankle can bend while the boot still
        // appears to reach up the leg.
        s.Add(PartShape.Cube, new Vector3(0f, -0.37f, 0f), new Vector3(0.15f, 0.08f, 0.17f), b.Boots);
    }

    /// <summary>
    /// Draws the foot and a sole that is 0.01 wider and longer, giving a visible rim. The player's
    /// trousers add a separate toe cap on the toe bone.
    /// </summary>
    private static void Boot(MeshSketch s, BottomStyle b)
    {
        s.Add(PartShape.Cube, new Vector3(0f, 0.01f, 0.03f), new Vector3(0.15f, 0.12f, 0.26f), b.Boots);
        s.Add(PartShape.Cube, new Vector3(0f, -0.045f, 0.03f), new Vector3(0.16f, 0.03f, 0.27f), ModelPalette.Shade(b.Boots, -0.35f));
    }

    /// <summary>Hangs each drawing under the bone of its name found below `skeleton` (human NPCs).</summary>
    public static void MountOnBones(Transform skeleton, IEnumerable<BonePiece> pieces)
    {
        foreach (var p in pieces)
        {
            // The given transform is tested by name first, so a piece may also hang on the
            // skeleton's top bone itself.
            var bone = skeleton.SceneObject.Name == p.Bone ? skeleton : skeleton.FindDeep(p.Bone);
            // A piece whose bone is not found is skipped without an error, so a wrong bone name
            // shows up only as a missing body part. No position is passed, because the drawings
            // are already in the bone's own space.
            if (bone != null) ModelKit.Piece(bone, p.Bone + "_Mesh", p.Key, p.Draw);
        }
    }
}
