using System.Globalization;
using Game.Core;

namespace Game.State;

// Device hooks of the game manager (notifications, full-screen and feature ads, analytics, battery, the native
// layer): this build has none of them, so each does nothing or gives the answer of a device without them.
// Also the few operations that the start-up code of other builds used and nothing calls here.
public sealed partial class GameManager
{
    public void setNotification(int id, int day, long delay, string message) { }

    public void cancleNotification(int id) { }

    public void cancleAllNotification() { }

    public void SetNotify() { }

    public long GetNotifyTime(int id) => -1;

    public string? GetNotifyMessage(long time) => null;

    public void ShowFeatureView() { }

    public void HideFeatureView() { }

    public bool IsFullScreenSmallReady() => false;

    public bool IsFullScreenSmallShowing() => false;

    public void ShowFullScreenExitSmall() { }

    public void ShowFullScreenSmall() { }

    public void HideFullScreenSmall() { }

    public void HideFullScreenSmallFromNative() { }

    public void HideFakeLoading() { }

    public void ShowMoreGames() { }

    public void Rating() { }

    public void AnalyticsLogEvent(string eventName) { }

    public void AnalyticsLogEventMap(string title, string name, string value) { }

    public void AnalyticsLogEventMap(string title, string name, string value, string value2) { }

    /// <summary>Percent of battery left; a desktop has no battery to ask, so the middle value.</summary>
    public int GetBatteryState() => 50;

    public int GetSDKVersion() => -1;

    public void InitNative() { }

    /// <summary>The window gained or lost the focus; nothing pauses or resumes with it in this build.</summary>
    public void OnApplicationFocus(bool hasFocus) { }

    /// <summary>True when the system's language is English.</summary>
    public static bool IsEnglishLanguage() => IsEnglish(SystemLanguage());

    /// <summary>A language tag such as "en-GB" or a locale such as "en_US.UTF-8" names English.</summary>
    internal static bool IsEnglish(string? tag) =>
        tag != null && tag.StartsWith("en", StringComparison.OrdinalIgnoreCase) && (tag.Length == 2 || tag[2] is '-' or '_' or '.');

    /// <summary>
    /// The user's language: the UI culture, or, where the runtime knows no cultures (invariant globalization),
    /// the locale variables of the environment.
    /// </summary>
    private static string? SystemLanguage()
    {
        string name = CultureInfo.CurrentUICulture.Name;
        if (name.Length > 0) return name;
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value) return value;
        return null;
    }

    /// <summary>Does nothing: the manager lives for the whole run and has nothing to reset.</summary>
    public void Reset() { }

    /// <summary>Puts a new stack of an item, with its count and wear, into the backpack.</summary>
    public bool InitAddItem(int id, int num, int endurance)
    {
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = id, StackNum = num, Endurance = endurance };
        return mPlayerData.BackPackContainer.AddItem(stack);
    }

    /// <summary>The manager switch of <see cref="LoadScenneManager"/> for a given map.</summary>
    public void InitScene(int mapId)
    {
        NewMapData = DataManager.GetMapDataById(mapId);
        LoadScenneManager();
    }
}
