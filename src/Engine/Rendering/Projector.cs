using System.Numerics;

namespace Engine;

/// <summary>
/// Lays its material over the opaque renderers inside its orthographic box, looking along its object's forward
/// axis: each such renderer is drawn again with the material, which receives "_ProjectorMatrix" (world to the
/// box's clip space, -1..1 on every axis inside it). Layers in <see cref="IgnoreLayers"/> receive nothing.
/// </summary>
public sealed class Projector : Behaviour
{
    public float OrthographicSize { get; set; } = 10f;
    /// <summary>May be negative: the box then starts behind the projector.</summary>
    public float NearClipPlane { get; set; } = 0.1f;
    public float FarClipPlane { get; set; } = 100f;
    public float AspectRatio { get; set; } = 1f;
    /// <summary>Bit n set keeps layer n out.</summary>
    public int IgnoreLayers { get; set; }
    public Material? Material { get; set; }

    public bool Receives(int layer) => layer is >= 0 and < 32 && (IgnoreLayers & (1 << layer)) == 0;

    /// <summary>World to the box's clip space (row-vector form).</summary>
    public Matrix4x4 WorldToProjectorMatrix =>
        Camera.ViewMatrix(Transform.Position, Transform.Rotation)
        * Camera.OrthographicMatrix(OrthographicSize * AspectRatio, OrthographicSize, NearClipPlane, FarClipPlane);

    protected internal override void OnAttached() => RenderWorld.Of(SceneObject.Runtime).Add(this);

    protected internal override void OnDetached() => RenderWorld.Of(SceneObject.Runtime).Remove(this);
}
