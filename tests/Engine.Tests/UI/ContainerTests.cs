/*
 * Checks the UI components that arrange or drive other widgets: grid, table, scroll view, toggle
 * group, progress bar and slider. Each test builds a small tree in a UI test scene, then either
 * calls the component directly or sends touches through the scene's driver. Results are read back
 * as positions, sizes and values in virtual units, where Y grows upwards, so later rows have lower
 * Y. Grids and tables place children by local position, while a scroll view moves its own panel
 * and shifts the clip window the opposite way.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ContainerTests
{
    [Fact]
    public void GridSkipsHiddenChildrenAndCentresTheRowOnItsPivot()
    {
        var scene = new UITestScene();
        var grid = UIFactory.Object("Grid", scene.Root.Transform, 400, 100).AddComponent<UIGrid>();
        grid.CellWidth = 100;
        grid.Pivot = UIPivot.Center;
        var a = UIFactory.Widget(grid.Transform, "A", 80, 40);
        var b = UIFactory.Widget(grid.Transform, "B", 80, 40);
        var c = UIFactory.Widget(grid.Transform, "C", 80, 40);

        grid.Reposition();
        // Three cells of 100 centred on the pivot put the middle one at 0 and its neighbours 100
        // away. With B hidden, two cells remain and their centres fall at -50 and 50.
        Assert.Equal(new[] { -100f, 0f, 100f }, new[] { a, b, c }.Select(w => w.Transform.LocalPosition.X));
        b.SceneObject.SetActive(false);
        grid.Reposition();
        Assert.Equal(-50f, a.Transform.LocalPosition.X);
        Assert.Equal(50f, c.Transform.LocalPosition.X);
    }

    [Fact]
    public void GridWrapsLinesAndRepositionsInTheLayoutPassWhenAsked()
    {
        var scene = new UITestScene();
        var grid = UIFactory.Object("Grid", scene.Root.Transform).AddComponent<UIGrid>();
        grid.CellWidth = 50;
        grid.CellHeight = 30;
        grid.MaxPerLine = 2;
        var cells = Enumerable.Range(0, 3).Select(i => UIFactory.Widget(grid.Transform, "c" + i, 10, 10)).ToArray();
        // No Reposition call is made here: the frame's own layout pass has to place the cells.
        // With two per line, the third cell wraps to column 0 of the next row, 30 lower.
        scene.Host.RunFrame();
        Assert.Equal(new Vector3(50, 0, 0), cells[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -30, 0), cells[2].Transform.LocalPosition);
    }

    [Fact]
    public void TableStacksRowsByTheirShownHeight()
    {
        var scene = new UITestScene();
        var table = UIFactory.Object("Table", scene.Root.Transform).AddComponent<UITable>();
        table.Columns = 1;
        var r0 = UIFactory.Widget(table.Transform, "r0", 100, 40, pivot: UIPivot.TopLeft);
        // The height of 500 is deliberately large, so counting the hidden row would throw the next
        // one far off.
        var hidden = UIFactory.Widget(table.Transform, "r1", 100, 500, pivot: UIPivot.TopLeft);
        hidden.SceneObject.SetActive(false);
        var r2 = UIFactory.Widget(table.Transform, "r2", 100, 60, pivot: UIPivot.Center);
        table.Reposition();
        Assert.Equal(Vector3.Zero, r0.Transform.LocalPosition);
        // The row's top left corner belongs at (0, -40), under the 40 high first row. Its pivot is
        // its centre, so half of its 100 by 60 size is added: X is 50 and Y is -40 - 30 = -70.
        Assert.Equal(new Vector3(50, -70, 0), r2.Transform.LocalPosition);
    }

    [Fact]
    public void ScrollViewClipsHitsDragsAlongItsAxisAndSnapsBack()
    {
        var scene = new UITestScene();
        var view = UIFactory.Panel(scene.Root.Transform, "View", 5);
        view.Transform.LocalPosition = new Vector3(300, 240, 0);
        view.Clipping = true;
        view.ClipSize = new Vector2(200, 100);
        var scroll = view.SceneObject.AddComponent<UIScrollView>();
        // The window covers Y 190 to 290. Row centres start at 270 and go down by 40, so Row1 at
        // 230 is inside and Row4 at 110 is outside.
        for (int i = 0; i < 6; i++)
            UIFactory.Button(view.Transform, "Row" + i, "white", 180, 40, 0, 30 - i * 40);

        Assert.NotNull(scene.Driver.FindHittable("Row1"));
        Assert.False(scene.Driver.Tap("Row4")); // below the window: clipped away
        scene.Driver.Drag(new Vector2(300, 240), new Vector2(320, 320));
        // The finger moved 20 across and 80 up, but only the vertical part counts. The clip offset
        // of -80 cancels the panel's move, so the window stays at 240 while the rows slide under
        // it and Row4 rises to 190.
        Assert.Equal(new Vector3(300, 320, 0), view.Transform.LocalPosition);
        Assert.Equal(new Vector2(0, -80), view.ClipOffset);
        Assert.True(scene.Driver.Tap("Row4"));

        // A pull of 660 goes far beyond the content, which is what makes the view snap back.
        scene.Driver.Drag(new Vector2(300, 240), new Vector2(300, 900));
        // Pulled back so the last row's bottom meets the window's bottom.
        var last = scene.Root.Transform.Find("View/Row5")!.SceneObject.GetComponent<UIWidget>()!;
        Assert.Equal(view.VirtualClipRect.YMin, last.VirtualRect.YMin, 3);
        scroll.ResetPosition();
        Assert.Equal(new Vector3(300, 240, 0), view.Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, view.ClipOffset);
    }

    [Fact]
    public void ToggleGroupKeepsOneOn_LastOneCannotBeTurnedOff()
    {
        var scene = new UITestScene();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var s = UIFactory.Sprite(scene.Root.Transform, "T" + i, "white", 50, 50, 100 + i * 100, 100);
            UIFactory.Collider(s.SceneObject);
            var t = s.SceneObject.AddComponent<UIToggle>();
            t.Group = 7;
            t.ActiveSprite = UIFactory.Sprite(s.Transform, "Mark", "white", 20, 20);
            return t;
        }).ToArray();
        var changes = new List<string>();
        // The event passes only the new value, so the sender is read from UIToggle.Current while
        // the callback runs.
        foreach (var t in toggles) t.Changed += v => changes.Add($"{UIToggle.Current!.Name}={v}");
        // A mark given after the toggle was made shows its state at once: all off.
        Assert.All(toggles, t => Assert.Equal(0f, t.ActiveSprite!.Alpha));

        toggles[0].Value = true;
        scene.Driver.Tap("T2");
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.Value));
        // The old toggle reports off before the new one reports on, so a listener does not hear of
        // two being on.
        Assert.Equal(new[] { "T0=True", "T0=False", "T2=True" }, changes);
        Assert.Equal(new[] { 0f, 0f, 1f }, toggles.Select(t => t.ActiveSprite!.Alpha));
        // Clearing the group's last active toggle is refused, both from code here and by the tap
        // below.
        toggles[2].Value = false;
        Assert.True(toggles[2].Value);
        scene.Driver.Tap("T2");
        Assert.True(toggles[2].Value);
        Assert.Same(toggles[2], UIToggle.GetActiveToggle(7));
    }

    [Fact]
    public void ProgressBarFillsOrCutsItsForeground_SliderFollowsTheFinger()
    {
        var scene = new UITestScene();
        var fill = UIFactory.Sprite(scene.Root.Transform, "Fill", "white", 200, 20, type: UISpriteType.Filled);
        var bar = fill.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 0.25f;
        Assert.Equal(0.25f, fill.FillAmount);

        var bg = UIFactory.Sprite(scene.Root.Transform, "Track", "white", 200, 20, 400, 100);
        UIFactory.Collider(bg.SceneObject);
        // The left pivot at -100 pins the foreground to the track's left edge, so a change of
        // width moves only its right end.
        var fg = UIFactory.Sprite(bg.Transform, "Fg", "white", 200, 20, -100, 0, UIPivot.Left);
        var slider = bg.SceneObject.AddComponent<UISlider>();
        slider.Foreground = fg;
        slider.Background = bg;
        // The track is 200 wide around X 400, so it runs from 300 to 500. A touch at 350 gives 50
        // / 200 = 0.25, and a drag to 480 gives 180 / 200 = 0.9.
        scene.Driver.TapAt(new Vector2(350, 100));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(50, fg.Width);
        scene.Driver.Drag(new Vector2(350, 100), new Vector2(480, 100));
        Assert.Equal(0.9f, slider.Value, 3);
    }
}
