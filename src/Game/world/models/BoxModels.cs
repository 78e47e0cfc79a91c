/*
 * Builds the box models in code, one new object tree per call. `All` pairs each model's name with
 * its builder, and `Neutral` makes a crate under any name it is given. A builder makes a root
 * node, draws the fixed parts into one piece through a callback, hangs the moving part on a child
 * node placed at its pivot, and puts a collider on the root. `DrawCrateBody` and `AddLid` hold the
 * shared crate geometry; models with an unusual lid place the pivot themselves, so body height,
 * pivot height and collider have to be changed together.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// Loot and storage boxes. Each has its lid as a separate child "Lid", hinged at the back edge so it can swing
/// open, plus a box collider. The neutral crate is also the stand-in for a model nobody drew.
/// </summary>
public static class BoxModels
{
    /// <summary>
    /// Crate lids and the cabinet's door go by this same name, so one lookup finds the moving part.
    /// `LootPile` has no such child, and code that opens boxes must allow for that.
    /// </summary>
    public const string Lid = "Lid";

    /// <summary>
    /// Makes a new array on each read, but builds no model until an entry's function is called. The
    /// two `Crate` entries write their name twice, and both must agree for the root to carry the
    /// listed name.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All => new (string, Func<SceneObject>)[]
    {
        ("Crate_Wood", () => Crate("Crate_Wood", Wood, WoodDark, MetalDark, null)),
        ("Crate_Supply", () => Crate("Crate_Supply", WoodLight, Wood, Olive, White)),
        ("Crate_Military", Military),
        ("Chest_Frozen", FrozenChest),
        ("Cabinet_Medical", Medical),
        ("Crate_Airdrop", Airdrop),
        ("Crate_Hunter", Hunter),
        ("LootPile", LootPile),
    };

    /// <summary>A plain pale crate: the stand-in shown for any name that has no model of its own.</summary>
    public static SceneObject Neutral(string name) => Crate(name, Canvas, Khaki, StoneDark, null, "Fallback");

    /// <summary>
    /// A plank crate 0.9 × 0.7 × 0.7 m: corner posts, two bands and a lid; `mark` paints a cross on its front.
    /// </summary>
    private static SceneObject Crate(string name, Color planks, Color posts, Color bands, Color? mark, string? key = null)
    {
        // `Neutral` passes "Fallback", so its pieces are keyed Fallback.Body and Fallback.Lid
        // whatever name the root gets; the drawing does not depend on the name either.
        key ??= name;
        var root = ModelKit.Node(null, name);
        ModelKit.Piece(root.Transform, "Body", key + ".Body", s =>
        {
            DrawCrateBody(s, new Vector3(0.9f, 0.62f, 0.7f), planks, posts, bands);
            // The body's front is at z 0.35 and its plank seams reach 0.355; the cross ends at
            // 0.361, so it shows over both. The two straw-coloured end pieces also hang on `mark`,
            // so a crate without a mark has neither.
            if (mark is { } m)
            {
                s.Add(PartShape.Cube, new Vector3(0f, 0.33f, 0.356f), new Vector3(0.32f, 0.09f, 0.01f), m);
                s.Add(PartShape.Cube, new Vector3(0f, 0.33f, 0.356f), new Vector3(0.09f, 0.32f, 0.01f), m);
                s.Add(PartShape.Hex, new Vector3(-0.47f, 0.38f, 0f), new Vector3(0.05f, 0.05f, 0.26f), Straw, new Vector3(90f, 0f, 0f));
                s.Add(PartShape.Hex, new Vector3(0.47f, 0.38f, 0f), new Vector3(0.05f, 0.05f, 0.26f), Straw, new Vector3(90f, 0f, 0f));
            }
        });
        // The lid's height repeats the body's 0.62, and its slab overhangs the body by 0.02 on
        // each side.
        AddLid(root, key, new Vector3(0.94f, 0.09f, 0.74f), 0.62f, planks, bands);
        // Reaches from the ground to 0.72, just over the closed crate's 0.62 + 0.09 = 0.71. It
        // belongs to the root, so it stays put when the lid swings.
        ModelKit.SolidBox(root, new Vector3(0f, 0.36f, 0f), new Vector3(0.95f, 0.72f, 0.75f));
        return root;
    }

    /// <summary>Plank box of `size` standing on the ground at `at`, with darker corner posts and two metal bands.</summary>
    internal static void DrawCrateBody(MeshSketch s, Vector3 size, Color planks, Color posts, Color bands, Vector3 at = default)
    {
        // The cube is placed by its centre, so it is raised by half its height to stand on `at`.
        s.Add(PartShape.Cube, at + new Vector3(0f, size.Y * 0.5f, 0f), size, planks);
        // Seams at one and two thirds of the height, standing 0.005 out of each side so they don't
        // flicker against the planks.
        for (int i = 1; i < 3; i++)
            s.Add(PartShape.Cube, at + new Vector3(0f, size.Y * i / 3f, 0f), new Vector3(size.X + 0.01f, 0.015f, size.Z + 0.01f), posts);
        // Post centres scale with the box but their width does not: they stand out by 0.04 - 0.03
        // × side, which is 0.013 on a 0.9 m side and 0.0025 on 1.25 m. Beyond about 1.33 m they
        // would sink into the planks.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                s.Add(PartShape.Cube, at + new Vector3(x * size.X * 0.47f, size.Y * 0.5f, z * size.Z * 0.47f), new Vector3(0.08f, size.Y + 0.01f, 0.08f), posts);
        // Bands stand out 0.015 at front and back, further than the seams' 0.005, so they pass
        // over them.
        foreach (float x in new[] { -0.3f, 0.3f })
            s.Add(PartShape.Cube, at + new Vector3(x * size.X, size.Y * 0.5f, 0f), new Vector3(0.06f, size.Y + 0.02f, size.Z + 0.03f), bands);
    }

    /// <summary>A lid hinged on the back top edge: the child pivots there, the slab sits in front of it.</summary>
    private static void AddLid(SceneObject root, string key, Vector3 size, float height, Color top, Color band)
    {
        // The pivot lies half the slab's depth behind the centre, and the slab is drawn the same
        // distance in front of the pivot. For a depth of 0.74 that is -0.37 and +0.37, so the
        // closed lid is centred on the box.
        var hinge = ModelKit.Node(root.Transform, Lid, new Vector3(0f, height, -size.Z * 0.5f));
        ModelKit.Piece(hinge.Transform, "Slab", key + ".Lid", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, size.Y * 0.5f, size.Z * 0.5f), size, top);
            // Uses the same ±0.3 share of the width as the body's bands, so the two sets run
            // nearly in line.
            foreach (float x in new[] { -0.3f, 0.3f })
                s.Add(PartShape.Cube, new Vector3(x * size.X, size.Y * 0.5f, size.Z * 0.5f), new Vector3(0.06f, size.Y + 0.02f, size.Z + 0.02f), band);
        });
    }

    /// <summary>An olive ammunition box with yellow stencil stripes and black latches.</summary>
    private static SceneObject Military()
    {
        var root = ModelKit.Node(null, "Crate_Military");
        ModelKit.Piece(root.Transform, "Body", "Crate_Military.Body", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(1.1f, 0.5f, 0.6f), Olive);
            s.Add(PartShape.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(1.14f, 0.06f, 0.64f), OliveDark);
            // The body's front is at z 0.3; the stripes sit partly sunk in it and stand out by
            // 0.007.
            s.Add(PartShape.Cube, new Vector3(-0.3f, 0.27f, 0.302f), new Vector3(0.3f, 0.05f, 0.01f), Flower);
            s.Add(PartShape.Cube, new Vector3(-0.3f, 0.19f, 0.302f), new Vector3(0.3f, 0.05f, 0.01f), Flower);
            foreach (float x in new[] { -0.4f, 0.4f })
            {
                // The latches end at y 0.48, below the lid at 0.5, and belong to the body, so they
                // stay behind when it opens.
                s.Add(PartShape.Cube, new Vector3(x, 0.42f, 0.31f), new Vector3(0.08f, 0.12f, 0.03f), Black);
                // Pushes ±0.4 outwards to ±0.55, the body's end faces, so half of each handle
                // shows.
                s.Add(PartShape.Cube, new Vector3(x + 0.15f * MathF.Sign(x), 0.3f, 0f), new Vector3(0.04f, 0.06f, 0.3f), MetalDark);
            }
        });
        AddLid(root, "Crate_Military", new Vector3(1.12f, 0.1f, 0.62f), 0.5f, OliveDark, Olive);
        ModelKit.SolidBox(root, new Vector3(0f, 0.3f, 0f), new Vector3(1.15f, 0.6f, 0.65f));
        return root;
    }

    /// <summary>An iron-bound chest under ice and snow, with icicles hanging from its rim.</summary>
    private static SceneObject FrozenChest()
    {
        var root = ModelKit.Node(null, "Chest_Frozen");
        ModelKit.Piece(root.Transform, "Body", "Chest_Frozen.Body", s =>
        {
            DrawCrateBody(s, new Vector3(1.0f, 0.55f, 0.65f), Color.Lerp(Wood, Ice, 0.55f), MetalDark, Metal);
            // Six icicles from x -0.42 to 0.43, with lengths repeating 0.16, 0.21, 0.26. The half
            // turn about x points the cones down.
            for (int i = 0; i < 6; i++)
                s.Add(PartShape.FacetCone, new Vector3(-0.42f + i * 0.17f, 0.45f, 0.34f), new Vector3(0.06f, 0.16f + (i % 3) * 0.05f, 0.06f), Ice, new Vector3(180f, 0f, 0f));
            s.Add(PartShape.Rock, new Vector3(0.45f, 0.1f, 0.35f), new Vector3(0.4f, 0.22f, 0.3f), Snow);
        });
        // Placed by hand because this lid is no flat slab. Its y repeats the body's height of
        // 0.55, and the lid's main parts sit at z 0.33 to cancel the pivot's -0.33.
        var hinge = ModelKit.Node(root.Transform, Lid, new Vector3(0f, 0.55f, -0.33f));
        ModelKit.Piece(hinge.Transform, "Slab", "Chest_Frozen.Lid", s =>
        {
            // The quarter turn about z lays the 1.04 length along the chest's width and leaves 0.5
            // upright. Centred on the pivot's height, its lower half sinks into the body and its
            // top reaches 0.8, where the collider ends.
            s.Add(PartShape.Octa, new Vector3(0f, 0f, 0.33f), new Vector3(0.5f, 1.04f, 0.66f), Color.Lerp(Wood, Ice, 0.55f), new Vector3(0f, 0f, 90f));
            s.Add(PartShape.Dome, new Vector3(0f, 0.2f, 0.33f), new Vector3(0.95f, 0.14f, 0.6f), Snow);
            s.Add(PartShape.Cube, new Vector3(0f, 0.05f, 0.68f), new Vector3(0.12f, 0.14f, 0.04f), Metal);
        });
        ModelKit.SolidBox(root, new Vector3(0f, 0.4f, 0f), new Vector3(1.05f, 0.8f, 0.7f));
        return root;
    }

    /// <summary>A white wall cabinet on short legs with a red cross on its door (the door is the "Lid").</summary>
    private static SceneObject Medical()
    {
        var root = ModelKit.Node(null, "Cabinet_Medical");
        ModelKit.Piece(root.Transform, "Body", "Cabinet_Medical.Body", s =>
        {
            // Spans y 0.07 to 1.37, so the 0.08 high legs overlap it slightly and leave no gap.
            s.Add(PartShape.Cube, new Vector3(0f, 0.72f, 0f), new Vector3(0.75f, 1.3f, 0.45f), White);
            s.Add(PartShape.Cube, new Vector3(0f, 1.39f, 0f), new Vector3(0.8f, 0.05f, 0.5f), StoneLight);
            for (int x = -1; x <= 1; x += 2)
                s.Add(PartShape.Cube, new Vector3(x * 0.32f, 0.04f, 0f), new Vector3(0.06f, 0.08f, 0.4f), StoneDark);
        });
        // The pivot is on the door's left edge at mid height, just in front of the cabinet. The
        // door therefore opens about the upright axis, where the crate lids tip about x.
        var door = ModelKit.Node(root.Transform, Lid, new Vector3(-0.36f, 0.72f, 0.23f));
        ModelKit.Piece(door.Transform, "Door", "Cabinet_Medical.Door", s =>
        {
            // Depths are stacked from the pivot: the door fills z 0 to 0.03, and the cross and the
            // handle both start at 0.03. The handle is near the edge away from the hinge.
            s.Add(PartShape.Cube, new Vector3(0.36f, 0f, 0.015f), new Vector3(0.7f, 1.22f, 0.03f), White);
            s.Add(PartShape.Cube, new Vector3(0.36f, 0.15f, 0.035f), new Vector3(0.34f, 0.1f, 0.01f), Red);
            s.Add(PartShape.Cube, new Vector3(0.36f, 0.15f, 0.035f), new Vector3(0.1f, 0.34f, 0.01f), Red);
            s.Add(PartShape.Cube, new Vector3(0.64f, -0.1f, 0.045f), new Vector3(0.04f, 0.14f, 0.03f), Metal);
        });
        ModelKit.SolidBox(root, new Vector3(0f, 0.72f, 0f), new Vector3(0.8f, 1.44f, 0.5f));
        return root;
    }

    /// <summary>A big strapped crate with its orange-and-white parachute collapsed beside it.</summary>
    private static SceneObject Airdrop()
    {
        var root = ModelKit.Node(null, "Crate_Airdrop");
        ModelKit.Piece(root.Transform, "Body", "Crate_Airdrop.Body", s =>
        {
            DrawCrateBody(s, new Vector3(1.25f, 1.0f, 1.25f), Navy, Charcoal, Orange);
            // The white panel reaches z 0.635, past the seams at 0.63, and the red cross starts
            // where the panel ends.
            s.Add(PartShape.Cube, new Vector3(0f, 0.55f, 0.63f), new Vector3(0.5f, 0.5f, 0.01f), White);
            s.Add(PartShape.Cube, new Vector3(0f, 0.55f, 0.64f), new Vector3(0.3f, 0.1f, 0.01f), Red);
            s.Add(PartShape.Cube, new Vector3(0f, 0.55f, 0.64f), new Vector3(0.1f, 0.3f, 0.01f), Red);
            // The parachute is drawn into the body piece, but most of it lies outside the
            // collider, which covers the crate alone.
            s.Add(PartShape.Dome, new Vector3(-1.2f, 0.2f, -0.5f), new Vector3(1.6f, 0.45f, 1.3f), Orange, new Vector3(8f, 30f, 12f));
            s.Add(PartShape.Dome, new Vector3(-1.0f, 0.12f, 0.3f), new Vector3(1.1f, 0.3f, 0.9f), White, new Vector3(-6f, 70f, 0f));
            // Four cords start just inside the crate's left side at x -0.62, each 0.2 lower and
            // 0.25 further forward than the last, and run out to the parachute.
            for (int i = 0; i < 4; i++)
                s.Span(PartShape.Hex, new Vector3(-0.62f, 0.95f - i * 0.2f, -0.4f + i * 0.25f), new Vector3(-1.1f, 0.25f, -0.6f + i * 0.3f), 0.015f, Cloth);
        });
        AddLid(root, "Crate_Airdrop", new Vector3(1.3f, 0.1f, 1.3f), 1.0f, Navy, Orange);
        ModelKit.SolidBox(root, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 1.1f, 1.3f));
        return root;
    }

    /// <summary>A dark chest with leather straps, a fur pelt over one end and a pair of antlers on its lid.</summary>
    private static SceneObject Hunter()
    {
        var root = ModelKit.Node(null, "Crate_Hunter");
        ModelKit.Piece(root.Transform, "Body", "Crate_Hunter.Body", s =>
        {
            DrawCrateBody(s, new Vector3(0.95f, 0.55f, 0.6f), WoodDark, BarkDark, LeatherDark);
            // Deeper than the body, 0.66 against 0.6, so the pelt shows at front and back. It
            // belongs to the body and does not move with the lid.
            s.Add(PartShape.Cube, new Vector3(0.34f, 0.4f, 0f), new Vector3(0.3f, 0.35f, 0.66f), FurTan, new Vector3(0f, 0f, 8f));
        });
        // The y here repeats the body's 0.55. The lid is drawn by hand because it carries antlers
        // and has no bands.
        var hinge = ModelKit.Node(root.Transform, Lid, new Vector3(0f, 0.55f, -0.3f));
        ModelKit.Piece(hinge.Transform, "Slab", "Crate_Hunter.Lid", s =>
        {
            s.Add(PartShape.Cube, new Vector3(0f, 0.05f, 0.3f), new Vector3(0.98f, 0.1f, 0.64f), WoodDark);
            AnimalParts.DrawAntlers(s, new Vector3(-0.15f, 0.1f, 0.3f), 0.5f);
        });
        // Ends at 0.66, just over the lid slab's 0.65; the antlers, which start at the slab's top,
        // are not allowed for.
        ModelKit.SolidBox(root, new Vector3(0f, 0.33f, 0f), new Vector3(1.0f, 0.66f, 0.65f));
        return root;
    }

    /// <summary>What a fallen creature leaves: a tied sack, a bone and a scrap of hide.</summary>
    private static SceneObject LootPile()
    {
        var root = ModelKit.Node(null, "LootPile");
        ModelKit.Piece(root.Transform, "Pile", "LootPile.Pile", s =>
        {
            s.Add(PartShape.Gem, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.42f, 0.45f), Canvas, new Vector3(0f, 20f, 0f));
            s.Add(PartShape.FacetCone, new Vector3(0f, 0.45f, 0f), new Vector3(0.2f, 0.16f, 0.2f), Canvas);
            // The tie sits where the sack's body meets its neck, hiding the join.
            s.Add(PartShape.Octa, new Vector3(0f, 0.39f, 0f), new Vector3(0.16f, 0.04f, 0.16f), LeatherDark);
            // The two knobs below repeat this bone's end points, so all three lines must move
            // together.
            s.Span(PartShape.Hex, new Vector3(0.25f, 0.04f, 0.2f), new Vector3(0.6f, 0.05f, 0.05f), 0.05f, Horn);
            s.Add(PartShape.Gem, new Vector3(0.6f, 0.05f, 0.05f), new Vector3(0.09f, 0.07f, 0.09f), Horn);
            s.Add(PartShape.Gem, new Vector3(0.25f, 0.04f, 0.2f), new Vector3(0.09f, 0.07f, 0.09f), Horn);
            s.Add(PartShape.Cube, new Vector3(-0.35f, 0.02f, 0.15f), new Vector3(0.4f, 0.03f, 0.3f), FurBrown, new Vector3(0f, 25f, 0f));
        });
        // Sized for the sack: it ends at x 0.35, while the bone reaches 0.6 and can be walked
        // through there.
        ModelKit.SolidBox(root, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.6f));
        return root;
    }
}
