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
}
