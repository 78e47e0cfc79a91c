using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with one UI root at a given screen size.</summary>
internal sealed class UITestScene
{
    public UITestScene(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost();
        Host.Runtime.Screen.Set(width, height);
        Driver = new UIDriver(Host);
        Root = UIFactory.Root();
    }

    public HeadlessHost Host { get; }
    public UIDriver Driver { get; }
    public UIRoot Root { get; }
    public UISystem UI => UISystem.Of(Host.Runtime);

    /// <summary>A sprite button that counts its clicks.</summary>
    public UIButton CountingButton(string name, float x, float y, int w, int h, Action onClick, int depth = 0) =>
        UIFactory.Button(Root.Transform, name, "white", w, h, x, y, onClick, depth);
}
