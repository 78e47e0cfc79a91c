using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

/// <summary>
/// How one sprite is drawn: its own size in units, pixels per unit, the slicing border, and whether it is an icon
/// (drawn in a 100-unit design box centred in the sprite, with a soft shadow) or chrome drawn in its own units.
/// </summary>
internal sealed record SpriteDesign(float Width, float Height, Action<PixelCanvas> Paint, float Density = 2f,
    UIBorder Border = default, bool IconBox = true, bool Shadow = true);

/// <summary>
/// Every sprite name the game uses, with its drawing: the screens' chrome, the HUD's buttons and state icons, the
/// minimap marks, weather and building icons by name, and the items of the tables by the words of their names
/// ("icon_iron_axe" is an axe with an iron head; "Build_Forge" a forge).
/// </summary>
internal static partial class SpriteCatalog
{
    private static readonly Dictionary<string, SpriteDesign> sNamed = BuildNamed();

    /// <summary>The names the game's code uses (the tables' names are found by their words).</summary>
    public static IEnumerable<string> NamedSprites => sNamed.Keys;

    /// <summary>The drawing of a name; null when nothing matches it.</summary>
    public static SpriteDesign? Find(string name)
    {
        if (sNamed.TryGetValue(name, out var design)) return design;
        if (name.StartsWith("Build_", StringComparison.Ordinal)) return Building(name[6..].ToLowerInvariant());
        if (name.StartsWith("icon_", StringComparison.Ordinal)) return ItemIcon(name[5..].ToLowerInvariant());
        if (name.StartsWith("skill_", StringComparison.Ordinal) && SkillPictures.TryGetValue(name[6..], out var picture)) return Find(picture);
        return null;
    }

    /// <summary>Skill-upgrade icons drawn as the value or item the skill improves.</summary>
    private static readonly Dictionary<string, string> SkillPictures = new(StringComparer.Ordinal)
    {
        ["vitality"] = "hp", ["power"] = "icon_gongji", ["toughness"] = "icon_fangyu", ["coldblood"] = "hanleng",
        ["swift"] = "icon_sudu", ["pathfinder"] = "icon_sudu", ["stomach"] = "mian_jiezhi", ["frugal"] = "mian_jiezhi",
        ["camel"] = "mian_jikezhi", ["drythroat"] = "mian_jikezhi", ["antivenom"] = "zhongdu", ["hardy"] = "shengbing",
        ["packmule"] = "icon_travel_bag", ["scavenger"] = "icon_scrap",
    };

    /// <summary>A crate tinted by the name, for a name nothing else matches.</summary>
    public static SpriteDesign Fallback(string name)
    {
        uint hash = 2166136261;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619;
        float hue = hash % 360 / 360f;
        var tint = FromHue(hue, 0.45f, 0.78f);
        return new SpriteDesign(64, 64, c => IconPainter.Crate(c, tint));
    }

    private static Dictionary<string, SpriteDesign> BuildNamed()
    {
        var d = new Dictionary<string, SpriteDesign>(StringComparer.Ordinal);
        AddChrome(d);
        AddStateIcons(d);
        AddButtons(d);
        AddMapMarks(d);
        return d;
    }

    private static void AddChrome(Dictionary<string, SpriteDesign> d)
    {
        d[UISkin.White] = new(8, 8, c => IconPainter.Solid(c, 8), 1f, UIBorder.All(2), IconBox: false);
        d[UISkin.Panel] = new(48, 48, c => IconPainter.Panel(c, 48), 2f, UIBorder.All(18), IconBox: false);
        d[UISkin.ButtonGreen] = Button("6cc04a", "3f8a2c");
        d[UISkin.ButtonRed] = Button("e0604e", "a8352a");
        d[UISkin.ButtonBlue] = Button("5aa2e0", "2f6aa8");
        d[UISkin.ButtonGray] = Button("9aa3ad", "626b75");
        d[UISkin.TipBackground] = new(32, 32, c => IconPainter.TipBackground(c, 32), 2f, UIBorder.All(13), IconBox: false);
        d[UISkin.Frame] = new(40, 40, c => IconPainter.Frame(c, 40), 2f, UIBorder.All(12), IconBox: false);
        d[UISkin.BarBackground] = new(32, 16, c => IconPainter.BarBackground(c, 32, 16), 2f, new UIBorder(8, 7, 8, 7), IconBox: false);
        d[UISkin.BarFill] = new(32, 16, c => IconPainter.BarFill(c, 32, 16), 2f, new UIBorder(8, 7, 8, 7), IconBox: false);
        d[UISkin.Circle] = new(64, 64, c => IconPainter.CircleShape(c, 64), 2f, IconBox: false);
    }

    private static SpriteDesign Button(string top, string bottom) =>
        new(48, 48, c => IconPainter.Button(c, 48, Color.FromHex(top), Color.FromHex(bottom)), 2f, UIBorder.All(18), IconBox: false);

