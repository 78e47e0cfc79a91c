using System.Numerics;

namespace Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>Keys the game reads; the desktop host maps the keyboard onto them.</summary>
public enum Key { Back, Up, Down, Left, Right, Jump, Run, Action, Bag, Fire, Reload, Capture, Count }

/// <summary>
/// The input of one frame, written by the host before the frame runs: touches (the mouse is finger 0), keys,
/// the joystick axis from the keyboard, and pinch (the mouse wheel).
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> mTouches = new();
    private readonly bool[] mHeld = new bool[(int)Key.Count];
    private readonly bool[] mPrevHeld = new bool[(int)Key.Count];

    public IReadOnlyList<Touch> Touches => mTouches;
    /// <summary>Pointer position in screen pixels (bottom-left origin), pressed or not.</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>Keyboard joystick in -1..1 on each axis (x right, y forward).</summary>
    public Vector2 KeyAxis { get; set; }
    /// <summary>Pinch change this frame; positive spreads (zooms in).</summary>
    public float PinchDelta { get; set; }

    public bool GetKey(Key key) => mHeld[(int)key];
    public bool GetKeyDown(Key key) => mHeld[(int)key] && !mPrevHeld[(int)key];
    public bool GetKeyUp(Key key) => !mHeld[(int)key] && mPrevHeld[(int)key];

    /// <summary>Starts a new frame: key edges are measured against the previous frame.</summary>
    public void BeginFrame()
    {
        Array.Copy(mHeld, mPrevHeld, mHeld.Length);
        mTouches.Clear();
        PinchDelta = 0f;
    }

    public void SetKey(Key key, bool held) => mHeld[(int)key] = held;
    public void AddTouch(Touch touch) => mTouches.Add(touch);
}

/// <summary>Fills the frame's input: the desktop host reads the window, tests script it.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

/// <summary>Static access to the current frame's input.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;
    public static int TouchCount => S.Touches.Count;
    public static Touch GetTouch(int index) => S.Touches[index];
    public static IReadOnlyList<Touch> Touches => S.Touches;
    public static Vector2 PointerPosition => S.PointerPosition;
    public static Vector2 KeyAxis => S.KeyAxis;
    public static float PinchDelta => S.PinchDelta;
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
}

/// <summary>Screen size in pixels, written by the host; listeners hear about resizes.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public event Action<int, int>? Resized;

    public void Set(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}

public static class Screen
{
    public static int Width => Runtime.Current.Screen.Width;
    public static int Height => Runtime.Current.Screen.Height;
}
