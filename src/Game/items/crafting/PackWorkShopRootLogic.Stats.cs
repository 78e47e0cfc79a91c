using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

// The product's stat block: attack of weapons and bombs, defence and cold protection of armour, what food and
// potions do.
public sealed partial class PackWorkShopRootLogic
{
    public SceneObject EquipStateRoot = null!;
    public readonly List<UISprite> EquipStatePicList = new();
    public readonly List<UILabel> EquipStateLabelList = new();
    public UIGrid? EquipStateGrid;
    public SceneObject ItemStateRoot = null!;
    public readonly List<UISprite> ItemStatePicList = new();
    public readonly List<UILabel> ItemStateLabelList = new();
    public UIGrid? ItemStateGrid;

    private void ShowStats(ItemData itemData) => ItemStatRows.Show(itemData, DataManager.GetEquipDataById(itemData.ID),
        new StatRowBlock(EquipStateRoot, EquipStatePicList, EquipStateLabelList, EquipStateGrid),
        new StatRowBlock(ItemStateRoot, ItemStatePicList, ItemStateLabelList, ItemStateGrid), "");
}
