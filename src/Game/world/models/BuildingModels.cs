/*
 * Builds the five home buildings as trees of scene objects, in metres, with the ground at y 0 and
 * the front toward +z. Each builder makes an unparented root, bakes its solid shapes into one or
 * two keyed meshes through ModelKit.Piece, adds the two marks through AddMarks, then puts one box
 * collider on the root and returns it. ModelCatalog reads All, registers each builder as a
 * template, and passes every result to ModelKit.Finish, which sets the layer and swaps in the lit
 * material. The colliders are sized by hand, not derived from the shapes, so a change to a drawing
 * needs a matching look at the collider and the stand distance.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// The home buildings: the bag workshop (a big backpack camp), the workbench, the forge, the mailbox and the
/// storehouse. Each front faces +z and has two marks: "PlayerPos" where the player stands to use it (facing the
/// building) and "BuildingCamPos" where a workshop screen puts the camera (looking at it).
/// </summary>
public static class BuildingModels
{
    public const string PlayerPos = "PlayerPos";
    public const string BuildingCamPos = "BuildingCamPos";

    /// <summary>
    /// ModelCatalog puts its scene item prefix before each name, so "Forge" becomes
    /// "SceneItemPrefab/Forge". A content table's PrefabName must match that exactly, because an
    /// unmatched path gets the plain crate instead. Listing the entries builds nothing; a model is
    /// made only when its delegate is called.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Backpack", BagWorkshop),
        ("Workbench", Workbench),
        ("Forge", Forge),
        ("Mailbox", Mailbox),
        ("Storehouse", Storehouse),
    };

    /// <summary>The stand point `distance` in front and a camera point behind it, up and looking at `focusY`.</summary>
    private static void AddMarks(SceneObject root, float distance, float focusY)
    {
        // The half turn about y points the mark's +z back toward the building, so a player who
        // takes its rotation faces the front.
        ModelKit.Node(root.Transform, PlayerPos, new Vector3(0f, 0f, distance), new Vector3(0f, 180f, 0f));
        // The camera sits 2.6 behind the stand point and 1.6 above the focus. For the forge, with
        // distance 1.6 and focusY 0.9, that is (0, 2.5, 4.2), looking down at (0, 0.9, 0).
        var cam = ModelKit.Node(root.Transform, BuildingCamPos, new Vector3(0f, focusY + 1.6f, distance + 2.6f));
        // The root is still unparented, unrotated and at the origin here, so this target is the
        // same point in local and world space. Moving the root before this call would break that.
        cam.Transform.LookAt(new Vector3(0f, focusY, 0f));
    }

    /// <summary>A giant rucksack with a rolled bedroll, a side pocket and a mug, under a small tarp.</summary>
    private static SceneObject BagWorkshop()
    {
        var root = ModelKit.Node(null, "Backpack");
        // The lambda runs only the first time its key is asked for, and later copies share the
        // baked mesh. It must therefore not depend on anything that differs between copies, and
        // the key must stay unique among all pieces.
        ModelKit.Piece(root.Transform, "Bag", "Backpack.Bag", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(1.0f, 1.2f, 0.65f), Olive);
            s.Add(PartShape.Dome, new Vector3(0f, 1.2f, 0.02f), new Vector3(1.04f, 0.3f, 0.7f), OliveDark);
            s.Add(PartShape.Cube, new Vector3(0f, 1.0f, 0.36f), new Vector3(0.9f, 0.4f, 0.1f), OliveDark);
            s.Add(PartShape.Cube, new Vector3(0f, 0.45f, 0.38f), new Vector3(0.6f, 0.45f, 0.16f), Khaki);
            s.Add(PartShape.Cube, new Vector3(0f, 0.72f, 0.47f), new Vector3(0.1f, 0.12f, 0.02f), Gold);
            // The pockets reach from 0.48 to 0.62 on each side while the bag's wall is at 0.5, so
            // they sink in slightly and leave no gap.
            foreach (float x in new[] { -0.55f, 0.55f })
                s.Add(PartShape.Cube, new Vector3(x, 0.5f, 0f), new Vector3(0.14f, 0.5f, 0.45f), Khaki);
            foreach (float x in new[] { -0.28f, 0.28f })
                s.Add(PartShape.Cube, new Vector3(x, 0.7f, -0.34f), new Vector3(0.1f, 0.9f, 0.05f), LeatherDark);
            // Size is applied before rotation, so the length of 1.2 goes on y and the 90 degree
            // roll then lays it along x. The straps below turn the same way and are 0.38 across
            // against 0.36, which lets them stand out from the roll.
            s.Add(PartShape.Octa, new Vector3(0f, 1.48f, 0f), new Vector3(0.36f, 1.2f, 0.36f), ShirtRed, new Vector3(0f, 0f, 90f));
            foreach (float x in new[] { -0.35f, 0.35f })
                s.Add(PartShape.Octa, new Vector3(x, 1.48f, 0f), new Vector3(0.38f, 0.04f, 0.38f), LeatherDark, new Vector3(0f, 0f, 90f));
            s.Add(PartShape.Octa, new Vector3(0.75f, 0.1f, 0.45f), new Vector3(0.14f, 0.2f, 0.14f), Metal);
            // This disc starts at y 0.2, the top of the mug, and is narrower than it, so a rim of
            // lighter metal stays visible.
            s.Add(PartShape.Octa, new Vector3(0.75f, 0.21f, 0.45f), new Vector3(0.12f, 0.02f, 0.12f), MetalDark);
            s.Span(PartShape.Hex, new Vector3(-1.2f, 0f, -0.7f), new Vector3(-1.2f, 1.9f, -0.7f), 0.07f, Wood);
            s.Span(PartShape.Hex, new Vector3(1.2f, 0f, -0.7f), new Vector3(1.2f, 1.9f, -0.7f), 0.07f, Wood);
            s.Add(PartShape.Cube, new Vector3(0f, 1.82f, -0.25f), new Vector3(2.6f, 0.03f, 1.2f), Canvas, new Vector3(-22f, 0f, 0f));
        });
        AddMarks(root, 1.4f, 0.8f);
        // One box fills the whole camp up to y 1.6, including the space under the tarp. Its front
        // is at z 0.45, which leaves 0.95 to the stand point at 1.4.
        ModelKit.SolidBox(root, new Vector3(0f, 0.8f, -0.1f), new Vector3(2.5f, 1.6f, 1.1f));
        return root;
    }

    /// <summary>A plank table with a vice, a saw and a hammer, planks stored below and a tool board behind.</summary>
    private static SceneObject Workbench()
    {
        var root = ModelKit.Node(null, "Workbench");
        ModelKit.Piece(root.Transform, "Bench", "Workbench.Bench", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, 0.88f, 0f), new Vector3(2.1f, 0.12f, 0.95f), WoodLight);
            // Stepping from -1 to 1 by 2 gives both signs, hence four legs. Each runs from y 0 to
            // 0.82, exactly the underside of the table top (0.88 less half of 0.12).
            for (int x = -1; x <= 1; x += 2)
                for (int z = -1; z <= 1; z += 2)
                    s.Add(PartShape.Cube, new Vector3(x * 0.95f, 0.41f, z * 0.38f), new Vector3(0.12f, 0.82f, 0.12f), Wood);
            s.Add(PartShape.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(1.9f, 0.05f, 0.75f), WoodDark);
            // Each plank is 0.05 thick and 0.05 higher than the last, so they stack without gaps.
            // The third (i = 2) lies at y 0.36 and z -0.06, turned 8 degrees.
            for (int i = 0; i < 3; i++)
                s.Add(PartShape.Cube, new Vector3(0f, 0.26f + i * 0.05f, 0.1f - i * 0.08f), new Vector3(1.7f, 0.05f, 0.22f), i % 2 == 0 ? Wood : WoodLight, new Vector3(0f, i * 4f, 0f));
            s.Add(PartShape.Cube, new Vector3(0.85f, 1.02f, 0.38f), new Vector3(0.26f, 0.16f, 0.16f), MetalDark);
            s.Add(PartShape.Octa, new Vector3(0.85f, 1.02f, 0.52f), new Vector3(0.04f, 0.2f, 0.04f), Metal, new Vector3(90f, 0f, 0f));
            // The blade's underside is at 0.945, just above the table top at 0.94, so the two
            // faces never share a plane and flicker. The handle below keeps the same 15 degree
            // yaw; turn both together.
            s.Add(PartShape.Wedge, new Vector3(-0.3f, 0.955f, 0.15f), new Vector3(0.7f, 0.02f, 0.22f), Metal, new Vector3(0f, 15f, 0f));
            s.Add(PartShape.Cube, new Vector3(0.1f, 0.975f, 0.22f), new Vector3(0.18f, 0.06f, 0.1f), ShirtRed, new Vector3(0f, 15f, 0f));
            s.Add(PartShape.Hex, new Vector3(-0.75f, 0.965f, -0.15f), new Vector3(0.04f, 0.04f, 0.35f), Wood, new Vector3(90f, 0f, 0f));
            s.Add(PartShape.Cube, new Vector3(-0.75f, 0.975f, 0.03f), new Vector3(0.14f, 0.06f, 0.06f), MetalDark);
            s.Add(PartShape.Cube, new Vector3(0f, 1.3f, -0.44f), new Vector3(1.9f, 0.8f, 0.05f), WoodDark);
            foreach (float x in new[] { -0.6f, 0f, 0.6f })
                s.Add(PartShape.Hex, new Vector3(x, 1.55f, -0.4f), new Vector3(0.04f, 0.04f, 0.06f), Metal, new Vector3(90f, 0f, 0f));
            s.Add(PartShape.Octa, new Vector3(-0.6f, 1.3f, -0.39f), new Vector3(0.03f, 0.45f, 0.03f), Wood);
            s.Add(PartShape.Wedge, new Vector3(-0.6f, 1.5f, -0.39f), new Vector3(0.16f, 0.1f, 0.03f), Metal, new Vector3(0f, 0f, 90f));
            s.Add(PartShape.Octa, new Vector3(0.6f, 1.35f, -0.39f), new Vector3(0.22f, 0.02f, 0.22f), Metal, new Vector3(90f, 0f, 0f));
        });
        AddMarks(root, 1.2f, 1f);
        ModelKit.SolidBox(root, new Vector3(0f, 0.8f, 0f), new Vector3(2.2f, 1.6f, 1f));
        return root;
    }

    /// <summary>A stone furnace with a glowing mouth and a chimney, bellows at its side and an anvil on a stump.</summary>
    private static SceneObject Forge()
    {
        var root = ModelKit.Node(null, "Forge");
        ModelKit.Piece(root.Transform, "Furnace", "Forge.Furnace", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, 0.55f, -0.2f), new Vector3(1.7f, 1.1f, 1.4f), StoneDark);
            // The furnace front is at z 0.5 and these strips fill 0.50 to 0.51, so they show as
            // raised lines at heights 0.2, 0.48, 0.76 and 1.04.
            for (int i = 0; i < 4; i++)
                s.Add(PartShape.Cube, new Vector3(0f, 0.2f + i * 0.28f, 0.505f), new Vector3(1.72f, 0.03f, 0.01f), Stone);
            s.Add(PartShape.Dome, new Vector3(0f, 1.35f, -0.2f), new Vector3(1.5f, 0.55f, 1.25f), Stone);
            // The chimney runs from y 1.4 to 3.2, so its foot is buried in the dome, whose top is
            // at 1.625.
            s.Add(PartShape.Taper, new Vector3(0.2f, 2.3f, -0.4f), new Vector3(0.55f, 1.8f, 0.55f), StoneDark);
            s.Add(PartShape.Octa, new Vector3(0.2f, 3.22f, -0.4f), new Vector3(0.38f, 0.08f, 0.38f), Charcoal);
            s.Add(PartShape.Cube, new Vector3(0f, 0.62f, 0.5f), new Vector3(0.8f, 0.56f, 0.06f), Charcoal);
            s.Add(PartShape.Wedge, new Vector3(-1.05f, 0.7f, -0.1f), new Vector3(0.5f, 0.3f, 0.7f), Leather, new Vector3(0f, 90f, 0f));
            s.Span(PartShape.Hex, new Vector3(-1.05f, 0.7f, -0.5f), new Vector3(-1.05f, 0.7f, -0.85f), 0.06f, Wood);
            // The anvil is stacked from here: the stump ends at 0.5, the waist spans 0.5 to 0.66
            // and the body 0.65 to 0.75. Moving one means moving the others, along with the horn,
            // which a -90 degree roll points toward +x.
            s.Add(PartShape.Taper, new Vector3(0.95f, 0.25f, 0.75f), new Vector3(0.5f, 0.5f, 0.5f), Bark);
            s.Add(PartShape.Cube, new Vector3(0.95f, 0.58f, 0.75f), new Vector3(0.26f, 0.16f, 0.2f), Gunmetal);
            s.Add(PartShape.Cube, new Vector3(0.95f, 0.7f, 0.75f), new Vector3(0.5f, 0.1f, 0.24f), Gunmetal);
            s.Add(PartShape.Cone, new Vector3(1.28f, 0.7f, 0.75f), new Vector3(0.16f, 0.22f, 0.1f), Gunmetal, new Vector3(0f, 0f, -90f));
            s.Add(PartShape.Hex, new Vector3(0.8f, 0.78f, 0.85f), new Vector3(0.03f, 0.3f, 0.03f), Wood, new Vector3(0f, 0f, 70f));
            s.Add(PartShape.Cube, new Vector3(0.66f, 0.82f, 0.85f), new Vector3(0.08f, 0.08f, 0.1f), MetalDark);
            s.Add(PartShape.Rock, new Vector3(-0.7f, 0.1f, 0.7f), new Vector3(0.5f, 0.2f, 0.4f), Black);
        });
        // A baked piece has a single material, so the glowing shapes are separate parts. Finish
        // replaces only the shared solid material, which is why these two keep their glow.
        ModelKit.Part(root.Transform, "Embers", PartShape.Cube, new Vector3(0f, 0.58f, 0.51f), new Vector3(0.66f, 0.4f, 0.03f), Ember, surface: Surface.Glow);
        ModelKit.Part(root.Transform, "Glow", PartShape.FacetCone, new Vector3(0f, 0.55f, 0.53f), new Vector3(0.4f, 0.3f, 0.02f), FlameCore, surface: Surface.Glow);
        AddMarks(root, 1.6f, 0.9f);
        // The box ends at y 1.6 and z 0.7, so the upper chimney and the front of the anvil stump
        // are drawn but do not block.
        ModelKit.SolidBox(root, new Vector3(0f, 0.8f, -0.1f), new Vector3(2.4f, 1.6f, 1.6f));
        return root;
    }

    /// <summary>A blue letter box on a wooden post with a red flag ("Flag") on its side.</summary>
    private static SceneObject Mailbox()
    {
        var root = ModelKit.Node(null, "Mailbox");
        ModelKit.Piece(root.Transform, "Box", "Mailbox.Box", s =>
        {
            s.Add(PartShape.Hex, new Vector3(0f, 0.55f, 0f), new Vector3(0.12f, 1.1f, 0.12f), Wood);
            s.Add(PartShape.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0.3f, 0.12f, 0.3f), WoodDark);
            s.Add(PartShape.Cube, new Vector3(0f, 1.18f, 0f), new Vector3(0.38f, 0.22f, 0.6f), Blue);
            // The pitch lays the 0.6 length along z to match the box's depth. Centred on the box's
            // top face at 1.29, the lower half is hidden and the upper half forms a rounded lid up
            // to 1.44.
            s.Add(PartShape.Octa, new Vector3(0f, 1.29f, 0f), new Vector3(0.38f, 0.6f, 0.3f), Blue, new Vector3(90f, 0f, 0f));
            s.Add(PartShape.Cube, new Vector3(0f, 1.22f, 0.305f), new Vector3(0.34f, 0.3f, 0.02f), Navy);
            s.Add(PartShape.Cube, new Vector3(0f, 1.24f, 0.32f), new Vector3(0.06f, 0.05f, 0.03f), Metal);
            s.Add(PartShape.Cube, new Vector3(0f, 1.16f, 0.25f), new Vector3(0.25f, 0.04f, 0.01f), White);
        });
        // The flag has its own node so it can turn apart from the box. Its plate is drawn upward
        // from y 0, which puts the pivot at the foot of the flag; the plate needs its own key
        // because each key holds one mesh.
        var flag = ModelKit.Node(root.Transform, "Flag", new Vector3(0.2f, 1.2f, -0.1f));
        ModelKit.Piece(flag.Transform, "FlagPlate", "Mailbox.Flag", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.02f, 0.3f, 0.03f), Red);
            s.Add(PartShape.Cube, new Vector3(0f, 0.27f, 0.07f), new Vector3(0.02f, 0.1f, 0.14f), Red);
        });
        AddMarks(root, 0.9f, 1.1f);
        ModelKit.SolidBox(root, new Vector3(0f, 0.7f, 0f), new Vector3(0.45f, 1.4f, 0.65f));
        return root;
    }

    /// <summary>A plank shed with a red gable roof, a double door with cross braces, a window and barrels.</summary>
    private static SceneObject Storehouse()
    {
        var root = ModelKit.Node(null, "Storehouse");
        ModelKit.Piece(root.Transform, "Shed", "Storehouse.Shed", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, 1.0f, 0f), new Vector3(3.0f, 2.0f, 2.4f), WoodLight);
            // Each row is one slab 0.01 proud of every wall, so a single shape draws a plank line
            // around the whole shed. The rows run from y 0.2 to 1.85.
            for (int i = 0; i < 6; i++)
                s.Add(PartShape.Cube, new Vector3(0f, 0.2f + i * 0.33f, 0f), new Vector3(3.02f, 0.025f, 2.42f), Wood);
            foreach (float x in new[] { -1.5f, 1.5f })
                foreach (float z in new[] { -1.2f, 1.2f })
                    s.Add(PartShape.Cube, new Vector3(x, 1.0f, z), new Vector3(0.16f, 2.05f, 0.16f), WoodDark);
            s.Add(PartShape.Wedge, new Vector3(0f, 2.0f + 0.55f, 0f), new Vector3(3.0f, 1.1f, 2.4f), WoodLight);
            // The roof climbs 1.1 over a half width of 1.5, about 36 degrees. Each slab's inner
            // end stops near x 0.03 from the centre at height 3.11, and the ridge beam at 3.12
            // covers the narrow gap between them.
            s.Add(PartShape.Cube, new Vector3(-0.8f, 2.55f, 0f), new Vector3(1.9f, 0.08f, 2.8f), ShirtRed, new Vector3(0f, 0f, 36f));
            s.Add(PartShape.Cube, new Vector3(0.8f, 2.55f, 0f), new Vector3(1.9f, 0.08f, 2.8f), ShirtRed, new Vector3(0f, 0f, -36f));
            s.Add(PartShape.Cube, new Vector3(0f, 3.12f, 0f), new Vector3(0.16f, 0.1f, 2.85f), WoodDark);
            foreach (float x in new[] { -0.36f, 0.36f })
            {
                s.Add(PartShape.Cube, new Vector3(x, 0.8f, 1.22f), new Vector3(0.68f, 1.6f, 0.05f), WoodDark);
                s.Span(PartShape.Cube, new Vector3(x - 0.28f, 0.1f, 1.25f), new Vector3(x + 0.28f, 1.5f, 1.25f), 0.07f, Wood);
                // Scaling x by 0.2 puts the handles at 0.072 either side of the centre, near the
                // edge where the two leaves meet.
                s.Add(PartShape.Cube, new Vector3(x * 0.2f, 0.85f, 1.27f), new Vector3(0.04f, 0.16f, 0.04f), MetalDark);
            }
            s.Add(PartShape.Cube, new Vector3(1.51f, 1.2f, 0f), new Vector3(0.04f, 0.6f, 0.7f), Charcoal);
            s.Add(PartShape.Cube, new Vector3(1.53f, 1.2f, 0f), new Vector3(0.03f, 0.66f, 0.06f), WoodDark);
            s.Add(PartShape.Cube, new Vector3(1.53f, 1.2f, 0f), new Vector3(0.03f, 0.06f, 0.76f), WoodDark);
            // Each pair is a barrel's x and z. The hoops are 0.57 across against 0.55 for the
            // barrel, so they stand out from it.
            foreach (var (x, z) in new[] { (1.9f, 0.7f), (1.95f, 1.3f) })
            {
                s.Add(PartShape.Octa, new Vector3(x, 0.42f, z), new Vector3(0.55f, 0.84f, 0.55f), Wood);
                s.Add(PartShape.Octa, new Vector3(x, 0.2f, z), new Vector3(0.57f, 0.05f, 0.57f), MetalDark);
                s.Add(PartShape.Octa, new Vector3(x, 0.66f, z), new Vector3(0.57f, 0.05f, 0.57f), MetalDark);
            }
            // The crate is drawn into this same sketch, so it joins the shed's mesh and adds no
            // object or draw of its own.
            BoxModels.DrawCrateBody(s, new Vector3(0.6f, 0.5f, 0.5f), Wood, WoodDark, MetalDark, new Vector3(-1.95f, 0f, 0.9f));
        });
        AddMarks(root, 2.0f, 1.2f);
        // The shed is solid throughout, doors included. The box reaches x 1.6 and z 1.3, so the
        // barrels beside it lie outside the collider, and the stand point at 2.0 is 0.7 clear of
        // the front.
        ModelKit.SolidBox(root, new Vector3(0f, 1.5f, 0f), new Vector3(3.2f, 3.0f, 2.6f));
        return root;
    }
}
