using Engine;

namespace Game.Core;

/// <summary>Interstitials paced by the player's page switches.</summary>
public static class AdUtil
{
    /// <summary>Seconds the page-switch interstitial waits.</summary>
    public const float SwitchDelay = 0.1f;

    /// <summary>Every this many page switches ask for an interstitial.</summary>
    public const int SwitchTimes = 5;

    /// <summary>
    /// Counts a switch under key; when the count reaches maxCount it starts again from 0 and an interstitial is
    /// asked for after delay seconds.
    /// </summary>
    public static void ShowAdWhenSwitch(float delay, string key, int maxCount)
    {
        var store = Runtime.Current.Store;
        int count = store.GetInt(key, 0) + 1;
        bool show = count >= maxCount;
        store.SetInt(key, show ? 0 : count);
        store.Save();
        if (show) AdsController.s_ShowInterstitial(delay, null);
    }

    /// <summary>The page switch of the settings, shop, upgrade, daily-bonus and sale buttons.</summary>
    public static void OnPageSwitch() => ShowAdWhenSwitch(SwitchDelay, LocalDataKeys.SwitchPagesTimes, SwitchTimes);
}
