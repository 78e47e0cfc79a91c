using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places an ordinary widget tree over a point of the 3D world (hit-point bars, damage numbers, in-scene icons): the
/// point is projected through the given camera each frame, so the widgets always face the viewer. The tree is not
/// drawn or hit while the point is behind the camera or off the screen.
/// </summary>
public sealed class UIFollowTarget : Behaviour
{
    /// <summary>The followed object; when null, <see cref="WorldPosition"/> is followed.</summary>
    public Transform? Target { get; set; }

    public Vector3 WorldPosition { get; set; }

    /// <summary>World-space offset from the target (for example 1.5 m up).</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The camera that sees the point; the main camera when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Scale the tree by ReferenceDistance / distance, within 0.25..2.</summary>
    public bool ScaleWithDistance { get; set; }

    public float ReferenceDistance { get; set; } = 10f;

    /// <summary>Whether the point was in front of the camera and on the screen in the last layout.</summary>
    public bool OnScreen { get; private set; }

    internal void UpdatePosition(UISystem ui)
    {
        OnScreen = false;
        var camera = Camera.IsAlive() ? Camera : Camera.Main;
        if (camera == null || (Target != null && !Target.SceneObject.IsAlive())) return;
        var world = (Target?.Position ?? WorldPosition) + Offset;
        var vp = camera.WorldToViewportPoint(world);
        if (vp.Z <= 0f || vp.X < -0.1f || vp.X > 1.1f || vp.Y < -0.1f || vp.Y > 1.1f) return;
        OnScreen = true;
        UISpace.SetPosition(Transform, new Vector2(vp.X * ui.VirtualWidth, vp.Y * UISystem.VirtualHeight));
        if (ScaleWithDistance)
        {
            float s = Math.Clamp(ReferenceDistance / vp.Z, 0.25f, 2f);
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
