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
        player.Level = Ranged(Keys.Level, 1, 1, GameDefine.MaxLevel);
        player.Exp = Ranged(Keys.Exp, 0, 0, int.MaxValue);
        player.AttributeGameData.MaxHp = int.MaxValue;
        player.MaxHungry = int.MaxValue;
        player.MaxThirsty = int.MaxValue;
        player.AttributeGameData.CurHp = Ranged(Keys.HP, GameDefine.DefaultHpMaxVal, 0, int.MaxValue);
        player.Thirsty = Ranged(Keys.Thirsty, GameDefine.DefaultThistyMaxVal, 0, int.MaxValue);
        player.Hungry = Ranged(Keys.Hungry, GameDefine.DefaultHungryMaxVal, 0, int.MaxValue);
        player.Energy = Ranged(Keys.Energy, PlayerDataManager.MaxEnergy, 0, PlayerDataManager.MaxEnergy);
        player.RelifeTimes = Ranged(Keys.RelifeTimes, 1, 0, int.MaxValue);
        player.LastAddEnergyTimeTick = SaveCodecs.ReadLong(Keys.LastEnergyTime, Store.GetString(Keys.LastEnergyTime, "0"), 0);
        player.PoisonVal = Ranged(Keys.Poison, 0, 0, int.MaxValue);
        player.SickVal = Ranged(Keys.Sick, 0, 0, int.MaxValue);
        player.CurTaskId = Store.GetInt(Keys.Task, GameDefine.TaskStartId);
        player.CurTaskVal = Ranged(Keys.TaskVal, 0, 0, int.MaxValue);
        player.KillZombieNum = Ranged(Keys.KillZombie, 0, 0, int.MaxValue);
        player.ActiveEventNum = Ranged(Keys.ActiveEvent, 0, 0, int.MaxValue);
        player.Gold = Ranged(Keys.Gold, GameDefine.BeginGameCoin, 0, int.MaxValue);
        player.Diamond = Ranged(Keys.Diamond, GameDefine.BeginGameGold, 0, int.MaxValue);
        player.ColdVal = Ranged(Keys.Cold, 0, 0, int.MaxValue);
    }

    /// <summary>A stored whole number inside its limits; one outside is reported and clamped.</summary>
    private static int Ranged(string key, int defaultValue, int min, int max)
    {
        int value = Store.GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        SaveText.Bad(key, value.ToString(CultureInfo.InvariantCulture));
        return Math.Clamp(value, min, max);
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
        Store.SetString(Keys.MailData, WithKept(Keys.MailData, SaveCodecs.Mail.Write(sb, player.MailBoxDataList)));
        Commit();
    }

    private static void GetMailData(PlayerDataManager player) =>
        player.MailBoxDataList = ReadKeeping(SaveCodecs.Mail, Keys.MailData);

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
