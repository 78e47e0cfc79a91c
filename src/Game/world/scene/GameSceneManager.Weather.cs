using Game.Core;

namespace Game.World;

public partial class GameSceneManager
{
    private WeatherEffectManager? mWeatherEffectManager;

    public WeatherEffectManager? WeatherEffects => mWeatherEffectManager;

    /// <summary>One weather manager per map load, made after the player exists, with the map's weather.</summary>
    private void StartWeatherEffects(WEATHER_TYPE type)
    {
        mWeatherEffectManager = new WeatherEffectManager();
        mWeatherEffectManager.Init();
        mWeatherEffectManager.ResetWeather(type);
    }

    /// <summary>
    /// Effects on: the full-screen weather starts at once (a map without a manager gets one as at map start).
    /// The effect's class follows the switch, so the look changes on the spot rather than on the next map.
    /// </summary>
    public void EnableWeather()
    {
        if (mWeatherEffectManager == null)
        {
            StartWeatherEffects(CurWeatherType);
            return;
        }
        mWeatherEffectManager.InitEffect(PHONE_CLASS.HIGH);
        mWeatherEffectManager.ResetWeather(CurWeatherType);
    }

    /// <summary>
    /// Effects off: the full-screen weather stops and the built-in fog of the same weather takes over, so the map
    /// keeps its fog (stopping the effect alone would leave no fog at all, as the full-screen one switched it off).
    /// </summary>
    public void DisableWeather()
    {
        if (mWeatherEffectManager == null) return;
        mWeatherEffectManager.CurWeatherEffect?.DisableEffect();
        mWeatherEffectManager.InitEffect(PHONE_CLASS.LOW);
        mWeatherEffectManager.ResetWeather(CurWeatherType);
    }
}
