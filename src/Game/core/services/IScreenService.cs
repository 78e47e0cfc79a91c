using Engine;

namespace Game.Core;

/// <summary>What the player state asks of the screen framework and its dialogs.</summary>
public interface IScreenService
{
    /// <summary>Refreshes every open money label (at most once per frame).</summary>
    void UpdateMoneyUI();

    /// <summary>Queues a short tip line.</summary>
    void ShowTips(string text);

    /// <summary>The icon message box; onYes runs when the player confirms.</summary>
    void ShowIconMessageBox(string title, string text, string iconName, bool isItem, int count, bool showBothButtons,
        Action? onYes, Action? onNo);
}

/// <summary>No screens yet: refreshes do nothing, tips and boxes go to the log.</summary>
public sealed class NoScreenService : IScreenService
{
    public void UpdateMoneyUI() { }

    public void ShowTips(string text) => Log.Info("Tip :: " + text);

    public void ShowIconMessageBox(string title, string text, string iconName, bool isItem, int count, bool showBothButtons,
        Action? onYes, Action? onNo) => Log.Info("MessageBox :: " + title + " :: " + text);
}
