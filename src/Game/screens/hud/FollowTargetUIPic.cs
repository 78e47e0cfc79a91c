using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// A screen pointer at a target in the scene that keeps inside its borders: while the target is off screen the
/// pointer rides the border and its arrow turns toward where the target is. An optional label says more (a time,
/// a name).
/// </summary>
public sealed class FollowTargetUIPic : Behaviour
{
    public Transform? FollowTarget;
    public UIWidget TargetPicRoot = null!;
    public UIWidget OutsidePicRoot = null!;
    public UILabel? RemainTimeLabel;
    public float leftBorder = 20f;
    public float rightBorder = 20f;
    public float upBorder = 440f;
    public float downBorder = 20f;
    public float DeltaPos;
    public int screenWidth;

    private Camera? mMainCamera;

    /// <summary>The arrow's last angle in degrees (0 while the target is on screen).</summary>
    public float ArrowAngle { get; private set; }

    public void ShowMoveTarget(Transform target)
    {
        FollowTarget = target;
        Place();
    }

    public void ShowLabel(string str)
    {
        if (RemainTimeLabel != null) RemainTimeLabel.Text = str;
    }

    public void HideLabel()
    {
        if (RemainTimeLabel != null) RemainTimeLabel.Text = "";
    }

    protected override void Awake() => HideLabel();

    protected override void LateUpdate()
    {
        if (FollowTarget != null) Place();
    }

    private void Place()
    {
        if (!mMainCamera.IsAlive()) mMainCamera = Camera.Main;
        if (mMainCamera == null || FollowTarget == null || !FollowTarget.SceneObject.IsAlive()) return;
        screenWidth = ScreenPointerMath.ScreenWidth(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        var borders = new ScreenPointerMath.Borders(leftBorder, rightBorder, upBorder, downBorder);
        var vp = mMainCamera.WorldToViewportPoint(FollowTarget.Position);
        var (clamped, unclamped) = ScreenPointerMath.BorderPoint(vp, screenWidth, borders, DeltaPos);
        var previous = UISpace.PositionOf(TargetPicRoot.Transform);
        ArrowAngle = ScreenPointerMath.AtBorder(clamped, screenWidth, borders) ? ScreenPointerMath.ArrowAngle(previous, unclamped) : 0f;
        UISpace.SetPosition(TargetPicRoot.Transform, clamped);
        OutsidePicRoot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArrowAngle * MathF.PI / 180f);
    }
}
