using System.Numerics;

namespace Engine;

/// <summary>
/// Turns one pointer's per-frame state (pressed, released, held, position) into a finger with its phase and
/// movement: Began on the press, then Moved or Stationary while held, Ended on release. A press and release
/// within one frame still gives Began, then Ended the next frame, so a quick click is never lost.
/// </summary>
public sealed class PointerTracker
{
    private readonly int mFingerId;
    private bool mDown;
    private bool mEndNextFrame;
    private Vector2 mLast;

    public PointerTracker(int fingerId = 0) => mFingerId = fingerId;

    public bool IsDown => mDown;

    /// <summary>The finger of this frame, or null while the pointer is up.</summary>
    public Touch? Update(bool pressed, bool released, bool held, Vector2 position)
    {
        if (mEndNextFrame)
        {
            mEndNextFrame = false;
            mDown = false;
            return new Touch(mFingerId, mLast, Vector2.Zero, TouchPhase.Ended);
        }
        if (!mDown)
        {
            if (!pressed && !held) return null;
            mDown = true;
            mLast = position;
            mEndNextFrame = !held;
            return new Touch(mFingerId, position, Vector2.Zero, TouchPhase.Began);
        }
        var delta = position - mLast;
        mLast = position;
        if (released || !held)
        {
            mDown = false;
            return new Touch(mFingerId, position, delta, TouchPhase.Ended);
        }
        return new Touch(mFingerId, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
    }
}
