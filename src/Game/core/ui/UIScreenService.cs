/*
 * Passes the player state's requests on to the screen classes; UIManager.ClaimInstance stores a
 * new instance in GameServices.Screens.
 */
namespace Game.Core;

/// <summary>The screen framework's side of what the player state asks of screens.</summary>
public sealed class UIScreenService : IScreenService
{
    public void UpdateMoneyUI() => UIManager.Instance?.UpdateMoneyUI();

    public void ShowTips(string text) => SystemTipRootLogic.ShowTips(text);

    /// <summary>
    /// A null callback stays null instead of being wrapped in a lambda that would fail when run.
    /// </summary>
    public void ShowIconMessageBox(string title, string text, string iconName, bool isItem, int count, bool showBothButtons,
        Action? onYes, Action? onNo) =>
        IconMessageBoxLogic.ShowBox(title, text, iconName, isItem, onYes == null ? null : () => onYes(),
            onNo == null ? null : () => onNo(), count, true, showBothButtons);
}
