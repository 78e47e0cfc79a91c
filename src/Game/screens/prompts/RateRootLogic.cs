using Engine;
using Game.Core;

namespace Game.Screens;

/// <summary>The rating prompt, shown once on the world map after the map tutorial.</summary>
public sealed class RateRootLogic : Behaviour
{
    /// <summary>Opens the prompt the first time it is asked for; never again after that, rated or not.</summary>
    public static void ShowOnce()
    {
        var store = Runtime.Current.Store;
        if (store.GetInt(LocalDataKeys.RateFlag, 0) != 0) return;
        store.SetInt(LocalDataKeys.RateFlag, 1);
        store.Save();
        UIManager.Instance?.ShowUI(UIInfo.RateRoot);
    }

    public void OnClickRateBtn()
    {
        StoreView.RateGame();
        OnClickCloseBtn();
    }

    public void OnClickCloseBtn() => UIManager.Instance?.CloseUI(UIInfo.RateRoot);
}