    /// <summary>Attribute and state icons, at the sizes the screens give them.</summary>
    private static void AddStateIcons(Dictionary<string, SpriteDesign> d)
    {
        d["hp"] = new(20, 20, c => IconPainter.Heart(c, P.Red), 4f);
        d["mian_jiezhi"] = new(22, 13, c => IconPainter.Drumstick(c, P.MeatCooked), 4f);
        d["mian_jikezhi"] = new(13, 18, c => IconPainter.Drop(c, P.Water), 4f);
        d["hanleng"] = new(30, 30, c => IconPainter.Snowflake(c, P.Ice), 4f);
        d["zhongdu"] = new(30, 30, c => IconPainter.Skull(c, P.Poison, P.PoisonDark), 4f);
        d["shengbing"] = new(30, 30, c => IconPainter.Germ(c, P.Sick, Color.FromHex("6d3f91")), 4f);
        d["icon_fangyu"] = new(21, 26, c => IconPainter.Shield(c, P.Navy, P.Iron), 4f);
        d["icon_gongji"] = new(20, 20, c => IconPainter.Sword(c, P.Iron, P.Gold), 4f);
        d["icon_sudu"] = new(29, 21, c => IconPainter.Boot(c, P.Leather), 4f);
        d["minimap_shandian"] = new(40, 40, c => IconPainter.Lightning(c, P.Gold), 3f);
        d["Weather_sun"] = new(48, 48, c => IconPainter.Sun(c, P.Gold));
        d["Weather_moon"] = new(48, 48, IconPainter.Moon);
        d["Weather_snow"] = new(48, 48, c => IconPainter.Snowflake(c, P.White));
        d["Weather_rain"] = new(48, 48, c =>
        {
            IconPainter.Cloud(c, P.StoneLight);
            for (int i = 0; i < 3; i++) c.Line(32 + i * 16, 78, 26 + i * 16, 92, 5, P.Water);
        });
        d["Weather_wu"] = new(48, 48, c =>
        {
            for (int i = 0; i < 4; i++) c.FillRoundRect(10 + i % 2 * 10, 22 + i * 16, 70, 9, 4.5f, P.StoneLight);
        });
    }

    /// <summary>The HUD's round action buttons and the bomb item sprite.</summary>
    private static void AddButtons(Dictionary<string, SpriteDesign> d)
    {
        SpriteDesign Round(Action<PixelCanvas> motif) => new(90, 90, c => IconPainter.RoundButton(c, motif), Shadow: false);
        d["button_fight"] = Round(c => IconPainter.Fist(c, Color.FromHex("f0c8a0")));
        d["button_caiji"] = Round(c => IconPainter.Hand(c, Color.FromHex("f0c8a0")));
        d["button_fuzi"] = Round(c => IconPainter.Axe(c, P.Iron));
        d["button_gao"] = Round(c => IconPainter.Pickaxe(c, P.Iron));
        d["button_zuolun"] = Round(c => IconPainter.Pistol(c, P.Steel));
        d["button_ak"] = Round(c => IconPainter.LongGun(c, P.WoodDark, P.SteelDark, magazine: true, wideBarrel: false));
        d["button_s1987"] = Round(c => IconPainter.LongGun(c, P.Wood, P.Steel, magazine: false, wideBarrel: true));
        d["Item_Bomb1"] = new(64, 64, c => IconPainter.Bomb(c, P.Dark));
    }

    /// <summary>Minimap marks (white ones are tinted by the minimap) and the in-map building icons.</summary>
    private static void AddMapMarks(Dictionary<string, SpriteDesign> d)
    {
        SpriteDesign Mark(Action<PixelCanvas> paint) => new(16, 16, paint, 4f, Shadow: false);
        d["minimap_tree"] = Mark(c => IconPainter.Dot(c, P.LeafDark));
        d["minimap_grass"] = Mark(c => IconPainter.Dot(c, P.Grass, 30));
        d["minimap_shuzhi"] = Mark(c => IconPainter.Dot(c, P.Wood, 30));
        d["minimap_stone_s"] = Mark(c => IconPainter.Dot(c, P.StoneLight, 28));
        d["minimap_stone"] = Mark(c => IconPainter.Dot(c, P.Stone));
        d["minimap_iron"] = Mark(c => IconPainter.Dot(c, P.Rust));
        d["minimap_berry"] = Mark(c => IconPainter.Dot(c, P.Berry, 32));
        d["minimap_box"] = Mark(c => c.FillRoundRect(14, 14, 72, 72, 10, P.Gold));
        d["minimap_block"] = Mark(c => c.FillRoundRect(10, 10, 80, 80, 6, P.Dark));
        d["minimap_npc"] = Mark(c => IconPainter.Arrow(c, P.White));
        d["minimap_shiti"] = Mark(c => IconPainter.Cross(c, P.White));
        d["Buildicon_ItemHouse"] = new(64, 64, IconPainter.Workbench);
        d["Buildicon_IronHouse"] = new(64, 64, IconPainter.Anvil);
        d["Buildicon_mailbox1"] = new(64, 64, c => IconPainter.Mailbox(c, newMail: false));
        d["Buildicon_mailbox2"] = new(64, 64, c => IconPainter.Mailbox(c, newMail: true));
        d["Buildicon_Box"] = new(64, 64, c => IconPainter.Chest(c, P.Wood));
        d["Buildicon_Open"] = new(64, 64, c =>
        {
            c.FillCircle(50, 50, 42, P.Leaf);
            IconPainter.Plus(c, P.White);
        });
        d["Buildicon_Block"] = new(64, 64, c => IconPainter.Lock(c, P.Gold));
    }

    private static Color FromHue(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(h * 6 % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h * 6) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
