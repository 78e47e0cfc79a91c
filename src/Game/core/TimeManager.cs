/*
 * Step advances a clock in seconds that wraps at the day length, and the other members derive
 * night and progress from it. Both boundary seconds count as night, so Reset starts on night's
 * last instant.
 */
namespace Game.Core;

/// <summary>A one-minute day cycle: sunrise at 15 s, sunset at 45 s.</summary>
public sealed class TimeManager
{
    public static int DAY_TIME_LENGTH = 60;
    public static int SUNRISE_TIME = 15;
    public static int SUNSET_TIME = 45;

    private float mCurTime;

    public float CurTime { get => mCurTime; set => mCurTime = value; }
    public bool IsNight => mCurTime <= SUNRISE_TIME || mCurTime >= SUNSET_TIME;
    public float SunRisePercent => 0.25f;
    public float SunSetPercent => 0.75f;

    public void Reset() => mCurTime = SUNRISE_TIME;

    public void Step(float deltaTime)
    {
        mCurTime += deltaTime;
        // Wraps once, so a step should not exceed one day: 59.5 + 1 gives 0.5.
        if (mCurTime > DAY_TIME_LENGTH) mCurTime -= DAY_TIME_LENGTH;
    }

    public float GetTimePercent() => mCurTime / DAY_TIME_LENGTH;

    public float GetDayTimePercent() =>
        mCurTime > SUNRISE_TIME && mCurTime < SUNSET_TIME ? (mCurTime - SUNRISE_TIME) / 30f : 0f;

    /// <summary>
    /// Adding the day length keeps the remainder positive past midnight: 50 gives 5 / 30, 10 gives
    /// 25 / 30.
    /// </summary>
    public float GetNightTimePercent() =>
        mCurTime > SUNRISE_TIME && mCurTime < SUNSET_TIME ? 0f : ((mCurTime - SUNSET_TIME + DAY_TIME_LENGTH) % DAY_TIME_LENGTH) / 30f;
}
