using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// The full-screen input layer under the world map's other screens: one finger drags the map, a pinch (the mouse
/// wheel on the desktop) zooms, a tap on a node opens it.
/// </summary>
public sealed class ChooseMapBottomRootLogic : UIBase<ChooseMapBottomRootLogic>
{
    public const int IconMask = 1 << ChooseMapSceneManager.IconLayer;
    public const int NodeMask = 1 << ChooseMapSceneManager.NodeLayer;
    /// <summary>Screen pixels of drag per metre per frame of momentum.</summary>
    public const float DragPixelsPerMetre = 32f;

    /// <summary>The map tutorial's step that waits for a tap on a node.</summary>
    public const int ClickMapTargetStep = (int)TUTORIAL_STEP.CLICK_MAP_TARGET;

    public float PinchRate = -0.8f;
    private bool mIsPress;
    private int dragFingerIndex = -1;
    private int mReleaseFrame = -1;

    public bool IsPress => mIsPress;

    public void OnPressBottom(bool isPressed)
    {
        if (isPressed)
        {
            mIsPress = true;
            mReleaseFrame = -1;
        }
        // The release lands a frame late, so a drag update of the same frame still pans.
        else mReleaseFrame = Time.FrameCount + 1;
    }

    /// <summary>A drag step of one finger; other fingers than the tracked one are ignored.</summary>
    public void OnDrag(int fingerId, TouchPhase phase, Vector2 delta)
    {
        if (!mIsPress) return;
        if (phase == TouchPhase.Began)
        {
            if (dragFingerIndex < 0) dragFingerIndex = fingerId;
            return;
        }
        if (fingerId != dragFingerIndex) return;
        if (phase is TouchPhase.Moved or TouchPhase.Stationary) ChooseMapCamMoveCtl.Instance?.Move(-delta / DragPixelsPerMetre);
        else dragFingerIndex = -1;
    }

    /// <summary>Zooms the follow camera within 0.8..1.1 of its offset and stops the drag.</summary>
    public void OnPinch(float delta)
    {
        if (Camera.Main?.GetComponent<SmoothFollow>() is { } follow)
            follow.targetScale = Math.Clamp(delta * PinchRate + follow.mViewScale, 0.8f, 1.1f);
        dragFingerIndex = -1;
    }

    /// <summary>A tap: an in-scene icon first, else the node under the touch.</summary>
    public void OnClickBottom(Vector2 screenPos)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(screenPos);
        if (Physics.Raycast(ray, out _, 100f, IconMask)) return;
        if (!Physics.Raycast(ray, out var hit, 100f, NodeMask)) return;
        var t = hit.Transform;
        while (t.Parent != null) t = t.Parent;
        if (t.SceneObject.GetComponent<MapItemObj>() is { } item) ClickNode(item);
    }

    /// <summary>A node was tapped, on its model or on its name.</summary>
    public void ClickNode(MapItemObj item)
    {
        item.OnClickItem();
        CheckTutorialEvent(ClickMapTargetStep);
    }

    protected override void Update()
    {
        if (mReleaseFrame >= 0 && Time.FrameCount >= mReleaseFrame)
        {
            mIsPress = false;
            mReleaseFrame = -1;
        }
        foreach (var touch in Input.Touches) OnDrag(touch.FingerId, touch.Phase, touch.DeltaPosition);
        if (Input.PinchDelta != 0f) OnPinch(Input.PinchDelta);
    }
}
