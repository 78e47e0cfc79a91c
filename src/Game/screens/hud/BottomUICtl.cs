using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The touch area under the HUD: a short tap on the scene (not on a widget) casts a ray from the main camera
/// through the finger, at most 100 m, against the in-scene button layer only, and presses the button it hits.
/// Dragging the view is the player controls' business, so a drag is never taken for a tap.
/// </summary>
public sealed class BottomUICtl : Behaviour
{
    public const float RayLength = 100f;
    /// <summary>How far, in pixels, a finger may wander and still tap.</summary>
    public const float TapSlop = 14f;

    private readonly Dictionary<int, Vector2> mDown = new();

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        var ui = UISystem.Of(Runtime.Current);
        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (ui.Events.IsFingerOnUI(touch.FingerId)) mDown.Remove(touch.FingerId);
                    else mDown[touch.FingerId] = touch.Position;
                    break;
                case TouchPhase.Ended:
                    if (mDown.Remove(touch.FingerId, out var start) && Vector2.Distance(start, touch.Position) <= TapSlop)
                        OnClickBottom(touch.Position);
                    break;
                case TouchPhase.Canceled:
                    mDown.Remove(touch.FingerId);
                    break;
            }
        }
    }

    /// <summary>Presses the in-scene button under a screen point (pixels); true when one was hit.</summary>
    public static bool OnClickBottom(Vector2 screenPoint)
    {
        var cam = Camera.Main;
        if (cam == null) return false;
        var ray = cam.ScreenPointToRay(screenPoint);
        if (!Physics.Raycast(ray, out var hit, RayLength, Physics.LayerBit((int)LAYER_DEFINE.IN_SCENE_BTN), includeTriggers: true)) return false;
        var owner = hit.Transform.Parent?.SceneObject ?? hit.SceneObject;
        var icon = owner.GetComponent<InSceneIcon>();
        if (icon == null) return false;
        icon.OnClickIcon();
        return true;
    }
}
