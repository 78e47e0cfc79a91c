using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// A button floating above an object in the scene (a building's produce button): it stands offset from its target
/// along the camera's axes, turns to face the camera and shrinks near it, and carries a hit box on the in-scene
/// button layer that the touch area's tap ray finds. Its picture and caption are widgets of the HUD that follow it
/// and take its size on screen. Taps do nothing until the start tutorial is finished.
/// </summary>
public class InSceneIcon : Behaviour
{
    public const float NearScale = 0.2f;
    public const float FullScaleDistance = 10f;
    /// <summary>Side of the hit box at full scale, metres.</summary>
    public const float HitSize = 1.2f;
    /// <summary>Side of the picture's widget tree at scale 1, virtual units.</summary>
    public const float VisualSize = 64f;

    public Transform? mCameraTransform;
    public UISprite IconPic = null!;
    public Transform? TargetObj;
    public Vector3 DeltaPos;
    public UILabel BtnLabel = null!;
    public Action? onClickIcon;

    /// <summary>The widgets that show the button over the scene.</summary>
    public UIFollowTarget Visual = null!;

    /// <summary>Scale of the button at a distance from the camera: 0.2 at the camera, full from 10 m on.</summary>
    public static float ScaleAt(float distance) => NearScale + (1f - NearScale) * Math.Clamp(distance / FullScaleDistance, 0f, 1f);

    public void Reset(Transform target, float deltaX, float deltaY, float deltaZ, string iconPic, string btnStr, Action? clickIcon,
        int width, int height)
    {
        TargetObj = target;
        DeltaPos = new Vector3(deltaX, deltaY, deltaZ);
        onClickIcon = clickIcon;
        IconPic.SpriteName = iconPic;
        IconPic.MakePixelPerfect();
        if (width > 0) IconPic.SetSize(width, height);
        BtnLabel.Text = btnStr;
        SceneObject.SetActive(true);
        Visual.SceneObject.SetActive(true);
        Place();
    }

    public virtual void OnClickIcon()
    {
        if (GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) != true) return;
        onClickIcon?.Invoke();
    }

    /// <summary>Takes the button and its widgets away.</summary>
    public void Remove()
    {
        if (Visual.IsAlive()) Visual.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    protected override void LateUpdate() => Place();

    protected override void OnEnable()
    {
        if (Visual.IsAlive()) Visual.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (Visual.IsAlive()) Visual.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Visual.IsAlive()) Visual.SceneObject.Destroy();
    }

    /// <summary>Follows the target, faces the camera and takes the scale of its distance.</summary>
    public void Place()
    {
        if (mCameraTransform == null || !mCameraTransform.SceneObject.IsAlive()) mCameraTransform = Camera.Main?.Transform;
        var cam = mCameraTransform;
        if (cam == null || TargetObj == null || !TargetObj.SceneObject.IsAlive()) return;
        var pos = TargetObj.Position + Vector3.UnitY * DeltaPos.Y + cam.Right * DeltaPos.X + cam.Forward * DeltaPos.Z;
        Transform.Position = pos;
        Transform.LookAt(pos - cam.Forward, cam.Up);
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        float s = ScaleAt(Vector3.Distance(pos, cam.Position));
        Transform.LocalScale = new Vector3(s, s, s);
        PlaceVisual(cam, pos, s);
    }

    /// <summary>The widgets take the size on screen the hit box has, so what is seen is what is hit.</summary>
    private void PlaceVisual(Transform cam, Vector3 pos, float s)
    {
        if (!Visual.IsAlive()) return;
        Visual.Target = Transform;
        Visual.SceneObject.SetActive(SceneObject.ActiveInHierarchy && UIManager.Instance?.IsHideBaseUI != true);
        var camera = cam.SceneObject.GetComponent<Camera>();
        if (camera == null || !Runtime.HasCurrent) return;
        var a = camera.WorldToViewportPoint(pos);
        var b = camera.WorldToViewportPoint(pos + cam.Up * (HitSize * s));
        if (a.Z <= 0f || b.Z <= 0f) return;
        float units = MathF.Abs(b.Y - a.Y) * UISystem.VirtualHeight;
        float k = Math.Clamp(units / VisualSize, 0.05f, 4f);
        Visual.Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
