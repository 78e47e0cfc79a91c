using System.Globalization;
using Game.Core;

namespace Game.Items;

/// <summary>The short texts the inventory screens show about a stack.</summary>
public static class ItemTexts
{
    /// <summary>What kind of thing the item is (with the durability left of worn pieces), shown under its name.</summary>
    public static string Kind(ItemDataGameData data)
    {
        var row = data.ItemData;
        if (row == null) return "";
        if (row.ItemTypeE == ITEM_TYPE.RESOURCE) return "Material";
        var equip = data.EquipData;
        string kind = (EQUIP_PART_TYPE)row.SubType switch
        {
            EQUIP_PART_TYPE.HEAD => "Headgear",
            EQUIP_PART_TYPE.BODY => "Body armour",
            EQUIP_PART_TYPE.LEG => "Leg armour",
            EQUIP_PART_TYPE.BAG => "Bag  +" + (equip?.BulletNum ?? 0).ToString(CultureInfo.InvariantCulture) + " slots",
            EQUIP_PART_TYPE.WEAPON => equip is { ResourceType: >= 0 } ? "Tool" : "Weapon",
            _ => equip?.WeaponTypeE switch
            {
                WEAPON_TYPE.BOMB => "Bomb",
                WEAPON_TYPE.TRAP => "Trap",
                _ => "Consumable",
            },
        };
        bool wears = row.SubType is >= (int)EQUIP_PART_TYPE.HEAD and <= (int)EQUIP_PART_TYPE.LEG or (int)EQUIP_PART_TYPE.WEAPON;
        if (wears && equip is { Endurance: > 0 })
            kind += "   [c9d1d9]" + data.Endurance.ToString(CultureInfo.InvariantCulture) + "/" + equip.Endurance.ToString(CultureInfo.InvariantCulture) + "[-]";
        return kind;
    }
}
