using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The fog of war of the world map, a full-screen pass on the world-map camera. The explored area is drawn once
/// into a picture when the map opens; each frame the pass rebuilds the world position of every pixel from the
/// depth and colours everything outside that area with the fog colour, fading along the outline.
/// </summary>
public sealed class MapFogEffects : ImageEffect
{
    private static MapFogEffects? sInstance;

    public int mFogPicSize = 256;
    public int mFogLineSize = 22;
    public Color mFogColor = new(0.09f, 0.11f, 0.15f, 0.86f);
    public int MapSizeX = 160;
    public int MapSizeY = 80;
    /// <summary>The fog program, set by the scene; without it the picture passes unchanged.</summary>
    public Shader? effectShader;
    private FogPicture? mFogPic;
    private Camera? mCamera;
    private bool mIsInit;
    private Material? mEffectMaterial;
    // The camera's field of view (degrees), near plane, aspect and the near plane's half height, for the corner rays.
    private float fov;
    private float near;
    private float aspect;
    private float halfHeight;

    /// <summary>The fog of the world map now open, or null.</summary>
    public static MapFogEffects? Instance => sInstance.IsAlive() ? sInstance : null;

    public FogPicture? FogPic => mFogPic;
    public bool IsInit => mIsInit;

    /// <summary>A world position on the picture, 0..1 over the map's extent centred on the origin.</summary>
    public static Vector2 ToPicture(Vector3 world, int mapSizeX = 160, int mapSizeY = 80) =>
        new((world.X + mapSizeX / 2) / mapSizeX, (world.Z + mapSizeY / 2) / mapSizeY);

    protected override void Awake() => sInstance = this;

    protected override void OnDestroy()
    {
        if (sInstance == this) sInstance = null;
    }

    /// <summary>
    /// Makes the material and draws the picture, once per world-map load; without a supported program or a camera
    /// on this object the fog stays off. The engine hands every pass the camera's depth, so none is asked for.
    /// </summary>
    public void Init(List<Vector2> posList)
    {
        if (mIsInit || effectShader == null || !effectShader.IsSupported) return;
        mEffectMaterial = new Material(effectShader, "MapFog");
        mCamera = GetComponent<Camera>();
        if (mCamera == null) return;
        mFogPic = GenerateFOVPic.CreatePic(posList, mFogLineSize, mFogPicSize);
        CacheCamera(mCamera);
        mIsInit = true;
    }

    public FogPicture GetFogPic(List<Vector2> posList) => GenerateFOVPic.CreatePic(posList, mFogLineSize, mFogPicSize);

    /// <summary>True when the position lies in the explored area (or there is no fog).</summary>
    public bool IsVisibleInMap(Vector3 position)
    {
        if (mFogPic == null || !mIsInit) return true;
        var uv = ToPicture(position, MapSizeX, MapSizeY);
        return mFogPic.Get((int)MathF.Floor(uv.X * mFogPic.Size), (int)MathF.Floor(uv.Y * mFogPic.Size)) > 0f;
    }

    /// <summary>The fog program with the corner rays, the picture and the colour; null passes the picture unchanged.</summary>
    protected override Material? PrepareImage(Camera camera)
    {
        if (!mIsInit || mEffectMaterial == null || mFogPic?.Texture == null) return null;
        // A desktop window can be resized or the view widened after the map opened: the rays follow the camera.
        if (camera.Aspect != aspect || camera.FieldOfView != fov || camera.NearClipPlane != near) CacheCamera(camera);
        var t = camera.Transform;
        mEffectMaterial.SetMatrix("_FrustumCorners", HighWeatherEffect.FrustumCorners(t.Right, t.Up, t.Forward, near, halfHeight, aspect));
        mEffectMaterial.SetTexture("_FogTex", mFogPic.Texture);
        mEffectMaterial.SetColor("_FogColor", mFogColor);
        mEffectMaterial.SetVector("_MapSize", new Vector4(MapSizeX, MapSizeY, 0f, 0f));
        return mEffectMaterial;
    }

    private void CacheCamera(Camera camera)
    {
        fov = camera.FieldOfView;
        near = camera.NearClipPlane;
        aspect = camera.Aspect;
        halfHeight = near * MathF.Tan(fov * 0.5f * 0.017453292f);
    }
}

/// <summary>The world map's answer to the effects switch: the fog cover; weather and shadow stay with the map's service.</summary>
public sealed class WorldMapEffectService : IMapEffectService
{
    private readonly IMapEffectService mInner;

    public WorldMapEffectService(IMapEffectService inner) => mInner = inner is WorldMapEffectService w ? w.mInner : inner;

    public void SetFogEffect(bool enabled)
    {
        if (MapFogEffects.Instance is { } fog) fog.Enabled = enabled;
        mInner.SetFogEffect(enabled);
    }

    public void SetWeather(bool enabled) => mInner.SetWeather(enabled);

    public void SetRealTimeShadow(bool enabled) => mInner.SetRealTimeShadow(enabled);
}
