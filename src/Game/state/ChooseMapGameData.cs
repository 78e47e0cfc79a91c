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
    /// excluded type; -1 excludes nothing. SUN when no row qualifies.
    /// </summary>
    public static int GenerateMapWeather(int excludeWeather)
    {
        var rows = DataManager.GetAllWeatherData();
        int top = 100;
        var excluded = excludeWeather >= 0 ? rows.Find(r => r.ID == excludeWeather) : null;
        if (excluded != null) top = 100 - excluded.Rate;
        return PickWeather(rows.ConvertAll(r => r.Rate), excludeWeather, Rng.Range(0, top));
    }

    /// <summary>
    /// The weather a roll in [0, total) lands on: each row covers as many values as its rate, so a row of rate 0
    /// covers none and is never drawn. SUN when the roll lands past every row.
    /// </summary>
    public static int PickWeather(IReadOnlyList<int> rates, int excludeWeather, int roll)
    {
        int sum = 0;
        for (int i = 0; i < rates.Count; i++)
        {
            if (i == excludeWeather || rates[i] <= 0) continue;
            sum += rates[i];
            if (roll < sum) return i;
        }
        return (int)WEATHER_TYPE.SUN;
    }
}
