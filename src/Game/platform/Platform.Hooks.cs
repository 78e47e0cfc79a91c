namespace Game.Core;

// Device services this build does not have: analytics, rating, notifications and the small full-screen ad.
// Callers use them as they would on a device; each does nothing or answers "not there".
public sealed partial class Platform
{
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
