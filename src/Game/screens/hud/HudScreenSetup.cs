using Engine;
using Game.Core;
using Game.Items;
using Game.World;

namespace Game.Screens;

/// <summary>
/// Puts the HUD in place: its sprites and screen templates, the character panel on the backpack screen, the model
/// preview's templates, and the HUD's answers to the player state (<see cref="GameServices.Hud"/>) and to the
/// running map (<see cref="WorldServices.Screens"/>). Call it after the item screens are installed; calling it
/// again (after a services reset) only puts back what was reset.
/// </summary>
public static class HudScreenSetup
{
    private static Template? sBackPackWithPanel;

    public static void Install()
    {
        HudSprites.AddTo(GameSpriteAtlas.Shared);
        MenuIcons.AddTo(GameSpriteAtlas.Shared);
        PreviewTemplates.RegisterAll();
        HudTemplates.RegisterAll();
        AttachPanelToBackPack();
        if (GameServices.Hud is not HudService) GameServices.Hud = new HudService();
        if (WorldServices.Screens is not HudMapScreens) WorldServices.Screens = new HudMapScreens(WorldServices.Screens);
    }

    /// <summary>The backpack screen's template, made as it is and then given the character panel.</summary>
    private static void AttachPanelToBackPack()
    {
        string path = "UI/" + UIInfo.BackPackRoot.path;
        if (Resources.Load(path) is not Template inner || inner == sBackPackWithPanel) return;
        sBackPackWithPanel = UITemplates.Register(UIInfo.BackPackRoot, () =>
        {
            var root = inner.Instantiate();
            if (root.GetComponent<BackPackRootLogic>() is { } screen) HudTemplates.AttachCharacterPanel(screen);
            return root;
        });
    }
}
