using Game.Core;

namespace Game.State;

// Production queues of the workshops: at most ProduceListNum entries per building, one entry per item.
public sealed partial class PlayerDataManager
{
    /// <summary>The queue of a building, created empty on first use.</summary>
    public List<ProduceDataGameData> GetProduceDataGameDataList(BUILDING_TYPE type)
    {
        if (!mProduceDataDic.TryGetValue(type, out var list)) mProduceDataDic[type] = list = new List<ProduceDataGameData>();
        return list;
    }

    public bool IsProduceListIsFull(BUILDING_TYPE type) =>
        mProduceDataDic.TryGetValue(type, out var list) && list.Count >= ProduceListNum;

    /// <summary>
    /// The queue has room and every ingredient is there: a fire near the player for the fire ingredient, and
    /// produceNum times the count of every other one in the back pack (the storehouse does not count).
    /// </summary>
    public bool IsCanProduce(ItemData itemData, int produceNum, BUILDING_TYPE buildingType)
    {
        if (IsProduceListIsFull(buildingType)) return false;
        var ids = itemData.ResourceIdList;
        var nums = itemData.ResourceNumList;
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] == GameDefine.FireItemId)
            {
                if (!mIsNearFire) return false;
            }
            else if (mBackPackContainer.GetItemStackNumById(ids[i]) < produceNum * nums[i])
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Takes the ingredients (never the fire) and queues the units; false when production cannot start.</summary>
    public bool ProduceItem(ItemData itemData, int produceNum, BUILDING_TYPE buildingType)
    {
        if (!IsCanProduce(itemData, produceNum, buildingType)) return false;
        var ids = itemData.ResourceIdList;
        var nums = itemData.ResourceNumList;
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] == GameDefine.FireItemId) continue;
            int count = produceNum * nums[i];
            mBackPackContainer.RemoveItem(ids[i], ref count);
        }
        var queue = GetProduceDataGameDataList(buildingType);
        var entry = queue.Find(e => e.ItemId == itemData.ID);
        if (entry != null) entry.AddTarget(produceNum);
        else queue.Add(new ProduceDataGameData(itemData.ID, produceNum, TimeTools.GetCurSystemTimeTicks()));
        return true;
    }

    /// <summary>
    /// Collects an entry into the back pack: the finished units of an unfinished entry, or the whole entry when
    /// it is finished or forced (the paid speed-up). A full collection clears the caller's reference.
    /// </summary>
    public bool CollectItem(ref ProduceDataGameData? entry, BUILDING_TYPE buildingType, bool isForce)
    {
        if (entry == null) return false;
        if (entry.GetRemainTime() >= 1 && !isForce)
        {
            int n = entry.GetCurProduceNum();
            if (n == 0) return false;
            var part = MakeStack(entry.ItemId, n, ITEM_CONTAINER_TYPE.INVALID);
            if (!mBackPackContainer.IsContainerHaveEnoughSize(part)) return false;
            entry.Collect();
            mBackPackContainer.AddItem(part);
            GameServices.ItemScreens.GetItem(entry.ItemId, n, true);
            return true;
        }

        var queue = GetProduceDataGameDataList(buildingType);
        if (entry.ItemId == GameDefine.FireItemId)
        {
            queue.Remove(entry);
            GameServices.World.CreateFire(GameServices.Characters.MainPlayerPosition);
            GameServices.ItemScreens.GetItem(entry.ItemId, 1, true);
        }
        else
        {
            var whole = MakeStack(entry.ItemId, entry.TargetProduceNum, ITEM_CONTAINER_TYPE.INVALID);
            if (!mBackPackContainer.IsContainerHaveEnoughSize(whole))
            {
                ShowNoRoomTip();
                return false;
            }
            queue.Remove(entry);
            mBackPackContainer.AddItem(whole);
            GameServices.ItemScreens.GetItem(entry.ItemId, entry.TargetProduceNum, true);
        }
        entry = null;
        return true;
    }

    /// <summary>What the bag can make: the produce list of the bag workshop's building row.</summary>
    public List<int> BagProduceItemIdList
    {
        get
        {
            if (mBagProduceItemIdList.Count == 0)
            {
                var row = DataManager.GetBuildingDataById(GameDefine.BagPorduceBuildingId);
                if (row != null) mBagProduceItemIdList = row.ProduceIdList.ToList();
            }
            return mBagProduceItemIdList;
        }
    }

    public void AddProduceItem(int id)
    {
        if (!mProducedItemIdList.Contains(id)) mProducedItemIdList.Add(id);
    }
}
