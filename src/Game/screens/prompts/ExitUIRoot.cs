using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The quit confirmation the Back key opens on the main menu and the world map.</summary>
public sealed class ExitUIRoot : SceneSingleton<ExitUIRoot>
{
    public UIWidget BtnRoot = null!;
    public UIWidget LabelRoot = null!;

    protected override void OnEnable() => Platform.FullScreenSmallClosed += ShowNoAdsPage;

    protected override void OnDisable() => Platform.FullScreenSmallClosed -= ShowNoAdsPage;

    /// <summary>The prompt without its advert panel: the buttons below the question.</summary>
    public void ShowNoAdsPage()
    {
        BtnRoot.Transform.LocalPosition = new Vector3(0f, -70f, 0f);
        LabelRoot.Transform.LocalPosition = new Vector3(0f, 55f, 0f);
    }

    /// <summary>The prompt as the game manager opens it; the bottom banner would cover it, so it goes.</summary>
    public void ShowAdsPage()
    {
        ShowNoAdsPage();
        Platform.hideFeatureView();
    }

    public void OnClickYesBtn() => Runtime.Current.Quit();

    public void OnClickNoBtn()
    {
        Platform.hideFullScreenSmall();
        UIManager.Instance?.CloseUI(UIInfo.ExitRoot);
    }

    public void OnClickMoreGamesBtn()
    {
        StoreView.MoreGame();
        OnClickNoBtn();
    }
}
