using Game.Core;

namespace Game.Screens;

/// <summary>
/// What a finished run pays: gold for the days survived, the travel events met and the enemies killed (scaled by the
/// player's gold-reward factor), and experience for the same.
/// </summary>
public readonly record struct DeadRewards(int AliveGold, int EventGold, int ZombieGold, int SumGold, int SumExp)
{
    public const int GoldPerDay = 20;
    public const int GoldPerEvent = 30;
    public const int GoldPerKill = 50;
    public const int ExpPerDayOrKill = 90;
    public const int ExpPerEvent = 30;

    // A factor built from hundredths in single precision (1.15 is 1.1499999) must not lose a whole coin to the floor.
    private const double FloorSlack = 1e-4;

    public static DeadRewards For(int days, int events, int kills, float silverReward)
    {
        int alive = GoldPerDay * days, ev = GoldPerEvent * events, zombie = GoldPerKill * kills;
        int sum = (int)Math.Floor((double)silverReward * (alive + ev + zombie) + FloorSlack);
        return new DeadRewards(alive, ev, zombie, sum, ExpPerDayOrKill * (days + kills) + ExpPerEvent * events);
    }

    /// <summary>The bonus the factor adds, in whole percent (1.25 → 25).</summary>
    public static int BonusPercent(float silverReward) => (int)Math.Floor((silverReward - 1.0) * 100 + FloorSlack);

    /// <summary>How far through its level the experience is; 1 when the level has no row (the last level).</summary>
    public static float LevelFraction(int level, int exp)
    {
        var row = DataManager.GetExpDataByLevel(level);
        return row == null || row.Exp <= 0 ? 1f : Math.Clamp(exp / (float)row.Exp, 0f, 1f);
    }
}
