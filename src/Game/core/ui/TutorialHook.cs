namespace Game.Core;

/// <summary>
/// Where screens, buildings and the player read the tutorial's current step (a <see cref="TUTORIAL_STEP"/> number);
/// the tutorial's driver moves it.
/// </summary>
public static class TutorialHook
{
    /// <summary>The tutorial's callback for a pressed button; needDelayFlag asks it to wait before advancing.</summary>
    public delegate void OnClickTutorialBtn(bool needDelayFlag);

    /// <summary>The current step; -1 while no tutorial runs.</summary>
    public static int CurStep { get; set; } = (int)TUTORIAL_STEP.INVALID;
}

/// <summary>
/// One remembered tutorial callback, as screens, buildings and the player keep it while the tutorial waits for
/// them. It fires once at its step and is forgotten before it runs, so a callback that registers the next one
/// keeps that registration.
/// </summary>
public sealed class TutorialEventSlot
{
    private TutorialHook.OnClickTutorialBtn? mCallback;

    public bool IsSet => mCallback != null;

    /// <summary>Remembers the callback, replacing any earlier one.</summary>
    public void Register(TutorialHook.OnClickTutorialBtn callback) => mCallback = callback;

    public void Check(int targetStep)
    {
        var callback = mCallback;
        if (callback == null || TutorialHook.CurStep != targetStep) return;
        mCallback = null;
        callback(false);
    }

    public void Clear() => mCallback = null;
}
