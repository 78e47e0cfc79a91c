namespace Game.Core;

/// <summary>The keys of the persistent key-value store, with their exact stored text.</summary>
public static partial class LocalDataKeys
{
    /// <summary>Integer: daily bonuses claimed, counted from −1.</summary>
    public const string DailyBonusDay = "daily_bonus_day";
    /// <summary>Decimal text: wall-clock seconds of the last daily-bonus claim.</summary>
    public const string DailyBonusTime = "daily_bonus_time";
    /// <summary>Decimal text: wall-clock milliseconds at which the current limited offer started.</summary>
    public const string TimeLimitedOfferStartTime = "time_limited_offer_start_time";
    /// <summary>Text: the http or https address of the resource-update server; missing when none is set.</summary>
    public const string UpdateServerUrl = "UpdateServerUrl";
}
