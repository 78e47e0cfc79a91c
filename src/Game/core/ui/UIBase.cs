using Game.State;

namespace Game.Core;

/// <summary>
/// Where screens read the tutorial's current step; the tutorial sets it when it runs. Steps are the tutorial's step
/// numbers.
/// </summary>
public static class TutorialHook
{
    /// <summary>The tutorial's callback for a pressed button; needDelayFlag asks it to wait before advancing.</summary>
    public delegate void OnClickTutorialBtn(bool needDelayFlag);

    /// <summary>The current step; null while no tutorial runs.</summary>
    public static Func<int>? CurStep { get; set; }
}

/// <summary>
/// Base of the screen controllers: cached access to the player state, and the one-shot tutorial hook a screen's
/// button fires when the tutorial waits for it.
/// </summary>
public abstract class UIBase<T> : SceneSingleton<T> where T : UIBase<T>
{
    private PlayerDataManager? mPlayerData;
    private TutorialHook.OnClickTutorialBtn? mOnClickTutorialBtn;

    /// <summary>The player state, taken on first use.</summary>
    public PlayerDataManager? PlayerData => mPlayerData ??= GameServices.PlayerData;

    /// <summary>Stores the tutorial's callback, replacing any earlier one.</summary>
    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn tutorialEvent) => mOnClickTutorialBtn = tutorialEvent;

    /// <summary>
    /// Fires the stored callback once when the tutorial is at the step this button stands for; the callback is
    /// cleared before it runs, so the tutorial advances once.
    /// </summary>
    public void CheckTutorialEvent(int targetStep)
    {
        var callback = mOnClickTutorialBtn;
        if (callback == null || TutorialHook.CurStep == null || TutorialHook.CurStep() != targetStep) return;
        mOnClickTutorialBtn = null;
        callback(false);
    }

    public void ClearTutorialEvent() => mOnClickTutorialBtn = null;
}
