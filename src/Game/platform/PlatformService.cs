namespace Game.Core;

/// <summary>The player state's view of the platform facade; installed by <see cref="Platform.init"/>.</summary>
public sealed class PlatformService : IPlatformService
{
    public int GetDailyBonusDay() => Platform.getDailyBonusDay();

    public void SetDailyBounsDay() => Platform.setDailyBounsDay();
}
