using Engine;
using Game.Core;

namespace Game.Items;

/// <summary>
/// A fixed set of slots with no grid layout and no filters: the equipment slots beside the dressed model, where
/// slot i shows record i of the list (the equipment pack's slot of part i).
/// </summary>
public sealed class ItemLineLogic : Behaviour
{
    public readonly List<ItemRootLogic> ItemList = new();

    /// <summary>Gives every slot the screen's tap and double-tap handlers.</summary>
    public void Init(DelegateDefine.OnClickItemUIDelegate? clickItem, DelegateDefine.OnClickItemUIDelegate? doubleClickItem)
    {
        foreach (var slot in ItemList) slot.Init(clickItem, doubleClickItem);
    }

    /// <summary>Slot i shows record i; slots past the end of the list show locked.</summary>
    public void Reset(List<ItemDataGameData> itemDataList)
    {
        for (int i = 0; i < ItemList.Count; i++) ItemList[i].Reset(i < itemDataList.Count ? itemDataList[i] : null);
    }
}
