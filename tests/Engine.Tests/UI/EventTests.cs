/*
 * Checks how touches become UI events: press, release, click, double click and drag, and how
 * buttons react to them. The driver feeds touches to the scene, and listeners or buttons write
 * what they receive to a log or counter, so both the events and their order can be compared. An
 * object that takes a press keeps the finger until it lifts, wherever the finger goes. Dragging
 * away or releasing elsewhere costs it the click.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventTests
{
    /// <summary>
    /// The box is 100 wide and high around the given point, by default X 250 to 350 and Y 150 to
    /// 250. Points used elsewhere in the tests are chosen to fall inside or outside that area.
    /// </summary>
    private static (UITestScene Scene, UIEventListener Listener, List<string> Log) ListenedBox(float x = 300, float y = 200)
    {
        var scene = new UITestScene();
        var box = UIFactory.Sprite(scene.Root.Transform, "Box", "white", 100, 100, x, y);
        UIFactory.Collider(box.SceneObject);
        var log = new List<string>();
        var l = UIEventListener.Get(box.SceneObject);
        l.OnPress = (o, p) => log.Add(p ? "press" : "release");
        l.OnClick = o => log.Add("click:" + o.Name);
        l.OnDoubleClick = o => log.Add("double");
        return (scene, l, log);
    }

    [Fact]
    public void TapGivesPressReleaseClick_ReleaseElsewhereGivesNoClick()
    {
        var (scene, _, log) = ListenedBox();
        Assert.True(scene.Driver.Tap("Box"));
        Assert.Equal(new[] { "press", "release", "click:Box" }, log);

        log.Clear();
        scene.Driver.Hold(new Vector2(300, 200), began: true);
        // Lifted outside the box: the release still goes to the object that was pressed, but no
        // click follows.
        scene.Driver.Release(new Vector2(600, 400));
        Assert.Equal(new[] { "press", "release" }, log);
    }

    [Fact]
    public void AFingerDownOnAWidgetIsOnTheUIUntilItLifts()
    {
        var (scene, _, _) = ListenedBox();
        var events = scene.UI.Events;
        scene.Driver.Hold(new Vector2(300, 200), began: true);
        Assert.True(events.IsFingerOnUI(0));
        Assert.Equal("Box", events.PressedObject(0)!.Name);
        // The finger slides off the box without lifting, and still counts as on the UI because its
        // press began there.
        scene.Driver.Hold(new Vector2(500, 400), began: false);
        Assert.True(events.IsFingerOnUI(0));
        scene.Driver.Release(new Vector2(500, 400));
        Assert.False(events.IsFingerOnUI(0));
        // This press begins on empty space, so it does not belong to the UI.
        scene.Driver.Hold(new Vector2(700, 50), began: true);
        Assert.False(events.IsFingerOnUI(0));
    }

    [Fact]
    public void SecondClickSoonAfterIsADoubleClick_LateOneIsNot()
    {
        var (scene, _, log) = ListenedBox();
        scene.Driver.Tap("Box");
        scene.Driver.Tap("Box");
        Assert.Contains("double", log);

        log.Clear();
        // The log was cleared before this tap, so the check below also proves that a third quick
        // tap does not pair with the second into another double click.
        scene.Driver.Tap("Box");
        scene.Host.RunSeconds(1f);
        scene.Driver.Tap("Box");
        Assert.DoesNotContain("double", log);
    }

    [Fact]
    public void DragReportsDeltasInVirtualUnits_NoClickAfterADrag()
    {
        var (scene, l, log) = ListenedBox();
        var total = Vector2.Zero;
        // Starts as a real object, so the null check at the end can pass only if the drag-end
        // handler ran and was given no surface. The drag ends at X 360, just outside the box.
        SceneObject? surface = new SceneObject("sentinel");
        l.OnDragStart = o => log.Add("dragstart");
        l.OnDrag = (o, d) => total += d;
        l.OnDragEnd = (o, s) => { log.Add("dragend"); surface = s; };
        scene.Driver.Drag(new Vector2(300, 200), new Vector2(360, 160));

        Assert.Equal(60f, total.X, 3);
        Assert.Equal(-40f, total.Y, 3);
        // The drag ends before the release is reported, and no click comes after it.
        Assert.Equal(new[] { "press", "dragstart", "dragend", "release" }, log);
        Assert.Null(surface);
    }

    [Fact]
    public void DragsGoToTheNearestParentThatTakesThem()
    {
        var scene = new UITestScene();
        var parent = UIFactory.Object("List", scene.Root.Transform);
        var moved = Vector2.Zero;
        // Only the parent listens for drags. The touch lands on the child button, which does not
        // take them, so they travel up, and the child loses its click as well.
        UIEventListener.Get(parent).OnDrag = (o, d) => moved += d;
        var child = UIFactory.Button(parent.Transform, "Row", "white", 200, 40, 300, 200);
        int clicks = 0;
        child.Clicked += () => clicks++;
        scene.Driver.Drag(new Vector2(300, 200), new Vector2(300, 260));
        Assert.Equal(60f, moved.Y, 3);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ButtonLooksFollowPressAndDisable_DisabledButtonBlocksButDoesNotCallBack()
    {
        var scene = new UITestScene();
        int below = 0, clicks = 0;
        scene.CountingButton("Under", 300, 200, 200, 200, () => below++, depth: 0);
        var b = scene.CountingButton("Btn", 300, 200, 100, 50, () => clicks++, depth: 3);
        var look = b.SceneObject.GetComponent<UISprite>()!;
        // Set after the button exists, so the button has to take this as its normal colour and
        // return to it after a press. Its red is at full, so the darker pressed look shows up as R
        // below 1.
        b.SceneObject.GetComponent<UISprite>()!.Color = Color.FromHex("ff8000");

        scene.Driver.Hold(new Vector2(300, 200), began: true);
        Assert.Equal(UIButton.State.Pressed, b.CurrentState);
        Assert.True(look.Color.R < 1f);
        scene.Driver.Release(new Vector2(300, 200));
        Assert.Equal(Color.FromHex("ff8000"), look.Color);
        Assert.Equal(1, clicks);

        b.IsEnabled = false;
        // The tap still finds the disabled button, which keeps it from the one beneath: neither
        // counter moves.
        Assert.True(scene.Driver.Tap("Btn"));
        Assert.Equal((1, 0), (clicks, below));
    }

    [Fact]
    public void FailingHandlerIsLoggedAndTheOthersStillRun()
    {
        var (scene, l, log) = ListenedBox();
        // The button sits on the same object as the listener, so one tap reaches both the throwing
        // handler and the logging one.
        l.SceneObject.AddComponent<UIButton>().Clicked += () => throw new InvalidOperationException("boom");
        using var capture = Log.Capture();
        scene.Driver.Tap("Box");
        Assert.Contains("click:Box", log);
        Assert.True(capture.Contains("boom"));
    }
}
