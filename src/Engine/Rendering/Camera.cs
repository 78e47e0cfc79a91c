using System.Numerics;

namespace Engine;

/// <summary>What a camera does to its target before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour to the scene's sky colour, and depth.</summary>
    Sky,
    /// <summary>Colour to the camera's background colour, and depth.</summary>
    SolidColor,
    /// <summary>Depth only: draws over what earlier cameras drew.</summary>
    DepthOnly,
    /// <summary>Nothing.</summary>
    Nothing,
}

/// <summary>
/// Looks along its object's forward axis with its up axis up. Cameras with a target texture draw into it first;
/// the others draw to the screen in ascending <see cref="Depth"/>. The culling mask holds one bit per layer.
/// Viewport points run 0..1 from the bottom left; screen points are pixels from the bottom left.
/// </summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    private static int sNextOrder;

    public bool Orthographic { get; set; }
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>May be negative for an orthographic camera that sees behind its position.</summary>
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Bit n set draws layer n; -1 draws every layer.</summary>
    public int CullingMask { get; set; } = -1;
    public float Depth { get; set; }
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>When set, every renderer this camera draws uses it instead of its own material (flat shadow casters).</summary>
    public Material? ReplacementMaterial { get; set; }

    /// <summary>False keeps the scene's distance fog off this camera's picture (a map seen from above).</summary>
    public bool AllowFog { get; set; } = true;

    /// <summary>Draws back faces instead of front faces (a mirrored view, as a reflection camera has).</summary>
    public bool InvertCulling { get; set; }

    /// <summary>When set, replaces the view matrix made from the object's pose (reflections).</summary>
    public System.Numerics.Matrix4x4? CustomWorldToCamera { get; set; }

    /// <summary>When set, replaces the projection made from the camera's settings (oblique clipping).</summary>
    public System.Numerics.Matrix4x4? CustomProjection { get; set; }
    /// <summary>The image effect that draws the camera's picture in shades of grey (its clear colour too).</summary>
    public bool Grayscale { get; set; }

    /// <summary>Creation order, so cameras of equal depth draw in a fixed order.</summary>
    internal int Order { get; } = Interlocked.Increment(ref sNextOrder);

    /// <summary>The first enabled camera on an active object tagged <see cref="MainCameraTag"/>, or null.</summary>
    public static Camera? Main => Runtime.HasCurrent ? RenderWorld.Of(Runtime.Current).MainCamera : null;

    /// <summary>
    /// Per layer, the distance beyond which renderers of that layer are not drawn; 0 leaves it to the far plane.
    /// Small scene detail fades out early this way.
    /// </summary>
    public float[] LayerCullDistances { get; } = new float[32];

    /// <summary>True when a box of the layer lies wholly farther from the eye than the layer's cull distance.</summary>
    public bool IsBeyondCullDistance(int layer, in Bounds box, Vector3 eye)
    {
        if (layer is < 0 or >= 32) return false;
        float limit = LayerCullDistances[layer];
        if (limit <= 0f) return false;
        var nearest = Vector3.Clamp(eye, box.Min, box.Max);
        return Vector3.DistanceSquared(eye, nearest) > limit * limit;
    }

    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The colour the camera clears to, or null when it keeps the colour already there.</summary>
    public Color? EffectiveClearColor
    {
        get
        {
            Color? colour = ClearFlags switch
            {
                CameraClearFlags.Sky => RenderSettings.Of(SceneObject.Runtime).SkyColor,
                CameraClearFlags.SolidColor => BackgroundColor,
                _ => null,
            };
            return Grayscale && colour is { } c ? Color.Luminance(c) : colour;
        }
    }

    public int PixelWidth => TargetTexture?.Width ?? SceneObject.Runtime.Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? SceneObject.Runtime.Screen.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    protected internal override void OnAttached() => RenderWorld.Of(SceneObject.Runtime).Add(this);

    protected internal override void OnDetached() => RenderWorld.Of(SceneObject.Runtime).Remove(this);
}
