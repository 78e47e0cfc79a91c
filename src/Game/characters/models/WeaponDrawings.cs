/*
 * Draws hand-held weapons, tools and explosives by adding coloured primitive shapes to the sketch
 * it is given. Each public method draws one item and keeps no state, so they can be called in any
 * order on separate sketches. Handle, Grip and Trigger hold the parts that several items share.
 * Shapes are placed by centre and size, or by two end points with Span, and are meant to overlap:
 * a part that should show on top of another is made slightly thicker or set slightly further out.
 */
using System.Numerics;
using Engine;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Characters;

/// <summary>
/// The drawings of the weapons, in the hand's space described on <see cref="WeaponModels"/>: grip at the origin,
/// along -y, gun tops toward +z, blade edges toward -z.
/// </summary>
internal static class WeaponDrawings
{
    private static void Handle(MeshSketch s, float length, Color wood, float thickness = 0.045f)
    {
        // The near end stays at y = 0.1 whatever the length, so a longer handle grows only away
        // from the hand. A length of 0.72 ends at -0.62, and the callers set their heads about 0.1
        // short of that end; change both together.
        s.Add(PartShape.Hex, new Vector3(0f, 0.1f - length * 0.5f, 0f), new Vector3(thickness, length, thickness), wood);
        // The wrap is 0.012 thicker than the shaft so that it shows around it.
        s.Add(PartShape.Octa, new Vector3(0f, 0.04f, 0f), new Vector3(thickness + 0.012f, 0.12f, thickness + 0.012f), LeatherDark);
    }

    public static void StoneAxe(MeshSketch s)
    {
        Handle(s, 0.72f, Wood);
        s.Add(PartShape.Rock, new Vector3(0f, -0.54f, -0.08f), new Vector3(0.07f, 0.17f, 0.26f), Stone, new Vector3(0f, 0f, 4f));
        s.Add(PartShape.Octa, new Vector3(0f, -0.54f, 0f), new Vector3(0.07f, 0.09f, 0.07f), Leather);
        // A strap laid aslant over the joint, a touch wider than the 0.07 stone and lashing so
        // that it is not hidden inside them.
        s.Span(PartShape.Cube, new Vector3(0f, -0.49f, 0.03f), new Vector3(0f, -0.6f, -0.05f), 0.072f, Leather);
    }

    public static void StonePickaxe(MeshSketch s)
    {
        Handle(s, 0.8f, Wood);
        // Both spikes start inside the lashing and end at a higher y than they start, so the
        // points bend back toward the hand. The one at -z is the longer.
        s.Span(PartShape.FacetCone, new Vector3(0f, -0.62f, 0f), new Vector3(0f, -0.57f, -0.28f), 0.08f, Stone);
        s.Span(PartShape.FacetCone, new Vector3(0f, -0.62f, 0f), new Vector3(0f, -0.58f, 0.22f), 0.07f, StoneLight);
        s.Add(PartShape.Octa, new Vector3(0f, -0.62f, 0f), new Vector3(0.075f, 0.1f, 0.075f), Leather);
    }

    public static void IronAxe(MeshSketch s)
    {
        Handle(s, 0.78f, WoodLight);
        s.Add(PartShape.Cube, new Vector3(0f, -0.58f, -0.02f), new Vector3(0.04f, 0.11f, 0.1f), MetalDark);
        s.Add(PartShape.Cube, new Vector3(0f, -0.58f, -0.12f), new Vector3(0.022f, 0.2f, 0.11f), Metal);
        // The head thins in steps toward the edge, 0.04, 0.022, then 0.014. This strip overlaps
        // the blade by 0.005 and stands 0.015 in front of it.
        s.Add(PartShape.Cube, new Vector3(0f, -0.58f, -0.18f), new Vector3(0.014f, 0.22f, 0.02f), White);
        s.Add(PartShape.Cube, new Vector3(0f, -0.58f, 0.05f), new Vector3(0.042f, 0.07f, 0.05f), MetalDark);
    }

    public static void IronPickaxe(MeshSketch s)
    {
        Handle(s, 0.82f, WoodLight);
        s.Add(PartShape.Cube, new Vector3(0f, -0.64f, 0f), new Vector3(0.05f, 0.07f, 0.09f), MetalDark);
        s.Span(PartShape.Pyramid, new Vector3(0f, -0.64f, 0f), new Vector3(0f, -0.56f, -0.32f), 0.055f, Metal);
        s.Span(PartShape.Pyramid, new Vector3(0f, -0.64f, 0f), new Vector3(0f, -0.56f, 0.3f), 0.055f, Metal);
    }

