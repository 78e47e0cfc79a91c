/*
 * Checks what the player can own, build, loot, buy or be asked to do. CheckAll calls the four
 * Check methods after loading, and each walks its table row by row, reporting through Ref, Range
 * and Fault without changing a row. Item and equipment rows share an id and are checked from both
 * sides, and so are buildings and their scene items, whose other half is in CheckSceneItems.
 * Recipe serves wherever ids come paired with counts.
 */
namespace Game.Core;

// Items, equipment, buildings, loot, shop and tasks.
public sealed partial class ContentCheck
{
    private void CheckItems()
    {
        foreach (var item in mItems.Rows)
        {
            var at = At(mItems, item);
            Range(item.ItemType, 0, 1, at, nameof(ItemData.ItemType));
            // A stack of 0 would never fill, so adding or splitting such an item would not end.
            if (item.Stack < 1) Fault(at, $"Stack {item.Stack} is below 1");
            if (item.ItemTypeE == ITEM_TYPE.EQUIP)
            {
                // SubType is read as an equipment slot only for EQUIP items, so it is not limited
                // for the other kind.
                Range(item.SubType, 0, (int)EQUIP_PART_TYPE.COUNT - 1, at, nameof(ItemData.SubType));
                if (!mEquips.Has(item.ID)) Fault(at, $"equipment {item.ID} has no EquipData row");
            }
            // An empty recipe passes here; CheckRecipesObtainable demands inputs, and a
            // ProduceTime above 0, only of items a building makes.
            Recipe(item.ResourceIdList, item.ResourceNumList, at, nameof(ItemData.Resource));
            OptionalRef(mItems, item.Unlock_Id, at, nameof(ItemData.Unlock_Id));
            if (item.ProduceTime < 0) Fault(at, $"ProduceTime {item.ProduceTime} is negative");
        }

        foreach (var equip in mEquips.Rows)
        {
            var at = At(mEquips, equip);
            // May be null for an equipment row without an item. The bag test below then compares
            // null with a number, which is false, so only the missing item is reported.
            var item = mItems.Get(equip.ID);
            if (item == null) Fault(at, $"unknown ItemData {equip.ID} in ID");
            else if (item.ItemTypeE != ITEM_TYPE.EQUIP) Fault(at, $"item {equip.ID} is not of kind EQUIP");
            Range(equip.WeaponType, 0, (int)WEAPON_TYPE.COUNT - 1, at, nameof(EquipData.WeaponType));
            // The lower bound is -1 here, so a piece of equipment may have no resource type from
            // the enum.
            Range(equip.ResourceType, -1, (int)RESOURCE_TYPE.COUNT - 1, at, nameof(EquipData.ResourceType));
            // BulletId must name an item only for guns; other equipment may hold any value there.
            if (equip.IsGunWeapon) Ref(mItems, equip.BulletId, at, nameof(EquipData.BulletId));
            // A bag's BulletNum is the backpack slots it adds.
            if (item?.SubType == (int)EQUIP_PART_TYPE.BAG && (equip.BulletNum < 0 || equip.BulletNum > ItemContainer.BACK_PACK_MAX_SIZE))
                Fault(at, $"bag slots {equip.BulletNum} in BulletNum are outside 0..{ItemContainer.BACK_PACK_MAX_SIZE}");
            foreach (var (type, _) in equip.FoodEffectVal) Attribute((int)type, at, nameof(EquipData.EffectVal));
        }
    }

    private void CheckBuildings()
    {
        foreach (var building in mBuildings.Rows)
        {
            var at = At(mBuildings, building);
            // A building is placed as the scene item with the same id, so that row must exist.
            Ref(mSceneItems, building.ID, at, nameof(BuildingData.ID));
            Range(building.BuildingType, 1, 4, at, nameof(BuildingData.BuildingType));
            foreach (var id in building.ProduceIdList) Ref(mItems, id, at, nameof(BuildingData.Produce));
            Recipe(building.ResourceIdList, building.ResourceNumList, at, nameof(BuildingData.Resource));
        }
    }

