/*
 * Drives the hit-point numbers, the speech bubble and the hit-point bars through a live
 * ActionScene, and checks the arithmetic that places and sizes them. The widgets are reached
 * through GetOrCreate, Instance or a static call, so the scene has to exist first; xUnit builds a
 * new one for each case and Dispose ends it. Timed behaviour is observed by letting the host run
 * for some seconds and then reading the widget's lists, labels and sliders. The first two theories
 * need no running time, since they only call pure conversions.
 */
using System.Numerics;
using Engine;
using Game.Characters;

namespace Game.Tests.Characters.Actions;

/// <summary>The floating hit-point numbers and the player's speech bubble.</summary>
public sealed class HudWidgetTests : IDisposable
{
    private readonly ActionScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The expected values fit a plane 480 high and 853 wide, with margins of 30 at the sides and
    /// 10 at top and bottom. A viewport x of 1 gives 853, held to 823, and a y of 0 is held to 10,
    /// while 0.25 gives 213.25 and 120 untouched. The depth of 5 is dropped to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 30f, 240f)]
    [InlineData(1f, 1f, 823f, 470f)]
    [InlineData(0.5f, 0f, 426.5f, 10f)]
    [InlineData(0.25f, 0.25f, 213.25f, 120f)]
    public void NumbersStayInsideTheMarginsOfTheScreenPlane(float vx, float vy, float x, float y)
    {
        var p = ReduceHpUILogic.PlanePoint(new Vector3(vx, vy, 5f), 853);
        Assert.Equal(new Vector3(x, y, 0f), p);
    }

    [Theory]
    [InlineData(12, "-12")]
    [InlineData(0, "-0")]
    [InlineData(-7, "+7")]
    public void ALossReadsMinusAndAGainPlus(int num, string text) => Assert.Equal(text, ReduceHpLine.NumText(num));

    /// <summary>
    /// The height stays at 480 and the width follows the aspect ratio, cut to a whole number: 1280
    /// / 720 * 480 is 853.3, giving 853, and 1000 / 960 * 480 is 500.
    /// </summary>
    [Fact]
    public void ThePlaneIsAsWideAsTheScreensShapeMakesIt()
    {
        mScene.Host.Runtime.Screen.Set(1280, 720);
        Assert.Equal(853, HudPlane.Width());
        mScene.Host.Runtime.Screen.Set(1000, 960);
        Assert.Equal(500, HudPlane.Width());
    }

    [Fact]
    public void LinesArePooledAndReusedOnceTheirRiseEnds()
    {
        var hud = ReduceHpUILogic.GetOrCreate();
        var at = mScene.Player.Position + Vector3.UnitY * 2f;
        for (int i = 0; i < 3; i++) hud.ShowReduceHp(at, 5 + i);
        Assert.Equal(3, hud.EnableHpLineList.Count);
        var first = hud.EnableHpLineList.ToList();
        Assert.Equal(new[] { "-5", "-6", "-7" }, first.Select(l => l.NumLabel.Text));
        // 1.5 seconds outlasts the rise, after which a line moves from the enabled to the disabled
        // list and its object is switched off.
        mScene.Host.RunSeconds(1.5f);
        Assert.Empty(hud.EnableHpLineList);
        Assert.Equal(3, hud.DisableHpLineList.Count);
        Assert.All(first, l => Assert.False(l.SceneObject.ActiveSelf));

        hud.ShowReduceHp(at, -3);
        Assert.Contains(hud.EnableHpLineList[0], first);
        Assert.Equal("+3", hud.EnableHpLineList[0].NumLabel.Text);
        Assert.Equal(2, hud.DisableHpLineList.Count);
        // Still three children after a fourth number, so the line came from the pool and was not
        // built anew.
        Assert.Equal(3, hud.Transform.Children.Count);
    }

