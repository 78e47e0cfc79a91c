using Game.Core;

namespace Game.Characters;

// The one-shot tutorial hook: the tutorial registers a callback while it waits for the player to open a box,
// fell a tree or build the store; the gathering and work code report those steps here.
public sealed partial class MainPlayerCtl
{
    private TutorialHook.OnClickTutorialBtn? mOnClickTutorialBtn;

    /// <summary>Remembers one callback, replacing any earlier one.</summary>
    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn callback) => mOnClickTutorialBtn = callback;

    /// <summary>
    /// Calls the remembered callback once when the tutorial is at targetStep. It is forgotten before it runs, so
    /// a callback that registers the next one keeps that registration.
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
