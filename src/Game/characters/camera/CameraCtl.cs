using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The camera rig's controller: it turns the pivot by the look drags, turns the view toward a point for the
/// tutorial, and hands the camera to another viewpoint while a workshop screen shows it. The camera itself is
/// the rig's first child.
/// </summary>
public sealed class CameraCtl : SceneSingleton<CameraCtl>
{
    /// <summary>
    /// The pivot's pitch stays within these degrees (negative looks up): past straight up or down the view would
    /// flip over and the heading with it.
    /// </summary>
    public const float MinPitch = -40f;
    public const float MaxPitch = 60f;

    /// <summary>The pivot; found by its name when not set.</summary>
    public Transform? LookTarget;
    private float mDeltaX;
    private float mDeltaY;

    /// <summary>The camera: the rig's first child.</summary>
    public Transform? CamTrans => mHandedCamera ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);

    /// <summary>The camera while it is handed to another viewpoint.</summary>
    private Transform? mHandedCamera;

    public float DeltaX => mDeltaX;
    public float DeltaY => mDeltaY;

    /// <summary>A drag delta, scaled by the sensitivity setting; it turns the view every frame until replaced.</summary>
    public void UpdateDeltaPos(float x, float y)
    {
        int s = Math.Clamp(GameSettingData.SensitiveVal, 0, GameDefine.xSensitiveVal.Count - 1);
        mDeltaX = x * GameDefine.xSensitiveVal[s];
        mDeltaY = y * GameDefine.ySensitiveVal[s];
    }

    protected override void Update()
    {
        var pivot = Pivot();
        if (pivot == null) return;
        var euler = pivot.EulerAngles;
        float pitch = Math.Clamp(MathEx.DeltaAngle(0f, euler.X) + mDeltaY * -0.2f, MinPitch, MaxPitch);
        pivot.EulerAngles = new Vector3(pitch, euler.Y + mDeltaX, 0f);
    }

    /// <summary>Turns the pivot to look at a point over lerpTime seconds.</summary>
    public void SetLookAtLerp(Vector3 targetPos, float lerpTime)
    {
        var pivot = Pivot();
        if (pivot == null) return;
        var dir = targetPos - pivot.Position;
        if (dir.LengthSquared() < 1e-10f) return;
        pivot.TweenRotate(MathEx.ToEuler(MathEx.LookRotation(dir, Vector3.UnitY)), lerpTime);
    }

    /// <summary>
    /// Puts the camera on target at once, also while the game is paused. Only the camera's own tweens are ended:
    /// tweens of screens and of hit flashes are not the camera's business.
    /// </summary>
    public void LerpToTarget(Transform target)
    {
        var cam = CamTrans;
        if (cam == null) return;
        Tweener.Of(Runtime.Current).Kill(cam);
        mHandedCamera = cam;
        Attach(cam, target);
    }

    /// <summary>Gives the camera back to the rig.</summary>
    public void LerpBack()
    {
        var cam = CamTrans;
        if (cam == null) return;
        Tweener.Of(Runtime.Current).Kill(cam);
        mHandedCamera = null;
        Attach(cam, Transform);
        cam.SetSiblingIndex(0);
    }

    private static void Attach(Transform cam, Transform parent)
    {
        cam.SetParent(parent, false);
        cam.LocalPosition = Vector3.Zero;
        cam.LocalRotation = Quaternion.Identity;
    }

    private Transform? Pivot()
    {
        if (LookTarget == null || !LookTarget.SceneObject.IsAlive()) LookTarget = SceneObject.Find(CameraTargetObj.ObjectName)?.Transform;
        return LookTarget;
    }
}
