using System.Globalization;
using Game.Core;
using Keys = Game.Core.LocalDataKeys;

namespace Game.State;

// Vitals, progress, currencies, upgrades, the produced and opened recipes, and the mailbox.
public static partial class LocalDataSaveManager
{
    /// <summary>Vitals, level, task, run counters, currencies and the revives left.</summary>
    public static void SetPlayerStateData()
    {
        var player = Player;
        if (player == null) return;
        var store = Store;
        var attr = player.AttributeGameData;
        store.SetInt(Keys.Level, player.Level);
        store.SetInt(Keys.Exp, player.Exp);
        // A player saved dead comes back at full hit points.
        store.SetInt(Keys.HP, attr.CurHp < 1 ? attr.MaxHp : attr.CurHp);
        store.SetInt(Keys.Thirsty, player.Thirsty);
        store.SetInt(Keys.Hungry, player.Hungry);
        store.SetInt(Keys.Energy, player.Energy);
        SetRelifeTimes(player.RelifeTimes);
        store.SetString(Keys.LastEnergyTime, player.LastAddEnergyTimeTick.ToString(CultureInfo.InvariantCulture));
        store.SetInt(Keys.Poison, player.PoisonVal);
        store.SetInt(Keys.Sick, player.SickVal);
        store.SetInt(Keys.Cold, player.ColdVal);
        store.SetInt(Keys.Task, player.CurTaskId);
        store.SetInt(Keys.TaskVal, player.CurTaskVal);
        store.SetInt(Keys.KillZombie, player.KillZombieNum);
        store.SetInt(Keys.ActiveEvent, player.ActiveEventNum);
        store.SetInt(Keys.Gold, player.Gold);
        store.SetInt(Keys.Diamond, player.Diamond);
        Commit();
    }

    /// <summary>
    /// The maxima are opened to the largest value first so the clamping setters keep every stored value; the load
    /// ends with a refresh that sets the real maxima.
    /// </summary>
    private static void GetPlayerStateData(PlayerDataManager player)
    {
        var store = Store;
        player.Level = store.GetInt(Keys.Level, 1);
        player.Exp = store.GetInt(Keys.Exp, 0);
        player.AttributeGameData.MaxHp = int.MaxValue;
        player.MaxHungry = int.MaxValue;
        player.MaxThirsty = int.MaxValue;
        player.AttributeGameData.CurHp = store.GetInt(Keys.HP, GameDefine.DefaultHpMaxVal);
        player.Thirsty = store.GetInt(Keys.Thirsty, GameDefine.DefaultThistyMaxVal);
        player.Hungry = store.GetInt(Keys.Hungry, GameDefine.DefaultHungryMaxVal);
        player.Energy = store.GetInt(Keys.Energy, PlayerDataManager.MaxEnergy);
        player.RelifeTimes = store.GetInt(Keys.RelifeTimes, 1);
        player.LastAddEnergyTimeTick = SaveCodecs.ReadLong(Keys.LastEnergyTime, store.GetString(Keys.LastEnergyTime, "0"), 0);
        player.PoisonVal = store.GetInt(Keys.Poison, 0);
        player.SickVal = store.GetInt(Keys.Sick, 0);
        player.CurTaskId = store.GetInt(Keys.Task, GameDefine.TaskStartId);
        player.CurTaskVal = store.GetInt(Keys.TaskVal, 0);
        player.KillZombieNum = store.GetInt(Keys.KillZombie, 0);
        player.ActiveEventNum = store.GetInt(Keys.ActiveEvent, 0);
        player.Gold = store.GetInt(Keys.Gold, GameDefine.BeginGameCoin);
        player.Diamond = store.GetInt(Keys.Diamond, GameDefine.BeginGameGold);
        player.ColdVal = store.GetInt(Keys.Cold, 0);
    }

    public static void SetGoldData()
    {
        if (Player is not { } player) return;
        Store.SetInt(Keys.Gold, player.Gold);
        Commit();
    }

    public static void SetDiamondData()
    {
        if (Player is not { } player) return;
        Store.SetInt(Keys.Diamond, player.Diamond);
        Commit();
    }

    /// <summary>What a death keeps: currencies, level and experience (written before the run is cleared).</summary>
    public static void SetDeadData()
    {
        if (Player is not { } player) return;
        var store = Store;
        store.SetInt(Keys.Gold, player.Gold);
        store.SetInt(Keys.Diamond, player.Diamond);
        store.SetInt(Keys.Level, player.Level);
        store.SetInt(Keys.Exp, player.Exp);
        Commit();
    }

    public static void SetRelifeTimes(int times)
    {
        Store.SetInt(Keys.RelifeTimes, times);
        Commit();
    }

    public static void SetPlayerUpgradeInfo()
    {
        if (Player is not { } player) return;
        Store.SetString(Keys.PlayerUpgradeData, SaveCodecs.Ids.Write(sb, player.PlayerUpgradeDataList ?? new List<int>()));
        Commit();
    }

    /// <summary>A new upgrade list from the store, then the base values rebuilt from it.</summary>
    private static void GetPlayerUpgreadeInfo(PlayerDataManager player)
    {
        player.PlayerUpgradeDataList = ReadIds(Keys.PlayerUpgradeData);
        player.InitPlayerInfoData();
    }

    /// <summary>Each list is written only when it holds an id; an empty list leaves the stored one as it was.</summary>
    public static void SetProducedItemInfo()
    {
        if (Player is not { } player) return;
        if (player.ProducedItemIdList.Count > 0) Store.SetString(Keys.ProducedItem, SaveCodecs.Ids.Write(sb, player.ProducedItemIdList));
        if (player.ClickedItemIdList.Count > 0) Store.SetString(Keys.ClickedItem, SaveCodecs.Ids.Write(sb, player.ClickedItemIdList));
        Commit();
    }

    private static void GetProducedItemInfo(PlayerDataManager player)
    {
        player.ProducedItemIdList = ReadIds(Keys.ProducedItem);
        player.ClickedItemIdList = ReadIds(Keys.ClickedItem);
    }

    public static void SetMailData()
    {
        if (Player is not { } player) return;
        Store.SetString(Keys.MailData, SaveCodecs.Mail.Write(sb, player.MailBoxDataList));
        Commit();
    }

    private static void GetMailData(PlayerDataManager player) =>
        player.MailBoxDataList = SaveCodecs.Mail.Read(Keys.MailData, Store.GetString(Keys.MailData));

    /// <summary>Nothing of the shop is stored: both offer lists are drawn afresh.</summary>
    private static void GetShopData()
    {
        if (Process is not { } process) return;
        process.FlashMailBoxShopList();
        process.FlashBosterBoxShopList();
    }

    private static List<int> ReadIds(string key, string defaultText = "") =>
        SaveCodecs.Ids.Read(key, Store.GetString(key, defaultText));
}
