using Engine;
using Engine.UI;

namespace Game.Characters;

/// <summary>
/// The screen plane the floating hit-point numbers and bars are placed on: 480 units high, as wide as the screen's
/// aspect ratio makes it (rounded half to even); each display sits in its own panel under the UI root.
/// </summary>
public static class HudPlane
{
    public const int Height = 480;

    public static int Width()
    {
        var screen = Runtime.Current.Screen;
        return (int)Math.Round(screen.Width / (double)screen.Height * Height, MidpointRounding.ToEven);
    }

    /// <summary>A new display panel under the UI root.</summary>
    public static SceneObject Panel(string name, int depth)
    {
        var root = UISystem.Of(Runtime.Current).MainRoot();
        return UIFactory.Panel(root.Transform, name, depth).SceneObject;
    }

    /// <summary>The display's screen opened through the screen manager; null when there is none to open it.</summary>
    public static T? Open<T>(Game.Core.UIPathData descriptor) where T : Game.Core.SceneSingleton<T>
    {
        Game.Core.UIManager.Instance?.ShowUI(descriptor);
        return Game.Core.SceneSingleton<T>.Instance;
    }

    /// <summary>A display panel as a screen template makes it, for the screen manager to place.</summary>
    public static SceneObject Screen(string name, int depth)
    {
        var panel = UIFactory.Object(name).AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel.SceneObject;
    }
}
