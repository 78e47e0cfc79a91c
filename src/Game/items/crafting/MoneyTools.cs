namespace Game.Items;

/// <summary>Prices the game charges in diamonds.</summary>
public static class MoneyTools
{
    /// <summary>Seconds of a job one diamond buys.</summary>
    public const int SpeedUpSecondsPerDiamond = 30;

    /// <summary>Diamonds to finish a job with t seconds left: one per 30 s, at least one.</summary>
    public static int GetProduceSpeedUpMoney(int t) => Math.Max(1, t / SpeedUpSecondsPerDiamond);
}
