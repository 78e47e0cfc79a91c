using Game.Core;
using Keys = Game.Core.LocalDataKeys;

namespace Game.State;

// The day counters, the tutorial and sale bits, and the settings. The bits and the settings are read while the
// game manager wakes, before the tables exist.
public static partial class LocalDataSaveManager
{
    public static void SetGameProcessData()
    {
        if (Process is not { } process) return;
        Store.SetInt(Keys.GameProcessID, process.CurGameProcess);
        Store.SetInt(Keys.GameDayTime, process.CurDayTime);
        Commit();
    }

    private static void GetGameProcessData()
    {
        if (Process is not { } process) return;
        process.CurGameProcess = Store.GetInt(Keys.GameProcessID, 0);
        process.CurDayTime = Store.GetInt(Keys.GameDayTime, 0);
    }

    /// <summary>The stored bit set of finished tutorials.</summary>
    public static int IsTutorialFinish() => Store.GetInt(Keys.IsTutorialFinish, 0);

    public static void SetTutorialFinish(int state)
    {
        Store.SetInt(Keys.IsTutorialFinish, state);
        Commit();
    }

    /// <summary>The stored bit set of bought sale offers.</summary>
    public static int GetShopSaleState() => Store.GetInt(Keys.ShopSaleState, 0);

    public static void SetShopSaleState(int state)
    {
        Store.SetInt(Keys.ShopSaleState, state);
        Commit();
    }

    public static void SetSettingData()
    {
        var entry = new SettingEntry(GameSettingData.IsBGMEnable, GameSettingData.IsSFXEnable, GameSettingData.IsNotificationEnable,
            GameSettingData.SensitiveVal, GameSettingData.IsEffectOn);
        Store.SetString(Keys.SettingData, SaveCodecs.WriteSetting(sb, entry));
        Commit();
    }

    /// <summary>The stored settings, or the defaults when none (or none readable) are stored.</summary>
    public static void GetSettingData()
    {
        var entry = SaveCodecs.ReadSetting(Keys.SettingData, Store.GetString(Keys.SettingData)) ?? SettingEntry.Default;
        GameSettingData.SetBGM(entry.IsBGMEnable);
        GameSettingData.SetSFX(entry.IsSFXEnable);
        GameSettingData.IsNotificationEnable = entry.IsNotificationEnable;
        GameSettingData.SensitiveVal = entry.SensitiveVal;
        if (entry.IsEffectOn is { } effectOn) GameSettingData.IsEffectOn = effectOn;
    }
}
