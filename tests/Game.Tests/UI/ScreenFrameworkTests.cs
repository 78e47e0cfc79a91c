/*
 * Tests the screen manager's life cycle: opening, caching, closing and destroying screens on their
 * layers. Most tests get a descriptor and a counted template from ScreenFixture.Screen, pass the
 * descriptor to ShowUI and CloseUI, and look for the live copy with Find. CheckUIExit tells
 * whether the manager counts a screen as open, which is not the same as its object being active.
 * The descriptor's type picks the layer, and its flags decide whether closing destroys the copy
 * and whether the base layer is moved away.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.UI;

public sealed class ScreenFrameworkTests : IDisposable
{
    private readonly ScreenFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Names and depths are compared by position, so the array must list the layers from back to
    /// front.
    /// </summary>
    [Fact]
    public void SixLayerPanelsUnderTheRootInDepthOrder()
    {
        var panels = new[] { f.Manager.BaseUIRoot, f.Manager.BasePopUIRoot, f.Manager.MenuUIRoot, f.Manager.MenuPopUIRoot, f.Manager.MenuTopUIRoot, f.Manager.MessageUIRoot };
        Assert.Equal(new[] { "BaseUIRoot", "BasePopUIRoot", "MenuUIRoot", "MenuPopUIRoot", "MenuTopUIRoot", "MessageUIRoot" }, panels.Select(p => p!.SceneObject.Name));
        Assert.Equal(new[] { 10, 20, 30, 40, 50, 60 }, panels.Select(p => p!.SceneObject.GetComponent<Engine.UI.UIPanel>()!.Depth));
        Assert.All(panels, p => Assert.Same(f.Root.Transform, p!.Parent));
        // The panel template is only loaded, not left in the scene as a seventh copy.
        Assert.Single(f.Host.Runtime.Roots);
    }

    /// <summary>
    /// Opening a screen that is already open makes no copy, but the callback still runs and gets
    /// the new parameter.
    /// </summary>
    [Fact]
    public void ASecondOpenKeepsTheInstanceAndRunsTheCallbackAgain()
    {
        var d = f.Screen("Twice", UIPathData.UIType.TYPE_MENU_POP);
        var calls = new List<object?>();
        f.Manager.ShowUI(d, (ok, p) => calls.Add(p), "first");
        var first = f.Find("Twice");
        f.Manager.ShowUI(d, (ok, p) => calls.Add(p), "second");
        Assert.Same(first, f.Find("Twice"));
        Assert.Single(f.Host.Runtime.FindAll<ScreenFixture.Marker>());
        Assert.Equal(new object?[] { "first", "second" }, calls);
        Assert.True(f.Manager.CheckUIExit(d));
    }

    [Fact]
    public void KeptScreenComesBackFromTheCacheUnderItsLayerAtZero()
    {
        var d = f.Screen("Kept", UIPathData.UIType.TYPE_MENU_POP);
        f.Manager.ShowUI(d);
        var instance = f.Find("Kept")!;
        f.Manager.CloseUI(d);
        Assert.False(instance.ActiveSelf);
        Assert.False(f.Manager.CheckUIExit(d));
        // The cached copy is detached, moved and scaled while closed, so the checks below can pass
        // only if ShowUI itself restores the parent, position and scale.
        instance.Transform.SetParent(null, false);
        instance.Transform.LocalPosition = new Vector3(5, 6, 0);
        instance.Transform.LocalScale = new Vector3(3, 3, 3);

        f.Manager.ShowUI(d);
        Assert.Same(instance, f.Find("Kept"));
        Assert.True(instance.ActiveSelf);
        Assert.Same(f.Manager.MenuPopUIRoot, instance.Transform.Parent);
        Assert.Equal(Vector3.Zero, instance.Transform.LocalPosition);
        Assert.Equal(Vector3.One, instance.Transform.LocalScale);
    }

    /// <summary>
    /// The destroy flag takes effect for the menu screen but not for the base screen, which keeps
    /// the same copy across a close and a reopen.
    /// </summary>
    [Fact]
    public void DestroyOnCloseMakesAFreshCopy_ButBaseScreensAreOnlyHidden()
    {
        var pop = f.Screen("Gone", UIPathData.UIType.TYPE_MENU, destroy: true);
        f.Manager.ShowUI(pop);
        var first = f.Find("Gone")!;
        f.Manager.CloseUI(pop);
        Assert.False(first.IsAlive());
        f.Manager.ShowUI(pop);
        Assert.NotSame(first, f.Find("Gone"));

        var hud = f.Screen("Hud", UIPathData.UIType.TYPE_BASE, destroy: true);
        f.Manager.ShowUI(hud);
        var hudCopy = f.Find("Hud")!;
        f.Manager.CloseUI(hud);
        Assert.True(hudCopy.IsAlive());
        Assert.False(hudCopy.ActiveSelf);
        // A closed base screen still counts as open to the manager although its object is
        // inactive, unlike the cached pop-up in the test before.
        Assert.True(f.Manager.CheckUIExit(hud));
        f.Manager.ShowUI(hud);
        Assert.Same(hudCopy, f.Find("Hud"));
        Assert.True(hudCopy.ActiveSelf);
    }

    /// <summary>
    /// With two such screens open, closing the first must not bring the base layer back; only the
    /// last one does.
    /// </summary>
    [Fact]
    public void BaseLayerStaysAwayUntilTheLastHideBaseScreenCloses()
    {
        var bag = f.Screen("Bag", UIPathData.UIType.TYPE_MENU, hideBase: true);
        var box = f.Screen("Box", UIPathData.UIType.TYPE_MENU, hideBase: true);
        f.Manager.ShowUI(bag);
        f.Manager.ShowUI(box);
        f.Manager.CloseUI(bag);
        Assert.True(f.Manager.IsHideBaseUI);
        // The layer is hidden by moving it 2000 units up, not by deactivating it.
        Assert.Equal(new Vector3(0, 2000, 0), f.Manager.BaseUIRoot!.LocalPosition);
        f.Manager.CloseUI(box);
        Assert.False(f.Manager.IsHideBaseUI);
        Assert.Equal(Vector3.Zero, f.Manager.BaseUIRoot.LocalPosition);
    }

    [Fact]
    public void MissingTemplateLogsOpensNothingRunsNoCallbackAndLeavesTheHudInView()
    {
        // The descriptor asks to hide the base layer but has no template. A failed open must not
        // move that layer, since no screen would be there to bring it back on closing.
        var d = f.Screen("Missing", UIPathData.UIType.TYPE_MENU, hideBase: true, withTemplate: false);
        using var log = Log.Capture();
        bool called = false;
        f.Manager.ShowUI(d, (_, _) => called = true);
        Assert.True(log.Contains("Not Find UI!!!!!!!!!!!"));
        Assert.False(called);
        Assert.False(f.Manager.CheckUIExit(d));
        Assert.False(f.Manager.IsHideBaseUI);
        Assert.Equal(Vector3.Zero, f.Manager.BaseUIRoot!.LocalPosition);
    }

    [Fact]
    public void CloseAllPopUpsLeavesOnlyBaseAndMessageScreens()
    {
        // Items are left out because ShowUI opens nothing for them. The other types come from the
        // enum, so a new layer joins the test by itself and would have to be closed by
        // CloseAllPOPUI.
        var types = Enum.GetValues<UIPathData.UIType>().Where(t => t != UIPathData.UIType.TYPE_ITEM).ToArray();
        var screens = types.Select(t => f.Screen("L" + (int)t, t)).ToArray();
        foreach (var s in screens) f.Manager.ShowUI(s);
        Assert.True(f.Manager.CloseAllPOPUI());
        // Enum.GetValues sorts by value and the filter keeps that order, so base comes before
        // message.
        var open = screens.Where(f.Manager.CheckUIExit).Select(s => s.uiType).ToArray();
        Assert.Equal(new[] { UIPathData.UIType.TYPE_BASE, UIPathData.UIType.TYPE_MESSAGE }, open);
    }

    [Fact]
    public void TemplateInTheNewFolderWinsOverThePlainOne()
    {
        var d = f.Screen("Variant", UIPathData.UIType.TYPE_MENU);
        // The "New" folder goes in just before the last part of the path. The plain template is
        // registered as well, so this one has to win; it needs a Marker because Find searches by
        // that component.
        Resources.RegisterTemplate("UI/Tests/New/Variant", () =>
        {
            var root = Engine.UI.UIFactory.Object("Variant");
            root.AddComponent<ScreenFixture.Marker>();
            root.AddComponent<NewVariant>();
            return root;
        });
        f.Manager.ShowUI(d);
        Assert.NotNull(f.Find("Variant")!.GetComponent<NewVariant>());
    }

    [Fact]
    public void ItemTemplatesAreHandedOverNotInstantiated_ItemDescriptorsOpenNothing()
    {
        // Built directly and not through the fixture, which therefore does not know it; the
        // finally block takes it out of the static dictionary.
        var d = new UIPathData("UIItem/TestNumber", UIPathData.UIType.TYPE_ITEM);
        try
        {
            Resources.RegisterTemplate("UI/UIItem/TestNumber", () => Engine.UI.UIFactory.Object("Number"));
            object? handed = null;
            int roots = f.Host.Runtime.RootCount;
            f.Manager.LoadUIItem(d, (res, p) => handed = res, null);
            Assert.IsType<Template>(handed);
            // The unchanged root count shows that the callback got the template itself and no copy
            // was placed in the scene.
            Assert.Equal(roots, f.Host.Runtime.RootCount);
            f.Manager.ShowUI(d);
            Assert.False(f.Manager.CheckUIExit(d));
        }
        finally { UIPathData.UINameDic.Remove(d.name); }
    }

    /// <summary>
    /// The fixture has already run one frame, so the manager had its chance to open screens before
    /// the layers are counted.
    /// </summary>
    [Fact]
    public void StartOpensNothingWithoutAMap()
    {
        Assert.Equal(0, f.Manager.MessageUIRoot!.ChildCount);
        Assert.Equal(0, f.Manager.BaseUIRoot!.ChildCount);
    }

    /// <summary>
    /// Sits only on the template from the "New" folder, which tells the two variants apart.
    /// </summary>
    private sealed class NewVariant : Behaviour
    {
    }
}
