using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>One block of stat rows on a screen: its root, an icon and a value label per row, and the grid laying them out.</summary>
public sealed class StatRowBlock(SceneObject root, List<UISprite> pics, List<UILabel> labels, UIGrid? grid)
{
    public SceneObject Root => root;
    public List<UISprite> Pics => pics;
    public List<UILabel> Labels => labels;
    public UIGrid? Grid => grid;
}

/// <summary>
/// The stat rows of an item, as the detail popup and the backpack workshop show them: attack of weapons and bombs,
/// defence and cold protection of armour, the effects of food, drink and potions; bags and resources show none.
/// </summary>
public static class ItemStatRows
{
    /// <summary>Fills the equipment block or the effect block for the item; defenceSuffix follows the armour's defence.</summary>
    public static void Show(ItemData? row, EquipData? equip, StatRowBlock equipRows, StatRowBlock itemRows, string defenceSuffix)
    {
        equipRows.Root.SetActive(false);
        itemRows.Root.SetActive(false);
        if (row == null || equip == null || row.ItemTypeE != ITEM_TYPE.EQUIP || row.SubType == (int)EQUIP_PART_TYPE.BAG) return;
        if (row.SubType == (int)EQUIP_PART_TYPE.WEAPON || equip.WeaponTypeE == WEAPON_TYPE.BOMB)
        {
            equipRows.Root.SetActive(true);
            SetRow(equipRows, 0, GameDefine.GetAttributeIcon(ATTRIBUTE_TYPE.ATK), Signed(equip.Atk));
            HideRows(equipRows, 1);
            equipRows.Grid?.Reposition();
            return;
        }
        if (row.SubType == (int)EQUIP_PART_TYPE.ITEM)
        {
            itemRows.Root.SetActive(true);
            ShowEffects(itemRows, equip.FoodEffectVal);
            itemRows.Grid?.Reposition();
            return;
        }
        // Armour keeps its defence in the attack column.
        equipRows.Root.SetActive(true);
        SetRow(equipRows, 0, GameDefine.GetAttributeIcon(ATTRIBUTE_TYPE.DEF), Signed(equip.Atk) + defenceSuffix);
        SetRow(equipRows, 1, GameDefine.GetAttributeIcon(ATTRIBUTE_TYPE.COLD_LIMIT), Signed(equip.ColdDefVal));
        HideRows(equipRows, 2);
        equipRows.Grid?.Reposition();
    }

    /// <summary>
    /// One row per effect entry: a removed condition shows that condition's icon and "-1"; entries without a
    /// picture of their own (sickness value, cold limit, an unknown condition) leave their row out rather than
    /// show another row's leftovers.
    /// </summary>
    private static void ShowEffects(StatRowBlock rows, IReadOnlyList<(ATTRIBUTE_TYPE Type, int Amount)> effects)
    {
        for (int k = 0; k < rows.Pics.Count; k++)
        {
            if (k >= effects.Count)
            {
                rows.Pics[k].SceneObject.SetActive(false);
                continue;
            }
            var (type, amount) = effects[k];
            if (type == ATTRIBUTE_TYPE.REMOVE_CONDITION)
            {
                string icon = ConditionIcon(amount);
                if (icon.Length == 0) rows.Pics[k].SceneObject.SetActive(false);
                else SetRow(rows, k, icon, "-1");
            }
            else if (type is ATTRIBUTE_TYPE.SICK_VAL or ATTRIBUTE_TYPE.COLD_LIMIT) rows.Pics[k].SceneObject.SetActive(false);
            else SetRow(rows, k, GameDefine.GetAttributeIcon(type), Signed(amount));
        }
    }

    public static string ConditionIcon(int condition) => condition switch
    {
        1 => "hanleng",
        2 => "zhongdu",
        3 => "shengbing",
        _ => "",
    };

    /// <summary>Shows row k with the icon at its table size and the value.</summary>
    private static void SetRow(StatRowBlock rows, int k, string icon, string text)
    {
        if (k >= rows.Pics.Count) return;
        var pic = rows.Pics[k];
        pic.SceneObject.SetActive(true);
        pic.SpriteName = icon;
        var size = GameDefine.GetAttrIconSizeDic(icon);
        pic.SetSize((int)size.X, (int)size.Y);
        rows.Labels[k].Text = text;
    }

    private static void HideRows(StatRowBlock rows, int from)
    {
        for (int k = from; k < rows.Pics.Count; k++) rows.Pics[k].SceneObject.SetActive(false);
    }

    public static string Signed(int value) => (value >= 0 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
}
