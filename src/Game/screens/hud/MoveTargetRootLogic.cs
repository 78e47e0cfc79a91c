using System.Numerics;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The tutorial's move-to marker: a marker standing at a target in the scene, a pointer on the screen that follows
/// the target and keeps to the screen's edge when it is off screen, and a callback fired once when the player
/// comes close enough. The screen outlives map loads, so the camera and the player are looked up anew for every
/// target rather than kept from the first map.
/// </summary>
public sealed class MoveTargetRootLogic : UIBase<MoveTargetRootLogic>
{
    /// <summary>The pointer aims this far above the target's feet.</summary>
    public const float TargetHeight = 1.5f;

    public Transform? FollowTarget;
    public UIWidget TargetPicRoot = null!;
    public SceneObject MoveTargetObj = null!;
    public UIWidget TargetPic = null!;
    public int screenWidth;
    public DelegateDefine.NoParamDelegate? OnArriveTarget;

    private Camera? mMainCamera;
    private Transform? mPlayerPos;

    /// <summary>Whose arrival counts: the player character, looked up on every new target while one exists.</summary>
    public Transform? PlayerPos { get => mPlayerPos; set => mPlayerPos = value; }
    private float mCheckSqrDis = -1f;
    private int delayCheck;

    public void ShowMoveTarget(Transform target, bool isShowSceneTip, DelegateDefine.NoParamDelegate? onArriveTarget, float checkSqrDis,
        bool isShowUITip)
    {
        FollowTarget = target;
        mMainCamera = Camera.Main;
        if (ObjManager.Instance.MainPlayer is { } player) mPlayerPos = player.Transform;
        if (isShowSceneTip)
        {
            MoveTargetObj.Transform.SetParent(target, false);
            MoveTargetObj.Transform.LocalPosition = Vector3.Zero;
            MoveTargetObj.Transform.LocalRotation = Quaternion.Identity;
            MoveTargetObj.Layer = 0;
            MoveTargetObj.SetActive(true);
        }
        else MoveTargetObj.SetActive(false);
        TargetPic.Enabled = isShowUITip;
        OnArriveTarget = onArriveTarget;
        mCheckSqrDis = checkSqrDis;
        delayCheck = 0;
        Place();
    }

    public void HideMoveTarget()
    {
        FollowTarget = null;
        OnArriveTarget = null;
        if (!MoveTargetObj.IsAlive() || !MoveTargetObj.ActiveSelf) return;
        MoveTargetObj.SetActive(false);
        MoveTargetObj.Transform.SetParent(Transform, false);
    }

    protected override void LateUpdate()
    {
        if (FollowTarget == null) return;
        if (!FollowTarget.SceneObject.IsAlive())
        {
            HideMoveTarget();
            return;
        }
        Place();
        CheckArrive();
    }

    private void Place()
    {
        if (!mMainCamera.IsAlive()) mMainCamera = Camera.Main;
        if (mMainCamera == null || FollowTarget == null) return;
        screenWidth = ScreenPointerMath.ScreenWidth(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        var vp = mMainCamera.WorldToViewportPoint(FollowTarget.Position + Vector3.UnitY * TargetHeight);
        UISpace.SetPosition(TargetPicRoot.Transform, ScreenPointerMath.MoveTargetPoint(vp, screenWidth));
    }

    /// <summary>From the frame after the target was set on, fires the callback once when the player is near the target.</summary>
    private void CheckArrive()
    {
        if (OnArriveTarget == null) return;
        delayCheck++;
        if (delayCheck < 2 || mCheckSqrDis < 0f) return;
        if (mPlayerPos == null || !mPlayerPos.SceneObject.IsAlive()) mPlayerPos = ObjManager.Instance.MainPlayer?.Transform;
        if (mPlayerPos == null || FollowTarget == null) return;
        // The marker stands on the target when shown; a hidden marker is not there, so the target itself counts.
        var at = MoveTargetObj.ActiveInHierarchy ? MoveTargetObj.Transform.Position : FollowTarget.Position;
        if (Vector3.DistanceSquared(at, mPlayerPos.Position) >= mCheckSqrDis) return;
        var callback = OnArriveTarget;
        OnArriveTarget = null;
        callback();
    }
}
