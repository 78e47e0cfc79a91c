using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The look of a map's weather from its weather-effect row: the directional light's colour, the distance fog
/// and ambient light, and the sky dome, which stays centred over the camera so its rim never comes into reach.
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
        var light = SceneObject.Find(LightName)?.GetComponent<Light>();
        if (light != null) light.Color = row.CLightColor;
        var settings = RenderSettings.Current;
        var fog = row.CFogColor;
        settings.Fog = row.FogDis > 0f;
        settings.FogColor = fog;
        settings.SkyColor = fog;
        settings.FogEndDistance = row.FogDis;
        settings.FogStartDistance = row.FogDis * FogStartShare;
        settings.AmbientColor = new Color(MathF.Max(fog.R * AmbientShare, sMoonlight.R), MathF.Max(fog.G * AmbientShare, sMoonlight.G),
            MathF.Max(fog.B * AmbientShare, sMoonlight.B));
        ShowSky(row.Skymap1);
    }

    private static void ShowSky(string skyName)
    {
        SceneObject.Find(SkyName)?.Destroy();
        if (string.IsNullOrEmpty(skyName) || ResourcesManager.LoadAndInstantiate("skymap/" + skyName) is not SceneObject sky) return;
        sky.Name = SkyName;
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
