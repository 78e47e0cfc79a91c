using System.Numerics;
using Raylib_cs;

namespace Engine.Backends;

/// <summary>
/// The window's mouse and keyboard as the game's touch input: the left button is finger 0, the wheel is a
/// pinch, Esc is Back, WASD and the arrows are the joystick and the direction keys, Space jumps, Shift runs,
/// E acts, Tab or B opens the bag. Positions are pixels from the bottom left. A script, when given, adds its
/// input after the device's.
/// </summary>
public sealed class RaylibDesktopInput : IInputSource
{
    /// <summary>One wheel notch pinches by a tenth of the screen height (pinch deltas are in screen heights).</summary>
    public const float PinchPerWheelStep = 0.1f;

    private static readonly (Key Key, KeyboardKey[] Keys)[] sKeyMap =
    {
        (Key.Back, new[] { KeyboardKey.Escape }),
        (Key.Up, new[] { KeyboardKey.W, KeyboardKey.Up }),
        (Key.Down, new[] { KeyboardKey.S, KeyboardKey.Down }),
        (Key.Left, new[] { KeyboardKey.A, KeyboardKey.Left }),
        (Key.Right, new[] { KeyboardKey.D, KeyboardKey.Right }),
        (Key.Jump, new[] { KeyboardKey.Space }),
        (Key.Run, new[] { KeyboardKey.LeftShift, KeyboardKey.RightShift }),
        (Key.Action, new[] { KeyboardKey.E }),
        (Key.Bag, new[] { KeyboardKey.Tab, KeyboardKey.B }),
        (Key.Fire, new[] { KeyboardKey.F }),
        (Key.Reload, new[] { KeyboardKey.R }),
        (Key.Capture, new[] { KeyboardKey.C }),
    };

    private readonly PointerTracker mFinger = new(0);
    private readonly IInputSource? mScript;

    public RaylibDesktopInput(IInputSource? script = null) => mScript = script;

    public void Poll(InputState state)
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        state.PointerPosition = position;
        var touch = mFinger.Update(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            position);
        if (touch is { } t) state.AddTouch(t);
        state.PinchDelta += Raylib.GetMouseWheelMove() * PinchPerWheelStep;

        foreach (var (key, keys) in sKeyMap)
        {
            bool held = false;
            foreach (var k in keys) held |= Raylib.IsKeyDown(k);
            state.SetKey(key, held);
        }
        var axis = new Vector2(
            (state.GetKey(Key.Right) ? 1f : 0f) - (state.GetKey(Key.Left) ? 1f : 0f),
            (state.GetKey(Key.Up) ? 1f : 0f) - (state.GetKey(Key.Down) ? 1f : 0f));
        state.KeyAxis = axis.LengthSquared() > 1f ? Vector2.Normalize(axis) : axis;

        mScript?.Poll(state);
    }
}
