using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// Places the camera rig behind and above the pivot with damping, and pulls it in when a wall (layer 12) stands
/// between the pivot and the camera; then the rig looks at the pivot. Runs after every per-frame update.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    public const int WallMask = 1 << (int)LAYER_DEFINE.WALL;

    public float distance = 10f;
    public float height = 5f;
    /// <summary>Sideways offset; positive moves the camera to the target's left.</summary>
    public float right;
    public float heightDamping = 3f;
    public float rotationDamping = 10f;
    /// <summary>The current scale of the whole offset.</summary>
    public float mViewScale = 1f;
    public Transform? targetTransform;
    public bool UseRayTest;
    private Transform? mainCameraTransform;
    private float viewDis;
    private RaycastHit hitInfo;
    /// <summary>The scale the view eases toward (the wall test's, or the world map's pinch).</summary>
    public float targetScale = 1f;

    public float ViewDistance => viewDis;
    public RaycastHit LastWallHit => hitInfo;

    private Transform Rig => mainCameraTransform ??= Transform;

    protected override void Start() => viewDis = MathF.Sqrt(distance * distance + height * height);

    protected override void LateUpdate() => UpdateFollow();

    /// <summary>One damped step.</summary>
    public void UpdateFollow() => Follow(damped: true);

    /// <summary>The rig placed at once: the scale taken, the heading and height those wanted.</summary>
    public void ResetPos() => Follow(damped: false);

    private void Follow(bool damped)
    {
        var target = Target();
        if (target == null) return;
        if (viewDis <= 0f) viewDis = MathF.Sqrt(distance * distance + height * height);
        var rig = Rig;
        float wanted = WantedScale(target, rig);
        mViewScale = damped ? MathEx.Lerp(mViewScale, wanted, 0.5f) : wanted;

        float dt = Time.DeltaTime;
        float refHeight = (target.Position - target.Forward * distance).Y;
        float wantedHeight = refHeight + height * mViewScale;
        float curHeight = damped ? MathEx.Lerp(rig.Position.Y, wantedHeight, heightDamping * dt) : wantedHeight;
        float targetYaw = target.EulerAngles.Y;
        float yaw = damped ? MathEx.LerpAngle(rig.EulerAngles.Y, targetYaw, rotationDamping * dt) : targetYaw;

        var heading = Vector3.Transform(Vector3.UnitZ, MathEx.FromEuler(0f, yaw, 0f));
        var pos = target.Position - (heading * distance + target.Right * right) * mViewScale;
        pos.Y = curHeight;
        rig.Position = pos;
        rig.LookAt(target.Position);
    }

    /// <summary>With the wall test: the share of the view distance clear of walls; else the set scale.</summary>
    private float WantedScale(Transform target, Transform rig)
    {
        if (!UseRayTest) return targetScale;
        var dir = rig.Position - target.Position;
        float wanted = 1f;
        if (dir.LengthSquared() > 1e-10f && Physics.Raycast(target.Position, dir, out hitInfo, viewDis, WallMask))
            wanted = hitInfo.Distance / viewDis;
        targetScale = wanted;
        return wanted;
    }

    private Transform? Target()
    {
        if (targetTransform == null || !targetTransform.SceneObject.IsAlive())
            targetTransform = SceneObject.Find(CameraTargetObj.ObjectName)?.Transform;
        return targetTransform;
    }
}
