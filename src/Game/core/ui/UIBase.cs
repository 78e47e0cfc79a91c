using Engine;
using Game.State;

namespace Game.Core;

/// <summary>
/// Base of the screen controllers: cached access to the player state, and the one-shot tutorial hook a screen's
/// button fires when the tutorial waits for it.
/// </summary>
public abstract class UIBase<T> : SceneSingleton<T> where T : UIBase<T>
{
    private GameManager? mGameManager;
    private PlayerDataManager? mPlayerData;
    private readonly TutorialEventSlot mOnClickTutorialBtn = new();

    /// <summary>The game manager, looked up again once the cached one is gone.</summary>
    public GameManager? GameManager => mGameManager.IsAlive() ? mGameManager : mGameManager = GameManager.Instance;

    /// <summary>The player state, taken on first use.</summary>
    public PlayerDataManager? PlayerData => mPlayerData ??= GameServices.PlayerData;

    /// <summary>Remembers the tutorial's callback, replacing any earlier one.</summary>
    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn callback) => mOnClickTutorialBtn.Register(callback);

    /// <summary>Fires the tutorial's callback once when the tutorial is at targetStep.</summary>
    public void CheckTutorialEvent(int targetStep) => mOnClickTutorialBtn.Check(targetStep);

    public void ClearTutorialEvent() => mOnClickTutorialBtn.Clear();
}
