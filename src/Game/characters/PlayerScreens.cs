using Engine;
using Game.Core;
using Game.Items;
using Game.Screens;
using Game.World;

namespace Game.Characters;

/// <summary>
/// The screens the player's gathering, work and death open or touch: tips, the box and build screens, the work
/// progress bar, the layers of the blood overlay, the revive prompt and the death screen. The default goes through
/// the screens themselves; tests put a recording one in <see cref="PlayerScreens.Current"/>.
/// </summary>
public interface IPlayerScreens
{
    void ShowTips(string text);
    void OpenBox(ItemContainer container, int ownerId, Action? onOpened);
    void OpenBuildScreen(BuildingItemObj building);
    void ShowProgress(float seconds, bool showMask, string caption);
    void CloseProgress();
    void ShowBlood();
    void CloseBlood();
    void ShowCold();
    void CloseCold();
    void ShowPoison();
    void ClosePoison();
    /// <summary>The revive prompt; the answers call back and the flow closes it.</summary>
    void OpenRevive(string title, string text, Action onYes, Action onNo);
    void CloseRevive();
    void OpenDeadScreen(int damageType, int param);
}

public sealed class PlayerScreens : IPlayerScreens
{
    public static IPlayerScreens Current { get; set; } = new PlayerScreens();

    public static void Reset() => Current = new PlayerScreens();

    public void ShowTips(string text) => GameServices.Screens.ShowTips(text);

    public void OpenBox(ItemContainer container, int ownerId, Action? onOpened) => BoxRootLogic.Open(container, ownerId, onOpened);

    public void OpenBuildScreen(BuildingItemObj building) => WorldServices.Screens.OpenBuildScreen(building);

    public void ShowProgress(float seconds, bool showMask, string caption) => ProgressLineLogic.Show(seconds, showMask, caption);

    public void CloseProgress() => ProgressLineLogic.Close();

    public void ShowBlood() => BloodRootLogic.WithOverlay(b => b.ShowBlood());

    public void CloseBlood() => BloodRootLogic.IfOpen(b => b.CloseBlood());

    public void ShowCold() => BloodRootLogic.WithOverlay(b => b.ShowCold());

    public void CloseCold() => BloodRootLogic.IfOpen(b => b.CloseCold());

    public void ShowPoison() => BloodRootLogic.WithOverlay(b => b.ShowPoison());

    public void ClosePoison() => BloodRootLogic.IfOpen(b => b.ClosePoison());

    public void OpenRevive(string title, string text, Action onYes, Action onNo)
    {
        var ui = UIManager.Instance;
        if (ui == null)
        {
            Log.Info("OpenRevive :: no screens");
            return;
        }
        UITemplates.EnsureRegistered();
        ui.ShowUI(UIInfo.RelifeRoot, (success, _) =>
        {
            if (success) RelifeRootLogic.Instance?.Reset(title, text, () => onYes(), () => onNo());
        });
    }

    public void CloseRevive() => UIManager.Instance?.CloseUI(UIInfo.RelifeRoot);

    public void OpenDeadScreen(int damageType, int param) => ScreenServices.Menu.OpenDeadScreen(damageType, param);
}
