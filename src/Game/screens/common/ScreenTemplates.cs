using Engine;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// Registers the scenes' screen root, the templates of the loading overlay, the main menu and its prompts, the
/// death-result screen, the mailbox and the tutorial's overlay, and their icons.
/// </summary>
public static class ScreenTemplates
{
    /// <summary>The screen root every scene's controller puts up: the toolkit's root with the screen framework.</summary>
    public const string UIRootPath = "UIRoot/UIRoot";

    public static void RegisterAll()
    {
        Resources.RegisterTemplate(UIRootPath, () => UIController.CreateUIRoot());
        UITemplates.EnsureRegistered();
        MenuIcons.AddTo(GameSpriteAtlas.Shared);
        UITemplates.Register(UIInfo.ChangeSceneLoadingRoot, ChangeSceneLoading.BuildTemplate);
        UITemplates.Register(UIInfo.MainSceneMenuRoot, MainMenuTemplates.BuildMenu);
        UITemplates.Register(UIInfo.MainSceneTopLineRoot, MainMenuTemplates.BuildTopLine);
        UITemplates.Register(UIInfo.SettingRoot, SettingTemplates.Build);
        UITemplates.Register(UIInfo.DailyRoot, DailyTemplates.Build);
        UITemplates.Register(UIInfo.ExitRoot, ExitRateTemplates.BuildExit);
        UITemplates.Register(UIInfo.RateRoot, ExitRateTemplates.BuildRate);
        UITemplates.Register(UIInfo.DeadUIRoot, DeadTemplates.Build);
        UITemplates.Register(UIInfo.MailBoxRoot, MailBoxTemplates.Build);
        TutorialTemplates.RegisterAll();
        UITemplates.Register(UIInfo.DownloadResRoot, DownloadResTemplates.Build);
    }
}
