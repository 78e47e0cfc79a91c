/*
 * Turns item and building names into drawing recipes for the icon atlas. ItemIcon scans a table of
 * words and Building runs a switch; both stop at the first match, so the order of entries decides
 * the picture. The result is a SpriteDesign holding a size and a delegate that calls an
 * IconPainter method, so nothing is painted while the name is being looked up. Metal and Fabric
 * derive colours from the same name when the delegate runs.
 */
using Engine;
using Engine.UI;
using P = Game.Core.IconPalette;

namespace Game.Core;

internal static partial class SpriteCatalog
{
    /// <summary>Item icons by the words of their names, the more specific words first.</summary>
    private static readonly (string[] Words, Action<PixelCanvas, string> Paint)[] sItemWords =
    {
        (new[] { "pickaxe" }, (c, n) => IconPainter.Pickaxe(c, Metal(n))),
        (new[] { "axe", "hatchet" }, (c, n) => IconPainter.Axe(c, Metal(n))),
        (new[] { "ammo", "bullet", "shell" }, (c, n) => IconPainter.Ammo(c, n.Contains("shotgun") ? P.Red : P.Gold, n.Contains("rifle") ? 2 : 3)),
        (new[] { "pipe_bomb", "grenade" }, (c, _) => IconPainter.PipeBomb(c)),
        (new[] { "dynamite", "tnt" }, (c, _) => IconPainter.Dynamite(c)),
        (new[] { "bomb" }, (c, _) => IconPainter.Bomb(c, P.Dark)),
        (new[] { "bear_trap" }, (c, _) => IconPainter.BearTrap(c)),
        (new[] { "trap" }, (c, _) => IconPainter.SpikeTrap(c)),
        (new[] { "assault", "ak" }, (c, _) => IconPainter.LongGun(c, P.WoodDark, P.SteelDark, magazine: true, wideBarrel: false)),
        (new[] { "shotgun" }, (c, _) => IconPainter.LongGun(c, P.Wood, P.Steel, magazine: false, wideBarrel: true)),
        (new[] { "rifle" }, (c, _) => IconPainter.LongGun(c, P.Wood, P.SteelDark, magazine: false, wideBarrel: false)),
        (new[] { "pistol", "revolver" }, (c, _) => IconPainter.Pistol(c, P.Steel)),
        (new[] { "machete", "knife", "sword" }, (c, _) => IconPainter.Machete(c, P.Iron)),
        (new[] { "spear" }, (c, _) => IconPainter.Spear(c, P.StoneDark)),
        (new[] { "bat" }, (c, _) => IconPainter.Club(c, P.WoodLight, nails: true)),
        (new[] { "club" }, (c, _) => IconPainter.Club(c, P.Wood, nails: false)),
        (new[] { "stew", "soup" }, (c, _) => IconPainter.Bowl(c, P.MeatCooked)),
        (new[] { "cooked_meat", "grilled" }, (c, _) => IconPainter.Steak(c, P.MeatCooked, P.WoodLight)),
        (new[] { "meat" }, (c, _) => IconPainter.Steak(c, P.Meat, P.Bone)),
        (new[] { "berr" }, (c, _) => IconPainter.Berries(c, P.Berry)),
        (new[] { "dirty_water" }, (c, _) => IconPainter.Drop(c, P.Muddy)),
        (new[] { "bottled" }, (c, _) => IconPainter.Bottle(c, P.Water, P.Navy)),
        (new[] { "water" }, (c, _) => IconPainter.Drop(c, P.Water)),
        (new[] { "canned", "can_" }, (c, _) => IconPainter.Can(c, P.Red)),
        (new[] { "energy" }, (c, _) => IconPainter.EnergyBar(c)),
        (new[] { "tea" }, (c, _) => IconPainter.Cup(c, P.Leaf)),
        (new[] { "brew", "coffee" }, (c, _) => IconPainter.Cup(c, P.Rust)),
        (new[] { "antidote", "potion" }, (c, _) => IconPainter.Bottle(c, P.Poison, P.White)),
        (new[] { "medkit", "first_aid" }, (c, _) => IconPainter.Medkit(c)),
        (new[] { "bandage" }, (c, _) => IconPainter.Bandage(c)),
        (new[] { "herb", "leaf" }, (c, _) => IconPainter.Herb(c, P.Leaf)),
        (new[] { "campfire", "fire" }, (c, _) => IconPainter.Campfire(c)),
        (new[] { "gunpowder", "powder" }, (c, _) => IconPainter.Pouch(c, P.SteelDark)),
        (new[] { "ore" }, (c, n) => IconPainter.Ore(c, n.Contains("gold") ? P.Gold : P.Rust)),
        (new[] { "ingot", "bar_" }, (c, n) => IconPainter.Ingot(c, n.Contains("gold") ? P.Gold : P.Iron, n.Contains("gold") ? P.GoldDark : P.Steel)),
        (new[] { "gold", "coin" }, (c, _) => IconPainter.Coins(c)),
        (new[] { "diamond", "gem" }, (c, _) => IconPainter.Diamond(c)),
        (new[] { "nail" }, (c, _) => IconPainter.Nails(c)),
        (new[] { "scrap", "gear" }, (c, _) => IconPainter.Scrap(c)),
        (new[] { "plank", "board" }, (c, _) => IconPainter.Planks(c)),
        (new[] { "wood", "log", "branch" }, (c, _) => IconPainter.Logs(c)),
        (new[] { "stone", "rock" }, (c, _) => IconPainter.Rock(c, P.Stone, P.StoneDark)),
        (new[] { "pants", "trousers", "leggings" }, (c, n) => IconPainter.Trousers(c, Fabric(n), P.Outline.WithAlpha(0.4f))),
        (new[] { "helmet" }, (c, _) => IconPainter.Helmet(c, P.Steel, brim: true)),
        (new[] { "hat", "cap", "hood" }, (c, n) => IconPainter.Helmet(c, Fabric(n), brim: false)),
        (new[] { "vest" }, (c, _) => IconPainter.Jacket(c, P.ArmyDark, P.Army, sleeves: false)),
        (new[] { "jacket", "coat", "shirt" }, (c, n) => IconPainter.Jacket(c, Fabric(n), P.Outline.WithAlpha(0.5f), sleeves: true)),
        (new[] { "small_bag" }, (c, _) => IconPainter.Backpack(c, P.Cloth, P.ClothDark, 0f)),
        (new[] { "travel_bag" }, (c, _) => IconPainter.Backpack(c, P.Leather, P.LeatherDark, 0.5f)),
        (new[] { "bag", "pack" }, (c, _) => IconPainter.Backpack(c, P.Army, P.ArmyDark, 1f)),
        (new[] { "cloth" }, (c, _) => IconPainter.ClothRoll(c, P.Cloth, P.ClothDark)),
        (new[] { "fibre", "fiber" }, (c, _) => IconPainter.Fibre(c)),
        (new[] { "rope" }, (c, _) => IconPainter.Rope(c)),
        (new[] { "leather", "hide", "fur" }, (c, _) => IconPainter.Hide(c, P.Leather)),
    };