    [Fact]
    public void TheBubbleGrowsWithItsTextAndANewLineReplacesTheOldAtOnce()
    {
        PlayerDialog.StaticShowWord("Brr, it is cold.");
        var dialog = PlayerDialog.Instance!;
        Assert.Equal("Brr, it is cold.", dialog.WordLabel.Text);
        Assert.Equal(dialog.WordLabel.Width + PlayerDialog.PadWidth, dialog.BottomPic.Width);
        Assert.Equal(dialog.WordLabel.Height + PlayerDialog.PadHeight, dialog.BottomPic.Height);
        // Kept as a plain number because the same dialog object is resized by the next text.
        int shortWidth = dialog.BottomPic.Width;

        mScene.Host.RunSeconds(3f);
        PlayerDialog.StaticShowWord("I could eat a whole deer right now.");
        Assert.Equal("I could eat a whole deer right now.", dialog.WordLabel.Text);
        Assert.True(dialog.BottomPic.Width > shortWidth);
        // The fade starts again from fully shown.
        Assert.Equal(1f, dialog.twAlph.Value, 3);
        Assert.Same(dialog, PlayerDialog.Instance);
    }

    [Fact]
    public void TheHudsBarScreenTakesOverTheBarsMadeBeforeItOpened()
    {
        var early = UIHpLineRootLogic.GetOrCreate();
        var bar = early.GetHpLine();
        // Building the screen while an earlier root exists must move the bars across: owners keep
        // references to them, so the bar has to survive under its new parent while the old root is
        // destroyed.
        var screen = UIHpLineRootLogic.BuildScreen();
        var logic = screen.GetComponent<UIHpLineRootLogic>()!;
        Assert.Same(logic, UIHpLineRootLogic.Instance);
        Assert.Contains(bar, logic.EnableHpLineList);
        Assert.Same(screen.Transform, bar.Transform.Parent);
        Assert.True(bar.IsAlive());
        Assert.False(early.IsAlive());
    }

    [Fact]
    public void ALineWithNoLivePlayerIsDropped()
    {
        mScene.Player.IsDie = true;
        PlayerDialog.StaticShowWord("Hello");
        Assert.Null(PlayerDialog.Instance);
    }

    /// <summary>
    /// The top part takes the lower value at once and the bottom part the higher. A loss from 0.8
    /// to 0.4 leaves the bottom to sink to 0.4; a gain from 0.5 to 0.9 leaves the top to climb to
    /// 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.8f)]
    [InlineData(0.9f, 0.5f)]
    public void ABarSetsBothPartsAtOnceAndCatchesUpWithinItsTime(float newVal, float curVal)
    {
        var bar = UIHpLineRootLogic.GetOrCreate().GetHpLine();
        bar.Reset(mScene.Player.Transform);
        bar.UpdateHPLine(newVal, curVal);
        Assert.True(bar.RootObj.ActiveSelf);
        Assert.Equal(Math.Min(newVal, curVal), bar.HpLine.TopPicSlider.Value, 3);
        Assert.Equal(Math.Max(newVal, curVal), bar.HpLine.BottomPicSlider.Value, 3);
        mScene.Host.RunSeconds(0.7f);
        Assert.Equal(newVal, bar.HpLine.TopPicSlider.Value, 2);
        Assert.Equal(newVal, bar.HpLine.BottomPicSlider.Value, 2);
        // 3.3 seconds have now passed since the update, enough for the bar to hide itself.
        mScene.Host.RunSeconds(2.6f);
        Assert.False(bar.RootObj.ActiveSelf);
    }

    [Fact]
    public void WhilePausedTheBarCatchesUpButStaysShown()
    {
        var bar = UIHpLineRootLogic.GetOrCreate().GetHpLine();
        bar.Reset(mScene.Player.Transform);
        var pause = Time.Pause("test");
        bar.UpdateHPLine(0.2f, 1f);
        // Longer than the 3.3 seconds that hide a bar in an unpaused game, so a countdown that
        // ignored the pause would show up here.
        mScene.Host.RunSeconds(4f);
        Assert.Equal(0.2f, bar.HpLine.BottomPicSlider.Value, 2);
        Assert.True(bar.RootObj.ActiveSelf);
        Assert.Equal(UIHpLineLogic.HP_SHOW_TIME, bar.ShowTimeCount);
        pause.Release();
    }

    [Fact]
    public void EveryNpcKeepsItsOwnBar()
    {
        var root = UIHpLineRootLogic.GetOrCreate();
        // The map's own NPCs hold bars already.
        int held = root.EnableHpLineList.Count;
        var a = root.GetHpLine();
        var b = root.GetHpLine();
        Assert.NotSame(a, b);
        Assert.Equal(held + 2, root.EnableHpLineList.Count);
        Assert.Empty(root.DisableHpLineList);
    }
}
