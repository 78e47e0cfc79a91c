using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Characters;

/// <summary>
/// Feeds the player's controls from the frame's input, before the input component reads them. A finger that
/// lands on the left part of the screen drives the floating joystick; a finger landing elsewhere drags the view
/// (its movement each frame turns the camera, so a still finger holds the view still). Fingers that land on a
/// widget belong to the widget. The keyboard's axis acts as the joystick while no finger holds it: pushed half
/// way to walk, fully while Run is held; Jump asks a jump; Fire and Reload work as their buttons.
/// </summary>
public sealed class PlayerControlCtl : Behaviour
{
    /// <summary>Share of the screen's width, from the left, where a finger takes the joystick.</summary>
    public float JoyStickAreaShare = 0.5f;
    /// <summary>How far the keyboard pushes the joystick without Run: a walk.</summary>
    public float KeyboardWalkAxis = 0.5f;

    private JoyStickLogic? mJoyStick;
    private int mLookFinger = -1;

    public JoyStickLogic? JoyStick => mJoyStick;
    public int LookFinger => mLookFinger;

    /// <summary>The joystick of the scene (its screen's when the HUD has one), else one of its own.</summary>
    private JoyStickLogic FindJoyStick() => JoyStickLogic.Instance ?? GetComponent<JoyStickLogic>() ?? AddComponent<JoyStickLogic>();

    protected override void Update()
    {
        var input = MainPlayerInputCtl.Instance;
        if (!mJoyStick.IsAlive()) mJoyStick = FindJoyStick();
        var joy = mJoyStick;
        if (input == null || joy == null) return;
        var frame = Runtime.Current.Input;
        foreach (var touch in frame.Touches) Route(touch, joy);
        joy.Tick();

        if (!joy.JoyStickUse)
        {
            var axis = frame.KeyAxis;
            float push = frame.GetKey(Key.Run) ? 1f : KeyboardWalkAxis;
            bool keys = axis.LengthSquared() > 1e-6f;
            input.HorizonRaw = keys ? axis.X * push : 0f;
            input.VerticalRaw = keys ? axis.Y * push : 0f;
            input.IsJoyStickPress = keys;
        }
        if (frame.GetKeyDown(Key.Jump)) input.Jump = true;
        // The action key is the collect button: held, it gathers again every half second.
        if (frame.GetKeyDown(Key.Action)) input.OnPressCollectBtn(true);
        else if (frame.GetKeyUp(Key.Action)) input.OnPressCollectBtn(false);
        // The fire key is the fire button held down; the reload key is the reload button.
        if (frame.GetKeyDown(Key.Fire)) input.OnPressFire(true);
        else if (frame.GetKeyUp(Key.Fire)) input.OnPressFire(false);
        if (frame.GetKeyDown(Key.Reload)) ObjManager.Instance.MainPlayer?.Reload();
    }

    private void Route(Touch touch, JoyStickLogic joy)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (UISystem.Of(Runtime.Current).Events.IsFingerOnUI(touch.FingerId)) return;
                if (touch.Position.X < Runtime.Current.Screen.Width * JoyStickAreaShare && !joy.JoyStickUse)
                    joy.OnPress(true, touch.FingerId, touch.Position);
                else if (mLookFinger < 0)
                {
                    mLookFinger = touch.FingerId;
                    CameraCtl.Instance?.UpdateDeltaPos(0f, 0f);
                }
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (touch.FingerId == joy.TouchID) joy.OnDrag(touch.FingerId, touch.Position);
                else if (touch.FingerId == mLookFinger) CameraCtl.Instance?.UpdateDeltaPos(touch.DeltaPosition.X, touch.DeltaPosition.Y);
                break;
            default:
                if (touch.FingerId == joy.TouchID) joy.OnPress(false, touch.FingerId, touch.Position);
                else if (touch.FingerId == mLookFinger)
                {
                    mLookFinger = -1;
                    CameraCtl.Instance?.UpdateDeltaPos(0f, 0f);
                }
                break;
        }
    }
}
