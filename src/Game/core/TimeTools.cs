using Engine;

namespace Game.Core;

/// <summary>
/// The game clock: local wall-clock time in whole seconds since the start of year 1, read at most once per frame
/// so every comparison within a frame agrees. Every stored time of the game is in these seconds.
/// </summary>
public static class TimeTools
{
    public const long HOUR = 3600;
    public const long DAY = 86400;

    private static int lastGetTickFrame = -1;
    private static long curTimeTick;
    private static long preTimeTick;
    private static float gameTime;
    private static Runtime? sRuntime;

    public static long GetCurSystemTimeTicks()
    {
        var runtime = Runtime.Current;
        int frame = runtime.Time.FrameCount;
        // A new runtime (a new test, a restart of the host) starts its own frame count.
        if (frame != lastGetTickFrame || runtime != sRuntime)
        {
            sRuntime = runtime;
            lastGetTickFrame = frame;
            curTimeTick = runtime.Clock.LocalNow.Ticks / 10_000_000;
            if (curTimeTick != preTimeTick)
            {
                preTimeTick = curTimeTick;
                gameTime = runtime.Time.RealTimeSinceStartup;
            }
        }
        return curTimeTick;
    }

    public static float GetCurSystemRealTimeDifFloat() => Runtime.Current.Time.RealTimeSinceStartup - gameTime;

    public static string GetMinSecStr(long seconds) => string.Format("{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    public static string GetFullTimeStr(long seconds)
    {
        if (seconds < 0) return "0:0:0";
        long h = seconds / HOUR;
        long rest = seconds - 3600 * h;
        return string.Format("{0:D2}:{1:D2}:{2:D2}", h, rest / 60, rest % 60);
    }

    public static string GetDayTimeStr(int dayTime)
    {
        if (dayTime < 0) return "";
        string format = (dayTime % 4) switch
        {
            0 => "Day{0} 6AM",
            1 => "Day{0} 12PM",
            2 => "Day{0} 6PM",
            _ => "Day{0} 12AM",
        };
        return string.Format(format, dayTime / 4);
    }
}
