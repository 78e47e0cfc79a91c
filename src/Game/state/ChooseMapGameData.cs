using Game.Core;

namespace Game.State;

/// <summary>The runtime state of one world-map node on show.</summary>
public sealed class ChooseMapGameData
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
}
