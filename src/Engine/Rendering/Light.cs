using System.Numerics;

namespace Engine;

/// <summary>
/// A directional light shining along its object's forward axis. The lit shaders use the first enabled one on an
/// active object; position does not matter.
/// </summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnAttached() => RenderWorld.Of(SceneObject.Runtime).Add(this);

    protected internal override void OnDetached() => RenderWorld.Of(SceneObject.Runtime).Remove(this);
}
