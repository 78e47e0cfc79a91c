using Engine;

namespace Game.Characters;

/// <summary>
/// Builds a map's camera rig: the pivot "CameraTargetObj" that follows the player's shoulder, and the rig with
/// <see cref="CameraCtl"/> and <see cref="SmoothFollow"/> whose first child is the main camera. The map builds it
/// before it creates the player, which finds the pivot by name when it is set up.
/// </summary>
public static class CameraRigBuilder
{
    public const string RigName = "CameraRig";
    public const string CameraName = "Main Camera";

    // The rig's template values: close enough behind the shoulder that the player reads well on a phone.
    public const float Distance = 6f;
    public const float Height = 3f;
    public const float PivotHeight = 1.5f;

    public static CameraCtl Create()
    {
        var pivot = new SceneObject(CameraTargetObj.ObjectName);
        var target = pivot.AddComponent<CameraTargetObj>();
        target.HeightOffset = PivotHeight;

        var rig = new SceneObject(RigName);
        rig.SetActive(false);
        var camObj = new SceneObject(CameraName, rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = camObj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 300f;
        var follow = rig.AddComponent<SmoothFollow>();
        follow.distance = Distance;
        follow.height = Height;
        follow.UseRayTest = true;
        follow.targetTransform = pivot.Transform;
        var ctl = rig.AddComponent<CameraCtl>();
        ctl.LookTarget = pivot.Transform;
        rig.SetActive(true);
        return ctl;
    }
}
