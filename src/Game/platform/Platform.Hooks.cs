using Engine;

namespace Game.Core;

// Device services this build does not have: analytics, rating, notifications, more games, remote storage and the
// small full-screen ad. Callers use them as they would on a device; each does nothing or answers "not there".
public sealed partial class Platform
{
    /// <summary>Raised when the small full-screen ad closes; the open exit prompt then drops its advert page.</summary>
    public static event Action? FullScreenSmallClosed;

    public static void InitNative() { }

    /// <summary>A message from the device layer when it has started.</summary>
    public static void onNativeCreate(string message) { }

    public static void disableFakeLoading() { }

    public static void disableFeatureScreen() { }

    public static void showFullScreenSmallExit() { }

    public static bool willShowFullScreenSamll() => false;

    public static bool isFullScreenSmallReady() => false;

    /// <summary>The small full-screen ad has closed.</summary>
    public static void onFullScreenSmallClosed() => FullScreenSmallClosed?.Invoke();

    /// <summary>The maker's other games: this build has no such page to open.</summary>
    public static void showMoreGames() { }

    /// <summary>Quits the program the way the exit prompt's Yes button does.</summary>
    public static void quitGame() => Runtime.Current.Quit();

    /// <summary>The server's clock in seconds; there is no server, so 0.</summary>
    public static long getServerTime() => 0;

    /// <summary>Remote storage of the currencies: there is none, so reads give −1 and writes fail.</summary>
    public static int readGold() => -1;

    public static int readCash() => -1;

    public static bool saveGold(int gold) => false;

    public static bool saveCash(int cash) => false;

    /// <summary>Logs an analytics event (tutorial steps 101-133, shop pages 906-910, buttons 912-918).</summary>
    public static void analyticsLogEventMap(int id) { }

    public static void analyticsLogEventMap(int id, string text) { }

    /// <summary>Asks the device to rate the game.</summary>
    public static void rating() { }

    public static void SetNotification() { }

    public static void internalSetNotification(int id, long delay, string title, string message) { }

    public static void internalCancelNotification() { }

    public static void showFullScreenSmall() { }

    public static void hideFullScreenSmall() { }

    public static bool isFullScreenSmallShowing() => false;
}
