using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The widget root of what the platform draws over the game (adverts, the toast): its panel lies above every
/// screen layer, and it survives scene loads with the object that made it.
/// </summary>
internal static class PlatformOverlay
{
    /// <summary>Above the screen framework's six layers (10 to 60).</summary>
    public const int PanelDepth = 1000;

    public static SceneObject Create(string name)
    {
        var root = UIFactory.Root(name).SceneObject;
        root.DontDestroyOnLoad();
        root.AddComponent<UIPanel>().Depth = PanelDepth;
        var ui = UISystem.Of(Runtime.Current);
        ui.Atlas ??= GameSpriteAtlas.Shared;
        return root;
    }
}