    public static void Club(MeshSketch s)
    {
        s.Add(PartShape.Taper, new Vector3(0f, -0.27f, 0f), new Vector3(0.13f, 0.7f, 0.13f), Wood);
        s.Add(PartShape.Octa, new Vector3(0f, 0.02f, 0f), new Vector3(0.07f, 0.12f, 0.07f), Leather);
        for (int i = 0; i < 5; i++)
        {
            // Steps of 2.5 radians, about 143 degrees, scatter the five knobs around the club
            // instead of lining them up as they move down it.
            float a = i * 2.5f;
            s.Add(PartShape.Rock, new Vector3(MathF.Cos(a) * 0.055f, -0.45f - i * 0.035f, MathF.Sin(a) * 0.055f), new Vector3(0.045f), BarkDark);
        }
    }

    public static void Spear(MeshSketch s)
    {
        s.Add(PartShape.Hex, new Vector3(0f, -0.35f, 0f), new Vector3(0.04f, 1.5f, 0.04f), Wood);
        // The half turn makes the point face away from the hand. Its base at y = -1.08 overlaps
        // the shaft's end at -1.1, and the lashing below covers the joint.
        s.Add(PartShape.FacetCone, new Vector3(0f, -1.2f, 0f), new Vector3(0.075f, 0.24f, 0.05f), StoneLight, new Vector3(180f, 0f, 0f));
        s.Add(PartShape.Octa, new Vector3(0f, -1.07f, 0f), new Vector3(0.055f, 0.07f, 0.055f), Leather);
        s.Add(PartShape.Cube, new Vector3(0f, -1.02f, 0.035f), new Vector3(0.02f, 0.08f, 0.02f), Red);
        s.Add(PartShape.Octa, new Vector3(0f, 0.02f, 0f), new Vector3(0.05f, 0.12f, 0.05f), LeatherDark);
    }

