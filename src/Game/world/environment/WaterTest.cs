using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// A water surface: before each frame is drawn it renders the scene mirrored in the water plane into a reflection
/// picture and the scene under the surface into a refraction picture (whose depth gives the water's depth), for
/// the material's water mode, and it scrolls the ripples every frame. Its cameras and pictures go when it is
/// switched off.
/// </summary>
public sealed partial class WaterTest : Behaviour, IBeforeRender
{
    public enum Gerstner { Off = 0, On = 1 }
    public enum WaterMode { Simple = 0, Reflective = 1, Refractive = 2 }

    public const int WaterLayer = 4;

    public Gerstner _gerstner = Gerstner.On;
    public WaterMode _waterMode = WaterMode.Refractive;
    public int TextureSize = 256;
    public float ClipPlaneOffset = 0.07f;
    /// <summary>What the water mirrors: the ground, trees, buildings, scenery, the sky, the player and NPCs (not small things).</summary>
    public int ReflectLayers = (1 << (int)LAYER_DEFINE.DEFAULT) | (1 << (int)LAYER_DEFINE.FLOOR) | (1 << (int)LAYER_DEFINE.CULL50)
        | (1 << (int)LAYER_DEFINE.CULL100) | (1 << (int)LAYER_DEFINE.NOCULL) | (1 << (int)LAYER_DEFINE.SHADOW_CASTER)
        | (1 << (int)LAYER_DEFINE.MAINPLAYER) | (1 << (int)LAYER_DEFINE.NPC);
    /// <summary>What is seen through the water: the lake bed.</summary>
    public int RefractLayers = 1 << (int)LAYER_DEFINE.FLOOR;

    private readonly Dictionary<Camera, Camera> _mReflectionCameras = new();
    private readonly Dictionary<Camera, Camera> _mRefractionCameras = new();
    private RenderTexture? _mReflectionTexture;
    private RenderTexture? _mRefractionTexture;
    private WaterMode _mHardwareWaterSupport = WaterMode.Refractive;
    private int _mOldReflectionTextureSize;
    private int _mOldRefractionTextureSize;
    private static bool _sInsideWater;
    private float mSceneStart;
    private readonly List<Camera> mViewers = new();
    private readonly List<Camera> mGone = new();

    public RenderTexture? ReflectionTexture => _mReflectionTexture;
    public RenderTexture? RefractionTexture => _mRefractionTexture;
    public int ReflectionCameraCount => _mReflectionCameras.Count;

    private MeshRenderer? Surface => GetComponent<MeshRenderer>();

    protected override void Awake()
    {
        _gerstner = Gerstner.On;
        _waterMode = WaterMode.Refractive;
        mSceneStart = Time.TimeSinceStart;
    }

    protected override void OnEnable() => RenderWorld.Of(Runtime.Current).AddBeforeRender(this);

    protected override void OnDisable()
    {
        RenderWorld.Of(Runtime.Current).RemoveBeforeRender(this);
        _mReflectionTexture?.Release();
        _mRefractionTexture?.Release();
        _mReflectionTexture = _mRefractionTexture = null;
        _mOldReflectionTextureSize = _mOldRefractionTextureSize = 0;
        foreach (var cam in _mReflectionCameras.Values) if (cam.IsAlive()) cam.SceneObject.Destroy();
        foreach (var cam in _mRefractionCameras.Values) if (cam.IsAlive()) cam.SceneObject.Destroy();
        _mReflectionCameras.Clear();
        _mRefractionCameras.Clear();
    }

    /// <summary>The material's "WATERMODE" tag: Refractive, Reflective, else (or no material) simple.</summary>
    public WaterMode FindHardwareWaterSupport()
    {
        var material = Surface?.SharedMaterial;
        if (material == null) return WaterMode.Simple;
        return material.GetTag("WATERMODE") switch
        {
            "Refractive" => WaterMode.Refractive,
            "Reflective" => WaterMode.Reflective,
            _ => WaterMode.Simple,
        };
    }

    /// <summary>The lower of what the material supports and what is wanted.</summary>
    public WaterMode GetWaterMode() => (WaterMode)Math.Min((int)_mHardwareWaterSupport, (int)_waterMode);

    public Gerstner GetGerstnerMode() => _gerstner;

    /// <summary>Asks for no more than reflection: Refractive becomes Reflective.</summary>
    public void SetUiWater()
    {
        if (_waterMode == WaterMode.Refractive) _waterMode = WaterMode.Reflective;
    }

    public static float Sgn(float a) => a > 0f ? 1f : a < 0f ? -1f : 0f;

    /// <summary>The ripples: offset i = IEEE remainder of (speed i × scale4 i × t) by 1, t = scene seconds / 20.</summary>
    protected override void Update()
    {
        var material = Surface?.SharedMaterial;
        if (material == null) return;
        var speed = material.GetVector("WaveSpeed");
        float s = material.GetFloat("_WaveScale");
        var scale4 = new Vector4(s, s, s * 0.4f, s * 0.45f);
        float t = (Time.TimeSinceStart - mSceneStart) / 20f;
        material.SetVector("_WaveOffset", WaveOffset(speed, scale4, t));
        material.SetVector("_WaveScale4", scale4);
    }

    public static Vector4 WaveOffset(Vector4 speed, Vector4 scale4, float t) => new(
        (float)Math.IEEERemainder(speed.X * scale4.X * t, 1.0),
        (float)Math.IEEERemainder(speed.Y * scale4.Y * t, 1.0),
        (float)Math.IEEERemainder(speed.Z * scale4.Z * t, 1.0),
        (float)Math.IEEERemainder(speed.W * scale4.W * t, 1.0));
}
