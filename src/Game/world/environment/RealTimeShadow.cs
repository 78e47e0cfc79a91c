using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// A real-time shadow for one target (the player) on cheap hardware: an orthographic camera looking along a
/// fixed light direction draws the shadow casters flat into a picture, and a projector lays that picture on the
/// ground layer, multiplying it down to the shadow lightness. The shadow object follows the target.
/// </summary>
public sealed class RealTimeShadow : SceneSingleton<RealTimeShadow>
{
    public const string ObjectName = "RealTimeShadow";
    public const string ProjectorMatPath = "Material/ProjectorMat";
    public const float DayLightness = 0.6f;
    public const float NightLightness = 0.4f;
    public static readonly string shadowMatString = EnvironmentShaders.ShadowMat;

    public SceneObject? TargetRenderObj;
    public int ShadowReceiverLayer = 1 << (int)LAYER_DEFINE.FLOOR;
    public int ShadowCasterLayer = (1 << (int)LAYER_DEFINE.SHADOW_CASTER) | (1 << (int)LAYER_DEFINE.CULL20)
        | (1 << (int)LAYER_DEFINE.CULL50) | (1 << (int)LAYER_DEFINE.NPC);
    public float CastingDistance = 10f;
    public int ShadowPicSizeW = 1024;
    public int ShadowPicSizeH = 1024;
    public Vector3 ShadowAngle = new(47f, -116f, -94f);
    public float extraWidth = 0.6f;
    public float mLightNess = 0.4f;
    /// <summary>How far round the target resources, trees and buildings still cast, in metres.</summary>
    public const float CasterReach = 8f;

    private RenderTexture? mShadowPic;
    private Camera? mShadowCamera;
    private Projector? mShadowProjector;
    private Transform? mShadowProjectorTrans;
    private readonly List<MeshRenderer> mRenderList = new();
    private Material? m_ShadowMaterial;
    private Material? m_ProjectorMaterial;

    public Projector? ShadowProjector => mShadowProjector;
    public Camera? ShadowCamera => mShadowCamera;
    public RenderTexture? ShadowPic => mShadowPic;
    public List<MeshRenderer> RenderList => mRenderList;

    /// <summary>The casters drawn flat and dark: the picture is white where nothing casts.</summary>
    public Material shadowMaterial => m_ShadowMaterial ??= new Material(Shader.Find(shadowMatString) ?? Shader.Unlit, "ShadowMat")
    {
        Color = new Color(0.1f, 0.1f, 0.1f),
    };

    /// <summary>A copy of the projector material asset; with none registered, one of the projector program.</summary>
    public Material projectorMaterial => m_ProjectorMaterial ??= Resources.Load(ProjectorMatPath) is Material asset
        ? new Material(asset)
        : new Material(Shader.Find(EnvironmentShaders.ShadowProjector) ?? Shader.Unlit, "ProjectorMat");

