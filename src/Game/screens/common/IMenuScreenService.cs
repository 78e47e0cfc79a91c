using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// What the menus ask of other parts of the game: the death-result and skill-upgrade screens, and ending the run
/// when the player gives up. Their owners put their own service here; the default opens the screens by their
/// descriptors when their templates exist (logging otherwise) and gives up through the player's hit points.
/// </summary>
public interface IMenuScreenService
{
    /// <summary>The death-result screen for a pending death: its cause (a damage type) and the cause's parameter.</summary>
    void OpenDeadScreen(int damageType, int param);

    /// <summary>The skill-upgrade screen; afterOpened runs once it is up and initialised.</summary>
    void OpenUpgrade(Action afterOpened);

    /// <summary>The player in the map dies of giving up (cause GIVE_UP, parameter 0).</summary>
    void GiveUp();
}

public sealed class DescriptorMenuScreenService : IMenuScreenService
{
    public void OpenDeadScreen(int damageType, int param) => Open(UIInfo.DeadUIRoot, null);

    public void OpenUpgrade(Action afterOpened) => Open(UIInfo.UpgradeRoot, afterOpened);

    /// <summary>The hit points fall to 0 with the give-up cause, which the player's damage rules turn into death.</summary>
    public void GiveUp()
    {
        var player = ObjManager.Instance.MainPlayer;
        if (player.IsAlive()) player!.ChangeHP(0, (int)DAMAGE_TYPE.GIVE_UP, 0);
        else Log.Info("GiveUp :: no player in the map");
    }

    private static void Open(UIPathData descriptor, Action? afterOpened)
    {
        var ui = UIManager.Instance;
        if (ui == null || !Resources.IsRegistered("UI/" + descriptor.path))
        {
            Log.Info("Open :: " + descriptor.name + " :: no screen");
            return;
        }
        ui.ShowUI(descriptor, (success, _) =>
        {
            if (success) afterOpened?.Invoke();
        });
    }
}

/// <summary>Where the menus find the services of other parts.</summary>
public static class ScreenServices
{
    public static IMenuScreenService Menu { get; set; } = new DescriptorMenuScreenService();

    public static void Reset() => Menu = new DescriptorMenuScreenService();
}