    /// <summary>
    /// Finds the first table row with a key contained in the name. Order settles overlaps:
    /// "pickaxe" also contains "axe", "gold_ore" must reach the ore row before the gold one, and
    /// "rifle_ammo" must reach ammo before rifle. A new row belongs above any row whose key its
    /// names also contain.
    /// </summary>
    private static SpriteDesign? ItemIcon(string words)
    {
        // Keys match anywhere in the name, so "berr" serves both "berry" and "berries". The
        // comparison is ordinal and case-sensitive, and the keys are lower case, so "Axe" would
        // not match.
        foreach (var (keys, paint) in sItemWords)
            if (keys.Any(words.Contains)) return new SpriteDesign(64, 64, c => paint(c, words));
        // No key matched, which is also the outcome for an empty name. The caller has to handle
        // null and choose what to show.
        return null;
    }

    /// <summary>Building pictures of the build screen ("Build_" and the building's template name).</summary>
    private static SpriteDesign Building(string words)
    {
        // Arms are tried from top to bottom and matched by case-sensitive substring. A
        // "stone_wall" becomes a fence because "wall" is tested before "stone", and "pine_tree"
        // gets the pine because that arm precedes "tree". Painters needing only a canvas are
        // passed directly; the others are wrapped in lambdas that fix their colours and flags.
        Action<PixelCanvas> paint = words switch
        {
            _ when words.Contains("forge") || words.Contains("iron") => IconPainter.Anvil,
            _ when words.Contains("workbench") || words.Contains("bench") => IconPainter.Workbench,
            _ when words.Contains("mail") => c => IconPainter.Mailbox(c, newMail: false),
            _ when words.Contains("campfire") || words.Contains("fire") => IconPainter.Campfire,
            _ when words.Contains("scarecrow") => IconPainter.Scarecrow,
            _ when words.Contains("barricade") || words.Contains("fence") || words.Contains("wall") => IconPainter.Fence,
            _ when words.Contains("tent") => c => IconPainter.Tent(c, P.Army),
            _ when words.Contains("storehouse") || words.Contains("store") || words.Contains("barn") => c => IconPainter.House(c, P.WoodLight, P.RedDark),
            _ when words.Contains("crate") || words.Contains("chest") || words.Contains("box") || words.Contains("cabinet") || words.Contains("loot") => c => IconPainter.Chest(c, P.Wood),
            _ when words.Contains("bag") || words.Contains("backpack") => c => IconPainter.Backpack(c, P.Army, P.ArmyDark, 1f),
            _ when words.Contains("log") || words.Contains("branch") => IconPainter.Logs,
            _ when words.Contains("pine") => c => IconPainter.Tree(c, P.LeafDark, pine: true),
            _ when words.Contains("tree") => c => IconPainter.Tree(c, P.Leaf, pine: false),
            _ when words.Contains("rock") || words.Contains("stone") => c => IconPainter.Rock(c, P.Stone, P.StoneDark),
            _ => c => IconPainter.House(c, P.Cloth, P.Wood),
        };
        // The size differs from the 64 by 64 of items, yet the same painters serve both because
        // they draw in design units and leave the conversion to the canvas.
        return new SpriteDesign(160, 120, paint);
    }

    /// <summary>
    /// Only stone is singled out: "stone_axe" gets a dark stone head, while "iron_axe" or a plain
    /// "axe" gets iron.
    /// </summary>
    private static Color Metal(string words) => words.Contains("stone") ? P.StoneDark : P.Iron;

    /// <summary>
    /// The first matching material wins, so "winter_fur_hat" takes the fur colour and not the
    /// winter navy. Names with none of these words get the dark cloth tone. Helmets and vests do
    /// not come through here, as their rows fix their own colours.
    /// </summary>
    private static Color Fabric(string words) =>
        words.Contains("leather") ? P.Leather
        : words.Contains("fur") ? P.Fur
        : words.Contains("winter") ? P.Navy
        : words.Contains("woven") ? P.Grass
        : P.ClothDark;
}