    /// <summary>The scene's shadow, made on an object of its own when there is none.</summary>
    public static RealTimeShadow GetOrCreate() => Instance ?? new SceneObject(ObjectName).AddComponent<RealTimeShadow>();

    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        mRenderList.Clear();
        InitShadow();
    }

    protected override void ReleaseInstance()
    {
        mShadowPic?.Release();
        base.ReleaseInstance();
    }

    private void InitShadow()
    {
        mShadowPic = new RenderTexture(ShadowPicSizeW, ShadowPicSizeH) { Name = "ShadowPic" };
        var obj = new SceneObject("ShadowProjecter", Transform);
        obj.Transform.EulerAngles = ShadowAngle;
        mShadowProjectorTrans = obj.Transform;
        var cam = obj.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.White;
        cam.CullingMask = ShadowCasterLayer;
        cam.Orthographic = true;
        cam.TargetTexture = mShadowPic;
        cam.ReplacementMaterial = shadowMaterial;
        cam.AllowFog = false;
        // Small things cast only close to the target: the box is 40 m wide and the picture only needs what
        // falls near the player (trees, buildings and resources farther off would cost without showing).
        cam.LayerCullDistances[(int)LAYER_DEFINE.CULL20] = CasterReach;
        cam.LayerCullDistances[(int)LAYER_DEFINE.CULL50] = CasterReach;
        projectorMaterial.SetTexture("_ShadowTex", mShadowPic);
        var projector = obj.AddComponent<Projector>();
        projector.AspectRatio = 1f;
        projector.IgnoreLayers = ~ShadowReceiverLayer;
        projector.Material = projectorMaterial;
        mShadowCamera = cam;
        mShadowProjector = projector;
        projector.Enabled = false;
        cam.Enabled = false;
        obj.Transform.EulerAngles = ShadowAngle;
    }

    /// <summary>Aims the shadow at one object, sizes and enables it, and sets the lightness of the visit.</summary>
    public void Reset(SceneObject targetObj)
    {
        TargetRenderObj = targetObj;
        ResetSizes();
        UpdateColor(IsNightVisit() ? NightLightness : DayLightness);
    }

    /// <summary>The same sizing and enabling without changing the target or the lightness.</summary>
    public void Reset(List<MeshRenderer> targetRenderObjList)
    {
        mRenderList.Clear();
        mRenderList.AddRange(targetRenderObjList);
        ResetSizes();
    }

    private void ResetSizes()
    {
        if (mShadowCamera != null)
        {
            mShadowCamera.OrthographicSize = 20f;
            mShadowCamera.NearClipPlane = -20f;
            mShadowCamera.FarClipPlane = 20f;
        }
        if (mShadowProjector != null)
        {
            mShadowProjector.OrthographicSize = 20f;
            mShadowProjector.NearClipPlane = -3.6f;
            mShadowProjector.FarClipPlane = mShadowProjector.NearClipPlane + CastingDistance;
        }
        EnableRealTimeShadow();
    }

    public void EnableRealTimeShadow() => SetOn(true);

    public void DisableRealTimeShadow() => SetOn(false);

    private void SetOn(bool on)
    {
        Enabled = on;
        if (mShadowProjector != null) mShadowProjector.Enabled = on;
        if (mShadowCamera != null) mShadowCamera.Enabled = on;
    }

    public void UpdateRotation(Quaternion rotation)
    {
        if (mShadowProjectorTrans != null) mShadowProjectorTrans.Rotation = rotation;
    }

    /// <summary>The global shadow lightness (col, col, col, 0) every receiver multiplies by.</summary>
    public static void UpdateColor(float col) => RenderSettings.Current.SetGlobalColor("_ShadowLightness", new Color(col, col, col, 0f));

    /// <summary>
    /// Inside a map the visit's own night flag (its weather is a night form); the game manager's night flag has
    /// the opposite parity there and would darken the shadow by day.
    /// </summary>
    public static bool IsNightVisit() => WorldServices.CurSceneManager is GameSceneManager game
        ? game.CurWeatherType >= WEATHER_TYPE.NIGHT_SUN
        : CharacterServices.Map.IsNight;

    /// <summary>The box round every renderer of the list, grown by the margin; false when the list has none.</summary>
    public bool GetAllRendereBounds(out Vector3 center, out Vector3 extents)
    {
        center = extents = Vector3.Zero;
        bool any = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in mRenderList)
        {
            if (!r.IsAlive()) continue;
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            any = true;
        }
        if (!any) return false;
        min -= new Vector3(extraWidth);
        max += new Vector3(extraWidth);
        center = (min + max) * 0.5f;
        extents = (max - min) * 0.7f;
        return true;
    }

    protected override void LateUpdate()
    {
        if (mShadowProjectorTrans == null || !TargetRenderObj.IsAlive()) return;
        Transform.Position = TargetRenderObj!.Transform.Position;
        var material = mShadowProjector?.Material;
        if (material == null) return;
        material.SetVector("_ProjDir", new Vector4(mShadowProjectorTrans.Forward, 0f));
        material.SetVector("_ProjPos", new Vector4(mShadowProjectorTrans.Position, 1f));
    }
}
