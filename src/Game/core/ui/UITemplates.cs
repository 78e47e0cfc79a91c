using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The screen templates of the framework and its dialogs, registered under their resource paths ("UI/" + the
/// descriptor's path). Screens of other parts of the game register their own templates the same way.
/// </summary>
public static partial class UITemplates
{
    private static bool sRegistered;

    public static void EnsureRegistered()
    {
        if (sRegistered) return;
        sRegistered = true;
        Resources.RegisterTemplate(UIManager.EmptyPanelPath, () =>
        {
            var obj = UIFactory.Object("EmptyPanel");
            obj.AddComponent<UIPanel>();
            return obj;
        });
        Register(UIInfo.MessageBoxUI, BuildMessageBox);
        Register(UIInfo.IconMessageBoxUI, BuildIconMessageBox);
        Register(UIInfo.SystemTipRoot, BuildSystemTips);
        Register(UIInfo.RelifeRoot, BuildRelife);
    }

    /// <summary>Registers a screen's builder under its descriptor's path.</summary>
    public static Template Register(UIPathData pathData, Func<SceneObject> build) =>
        Resources.RegisterTemplate("UI/" + pathData.path, build);

    private static SceneObject BuildRelife()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.RelifeRoot.name);
        var logic = new RelifeRootLogic();
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 440, 250);
        logic.TitleLabel = UITemplateParts.Title(window.Transform, 85);
        logic.MessageLabel = UITemplateParts.Text(window.Transform, "MessageLabel", 20, 380, 80);
        UITemplateParts.Button(window.Transform, "YesBtn", UISkin.ButtonGreen, "YesLabel", UISkin.DefaultYes, -100, -75, logic.OnClickYesBtn);
        UITemplateParts.Button(window.Transform, "NoBtn", UISkin.ButtonRed, "NoLabel", UISkin.DefaultNo, 100, -75, logic.OnClickNoBtn);
        root.AddComponent(logic);
        return root;
    }
}
