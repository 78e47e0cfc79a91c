using Game.Core;

namespace Game.Items;

// The stat rows: attack of weapons and bombs, defence and cold protection of armour, the effects of food, drink
// and potions.
public sealed partial class ItemInfoRootLogic
{
    private void ShowStats(ItemDataGameData data) => ItemStatRows.Show(data.ItemData, data.EquipData,
        new StatRowBlock(EquipRoot, EquipPicList, EquipLabelList, EquipGride),
        new StatRowBlock(ItemsRoot, ItemsPicList, ItemsLabelList, ItemsGride), "%");
}