    public static void Machete(MeshSketch s)
    {
        s.Add(PartShape.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.035f, 0.15f, 0.05f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, -0.085f, 0f), new Vector3(0.05f, 0.02f, 0.08f), MetalDark);
        s.Add(PartShape.Cube, new Vector3(0f, -0.33f, -0.01f), new Vector3(0.012f, 0.48f, 0.07f), Metal);
        // Wider than the blade and set toward the edge, so the end is the broadest part; it
        // overlaps the blade from y = -0.5 to -0.57.
        s.Add(PartShape.Cube, new Vector3(0f, -0.55f, -0.018f), new Vector3(0.012f, 0.1f, 0.085f), Metal);
        s.Add(PartShape.Cube, new Vector3(0f, -0.35f, -0.05f), new Vector3(0.008f, 0.5f, 0.012f), White);
    }

    public static void Bat(MeshSketch s)
    {
        s.Add(PartShape.Taper, new Vector3(0f, -0.3f, 0f), new Vector3(0.09f, 0.82f, 0.09f), WoodLight);
        s.Add(PartShape.Octa, new Vector3(0f, 0.12f, 0f), new Vector3(0.065f, 0.03f, 0.065f), Wood);
        s.Add(PartShape.Octa, new Vector3(0f, 0.02f, 0f), new Vector3(0.056f, 0.16f, 0.056f), Charcoal);
        for (int i = 0; i < 4; i++)
        {
            float a = i * 1.9f, y = -0.5f - i * 0.045f;
            var from = new Vector3(MathF.Cos(a) * 0.03f, y, MathF.Sin(a) * 0.03f);
            // The added term cancels the scaling of y (2.6y - 1.6y = y), so each nail lies level
            // and runs straight out from radius 0.03 to 0.078. The bat's half width is 0.045,
            // which leaves about 0.033 showing.
            s.Span(PartShape.Hex, from, from * 2.6f + new Vector3(0f, y * -1.6f, 0f), 0.012f, Metal);
        }
    }

    /// <summary>A gun's pistol grip below the body, slanted back a little.</summary>
    private static void Grip(MeshSketch s, Color colour) =>
        s.Add(PartShape.Cube, new Vector3(0f, 0.01f, 0.02f), new Vector3(0.032f, 0.05f, 0.11f), colour, new Vector3(-15f, 0f, 0f));

    /// <summary>
    /// Here y slides the trigger along the gun, while its height is fixed at z of about 0.05 to
    /// 0.06, so a gun's body has to sit just above that.
    /// </summary>
    private static void Trigger(MeshSketch s, float y)
    {
        s.Add(PartShape.Cube, new Vector3(0f, y, 0.05f), new Vector3(0.008f, 0.06f, 0.008f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, y - 0.01f, 0.06f), new Vector3(0.006f, 0.012f, 0.03f), MetalDark);
    }

    public static void Pistol(MeshSketch s)
    {
        Grip(s, Charcoal);
        s.Add(PartShape.Cube, new Vector3(0f, -0.06f, 0.085f), new Vector3(0.034f, 0.22f, 0.05f), Gunmetal);
        // Narrower than the slide and 0.003 higher, so it reads as a raised rib along the top.
        s.Add(PartShape.Cube, new Vector3(0f, -0.06f, 0.108f), new Vector3(0.028f, 0.2f, 0.01f), MetalDark);
        s.Add(PartShape.Octa, new Vector3(0f, -0.178f, 0.085f), new Vector3(0.02f, 0.03f, 0.02f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, -0.15f, 0.116f), new Vector3(0.01f, 0.015f, 0.012f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, 0.05f, 0.1f), new Vector3(0.012f, 0.02f, 0.02f), Black);
        Trigger(s, -0.045f);
    }

    public static void Rifle(MeshSketch s)
    {
        s.Add(PartShape.Cube, new Vector3(0f, 0.25f, 0.045f), new Vector3(0.04f, 0.36f, 0.09f), Wood, new Vector3(6f, 0f, 0f));
        s.Add(PartShape.Cube, new Vector3(0f, 0.44f, 0.035f), new Vector3(0.044f, 0.03f, 0.1f), Black);
        // Bridges the stock, which starts near y = 0.07, and the receiver, which starts at 0.
        s.Add(PartShape.Cube, new Vector3(0f, 0.03f, 0.045f), new Vector3(0.036f, 0.12f, 0.055f), Wood);
        s.Add(PartShape.Cube, new Vector3(0f, -0.1f, 0.08f), new Vector3(0.04f, 0.2f, 0.05f), Gunmetal);
        s.Add(PartShape.Cube, new Vector3(0f, -0.38f, 0.064f), new Vector3(0.04f, 0.36f, 0.04f), Wood);
        // Begins inside the receiver and lies partly sunk in the wooden fore-end, then runs on
        // alone from y = -0.56 to -0.86.
        s.Add(PartShape.Octa, new Vector3(0f, -0.5f, 0.085f), new Vector3(0.022f, 0.72f, 0.022f), Gunmetal);
        s.Add(PartShape.Octa, new Vector3(0f, -0.12f, 0.135f), new Vector3(0.04f, 0.28f, 0.04f), Black);
        // The lenses sit on the ends of the scope tube, -0.12 plus and minus 0.14, and are a
        // little wider than it; move them whenever the tube changes.
        foreach (float y in new[] { 0.02f, -0.26f })
            s.Add(PartShape.Octa, new Vector3(0f, y, 0.135f), new Vector3(0.046f, 0.01f, 0.046f), Blue);
        // Fills the gap between the receiver's top at z = 0.105 and the scope's underside at
        // 0.115.
        s.Add(PartShape.Cube, new Vector3(0f, -0.12f, 0.112f), new Vector3(0.015f, 0.04f, 0.02f), Black);
        Trigger(s, -0.03f);
    }

    public static void Shotgun(MeshSketch s)
    {
        s.Add(PartShape.Cube, new Vector3(0f, 0.22f, 0.045f), new Vector3(0.045f, 0.3f, 0.09f), WoodDark, new Vector3(6f, 0f, 0f));
        s.Add(PartShape.Cube, new Vector3(0f, 0.38f, 0.035f), new Vector3(0.048f, 0.03f, 0.1f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, 0.03f, 0.05f), new Vector3(0.04f, 0.12f, 0.06f), WoodDark);
        s.Add(PartShape.Cube, new Vector3(0f, -0.1f, 0.075f), new Vector3(0.046f, 0.2f, 0.06f), Gunmetal);
        s.Add(PartShape.Octa, new Vector3(0f, -0.46f, 0.09f), new Vector3(0.035f, 0.62f, 0.035f), Gunmetal);
        // Lies under the barrel and stops 0.1 short of its muzzle.
        s.Add(PartShape.Octa, new Vector3(0f, -0.42f, 0.058f), new Vector3(0.028f, 0.5f, 0.028f), MetalDark);
        s.Add(PartShape.Cube, new Vector3(0f, -0.42f, 0.055f), new Vector3(0.05f, 0.16f, 0.05f), Wood);
        // The grooves are 0.002 wider than the pump, since faces at equal depth would flicker.
        for (int i = 0; i < 3; i++)
            s.Add(PartShape.Cube, new Vector3(0f, -0.36f - i * 0.05f, 0.055f), new Vector3(0.052f, 0.01f, 0.052f), WoodDark);
        // The bead is sunk slightly into the barrel's top, 0.02 behind the muzzle.
        s.Add(PartShape.Sphere, new Vector3(0f, -0.75f, 0.112f), new Vector3(0.012f), Gold);
        Trigger(s, -0.03f);
    }

    public static void AssaultRifle(MeshSketch s)
    {
        Grip(s, Charcoal);
        s.Add(PartShape.Cube, new Vector3(0f, 0.24f, 0.07f), new Vector3(0.034f, 0.26f, 0.07f), Charcoal);
        s.Add(PartShape.Cube, new Vector3(0f, 0.36f, 0.06f), new Vector3(0.04f, 0.03f, 0.1f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, -0.08f, 0.085f), new Vector3(0.046f, 0.3f, 0.07f), Gunmetal);
        // Long in z, so it hangs well below the gun while its upper end stays inside the receiver;
        // the tilt slants it.
        s.Add(PartShape.Cube, new Vector3(0f, -0.13f, 0.0f), new Vector3(0.03f, 0.07f, 0.17f), Black, new Vector3(18f, 0f, 0f));
        // Handguard, barrel and muzzle share the axis z = 0.085, each starting where the one
        // before it ends or just inside it.
        s.Add(PartShape.Octa, new Vector3(0f, -0.36f, 0.085f), new Vector3(0.052f, 0.26f, 0.052f), OliveDark);
        s.Add(PartShape.Octa, new Vector3(0f, -0.56f, 0.085f), new Vector3(0.02f, 0.16f, 0.02f), Gunmetal);
        s.Add(PartShape.Octa, new Vector3(0f, -0.64f, 0.085f), new Vector3(0.03f, 0.05f, 0.03f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, -0.06f, 0.13f), new Vector3(0.03f, 0.14f, 0.03f), Black);
        s.Add(PartShape.Cube, new Vector3(0f, -0.46f, 0.125f), new Vector3(0.008f, 0.02f, 0.03f), Black);
        Trigger(s, -0.04f);
    }

    public static void PipeBomb(MeshSketch s)
    {
        s.Add(PartShape.Octa, new Vector3(0f, -0.06f, 0f), new Vector3(0.065f, 0.2f, 0.065f), Metal);
        // The caps are centred 0.005 beyond the pipe's ends at 0.04 and -0.16, so they close it
        // and stand out around it.
        foreach (float y in new[] { 0.045f, -0.165f })
            s.Add(PartShape.Octa, new Vector3(0f, y, 0f), new Vector3(0.078f, 0.035f, 0.078f), MetalDark);
        // Starts inside the upper cap and leans out to where the spark sits, so the two must be
        // moved together.
        s.Span(PartShape.Hex, new Vector3(0f, 0.06f, 0f), new Vector3(0.02f, 0.14f, 0.03f), 0.01f, Charcoal);
        s.Add(PartShape.Sphere, new Vector3(0.02f, 0.145f, 0.03f), new Vector3(0.022f), Orange);
    }

    public static void Dynamite(MeshSketch s)
    {
        // Three sticks in a triangle, with centres 0.042 to 0.044 apart against a thickness of
        // 0.042, so they just about touch.
        foreach (var at in new[] { new Vector3(-0.022f, 0f, 0f), new Vector3(0.022f, 0f, 0f), new Vector3(0f, 0f, 0.036f) })
            s.Add(PartShape.Octa, at + new Vector3(0f, -0.06f, 0f), new Vector3(0.042f, 0.22f, 0.042f), Red);
        // The bands and the foot of the fuse use z = 0.012, the middle of the triangle (0.036 /
        // 3).
        foreach (float y in new[] { -0.01f, -0.11f })
            s.Add(PartShape.Cube, new Vector3(0f, y, 0.012f), new Vector3(0.095f, 0.025f, 0.07f), Black);
        s.Span(PartShape.Hex, new Vector3(0f, 0.05f, 0.012f), new Vector3(0.03f, 0.13f, 0.03f), 0.01f, Charcoal);
        s.Add(PartShape.Sphere, new Vector3(0.03f, 0.135f, 0.03f), new Vector3(0.022f), Orange);
    }
}
