using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// The HIGH weather: a full-screen fog over the camera's picture with its depth, drifting noise, a ground fog
/// layer and the player kept clear, with rain or snow streaks in rainy and snowy weather (not on a snow map).
/// The built-in fog is off while it runs.
/// </summary>
public sealed class HighWeatherEffect : WeatherEffectBase
{
    public const string RainTexturePath = "Texture/rain";
    public const string NoiseTexturePath = "Texture/fog_noise";

    public Texture? RainPic;
    public Texture? FogNoiseTexture;
    public float FogDensity = 1f;
    public Color FogColor = Color.White;
    public Color FloorFogColor = Color.White;
    public float LineFogStart;
    public float LineFogEnd = 2f;
    public float FloorFogStart;
    public float FloorFogEnd = 1.5f;
    public float fogXSpeed = 0.1f;
    public float fogYSpeed = 0.1f;
    public float noiseAmount = 1f;
    public float noFogDis = 1f;
    public Vector3 targetForward;
    public float viewAngle = 180f;
    public float fogType;

    private MainPlayerCtl? mMainPlayer;
    private bool mOnBuiltInFog;
    private float fov;
    private float near;
    private float aspect;
    private float halfHeight;

    /// <summary>The main player's position, or the origin while there is none.</summary>
    public Vector3 targetPos
    {
        get
        {
            if (!mMainPlayer.IsAlive()) mMainPlayer = ObjManager.Instance.MainPlayer;
            return mMainPlayer.IsAlive() ? mMainPlayer!.Transform.Position : Vector3.Zero;
        }
    }

    protected override void InitShader() => ShaderName = EnvironmentShaders.FogWithNoise;

    /// <summary>Starts the effect and keeps the camera's field of view, near plane and aspect for the corner rays.</summary>
    public override void EnableEffect()
    {
        base.EnableEffect();
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        fov = cam.FieldOfView;
        near = cam.NearClipPlane;
        aspect = cam.Aspect;
        halfHeight = near * MathF.Tan(fov * 0.5f * 0.017453292f);
    }

    public override void ResetWeather(WEATHER_TYPE type)
    {
        base.ResetWeather(type);
        var row = CurEffectData;
        RenderSettings.Current.Fog = false;
        mOnBuiltInFog = false;
        if (row == null) return;
        FogColor = row.CFogColor;
        FloorFogColor = row.CFloorFogColor;
        LineFogEnd = row.FogDis;
        FogDensity = row.FogDensity;
        var material = EffectMaterial;
        if (material != null)
        {
            string scene = WorldServices.CurSceneManager?.CurMapData?.SceneName ?? "";
            RainPic = WantsRain(type, scene) ? EnvironmentTextures.Load(RainTexturePath) : null;
            material.SetTexture("_RainPic", RainPic);
            // Lets the program skip the streaks altogether in dry weather.
            material.SetFloat("_RainOn", RainPic != null ? 1f : 0f);
        }
        if (FogNoiseTexture == null)
        {
            FogNoiseTexture = EnvironmentTextures.Load(NoiseTexturePath);
            material?.SetTexture("_NoiseTex", FogNoiseTexture);
        }
    }

    /// <summary>Rain streaks in rain and snow, but not on a map whose scene is a snow scene; the night forms get none.</summary>
    public static bool WantsRain(WEATHER_TYPE type, string sceneName) =>
        type is WEATHER_TYPE.RAIN or WEATHER_TYPE.SNOW && !sceneName.Contains("snow", StringComparison.Ordinal);

    protected override Material? PrepareImage(Camera camera) => PrepareFog(camera);

    /// <summary>The fog material with this frame's corner rays and values, or none (then the built-in fog is on).</summary>
    public Material? PrepareFog(Camera camera)
    {
        var material = EffectMaterial;
        if (material == null)
        {
            // No fog program (missing, or it did not compile): the built-in fog of the same row stands in.
            if (!mOnBuiltInFog && CurEffectData is { } row) ApplyBuiltInFog(row);
            mOnBuiltInFog = true;
            return null;
        }
        material.SetMatrix("_FrustumCornersRay", FrustumCorners(camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward, near,
            halfHeight, aspect));
        material.SetFloat("_FogDensity", FogDensity);
        material.SetColor("_FogColor", FogColor);
        material.SetColor("_FloorFogColor", FloorFogColor);
        material.SetFloat("_FogStart", FloorFogStart);
        material.SetFloat("_FogEnd", FloorFogEnd);
        material.SetFloat("_FogLineStart", LineFogStart);
        material.SetFloat("_FogLineEnd", LineFogEnd);
        material.SetFloat("_FogXSpeed", fogXSpeed);
        material.SetFloat("_FogYSpeed", fogYSpeed);
        material.SetFloat("_NoiseAmount", noiseAmount);
        material.SetFloat("_NoFogDis", noFogDis);
        var target = targetPos - camera.Transform.Forward * 2f * fogType;
        material.SetVector("_TargetPos", new Vector4(target, 0f));
        material.SetVector("_TargetForward", new Vector4(targetForward, 0f));
        material.SetFloat("_ViewAngle", viewAngle);
        material.SetFloat("_FogType", fogType);
        material.SetFloat("_RainDensity", Time.RealTimeSinceStartup);
        material.SetFloat("_SkyDistance", SkyModels.Radius * 0.8f);
        return material;
    }

    /// <summary>
    /// The rays to the four corners of the near plane, each scaled so its part along the view is 1: rows bottom
    /// left, bottom right, top right, top left.
    /// </summary>
    public static Matrix4x4 FrustumCorners(Vector3 right, Vector3 up, Vector3 forward, float near, float halfHeight, float aspect)
    {
        var toRight = right * halfHeight * aspect;
        var toTop = up * halfHeight;
        var topLeft = forward * near + toTop - toRight;
        float scale = near > 0f ? topLeft.Length() / near : 1f;
        var topRight = forward * near + toRight + toTop;
        var bottomLeft = forward * near - toTop - toRight;
        var bottomRight = forward * near + toRight - toTop;
        topLeft = Normalized(topLeft) * scale;
        topRight = Normalized(topRight) * scale;
        bottomLeft = Normalized(bottomLeft) * scale;
        bottomRight = Normalized(bottomRight) * scale;
        return new Matrix4x4(
            bottomLeft.X, bottomLeft.Y, bottomLeft.Z, 0f,
            bottomRight.X, bottomRight.Y, bottomRight.Z, 0f,
            topRight.X, topRight.Y, topRight.Z, 0f,
            topLeft.X, topLeft.Y, topLeft.Z, 0f);
    }

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : v;
}
