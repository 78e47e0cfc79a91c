using System.Globalization;
using Engine.UI;
using Game.Core;

namespace Game.Items;

// The stat rows: attack of weapons and bombs, defence and cold protection of armour, the effects of food, drink
// and potions.
public sealed partial class ItemInfoRootLogic
{
    private void ShowStats(ItemDataGameData data)
    {
        var row = data.ItemData;
        var equip = data.EquipData;
        EquipRoot.SetActive(false);
        ItemsRoot.SetActive(false);
        if (row == null || equip == null || row.ItemTypeE != ITEM_TYPE.EQUIP || row.SubType == (int)EQUIP_PART_TYPE.BAG) return;
        if (row.SubType == (int)EQUIP_PART_TYPE.WEAPON || equip.WeaponTypeE == WEAPON_TYPE.BOMB)
        {
            EquipRoot.SetActive(true);
            SetRow(EquipPicList, EquipLabelList, 0, ATTRIBUTE_TYPE.ATK, Signed(equip.Atk));
            HideRows(EquipPicList, 1);
            EquipGride.Reposition();
            return;
        }
        if (row.SubType == (int)EQUIP_PART_TYPE.ITEM)
        {
            ItemsRoot.SetActive(true);
            ShowEffects(equip.FoodEffectVal);
            ItemsGride.Reposition();
            return;
        }
        // Armour keeps its defence percentage in the attack column.
        EquipRoot.SetActive(true);
        SetRow(EquipPicList, EquipLabelList, 0, ATTRIBUTE_TYPE.DEF, Signed(equip.Atk) + "%");
        SetRow(EquipPicList, EquipLabelList, 1, ATTRIBUTE_TYPE.COLD_LIMIT, Signed(equip.ColdDefVal));
        HideRows(EquipPicList, 2);
        EquipGride.Reposition();
    }

    /// <summary>
    /// One row per effect entry: a removed condition shows that condition's icon and "-1"; entries without a
    /// picture of their own (sickness value, cold limit, an unknown condition) leave their row out rather than
    /// show another row's leftovers.
    /// </summary>
    private void ShowEffects(IReadOnlyList<(ATTRIBUTE_TYPE Type, int Amount)> effects)
    {
        for (int k = 0; k < ItemsPicList.Count; k++)
        {
            if (k >= effects.Count)
            {
                ItemsPicList[k].SceneObject.SetActive(false);
                continue;
            }
            var (type, amount) = effects[k];
            if (type == ATTRIBUTE_TYPE.REMOVE_CONDITION)
            {
                string icon = ConditionIcon(amount);
                if (icon.Length == 0) ItemsPicList[k].SceneObject.SetActive(false);
                else SetRow(ItemsPicList, ItemsLabelList, k, icon, "-1");
            }
            else if (type is ATTRIBUTE_TYPE.SICK_VAL or ATTRIBUTE_TYPE.COLD_LIMIT) ItemsPicList[k].SceneObject.SetActive(false);
            else SetRow(ItemsPicList, ItemsLabelList, k, type, Signed(amount));
        }
    }

    private static string ConditionIcon(int condition) => condition switch
    {
        1 => "hanleng",
        2 => "zhongdu",
        3 => "shengbing",
        _ => "",
    };

    private static void SetRow(List<UISprite> pics, List<UILabel> labels, int k, ATTRIBUTE_TYPE type, string text) =>
        SetRow(pics, labels, k, GameDefine.GetAttributeIcon(type), text);

    /// <summary>Shows row k with the icon at its table size and the value.</summary>
    private static void SetRow(List<UISprite> pics, List<UILabel> labels, int k, string icon, string text)
    {
        if (k >= pics.Count) return;
        var pic = pics[k];
        pic.SceneObject.SetActive(true);
        pic.SpriteName = icon;
        var size = GameDefine.GetAttrIconSizeDic(icon);
        pic.SetSize((int)size.X, (int)size.Y);
        labels[k].Text = text;
    }

    private static void HideRows(List<UISprite> pics, int from)
    {
        for (int k = from; k < pics.Count; k++) pics[k].SceneObject.SetActive(false);
    }
}
