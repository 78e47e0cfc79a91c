using System.Numerics;

namespace Engine;

public enum LightType { Directional, Point }

/// <summary>
/// A light. A directional one shines along its object's forward axis, wherever it stands; a point one shines from
/// its object's position and fades to nothing at <see cref="Range"/> metres. The lit shaders use the first enabled
/// light of each kind on an active object.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>How far a point light reaches, metres.</summary>
    public float Range { get; set; } = 10f;
    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnAttached() => RenderWorld.Of(SceneObject.Runtime).Add(this);

    protected internal override void OnDetached() => RenderWorld.Of(SceneObject.Runtime).Remove(this);
}
