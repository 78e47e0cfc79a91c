using Game.Core;

namespace Game.Characters;

// The one-shot tutorial hook: the tutorial registers a callback while it waits for the player to open a box,
// fell a tree or build the store; the gathering and work code report those steps here.
public sealed partial class MainPlayerCtl
{
    private readonly TutorialEventSlot mTutorialEvent = new();

    /// <summary>Remembers the tutorial's callback, replacing any earlier one.</summary>
    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn callback) => mTutorialEvent.Register(callback);

    /// <summary>Fires the tutorial's callback once when the tutorial is at targetStep.</summary>
    public void CheckTutorialEvent(int targetStep) => mTutorialEvent.Check(targetStep);

    public void ClearTutorialEvent() => mTutorialEvent.Clear();
}
