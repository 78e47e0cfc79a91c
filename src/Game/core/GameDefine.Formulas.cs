using System.Numerics;

namespace Game.Core;

public static partial class GameDefine
{
    private static Dictionary<string, Vector2>? AttrIconSizeDic;

    /// <summary>
    /// Damage of an attack against a defence that acts as a percentage, in single precision as the game always
    /// computed it. Defence above 100 (armour sums can exceed it) blocks the hit fully instead of healing.
    /// </summary>
    public static int GetAtkVal(int atk, int def)
    {
        int damage = (int)MathF.Ceiling((1f - def / 100f) * atk);
        return Math.Max(0, damage);
    }

    /// <summary>Energy cost for the missing energy the player state passes.</summary>
    public static int GetEnergyCost(int energyVal) => (int)Math.Floor(energyVal * 0.25 + 1);

    /// <summary>Sprite of an attribute's icon; empty for attributes without one.</summary>
    public static string GetAttributeIcon(ATTRIBUTE_TYPE type) => type switch
    {
        ATTRIBUTE_TYPE.HP_VALUE => "hp",
        ATTRIBUTE_TYPE.HUNGRY_VALUE => "mian_jiezhi",
        ATTRIBUTE_TYPE.WATER_VALUE => "mian_jikezhi",
        ATTRIBUTE_TYPE.COLD_LIMIT or ATTRIBUTE_TYPE.COLD_VALUE => "hanleng",
        ATTRIBUTE_TYPE.DEF => "icon_fangyu",
        ATTRIBUTE_TYPE.ATK => "icon_gongji",
        ATTRIBUTE_TYPE.WALK_SPEED => "icon_sudu",
        ATTRIBUTE_TYPE.SICK_VAL => "shengbing",
        _ => "",
    };

    /// <summary>Pixel size of an attribute icon sprite; (0, 0) for a name not in the table.</summary>
    public static Vector2 GetAttrIconSizeDic(string iconName)
    {
        AttrIconSizeDic ??= new Dictionary<string, Vector2>
        {
            ["mian_jikezhi"] = new(13, 18),
            ["shengbing"] = new(30, 30),
            ["hp"] = new(20, 20),
            ["hanleng"] = new(30, 30),
            ["icon_fangyu"] = new(21, 26),
            ["icon_sudu"] = new(29, 21),
            ["icon_gongji"] = new(20, 20),
            ["mian_jiezhi"] = new(22, 13),
            ["zhongdu"] = new(30, 30),
        };
        return iconName != null && AttrIconSizeDic.TryGetValue(iconName, out var size) ? size : Vector2.Zero;
    }
}
