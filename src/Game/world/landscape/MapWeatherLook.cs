using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The look of a weather-effect row: the directional light's colour, the ambient light and the sky dome, which
/// stays centred over the camera so its rim never comes into reach. Scenes without weather effects take the
/// row's distance fog too (<see cref="Apply"/>); a playable map's fog comes from its weather effect.
/// </summary>
public static class MapWeatherLook
{
    public const string LightName = "Directional light";
    public const string SkyName = "Sky";
    private const float FogStartShare = 0.45f;
    private const float AmbientShare = 0.42f;
    /// <summary>The least ambient light, so a night map stays readable under its dim moonlight.</summary>
    private static readonly Color sMoonlight = new(0.16f, 0.18f, 0.26f);

    /// <summary>Applies the row of the weather type; a missing row leaves the scene as it is.</summary>
    public static void Apply(WEATHER_TYPE type)
    {
        var row = DataManager.GetWeatherEffectDataByType(type);
        if (row == null)
        {
            Log.Warning("WeatherEffectData == null :: " + type);
            return;
        }
        ApplyLight(row);
        var settings = RenderSettings.Current;
        var fog = row.CFogColor;
        settings.Fog = row.FogDis > 0f;
        settings.FogColor = fog;
        settings.FogEndDistance = row.FogDis;
        settings.FogStartDistance = row.FogDis * FogStartShare;
        ShowSky(row.Skymap1);
    }

    /// <summary>The row's light colour on the scene's main light, and the ambient light and sky colour of its fog.</summary>
    public static void ApplyLight(WeatherEffectData row)
    {
        var light = SceneObject.Find(LightName)?.GetComponent<Light>();
        if (light != null) light.Color = row.CLightColor;
        var settings = RenderSettings.Current;
        var fog = row.CFogColor;
        settings.SkyColor = fog;
        settings.AmbientColor = new Color(MathF.Max(fog.R * AmbientShare, sMoonlight.R), MathF.Max(fog.G * AmbientShare, sMoonlight.G),
            MathF.Max(fog.B * AmbientShare, sMoonlight.B));
    }

    /// <summary>One sky per scene: a new one replaces the old; a name without a sky leaves none (and says so).</summary>
    public static void ShowSky(string skyName)
    {
        SceneObject.Find(SkyName)?.Destroy();
        if (string.IsNullOrEmpty(skyName)) return;
        if (ResourcesManager.LoadAndInstantiate("skymap/" + skyName) is not SceneObject sky)
        {
            Log.Warning("Sky missing :: skymap/" + skyName);
            return;
        }
        sky.Name = SkyName;
        sky.Transform.Position = Vector3.Zero;
        sky.AddComponent<SkyFollow>();
    }

    /// <summary>Keeps the sky dome centred under the main camera on the ground plane.</summary>
    private sealed class SkyFollow : Behaviour
    {
        protected override void LateUpdate()
        {
            var cam = Camera.Main;
            if (cam == null) return;
            var p = cam.Transform.Position;
            Transform.Position = new Vector3(p.X, 0f, p.Z);
        }
    }
}
