using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// The slots of one container, row by row, with the filter tabs (all, equipment, usable items, materials) and the
/// sort button. Filtered lists hold the container's own records, so taps, the popup and drops work on them as on
/// the whole list.
/// </summary>
public sealed class ItemPackLogic : Behaviour
{
    /// <summary>The equipment parts the equipment tab shows.</summary>
    private static readonly int[] sEquipSubTypes =
    {
        (int)EQUIP_PART_TYPE.BAG, (int)EQUIP_PART_TYPE.HEAD, (int)EQUIP_PART_TYPE.BODY, (int)EQUIP_PART_TYPE.LEG,
        (int)EQUIP_PART_TYPE.WEAPON,
    };

    private static readonly int[] sItemSubTypes = { (int)EQUIP_PART_TYPE.ITEM };

    public enum FILTER_TYPE { ALL = 0, EQUIP = 1, ITEM = 2, MATERIAL = 3 }

    public readonly List<ItemRootLogic> ItemUIList = new();

    /// <summary>The tab buttons by <see cref="FILTER_TYPE"/> (none on a grid without tabs).</summary>
    public readonly List<UIButton> TabBtnList = new();

    private DelegateDefine.OnClickItemUIDelegate? onClickItem;
    private DelegateDefine.OnClickItemUIDelegate? onDoubleClickItem;
    private ItemContainer? mCurContainer;
    private FILTER_TYPE mCurFilter = FILTER_TYPE.ALL;

    public int CellWith = 54;
    public int CellHeight = 54;
    public int LineNumCount = 6;
    public int LineCount = 5;

    /// <summary>What every cell after the first is made from.</summary>
    public Template? CellTemplate;

    public ItemContainer? CurContainer => mCurContainer;
    public FILTER_TYPE CurFilter => mCurFilter;

    protected override void Start()
    {
        foreach (var slot in ItemUIList) slot.Init(OnClickItem, OnDoubleClickItem);
    }

    public void Init(DelegateDefine.OnClickItemUIDelegate? clickItem, DelegateDefine.OnClickItemUIDelegate? doubleClickItem)
    {
        onClickItem = clickItem;
        onDoubleClickItem = doubleClickItem;
    }

    /// <summary>Slot i shows record i; slots past the end show locked (all of them for a null list).</summary>
    public void Reset(List<ItemDataGameData>? itemDataList, ItemContainer? curContainer)
    {
        mCurContainer = curContainer;
        for (int i = 0; i < ItemUIList.Count; i++)
            ItemUIList[i].Reset(itemDataList != null && i < itemDataList.Count ? itemDataList[i] : null);
        if (itemDataList == null || curContainer == null || ReferenceEquals(itemDataList, curContainer.ItemList)) ShowTab(FILTER_TYPE.ALL);
    }

    public void OnClickItem(ItemRootLogic item) => onClickItem?.Invoke(item);

    public void OnDoubleClickItem(ItemRootLogic item) => onDoubleClickItem?.Invoke(item);

    public void OnClickShowAllBtn()
    {
        if (mCurContainer != null) Reset(mCurContainer.ItemList, mCurContainer);
    }

    public void OnClickShowEquipBtn() => ShowFiltered(FILTER_TYPE.EQUIP,
        c => ItemContainerTools.GetTargetTypeSubTypeItem(c, ITEM_TYPE.EQUIP, sEquipSubTypes, true));

    public void OnClickShowItemBtn() => ShowFiltered(FILTER_TYPE.ITEM,
        c => ItemContainerTools.GetTargetTypeSubTypeItem(c, ITEM_TYPE.EQUIP, sItemSubTypes, true));

    public void OnClickShowMaterialBtn() => ShowFiltered(FILTER_TYPE.MATERIAL,
        c => ItemContainerTools.GetTargetTypeItem(c, ITEM_TYPE.RESOURCE, true));

    /// <summary>The tab of a filter.</summary>
    public void OnClickFilterBtn(FILTER_TYPE filter)
    {
        switch (filter)
        {
            case FILTER_TYPE.EQUIP: OnClickShowEquipBtn(); break;
            case FILTER_TYPE.ITEM: OnClickShowItemBtn(); break;
            case FILTER_TYPE.MATERIAL: OnClickShowMaterialBtn(); break;
            default: OnClickShowAllBtn(); break;
        }
    }

    /// <summary>Sorts the container's own slots in place and shows them.</summary>
    public void OnClickSortBtn()
    {
        if (mCurContainer == null) return;
        ItemContainerTools.SortItemList(mCurContainer.ItemList);
        Reset(mCurContainer.ItemList, mCurContainer);
    }

    private void ShowFiltered(FILTER_TYPE filter, Func<ItemContainer, List<ItemDataGameData>> select)
    {
        if (mCurContainer == null) return;
        var container = mCurContainer;
        Reset(select(container), container);
        ShowTab(filter);
    }

    /// <summary>Lights the tab of the list shown.</summary>
    private void ShowTab(FILTER_TYPE filter)
    {
        mCurFilter = filter;
        for (int i = 0; i < TabBtnList.Count; i++)
        {
            var sprite = TabBtnList[i].GetComponent<UISprite>();
            if (sprite != null) sprite.SpriteName = i == (int)filter ? UISkin.ButtonBlue : UISkin.ButtonGray;
        }
    }

    /// <summary>
    /// Rebuilds the cells under the child "ItemRoot": the first cell stays, the others are made again from the
    /// cell template, LineCount rows of LineNumCount, each CellWith × CellHeight apart.
    /// </summary>
    public void ResetItemUI()
    {
        ItemUIList.Clear();
        var root = Transform.Find("ItemRoot");
        if (root == null || root.ChildCount == 0 || LineCount < 1) return;
        for (int i = root.ChildCount - 1; i >= 1; i--) root.GetChild(i).SceneObject.Destroy();
        var first = root.GetChild(0);
        for (int i = 0; i < LineCount; i++)
            for (int j = 0; j < LineNumCount; j++)
            {
                var cell = i == 0 && j == 0 ? first : CellTemplate?.Instantiate(root).Transform;
                if (cell == null) return;
                cell.SetParent(root, false);
                cell.LocalPosition = new Vector3(j * CellWith, -i * CellHeight, 0f);
                cell.LocalScale = Vector3.One;
                cell.SceneObject.Name = "Item" + ItemUIList.Count;
                var slot = cell.SceneObject.GetComponentInChildren<ItemRootLogic>(includeInactive: true);
                if (slot != null) ItemUIList.Add(slot);
            }
    }
}
