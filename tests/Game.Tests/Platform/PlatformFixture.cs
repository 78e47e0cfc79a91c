using Engine;
using Game.Core;
using P = Game.Core.Platform;

namespace Game.Tests.PlatformServices;

/// <summary>A headless run whose wall clock starts at 10:00 on a fixed day and a facade that was never used.</summary>
internal sealed class PlatformFixture
{
    public static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);

    public PlatformFixture(MemoryKeyValueStore? store = null, DateTime? start = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        Host = new HeadlessHost(store: Store, clock: new ManualWallClock(start ?? Start));
        P.ResetForNewRun();
    }

    public HeadlessHost Host { get; }
    public MemoryKeyValueStore Store { get; }
    public ManualWallClock Clock => Host.Clock;

    public long NowMillis => Clock.LocalNow.Ticks / 10_000;

    /// <summary>A new run on the same store and clock: the facade starts over and reads what was stored.</summary>
    public PlatformFixture Restart(TimeSpan later) => new(Store, Clock.LocalNow + later);
}