    private void CheckDrops()
    {
        foreach (var drop in mDrops.Rows)
        {
            var at = At(mDrops, drop);
            // Counts the entries that can be drawn. With weights 50, 0 and 30 it ends at 2, so a
            // DropNum of 2 passes and 3 is a fault.
            int weighted = 0;
            for (int i = 0; i < drop.ItemIdList.Count; i++)
            {
                Ref(mItems, drop.ItemIdList[i], at, "itemid");
                // This test and the next together enforce 0 <= min <= max <= MaxDropCount. A min
                // of 3 with a max of 2 can pass this one and is caught by the next.
                if (drop.MinNumList[i] < 0 || drop.MaxNumList[i] > ContentLimits.MaxDropCount)
                    Fault(at, $"imin {drop.MinNumList[i]} and imax {drop.MaxNumList[i]} for item {drop.ItemIdList[i]} are outside 0..{ContentLimits.MaxDropCount}");
                if (drop.MinNumList[i] > drop.MaxNumList[i])
                    Fault(at, $"imin {drop.MinNumList[i]} is above imax {drop.MaxNumList[i]} for item {drop.ItemIdList[i]}");
                if (drop.DropPercentList[i] < 0) Fault(at, $"itemdrop {drop.DropPercentList[i]} is negative");
                // A weight of 0 is allowed but does not count, since such an entry cannot fill a
                // draw.
                if (drop.DropPercentList[i] > 0) weighted++;
            }
            // Each draw takes one weighted entry out of the pool, so there must be enough of them.
            if (drop.DropNum > weighted) Fault(at, $"DropNum {drop.DropNum} is above the {weighted} entries with a weight");
        }
    }

    private void CheckShopAndTasks()
    {
        foreach (var shop in mShops.Rows)
        {
            var at = At(mShops, shop);
            // Type 0 keeps a priced row out of every shop page (the revive price).
            Range(shop.Type, 0, (int)SHOP_TYPE.MAIL_SEND, at, nameof(ShopData.Type));
            Range(shop.Cost_Type, 0, 2, at, nameof(ShopData.Cost_Type));
            Recipe(shop.ItemIdList, shop.ItemNumList, at, nameof(ShopData.Item_Id));
            // Each shop row needs a mail text: Ref has no value for "none", so -1 is reported too.
            Ref(mMails, shop.Mail_Id, at, nameof(ShopData.Mail_Id));
        }

        foreach (var task in mTasks.Rows)
        {
            var at = At(mTasks, task);
            Range(task.TaskType, (int)TASK_TYPE.COLLECT, (int)TASK_TYPE.BUILD, at, nameof(TaskInfoData.TaskType));
            // TaskItem points into a different table for each task type. A type outside the range
            // matches no case and has been reported by Range already.
            switch (task.TaskTypeE)
            {
                case TASK_TYPE.COLLECT: Ref(mItems, task.TaskItem, at, nameof(TaskInfoData.TaskItem)); break;
                case TASK_TYPE.KILL: Ref(mNpcs, task.TaskItem, at, nameof(TaskInfoData.TaskItem)); break;
                case TASK_TYPE.BUILD: Ref(mBuildings, task.TaskItem, at, nameof(TaskInfoData.TaskItem)); break;
            }
            // 0 or a negative id means that the task gives no item.
            if (task.RewardItem > 0) Ref(mItems, task.RewardItem, at, nameof(TaskInfoData.RewardItem));
        }
    }

    /// <summary>Item ids with counts (recipes, costs, offers): every id an item, every count positive.</summary>
    private void Recipe(IReadOnlyList<int> ids, IReadOnlyList<int> nums, Where at, string column)
    {
        // nums is read with the index of ids and must be at least as long. An empty list passes,
        // so callers that need an entry have to test for it themselves.
        for (int i = 0; i < ids.Count; i++)
        {
            Ref(mItems, ids[i], at, column);
            if (nums[i] <= 0) Fault(at, $"count {nums[i]} of item {ids[i]} in {column} is not positive");
        }
    }
}
