using Game.Core;

namespace Game.World;

/// <summary>
/// A loot or storage box: a map box rolls its loot table into its 20 slots when placed; an NPC's loot box holds
/// the NPC's drops and shares the NPC's id, so corpse and box go together.
/// </summary>
public sealed class BoxObj : BuildingItemObj
{
    public const int BoxSize = 20;

    private readonly ItemContainer mBoxContainer = new(BoxSize, ITEM_CONTAINER_TYPE.BOX);

    public ItemContainer BoxContainer => mBoxContainer;

    /// <summary>A box placed from the map: the building reset (no icon for a box), then its loot roll.</summary>
    public override void Reset(SceneItemGameData data)
    {
        base.Reset(data);
        if (data.ItemData == null) return;
        foreach (var stack in DropTools.GetDropItemList(data.ItemData.ResourceItemId)) mBoxContainer.AddItem(stack);
    }

    /// <summary>An NPC's loot box: no template reset, the NPC's id, and the NPC's drops.</summary>
    public void Reset(SceneItemGameData data, List<ItemDataGameData> itemList, int id)
    {
        mCurData = data;
        if (data.ItemData != null) mObjType = data.ItemData.SceneItemType;
        Transform.Position = data.Pos;
        ID = id;
        foreach (var stack in itemList) mBoxContainer.AddItem(stack);
    }
}
