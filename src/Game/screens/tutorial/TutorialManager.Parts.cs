using System.Numerics;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.World;

namespace Game.Screens;

// What the step routines share: the overlay calls, the move-to marker, the camera turn and the searches.
public static partial class TutorialManager
{
    private const float LookAtSeconds = 1f;
    private const float MarkerSqrDistance = 9f;

    private static string Text(int id) => DataManager.GetTextById(id);

    private static void Analytics(int id) => Platform.analyticsLogEventMap(id);

    /// <summary>
    /// The panel display: the widget lifted above a shown mask, the hand, circle and tip on center (the widget's
    /// own object unless told), sized as the widget unless told.
    /// </summary>
    private static void Panel(UIWidget widget, int textId, SCREEN_DIRECTION side, SceneObject? center = null, int width = -1, int height = -1,
        bool maskShow = true) =>
        TutorialUIRootLogic.ShowChangePannelTutorial(center ?? widget.SceneObject, new List<UIWidget> { widget },
            width < 0 ? widget.Width : width, height < 0 ? widget.Height : height, Text(textId), side, true, true, maskShow, true, true);

    /// <summary>An invisible mask over everything while the game does something by itself.</summary>
    private static void BlockingMask() =>
        TutorialUIRootLogic.ShowChangePannelTutorial(null, new List<UIWidget>(), 0, 0, "", SCREEN_DIRECTION.BOTTOM_LEFT, false, true, false,
            false, false);

    /// <summary>Only the tip, above the middle of the screen, with nothing masked.</summary>
    private static void TipOnly(int textId, SCREEN_DIRECTION side) =>
        TutorialUIRootLogic.ShowTutorialPos(new Vector3(0f, 50f, 0f), 0, 0, Text(textId), side, false, false, false);

    /// <summary>Opens the marker screen, then points it at what find gives (the step is skipped when it finds nothing).</summary>
    private static void ShowMarker(TUTORIAL_STEP step, Func<Transform?> find, bool isShowSceneTip, bool arrive, float checkSqrDis,
        bool isShowUITip, Action<Transform>? then = null)
    {
        var ui = UIManager.Instance;
        if (ui == null)
        {
            Skip(step, "screens");
            return;
        }
        ui.ShowUI(UIInfo.MoveTargetRoot, (success, _) =>
        {
            if (CurStep != step) return;
            var marker = MoveTargetRootLogic.Instance;
            var target = success ? find() : null;
            if (marker == null || target == null)
            {
                Skip(step, marker == null ? "move-to marker" : "target");
                return;
            }
            marker.ShowMoveTarget(target, isShowSceneTip, arrive ? MoveNextNoParam : null, checkSqrDis, isShowUITip);
            then?.Invoke(target);
        });
    }

    /// <summary>Hides the marker and closes its screen.</summary>
    private static void HideMarker()
    {
        MoveTargetRootLogic.Instance?.HideMoveTarget();
        UIManager.Instance?.CloseUI(UIInfo.MoveTargetRoot);
    }

    private static void LookAt(Vector3 position) => CameraCtl.Instance?.SetLookAtLerp(position, LookAtSeconds);

    private static MainPlayerCtl? Player => ObjManager.Instance.MainPlayer;

    /// <summary>The placed object of that kind nearest the player, in the player's map block and its neighbours.</summary>
    private static Obj? Nearest(OBJ_TYPE type, int functionType)
    {
        var player = Player;
        var scene = WorldServices.CurSceneManager;
        return player == null || scene == null ? null : scene.GetNearestItemObjByType(player.Transform.Position, type, functionType);
    }

    /// <summary>The action buttons, the joystick and the HUD's settings holder, as the steps use them.</summary>
    private static CtlBtnLogic? Buttons => CtlBtnLogic.IsActive ? CtlBtnLogic.Instance : null;

    /// <summary>
    /// The widget to lift for an object: its own, else the one below it that takes taps (a button's holder is a
    /// plain object around the button).
    /// </summary>
    private static UIWidget? WidgetOf(SceneObject? obj)
    {
        if (!obj.IsAlive()) return null;
        if (obj!.GetComponent<UIWidget>() is { } own) return own;
        var collider = obj.GetComponentsInChildren<UIBoxCollider>(includeInactive: true).FirstOrDefault(c => c.SceneObject.GetComponent<UIWidget>() != null);
        return collider?.SceneObject.GetComponent<UIWidget>() ?? obj.GetComponentInChildren<UIWidget>(includeInactive: true);
    }

    private static void ReleaseJoyStick()
    {
        var joy = JoyStickLogic.Instance;
        if (joy == null) return;
        joy.EndMove();
        joy.HidePic();
    }
}
