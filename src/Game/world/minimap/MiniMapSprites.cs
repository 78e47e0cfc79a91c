/*
 * Turns a sprite name and a tint into the mesh and material an icon is drawn with.
 * `MiniMapIcon.Refresh` first asks `Find` whether the table has the name, hides the icon on null,
 * and otherwise takes the mesh from `MeshOf` and the tinted material from `MaterialOf`. Both build
 * on the first request and hand out the same object afterwards, so a change made to a returned
 * mesh or material shows on all icons that share it.
 */
using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>The shape an icon sprite is drawn as.</summary>
public enum MiniMapShape { Arrow, Disc, Square, Diamond, Cross, Pin }

/// <summary>
/// The minimap's sprite set: every sprite name the icons use, as a flat shape in a colour; the arrow's and the
/// NPC mark's white takes the icon's tint. Meshes are one per shape and materials one per sprite and tint.
/// </summary>
public static class MiniMapSprites
{
    public const string Arrow = "minimap_arrow";
    public const string Npc = "minimap_npc";
    public const string Dead = "minimap_shiti";
    public const string Box = "minimap_box";
    public const string Block = "minimap_block";
    public const string Grass = "minimap_grass";
    public const string Branch = "minimap_shuzhi";
    public const string SmallStone = "minimap_stone_s";
    public const string Berry = "minimap_berry";
    public const string Stone = "minimap_stone";
    public const string Iron = "minimap_iron";
    public const string Tree = "minimap_tree";

    /// <summary>
    /// Ordinal comparison makes the names case-sensitive. A sprite without a row here gets null
    /// from `Find`, and its icon stays hidden.
    /// </summary>
    private static readonly Dictionary<string, (MiniMapShape Shape, Color Color)> sLooks = new(StringComparer.Ordinal)
    {
        [Arrow] = (MiniMapShape.Arrow, Color.FromHex("fff3c4")),
        [Npc] = (MiniMapShape.Pin, Color.White),
        [Dead] = (MiniMapShape.Cross, Color.FromHex("d8d8d8")),
        [Box] = (MiniMapShape.Square, Color.FromHex("e8b64a")),
        [Block] = (MiniMapShape.Square, Color.FromHex("8a5a3c")),
        [Grass] = (MiniMapShape.Disc, Color.FromHex("9fe070")),
        [Branch] = (MiniMapShape.Diamond, Color.FromHex("b08050")),
        [SmallStone] = (MiniMapShape.Diamond, Color.FromHex("c4c4c4")),
        [Berry] = (MiniMapShape.Disc, Color.FromHex("d0467a")),
        [Stone] = (MiniMapShape.Diamond, Color.FromHex("9aa0a6")),
        [Iron] = (MiniMapShape.Diamond, Color.FromHex("6f8fb8")),
        [Tree] = (MiniMapShape.Disc, Color.FromHex("2f7d3a")),
    };

    private static readonly Dictionary<MiniMapShape, Mesh> sMeshes = new();
    /// <summary>
    /// Keyed by name and tint, so Stone and Iron share the diamond mesh but not a material. Entries
    /// are kept: a tint that fades in ten steps adds ten materials.
    /// </summary>
    private static readonly Dictionary<(string, Color), Material> sMaterials = new();

    public static IEnumerable<string> Names => sLooks.Keys;

    /// <summary>The look of a sprite name; null for the empty name or one the set does not have.</summary>
    public static (MiniMapShape Shape, Color Color)? Find(string name) =>
        !string.IsNullOrEmpty(name) && sLooks.TryGetValue(name, out var look) ? look : null;

    /// <summary>
    /// Multiplies the sprite's colour by the tint, channel by channel: a white tint leaves it
    /// unchanged, an alpha of 0.5 halves its alpha. A name outside the set counts as white, which
    /// leaves just the tint.
    /// </summary>
    public static Material MaterialOf(string name, Color tint)
    {
        // Lookup and insert share one lock, so two threads asking for the same pair cannot both
        // build it.
        lock (sMaterials)
        {
            if (sMaterials.TryGetValue((name, tint), out var m)) return m;
            var c = Find(name)?.Color ?? Color.White;
            m = new Material(Shader.Unlit, "MiniMap " + name) { Color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A) };
            sMaterials[(name, tint)] = m;
            return m;
        }
    }

    /// <summary>A shape one unit across in the layer's x-y plane, both faces drawn.</summary>
    public static Mesh MeshOf(MiniMapShape shape)
    {
        lock (sMeshes)
        {
            if (sMeshes.TryGetValue(shape, out var mesh)) return mesh;
            mesh = Build(shape);
            sMeshes[shape] = mesh;
            return mesh;
        }
    }

    private static Mesh Build(MiniMapShape shape)
    {
        // Points must follow the outline in order, because the fan below joins neighbours. The
        // arrow's tip is at +y, which the icon layer lays along world z.
        var points = shape switch
        {
            MiniMapShape.Arrow => new[] { new Vector2(0f, 0.5f), new Vector2(0.5f, -0.5f), new Vector2(0f, -0.22f), new Vector2(-0.5f, -0.5f) },
            MiniMapShape.Square => new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
            MiniMapShape.Diamond => new[] { new Vector2(0f, -0.5f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(-0.5f, 0f) },
            MiniMapShape.Pin => new[] { new Vector2(0f, 0.5f), new Vector2(0.5f, -0.1f), new Vector2(0f, -0.5f), new Vector2(-0.5f, -0.1f) },
            _ => Enumerable.Range(0, 16).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 16) * 0.5f, MathF.Sin(i * MathF.Tau / 16) * 0.5f)).ToArray(),
        };
        // A cross is no single fan from its first point, so it is built from two bars instead.
        if (shape == MiniMapShape.Cross) return Cross();
        var vertices = points.Select(p => new Vector3(p, 0f)).ToArray();
        var indices = new List<int>();
        // A fan round the first point (the arrow's notch keeps it concave but fan-safe from the tip).
        for (int i = 1; i + 1 < vertices.Length; i++) Both(indices, 0, i, i + 1);
        // The normals face local -z, the side the layer turns up towards the map camera.
        return new Mesh("MiniMap " + shape, vertices, indices.ToArray(), Enumerable.Repeat(-Vector3.UnitZ, vertices.Length).ToArray());
    }

    /// <summary>
    /// Two bars of 1 by 0.24, turned 45 degrees either way; their corners reach about 0.44 from the
    /// centre, inside the unit square.
    /// </summary>
    private static Mesh Cross()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (float angle in new[] { 45f, -45f })
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathEx.Deg2Rad);
            // Indices count from the bar's own first vertex: 0 for the first bar, 4 for the
            // second.
            int start = vertices.Count;
            foreach (var p in new[] { new Vector2(-0.5f, -0.12f), new Vector2(0.5f, -0.12f), new Vector2(0.5f, 0.12f), new Vector2(-0.5f, 0.12f) })
                vertices.Add(Vector3.Transform(new Vector3(p, 0f), q));
            Both(indices, start, start + 1, start + 2);
            Both(indices, start, start + 2, start + 3);
        }
        return new Mesh("MiniMap Cross", vertices.ToArray(), indices.ToArray(), Enumerable.Repeat(-Vector3.UnitZ, vertices.Count).ToArray());
    }

    /// <summary>
    /// Adds the triangle in both windings, so it shows from either side even with back faces
    /// culled.
    /// </summary>
    private static void Both(List<int> indices, int a, int b, int c)
    {
        indices.Add(a); indices.Add(b); indices.Add(c);
        indices.Add(a); indices.Add(c); indices.Add(b);
    }
}
