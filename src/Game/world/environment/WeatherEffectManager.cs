using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The weather of one map load: picks the full-screen fog effect (HIGH) or the built-in fog effect (LOW) on the
/// main camera by the effects class, and gives it the map's weather type.
/// </summary>
public sealed class WeatherEffectManager
{
    private HighWeatherEffect? mHighWeatherEffect;
    private LowWeatherEffect? mLowWeatherEffect;
    private WeatherEffectBase? mCurWeatherEffect;

    /// <summary>Stays 0: nothing in the game sets it.</summary>
    public int CurWeather { get; }
    public WeatherEffectBase? CurWeatherEffect => mCurWeatherEffect;

    public void Init() => InitEffect(GameSettingData.GetPhoneClass());

    /// <summary>
    /// HIGH: the low effect stops, the high one (reused or added to the main camera) starts. LOW: the high effect
    /// stops, the low one starts and is switched off at once, so only its built-in fog works.
    /// </summary>
    public void InitEffect(PHONE_CLASS phoneClass)
    {
        var cam = Camera.Main;
        switch (phoneClass)
        {
            case PHONE_CLASS.HIGH:
                mLowWeatherEffect?.DisableEffect();
                mHighWeatherEffect ??= cam == null ? null : cam.GetComponent<HighWeatherEffect>() ?? cam.SceneObject.AddComponent<HighWeatherEffect>();
                mCurWeatherEffect = mHighWeatherEffect;
                mHighWeatherEffect?.EnableEffect();
                break;
            case PHONE_CLASS.LOW:
                mHighWeatherEffect?.DisableEffect();
                mLowWeatherEffect ??= cam == null ? null : cam.GetComponent<LowWeatherEffect>() ?? cam.SceneObject.AddComponent<LowWeatherEffect>();
                mCurWeatherEffect = mLowWeatherEffect;
                mLowWeatherEffect?.EnableEffect();
                if (mLowWeatherEffect != null) mLowWeatherEffect.Enabled = false;
                break;
        }
        if (cam == null) Log.Warning("WeatherEffectManager :: no main camera");
    }

    public void ResetWeather(WEATHER_TYPE curWeather) => mCurWeatherEffect?.ResetWeather(curWeather);
}
