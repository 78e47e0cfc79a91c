using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// What the menus ask of other parts of the game: the death-result and skill-upgrade screens, and ending the run
/// when the player gives up. The default opens the screens by their descriptors when their templates exist
/// (logging otherwise) and gives up through the player's death.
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
    public void OpenDeadScreen(int damageType, int param) =>
        Open(UIInfo.DeadUIRoot, () => DeadUIRootLogic.Instance?.Reset(damageType, param));

    public void OpenUpgrade(Action afterOpened) => Open(UIInfo.UpgradeRoot, afterOpened);

    /// <summary>
    /// The player dies with the give-up cause: no revive is offered and the death screen opens. It goes past the
    /// hit points, whose floor during the start tutorial would otherwise keep the player alive.
    /// </summary>
    public void GiveUp()
    {
        var player = ObjManager.Instance.MainPlayer;
        if (player.IsAlive()) player!.OnDie((int)DAMAGE_TYPE.GIVE_UP, 0);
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
