namespace Game.Core;

/// <summary>A day weather (ID is its WEATHER_TYPE); rows are listed 0, 1, 2, … since the weather draw uses the row position.</summary>
public sealed class WeatherData
{
    public int ID { get; init; } = -1;
    public int DurationMin { get; init; }
    public int DurationMax { get; init; }
    /// <summary>Weight of this weather in a node's weather draw, in percent.</summary>
    public int Rate { get; init; }
    public int HungryVal { get; init; }
    public int ThirstyVal { get; init; }
    /// <summary>Name of an effect object template.</summary>
    public string EffectName { get; init; } = "";

    public float RateF => Rate / 100f;

    /// <summary>The icon sprite of a weather; empty for a type outside the table.</summary>
    public static string GetWeatherPic(WEATHER_TYPE type) => type switch
    {
        WEATHER_TYPE.SUN or WEATHER_TYPE.HOT => "Weather_sun",
        WEATHER_TYPE.SNOW or WEATHER_TYPE.NIGHT_SNOW => "Weather_snow",
        WEATHER_TYPE.FOG or WEATHER_TYPE.NIGHT_FOG => "Weather_wu",
        WEATHER_TYPE.RAIN or WEATHER_TYPE.NIGHT_RAIN => "Weather_rain",
        WEATHER_TYPE.NIGHT_SUN or WEATHER_TYPE.NIGHT_HOT => "Weather_moon",
        _ => "",
    };
}
