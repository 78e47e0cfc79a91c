using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// Base of the two weather effects on the main camera: the effect material of the subclass's shader, the row of
/// the weather type, a sky picked at random from the row's two, and the main light's colour with the ambient
/// light and sky colour of the row (<see cref="MapWeatherLook.ApplyLight"/>).
/// </summary>
public abstract class WeatherEffectBase : ImageEffect
{
    public const string LightName = MapWeatherLook.LightName;

    protected string ShaderName = "";
    private Shader? mEffectShader;
    private Material? mEffectMaterial;
    private bool mMaterialTried;
    private WeatherEffectData? mCurEffectData;

    public Shader? EffectShader => mEffectShader ??= Shader.Find(ShaderName);
    public WeatherEffectData? CurEffectData => mCurEffectData;

    /// <summary>The effect material, made on first use; none when the shader is missing or does not compile.</summary>
    public Material? EffectMaterial
    {
        get
        {
            if (mEffectMaterial != null && !mEffectMaterial.Shader.IsSupported) mEffectMaterial = null;
            if (mEffectMaterial != null || mMaterialTried) return mEffectMaterial;
            mMaterialTried = true;
            InitShader();
            mEffectMaterial = CheckShaderAndCreateMaterial(EffectShader, mEffectMaterial);
            if (mEffectMaterial != null) InitEffectMaterial();
            else Log.Warning($"{GetType().Name} :: shader '{ShaderName}' missing or unsupported; the picture is left as drawn");
            return mEffectMaterial;
        }
    }

    public static Material? CheckShaderAndCreateMaterial(Shader? shader, Material? material)
    {
        if (shader == null || !shader.IsSupported) return null;
        if (material != null && material.Shader == shader) return material;
        return new Material(shader, shader.Name);
    }

    protected virtual void InitEffectMaterial() { }

    protected abstract void InitShader();

    public virtual void EnableEffect() => Enabled = true;

    public virtual void DisableEffect() => Enabled = false;

    /// <summary>The row of the type, a sky, the light's colour; a missing row logs and leaves the scene as it is.</summary>
    public virtual void ResetWeather(WEATHER_TYPE type)
    {
        mCurEffectData = DataManager.GetWeatherEffectDataByType(type);
        if (mCurEffectData == null)
        {
            Log.Warning("WeatherEffectData == null :: " + type);
            return;
        }
        MapWeatherLook.ShowSky(Rng.Range(0, 2) == 0 ? mCurEffectData.Skymap2 : mCurEffectData.Skymap1);
        MapWeatherLook.ApplyLight(mCurEffectData);
    }

    /// <summary>The built-in distance fog in the row's colour, from the camera to the row's fog distance.</summary>
    protected static void ApplyBuiltInFog(WeatherEffectData row)
    {
        var settings = RenderSettings.Current;
        settings.Fog = true;
        settings.FogColor = row.CFogColor;
        settings.FogStartDistance = 0f;
        settings.FogEndDistance = row.FogDis;
    }

    /// <summary>Copies the picture unchanged without a material.</summary>
    protected override Material? PrepareImage(Camera camera) => EffectMaterial;
}
