using Game.Screens;

namespace Game.Characters;

// Cold, poison and sickness as the player sees them: the HUD's marks and the layers of the blood overlay.
public sealed partial class MainPlayerCtl
{
    /// <summary>Brings the cold layer in line with the cold state (after equipment changes).</summary>
    public void CheckCold()
    {
        if (PlayerData?.IsCold == true) PlayerScreens.Current.ShowCold();
        else PlayerScreens.Current.CloseCold();
    }

    /// <summary>The cold value has reached the cold protection.</summary>
    public void InCold()
    {
        PlayerInfoRootLogic.UpdateCold(PlayerData?.IsCold == true);
        PlayerScreens.Current.ShowCold();
    }

    /// <summary>A fire within reach warms the player through.</summary>
    public void BreakCold()
    {
        if (PlayerData != null) PlayerData.ColdVal = 0;
        PlayerInfoRootLogic.UpdateCold(PlayerData?.IsCold == true);
        PlayerScreens.Current.CloseCold();
    }

    public void InPoison()
    {
        if (PlayerData != null) PlayerData.IsPoison = true;
        PlayerInfoRootLogic.UpdatePoison(true);
        PlayerScreens.Current.ShowPoison();
    }

    public void BreakPoison()
    {
        if (PlayerData != null) PlayerData.IsPoison = false;
        PlayerInfoRootLogic.UpdatePoison(false);
        PlayerScreens.Current.ClosePoison();
    }

    public void InSick() => PlayerInfoRootLogic.UpdateSick(PlayerData?.IsSick == true);

    public void BreakSick() => PlayerInfoRootLogic.UpdateSick(PlayerData?.IsSick == true);
}
