using Engine;

namespace Game.Core;

/// <summary>What the player state asks of the inventory, get-item and shop screens.</summary>
public interface IItemScreenService
{
    /// <summary>Opens the shop screen on the page of the given kind (the player is short of that currency).</summary>
    void OpenShopPage(SHOP_TYPE type);

    /// <summary>
    /// The get-item toast for num pieces of an item; for a new item it also counts the current collect task
    /// (<see cref="GetItemToast.CountCollectTask"/>).
    /// </summary>
    void GetItem(int itemId, int num, bool isNew);

    /// <summary>The back-pack screen's character bars, when that screen is up.</summary>
    void UpdateHp(int newVal, int oldVal);
    void UpdateHungry(int newVal, int oldVal);
    void UpdateThirsty(int newVal, int oldVal);
}

/// <summary>The toast's own rule, shared by every toast implementation.</summary>
public static class GetItemToast
{
    /// <summary>Adds num to a current collect task whose item is itemId.</summary>
    public static void CountCollectTask(int itemId, int num, bool isNew)
    {
        var player = GameServices.PlayerData;
        var task = player?.CurTaskInfoData;
        if (!isNew || player == null || task == null) return;
        if (task.TaskTypeE == TASK_TYPE.COLLECT && task.TaskItem == itemId) player.AddTaskVal(num);
    }
}

/// <summary>No inventory screens yet: the shop request and the toast go to the log; the toast still counts tasks.</summary>
public sealed class NoItemScreenService : IItemScreenService
{
    public void OpenShopPage(SHOP_TYPE type) => Log.Info("OpenShop :: " + type);

    public void GetItem(int itemId, int num, bool isNew)
    {
        Log.Info("GetItem :: " + itemId + " x" + num);
        GetItemToast.CountCollectTask(itemId, num, isNew);
    }

    public void UpdateHp(int newVal, int oldVal) { }
    public void UpdateHungry(int newVal, int oldVal) { }
    public void UpdateThirsty(int newVal, int oldVal) { }
}
