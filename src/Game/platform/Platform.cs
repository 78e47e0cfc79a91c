using System.Globalization;
using Engine;

namespace Game.Core;

/// <summary>
/// The game's one entry to device services: the daily-bonus and limited-offer clocks, the launch hold of the
/// loading screen, the sale pack as mail, and hooks for analytics, rating, notifications and small full-screen
/// ads that do nothing in this build. Almost everything is static; a Platform component placed in a scene keeps
/// itself alive across scene loads. Its clocks read the local wall clock in milliseconds, and a day number is
/// whole seconds / 86400, so days turn at local midnight.
/// </summary>
public sealed partial class Platform : DontDestorySingleton<Platform>
{
    /// <summary>Seconds the loading screen holds at 90 % after the class was first used.</summary>
    public const float FAKE_LOADING_TIME = 5f;

    private static long _startTime = -1;
    private static bool isInit;
    private static bool isLowAPILevel;

    /// <summary>Real seconds since start-up until which the loading overlay holds its count; −1 once passed.</summary>
    public static float mLanuchEndTime;

    /// <summary>True once <see cref="init"/> ran.</summary>
    public static bool IsPlatformInit => isInit;

    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        if (Instance == this) SceneObject.Name = nameof(Platform);
    }

    /// <summary>
    /// Once per run (later calls return at once): starts the launch hold, which ends 5 s after the class was first
    /// used, reads the daily-bonus and limited-offer clocks from the store, and offers the bonus clock to the
    /// player state.
    /// </summary>
    public static void init()
    {
        if (isInit) return;
        isInit = true;
        mLanuchEndTime = Time.RealTimeSinceStartup + (FAKE_LOADING_TIME - internalGetLeftTime() / 1000f);
        var store = Runtime.Current.Store;
        bonusCount = store.GetInt(LocalDataKeys.DailyBonusDay, -1);
        bonusTime = ReadLong(store, LocalDataKeys.DailyBonusTime);
        timeLimitedOfferStartTime = ReadLong(store, LocalDataKeys.TimeLimitedOfferStartTime);
        limitedStartTime = Time.RealTimeSinceStartup;
        remainLimitedTime = internalGetRemainLimitedTime();
        remainLimitedStartTime = remainLimitedTime;
        limitedTimeOfferFlag = remainLimitedTime > 0;
        GetAPILevel();
        GameServices.Platform = new PlatformService();
    }

    /// <summary>The local wall clock in milliseconds (100-ns ticks since the year 1 / 10,000).</summary>
    public static long currentTimeMillis() => WallClock.LocalNow.Ticks / 10_000;

    /// <summary>Milliseconds since the class was first used.</summary>
    public static float internalGetLeftTime() => currentTimeMillis() - StartTime;

    /// <summary>The local wall clock in whole seconds; the bonus clock's "server time".</summary>
    public static long DGlobalPrefences_serverTime() => currentTimeMillis() / 1000;

    public static void GetAPILevel() => isLowAPILevel = false;

    public static bool IsLowAPILevel => isLowAPILevel;

    private static long StartTime
    {
        get
        {
            if (_startTime < 0) _startTime = currentTimeMillis();
            return _startTime;
        }
    }

    /// <summary>A stored decimal text; a value that does not parse is logged and read as 0.</summary>
    private static long ReadLong(IKeyValueStore store, string key)
    {
        string text = store.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)) return value;
        Log.Warning("Stored value of " + key + " is not a number: '" + text + "'");
        return 0;
    }

    private static void WriteLong(string key, long value) =>
        Runtime.Current.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Back to the state before the first use (a new run in the same process).</summary>
    internal static void ResetForNewRun()
    {
        _startTime = -1;
        isInit = false;
        isLowAPILevel = false;
        mLanuchEndTime = 0f;
        bonusCount = 0;
        bonusTime = -1;
        timeLimitedOfferStartTime = 0;
        limitedTimeOfferFlag = false;
        remainLimitedTime = 0;
        remainLimitedStartTime = 0f;
        limitedStartTime = 0f;
        SaleMailService = new NoSaleMailService();
    }
}
