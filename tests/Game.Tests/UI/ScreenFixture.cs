using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.UI;

/// <summary>
/// A headless run with a scene UI root (controller and screen manager) at a given screen size. Test screens get
/// their own descriptors and templates, which are forgotten again on dispose.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    private readonly List<UIPathData> mTestDescriptors = new();

    public ScreenFixture(int width = 1280, int height = 720)
    {
        GameServices.Reset();
        Host = new HeadlessHost();
        Host.Runtime.Screen.Set(width, height);
        Driver = new UIDriver(Host);
        Root = UIController.CreateUIRoot();
        Manager = UIManager.Instance!;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public UIDriver Driver { get; }
    public SceneObject Root { get; }
    public UIManager Manager { get; }
    public GameTime Time => Host.Runtime.Time;

    /// <summary>A test screen: a descriptor under "Tests/" whose template counts the copies it makes.</summary>
    public UIPathData Screen(string name, UIPathData.UIType type, bool hideBase = false, bool destroy = false, bool withTemplate = true)
    {
        var d = new UIPathData("Tests/" + name, type, hideBase, destroy);
        mTestDescriptors.Add(d);
        if (withTemplate)
            Resources.RegisterTemplate("UI/Tests/" + name, () =>
            {
                var root = UIFactory.Object(name);
                UIFactory.Button(root.Transform, name + "Btn", UISkin.ButtonBlue, 100, 40);
                root.AddComponent<Marker>();
                return root;
            });
        return d;
    }

    /// <summary>The live copy of a test screen, if any.</summary>
    public SceneObject? Find(string name) => Host.Runtime.FindAll<Marker>().FirstOrDefault(m => m.SceneObject.Name == name && m.IsAlive())?.SceneObject;

    public void Dispose()
    {
        Host.Runtime.MakeCurrent();
        foreach (var root in Host.Runtime.Roots.ToArray()) root.Destroy();
        foreach (var d in mTestDescriptors) UIPathData.UINameDic.Remove(d.name);
        TutorialHook.CurStep = -1;
        GameServices.Reset();
    }

    /// <summary>Marks a test screen's root.</summary>
    public sealed class Marker : Behaviour
    {
    }
}
