namespace Engine;

/// <summary>The one source of wall-clock time. Nothing else in the engine or game reads the system clock.</summary>
public interface IWallClock
{
    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that only moves when told to; tests and the headless host use it.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start) => LocalNow = start;
    public ManualWallClock() : this(new DateTime(2026, 1, 1, 8, 0, 0)) { }

    public DateTime LocalNow { get; set; }
    public void Advance(TimeSpan span) => LocalNow += span;
    public void AdvanceSeconds(double seconds) => LocalNow = LocalNow.AddSeconds(seconds);
}

public static class WallClock
{
    public static DateTime LocalNow => Runtime.Current.Clock.LocalNow;
}
