using Engine;

namespace Game.Core;

/// <summary>What the player state asks of the platform facade.</summary>
public interface IPlatformService
{
    /// <summary>Index of the daily bonus due today; -2 without server time, -1 when already taken today.</summary>
    int GetDailyBonusDay();

    /// <summary>Records today's bonus as taken (advances the bonus day).</summary>
    void SetDailyBounsDay();
}

/// <summary>No platform facade yet: there is no server time, so no bonus is due.</summary>
public sealed class NoPlatformService : IPlatformService
{
    public int GetDailyBonusDay() => -2;

    public void SetDailyBounsDay() => Log.Info("SetDailyBounsDay :: no platform");
}
