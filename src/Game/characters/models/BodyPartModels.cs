/*
 * Builds the player's clothes, bags and hats as scene objects, drawn in code out of simple shapes.
 * `All` pairs each part name with a builder, and nothing is made until that builder is invoked.
 * Clothes take their drawings from `HumanoidLook` and bags bring one drawing for the back mount;
 * both end in `Skinned`, which places one segment per bone and records the bone names. Hats go
 * through `HeadItem` instead and get no bone list.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.World;
using static Game.World.ModelPalette;

namespace Game.Characters;

/// <summary>
/// The player's part models, one per piece of equipment plus the default shirt ("Player_0_S") and trousers
/// ("Player_0_X"). Body, leg and bag parts are skinned: their children are rigid segments named
/// "&lt;bone&gt;_Skin", listed bone by bone in the part's <see cref="BoneSave"/> and moved by its
/// <see cref="PartSkin"/> once bound. The body part carries the face and hands, since the head slot is empty
/// unless a hat is worn. Head items are not skinned: they are drawn in the head bone's space and hang there.
/// </summary>
public static class BodyPartModels
{
    /// <summary>
    /// Used for the default shirt only; the other colours here, bar the grey below, come from
    /// `ModelPalette`.
    /// </summary>
    private static readonly Color sTeal = Color.FromHex("3f8f8a");
    private static readonly Color sGreyShirt = Color.FromHex("6f7378");

    /// <summary>
    /// Each read makes a new array, and each call of a builder makes a new object. The name is
    /// given twice on purpose: the tuple's copy is for lookup, while the style's `Key` names the
    /// root and prefixes the mesh keys ("Player_0_S.Chest"), so the two must be kept equal and
    /// unique.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Player_0_S", () => Top(new TopStyle("Player_0_S", sTeal, sTeal, null, Skin, Hair))),
        ("Body_LeatherJacket", () => Top(new TopStyle("Body_LeatherJacket", Leather, Leather, Leather, Skin, Hair, TopDetail.Zip, Accent: LeatherDark))),
        ("Body_Kevlar", () => Top(new TopStyle("Body_Kevlar", sGreyShirt, sGreyShirt, null, Skin, Hair, TopDetail.ArmourPlates, Accent: OliveDark))),
        ("Body_WinterCoat", () => Top(new TopStyle("Body_WinterCoat", Navy, Navy, Navy, Skin, Hair, TopDetail.FurTrim, Accent: FurLight))),
        ("Player_0_X", () => Bottom(new BottomStyle("Player_0_X", Denim, Leather, LeatherDark))),
        ("Leg_ClothPants", () => Bottom(new BottomStyle("Leg_ClothPants", Khaki, LeatherDark, LeatherDark, BottomDetail.Patches, Olive))),
        ("Leg_LeatherTrousers", () => Bottom(new BottomStyle("Leg_LeatherTrousers", LeatherDark, Black, Charcoal, BottomDetail.KneePads, Charcoal))),
        ("Leg_Woven", () => Bottom(new BottomStyle("Leg_Woven", Straw, Canvas, Wood, BottomDetail.Woven, WoodDark))),
        ("Bag_Small", () => Bag("Bag_Small", DrawSmallBag)),
        ("Bag_Travel", () => Bag("Bag_Travel", DrawTravelBag)),
        ("Bag_Military", () => Bag("Bag_Military", DrawMilitaryBag)),
        ("Head_FurHat", () => HeadItem("Head_FurHat", DrawFurHat)),
        ("Head_IronHelmet", () => HeadItem("Head_IronHelmet", DrawHelmet)),
    };

    /// <summary>
    /// Yields eight segments: chest, head, and an upper arm, forearm and hand per side.
    /// </summary>
    private static SceneObject Top(TopStyle style) => Skinned(style.Key, HumanoidLook.Top(style));

    /// <summary>
    /// Adds toe caps to the seven pieces shared with the NPCs, since `HumanoidLook.Bottom` draws
    /// nothing for the toe bones. That gives nine segments.
    /// </summary>
    private static SceneObject Bottom(BottomStyle style) =>
        Skinned(style.Key, HumanoidLook.Bottom(style).Concat(new[]
        {
            new HumanoidLook.BonePiece(PlayerSkeleton.ToeL, style.Key + ".ToeL", s => ToeCap(s, style.Boots)),
            new HumanoidLook.BonePiece(PlayerSkeleton.ToeR, style.Key + ".ToeR", s => ToeCap(s, style.Boots)),
        }));

    /// <summary>
    /// Pack and straps go into one mesh on the back mount, so they move as one rigid piece and all
    /// their coordinates are relative to that mount.
    /// </summary>
    private static SceneObject Bag(string name, Action<MeshSketch> draw) =>
        Skinned(name, new[] { new HumanoidLook.BonePiece(PlayerSkeleton.BackMount, name + ".Bag", s => { draw(s); Straps(s); }) });

    /// <summary>A skinned part: one segment per drawing, laid out at its bone's rest place.</summary>
    private static SceneObject Skinned(string name, IEnumerable<HumanoidLook.BonePiece> pieces)
    {
        var root = ModelKit.Node(null, name);
        var save = root.AddComponent<BoneSave>();
        var rest = PlayerSkeleton.RestPositions;
        // The pieces are produced lazily, so the style code runs during this loop. Each bone named
        // by a piece needs an entry in `rest`. Names are added to the list in the order the
        // segments are created, which keeps entry i matched to segment i.
        foreach (var p in pieces)
        {
            ModelKit.Piece(root.Transform, p.Bone + "_Skin", p.Key, p.Draw, rest[p.Bone]);
            save.list.Add(p.Bone);
        }
        // Added last, once all segments and the full bone list are in place.
        root.AddComponent<PartSkin>();
        return root;
    }

    /// <summary>A hat: one piece in the head bone's space, hung on that bone by the code that dresses the player.</summary>
    private static SceneObject HeadItem(string name, Action<MeshSketch> draw)
    {
        var root = ModelKit.Node(null, name);
        ModelKit.Piece(root.Transform, name + "_Mesh", name + ".Hat", draw);
        return root;
    }

    /// <summary>
    /// At 0.155 wide it is slightly wider than the 0.15 boot, so the side faces do not coincide
    /// where the two overlap.
    /// </summary>
    private static void ToeCap(MeshSketch s, Color boots) =>
        s.Add(PartShape.Cube, new Vector3(0f, -0.01f, 0.02f), new Vector3(0.155f, 0.09f, 0.06f), ModelPalette.Shade(boots, -0.15f));

    /// <summary>Shoulder straps from the back mount over the shoulders and down the chest.</summary>
    private static void Straps(MeshSketch s)
    {
        // The first box runs forward over the shoulder from z -0.04 to 0.26; the second hangs from
        // y 0.21 down to -0.13 at z 0.255. They overlap at the front edge, so changing one length
        // means moving the other box too.
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            s.Add(PartShape.Cube, new Vector3(x, 0.21f, 0.11f), new Vector3(0.06f, 0.03f, 0.3f), LeatherDark);
            s.Add(PartShape.Cube, new Vector3(x, 0.04f, 0.255f), new Vector3(0.06f, 0.34f, 0.02f), LeatherDark);
        }
    }

    private static void DrawSmallBag(MeshSketch s)
    {
        s.Add(PartShape.Cube, new Vector3(0f, -0.04f, -0.08f), new Vector3(0.3f, 0.32f, 0.14f), Canvas);
        // The flap is 0.01 wider than the pack and reaches z -0.17, against -0.15 for the pack, so
        // it overhangs the back; the clasp below sits on that overhang.
        s.Add(PartShape.Cube, new Vector3(0f, 0.08f, -0.09f), new Vector3(0.31f, 0.1f, 0.16f), Khaki);
        s.Add(PartShape.Cube, new Vector3(0f, 0.02f, -0.17f), new Vector3(0.04f, 0.06f, 0.01f), LeatherDark);
    }

    private static void DrawTravelBag(MeshSketch s)
    {
        s.Add(PartShape.Cube, new Vector3(0f, -0.06f, -0.12f), new Vector3(0.38f, 0.5f, 0.22f), ShirtRed);
        s.Add(PartShape.Dome, new Vector3(0f, 0.19f, -0.12f), new Vector3(0.39f, 0.1f, 0.23f), ModelPalette.Shade(ShirtRed, -0.2f));
        s.Add(PartShape.Cube, new Vector3(0f, -0.12f, -0.24f), new Vector3(0.28f, 0.22f, 0.06f), ModelPalette.Shade(ShirtRed, -0.2f));
        // The long axis is y, so the 90 degree turn about z lays the roll across the top of the
        // pack.
        s.Add(PartShape.Octa, new Vector3(0f, 0.3f, -0.12f), new Vector3(0.14f, 0.46f, 0.14f), Olive, new Vector3(0f, 0f, 90f));
        // On the right side only: it spans x 0.19 to 0.27, starting exactly at the pack's side.
        s.Add(PartShape.Octa, new Vector3(0.23f, -0.1f, -0.12f), new Vector3(0.08f, 0.2f, 0.08f), Metal);
    }

    private static void DrawMilitaryBag(MeshSketch s)
    {
        s.Add(PartShape.Cube, new Vector3(0f, -0.07f, -0.14f), new Vector3(0.44f, 0.54f, 0.26f), Olive);
        s.Add(PartShape.Cube, new Vector3(0f, 0.17f, -0.15f), new Vector3(0.45f, 0.1f, 0.28f), OliveDark);
        // Back pockets reach from z -0.26 to -0.32, sinking 0.01 into the pack, whose back is at
        // -0.27, so no gap shows.
        foreach (float x in new[] { -0.13f, 0.13f })
            s.Add(PartShape.Cube, new Vector3(x, -0.13f, -0.29f), new Vector3(0.15f, 0.2f, 0.06f), OliveDark);
        foreach (float x in new[] { -0.25f, 0.25f })
            s.Add(PartShape.Cube, new Vector3(x, -0.1f, -0.14f), new Vector3(0.07f, 0.3f, 0.18f), OliveDark);
        // Bands at y 0.05, -0.04 and -0.13. The lower two run behind the pockets, so they show
        // mainly in the gap between them.
        for (int i = 0; i < 3; i++)
            s.Add(PartShape.Cube, new Vector3(0f, 0.05f - i * 0.09f, -0.275f), new Vector3(0.4f, 0.015f, 0.01f), Khaki);
        s.Add(PartShape.Octa, new Vector3(0f, -0.38f, -0.14f), new Vector3(0.14f, 0.5f, 0.14f), Khaki, new Vector3(0f, 0f, 90f));
    }

    private static void DrawFurHat(MeshSketch s)
    {
        s.Add(PartShape.Dome, new Vector3(0f, 0.35f, 0f), new Vector3(0.35f, 0.2f, 0.34f), FurBrown);
        s.Add(PartShape.Octa, new Vector3(0f, 0.27f, 0f), new Vector3(0.38f, 0.08f, 0.37f), FurLight);
        // Ear flaps, centred at the same height as the head's ears (y 0.17) and wide enough to
        // enclose them.
        foreach (float x in new[] { -0.17f, 0.17f })
            s.Add(PartShape.Cube, new Vector3(x, 0.17f, -0.01f), new Vector3(0.05f, 0.16f, 0.16f), FurLight);
        s.Add(PartShape.Cube, new Vector3(0f, 0.3f, 0.18f), new Vector3(0.2f, 0.06f, 0.03f), FurLight);
    }

    private static void DrawHelmet(MeshSketch s)
    {
        s.Add(PartShape.Dome, new Vector3(0f, 0.36f, 0f), new Vector3(0.37f, 0.22f, 0.36f), Metal);
        s.Add(PartShape.Octa, new Vector3(0f, 0.26f, 0f), new Vector3(0.4f, 0.04f, 0.39f), MetalDark);
        // The nose guard spans y 0.16 to 0.26, ending where the nose drawn by `HumanoidLook.Head`
        // begins.
        s.Add(PartShape.Cube, new Vector3(0f, 0.21f, 0.19f), new Vector3(0.035f, 0.1f, 0.02f), MetalDark);
        // Six rivets 60 degrees apart on a 0.17 circle just above the rim: i = 0 lands at x 0.17,
        // z 0, and i = 1 at about x 0.085, z 0.147.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            s.Add(PartShape.Sphere, new Vector3(MathF.Cos(a) * 0.17f, 0.3f, MathF.Sin(a) * 0.17f), new Vector3(0.025f), StoneLight);
        }
    }
}
