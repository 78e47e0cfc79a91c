using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The LOW weather: the built-in distance fog in the row's colour up to its fog distance, and a camera rain pass
/// that runs only while the component is enabled (the manager switches it off when it starts the effect).
/// </summary>
public sealed class LowWeatherEffect : WeatherEffectBase
{
    public Texture? RainPic;

    protected override void InitShader() => ShaderName = EnvironmentShaders.CamRain;

    public override void ResetWeather(WEATHER_TYPE type)
    {
        base.ResetWeather(type);
        var row = CurEffectData;
        if (row == null) return;
        ApplyBuiltInFog(row);
        if (type is WEATHER_TYPE.SNOW or WEATHER_TYPE.RAIN)
        {
            RainPic = EnvironmentTextures.Load(HighWeatherEffect.RainTexturePath);
            EffectMaterial?.SetTexture("_RainPic", RainPic);
        }
    }
}
