using Engine;

namespace Game.Core;

/// <summary>
/// What the platform's sale mail needs beyond the player state: the game manager's sale state, the purchase
/// effect screens and the home map's mailbox icon. The game manager sets <see cref="Platform.SaleMailService"/>
/// once those exist.
/// </summary>
public interface ISaleMailService
{
    /// <summary>Merges the pack's cost flags into the sale state (a bitwise or) and saves it.</summary>
    void SetSaleState(int costNum);

    /// <summary>Shows the purchase effect of gold or of diamonds and closes it 3 s later.</summary>
    void ShowPurchaseEffect(bool isDiamond);

    /// <summary>Sets the home map's mailbox building icon to the player state's mail picture.</summary>
    void RefreshMailboxIcon();
}

/// <summary>No game manager yet: the sale state and the screens are only logged.</summary>
public sealed class NoSaleMailService : ISaleMailService
{
    public void SetSaleState(int costNum) => Log.Info("SetSaleState :: no game manager :: " + costNum);

    public void ShowPurchaseEffect(bool isDiamond) { }

    public void RefreshMailboxIcon() { }
}
