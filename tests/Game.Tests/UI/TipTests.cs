/*
 * Plays system tips frame by frame on a ScreenFixture and checks their spacing, their line's size
 * and rise, and the screen they live on. ShowTips adds to a queue counted by QueuedCount; a tip
 * that shows takes a line out of MessageLineRootList into UsingLineList. Timing is read from the
 * real-time clock, because tips must go on while the time scale is 0.
 */
using Engine;
using Game.Core;

namespace Game.Tests.UI;

public sealed class TipTests : IDisposable
{
    private readonly ScreenFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TipsOfOneFrameFollowEachOtherHalfASecondApartInOrder_EvenWhilePaused()
    {
        MessageBoxLogic.OpenOKBox("paused", "game", null);
        // Lets the half-second gap run out first, so that the first tip need not wait.
        f.Host.RunSeconds(0.6f);
        for (int i = 1; i <= 10; i++) SystemTipRootLogic.ShowTips("Tip " + i);
        var tips = SystemTipRootLogic.Instance!;
        Assert.Equal(9, tips.QueuedCount); // the first shows at once

        var shownAt = new List<float> { f.Time.RealTimeSinceStartup };
        int queued = tips.QueuedCount;
        // The 20 second bound ends the loop if the queue stalls; the count below then fails.
        while (tips.QueuedCount > 0 && f.Time.RealTimeSinceStartup < 20f)
        {
            f.Host.RunFrame();
            // A change in the queue's length marks the frame in which a tip was shown.
            if (tips.QueuedCount == queued) continue;
            queued = tips.QueuedCount;
            shownAt.Add(f.Time.RealTimeSinceStartup);
        }
        Assert.Equal(10, shownAt.Count);
        // The 0.05 s above the half second leaves room for whole frames.
        for (int i = 1; i < shownAt.Count; i++) Assert.InRange(shownAt[i] - shownAt[i - 1], 0.5f, 0.55f);

        // Four lines: the last four tips hold them, oldest first.
        Assert.Empty(tips.MessageLineRootList);
        Assert.Equal(new[] { "Tip 7", "Tip 8", "Tip 9", "Tip 10" }, tips.UsingLineList.Select(l => l.TipLabel.Text));
        Assert.Equal(0f, f.Time.TimeScale);
    }

    [Fact]
    public void ALineFitsItsBackgroundToTheTextAndFloatsUpOnRealTime()
    {
        f.Host.RunSeconds(0.6f);
        SystemTipRootLogic.ShowTips("Backpack is full");
        var line = SystemTipRootLogic.Instance!.UsingLineList.Single();
        Assert.True(line.SceneObject.ActiveSelf);
        Assert.Equal(line.TipLabel.Width + 10, line.BottomPic.Width);
        Assert.Equal(line.TipLabel.Height + 10, line.BottomPic.Height);
        Assert.Equal(0f, line.Transform.LocalPosition.Y);
        using (f.Time.Pause("test"))
        {
            f.Host.RunSeconds(2.1f);
            // The line has faded out but is not yet back among the free ones, hence the one added.
            Assert.Equal(UITemplates.TipLineCount, SystemTipRootLogic.Instance.MessageLineRootList.Count + 1);
            Assert.Equal(UITemplates.TipRise, line.Transform.LocalPosition.Y, 3);
            Assert.Equal(0f, line.TipLabel.Alpha);
        }
    }

    [Fact]
    public void TheTipScreenOpensOnceInTheMessageLayerAndItsUnusedLinesAreHidden()
    {
        SystemTipRootLogic.ShowTips("a");
        SystemTipRootLogic.ShowTips("b");
        var tips = SystemTipRootLogic.Instance!;
        Assert.Same(f.Manager.MessageUIRoot, tips.Transform.Parent);
        Assert.All(tips.MessageLineRootList, l => Assert.False(l.SceneObject.ActiveSelf));
        // No frame has run and no gap has passed, so both tips still wait.
        Assert.Equal(2, tips.QueuedCount);
    }
}
