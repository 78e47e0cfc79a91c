using Engine;
using Game.Core;

namespace Game.State;

/// <summary>The runtime state of one world-map node on show.</summary>
public sealed partial class ChooseMapGameData
{
    private int mCurWeatherType;

    public ChooseMapGameData(ChooseMapData mapData, long startTime, int duration, int curWeather, bool isLock)
    {
        ChooseMapData = mapData;
        StartTime = startTime;
        Duration = duration;
        CurWeatherType = curWeather;
        IsLock = isLock;
        IsNew = false;
    }

    public ChooseMapData ChooseMapData { get; set; }
    /// <summary>Game-clock seconds.</summary>
    public long StartTime { get; set; }
    /// <summary>Seconds.</summary>
    public int Duration { get; set; }

    /// <summary><see cref="WEATHER_TYPE"/>; setting it also looks up the weather row.</summary>
    public int CurWeatherType
    {
        get => mCurWeatherType;
        set
        {
            mCurWeatherType = value;
            CurWeatherData = DataManager.GetWeatherDataById(value);
        }
    }

    public WeatherData? CurWeatherData { get; private set; }
    public bool IsLock { get; set; }
    public bool IsNew { get; set; }

    /// <summary>
    /// Draws a weather by the rates of the weather rows (their positions are the weather types), never the
    /// excluded type; -1 excludes nothing. The running sum is tested with r ≤ sum, so at r = 0 the first row
    /// that counts wins even at rate 0. SUN when no row qualifies.
    /// </summary>
    public static int GenerateMapWeather(int excludeWeather)
    {
        var rows = DataManager.GetAllWeatherData();
        int top = 100;
        var excluded = excludeWeather >= 0 ? rows.Find(r => r.ID == excludeWeather) : null;
        if (excluded != null) top = 100 - excluded.Rate;
        int roll = Rng.Range(0, top);
        int sum = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            if (i == excludeWeather) continue;
            sum += rows[i].Rate;
            if (roll <= sum) return i;
        }
        return (int)WEATHER_TYPE.SUN;
    }
}
