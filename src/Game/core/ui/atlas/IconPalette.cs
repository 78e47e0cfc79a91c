/*
 * Holds the named colours shared by the IconPainter methods and the SpriteCatalog tables, which
 * both import this class under the alias P. The fields are set once when the type is initialised
 * and are only read afterwards. The hex strings carry six digits and no opacity; code that needs a
 * see-through tone derives one with WithAlpha when it draws. Because one name serves several
 * motifs, changing a value recolours each icon that uses it.
 */
using Engine;

namespace Game.Core;

/// <summary>The flat colours the generated icons are drawn in.</summary>
internal static class IconPalette
{
    /// <summary>
    /// Applied through WithAlpha, from 0.35 to 0.6 in the painters and 0.4 or 0.5 for clothing
    /// trim, so it darkens whatever colour lies beneath instead of showing as a solid line.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("2a2622");
    /// <summary>
    /// The three wood tones need to stay distinct: Planks alternates this one with WoodLight and
    /// draws the grain in WoodDark.
    /// </summary>
    public static readonly Color Wood = Color.FromHex("9a6433");
    public static readonly Color WoodLight = Color.FromHex("c68a4e");
    public static readonly Color WoodDark = Color.FromHex("6b4223");
    public static readonly Color Stone = Color.FromHex("9ea3a8");
    public static readonly Color StoneLight = Color.FromHex("c4c8cc");
    public static readonly Color StoneDark = Color.FromHex("6d7277");
    /// <summary>
    /// Also the answer of SpriteCatalog.Metal for names without "stone", so it colours axe and
    /// pickaxe heads by default.
    /// </summary>
    public static readonly Color Iron = Color.FromHex("b9c3cc");
    public static readonly Color Steel = Color.FromHex("7f8c96");
    public static readonly Color SteelDark = Color.FromHex("4b545c");
    public static readonly Color Rust = Color.FromHex("c0643a");
    public static readonly Color Gold = Color.FromHex("f2c230");
    public static readonly Color GoldDark = Color.FromHex("c18f12");
    public static readonly Color Gem = Color.FromHex("5fd0f0");
    public static readonly Color GemDark = Color.FromHex("2f8fc0");
    public static readonly Color Red = Color.FromHex("d9443a");
    public static readonly Color RedDark = Color.FromHex("9e2a24");
    public static readonly Color Meat = Color.FromHex("d9645a");
    public static readonly Color MeatCooked = Color.FromHex("a5562e");
    public static readonly Color Bone = Color.FromHex("efe6d2");
    /// <summary>
    /// Used beyond plants: it is the colour of tea in a cup and of a garnish in the soup bowl.
    /// </summary>
    public static readonly Color Leaf = Color.FromHex("6abf4b");
    public static readonly Color LeafDark = Color.FromHex("3f8a30");
    public static readonly Color Grass = Color.FromHex("9fd66a");
    public static readonly Color Berry = Color.FromHex("c0306a");
    public static readonly Color Water = Color.FromHex("4aa8e8");
    public static readonly Color WaterLight = Color.FromHex("a8dcff");
    public static readonly Color Muddy = Color.FromHex("9b8455");
    public static readonly Color Cloth = Color.FromHex("dccfae");
    public static readonly Color ClothDark = Color.FromHex("a89a78");
    public static readonly Color Leather = Color.FromHex("a8683c");
    public static readonly Color LeatherDark = Color.FromHex("7a4723");
    public static readonly Color Army = Color.FromHex("6f7d45");
    public static readonly Color ArmyDark = Color.FromHex("4c5830");
    /// <summary>
    /// Shared by the mailbox, the energy bar's wrapper, the label of bottled water and winter
    /// clothing.
    /// </summary>
    public static readonly Color Navy = Color.FromHex("3e5c8a");
    public static readonly Color Fur = Color.FromHex("e8dcc8");
    public static readonly Color Fire = Color.FromHex("ff9a2e");
    /// <summary>
    /// Besides the campfire's inner flame, this fills the centre of Sun and the whole of Moon.
    /// </summary>
    public static readonly Color FireCore = Color.FromHex("ffe066");
    public static readonly Color Poison = Color.FromHex("8fd14f");
    public static readonly Color PoisonDark = Color.FromHex("4f8a24");
    public static readonly Color Ice = Color.FromHex("9be3ff");
    public static readonly Color Sick = Color.FromHex("b57edc");
    public static readonly Color White = Color.White;
    public static readonly Color Dark = Color.FromHex("33302c");
    public static readonly Color Paper = Color.FromHex("f4ecd8");
    public static readonly Color Sky = Color.FromHex("7cc4f0");
}
