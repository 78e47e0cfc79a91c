/*
 * Tests the shared message box: which controls each kind shows, its captions, callbacks, countdown
 * and pausing. The static Open methods fill one kept instance, which the tests read through Box
 * and operate with the fixture's driver. An open box holds the time scale at 0, while its
 * countdown goes on in real time. Closing it, by a button, CloseBox or the time-out, releases that
 * hold, and callbacks run only after the box is hidden.
 */
using Engine;
using Game.Core;

namespace Game.Tests.UI;

public sealed class MessageBoxTests : IDisposable
{
    private readonly ScreenFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Reads the static instance afresh on each use, so a test must open a box before touching it.
    /// </summary>
    private static MessageBoxLogic Box => MessageBoxLogic.Instance!;

    [Theory]
    [InlineData(MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OKCANCEL, true, true, false)]
    [InlineData(MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OK, true, false, false)]
    [InlineData(MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OK_ONE, true, false, false)]
    [InlineData(MessageBoxLogic.MESSAGEBOXTYPE.TYPE_WAIT, false, false, true)]
    [InlineData(MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT, true, true, true)]
    [InlineData(MessageBoxLogic.MESSAGEBOXTYPE.TYPE_CANCEL_WAIT, false, true, true)]
    public void EachKindShowsItsControls(MessageBoxLogic.MESSAGEBOXTYPE type, bool ok, bool cancel, bool countdown)
    {
        // Each kind has its own opener with its own parameters, hence the switch. TYPE_CANCEL_WAIT
        // goes through the default branch; a new kind added to the data would land there too and
        // fail the BoxType check.
        switch (type)
        {
            case MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OKCANCEL: MessageBoxLogic.OpenOKCancelBox("t", "T", null, null); break;
            case MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OK: MessageBoxLogic.OpenOKBox("t", "T", null); break;
            case MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OK_ONE: MessageBoxLogic.OpenOkBox_One("t", "T", null); break;
            case MessageBoxLogic.MESSAGEBOXTYPE.TYPE_WAIT: MessageBoxLogic.OpenWaitBox("t", "T", 3f, 1f, null); break;
            case MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT: MessageBoxLogic.OpenOKCancelWaitBox("t", "T", 3f, null, null, null); break;
            default: MessageBoxLogic.OpenCancelWaitBox("t", "T", 3f, null, null); break;
        }
        Assert.Equal(type, Box.BoxType);
        Assert.Equal(ok, Box.mMessageBoxOkButtonObj.ActiveSelf);
        Assert.Equal(cancel, Box.mMessageBoxCancelButtonObj.ActiveSelf);
        Assert.Equal(countdown, Box.mTimeLabel.SceneObject.ActiveSelf);
        f.Host.RunFrame();
        // The active flags alone do not prove that a button can be used, so the frame is run and
        // the driver must find the same buttons hittable.
        Assert.Equal(ok, f.Driver.FindHittable("OkBtn") != null);
        Assert.Equal(cancel, f.Driver.FindHittable("CancelBtn") != null);
    }

    [Fact]
    public void EmptyCaptionsShowYesAndNo_GivenOnesAndTextsAreShownAsTheyAre()
    {
        // An empty and a null caption both fall back to the default. The braces in the text must
        // survive, since only the #{key} form is looked up.
        MessageBoxLogic.OpenOKCancelBox("Leave the map {now}?", "Leave", null, null, "", null);
        Assert.Equal(("Yes", "No"), (Box.mYesLabel.Text, Box.mNoLabel.Text));
        Assert.Equal("Leave the map {now}?", Box.mTextLabel.Text);
        MessageBoxLogic.OpenOKCancelBox("x", "y", null, null, "Go", "Stay");
        Assert.Equal(("Go", "Stay"), (Box.mYesLabel.Text, Box.mNoLabel.Text));
    }

    /// <summary>
    /// Opening the second box replaces the texts and both callbacks of the first, so neither "yes1"
    /// nor "no1" is recorded. "yes:False" shows that the manager already counts the box as closed
    /// when the callback runs.
    /// </summary>
    [Fact]
    public void OkClosesTheBoxThenCallsBack_ASecondBoxReusesTheInstance()
    {
        var order = new List<string>();
        MessageBoxLogic.OpenOKCancelBox("first", "A", () => order.Add("yes1"), () => order.Add("no1"));
        var instance = Box;
        MessageBoxLogic.OpenOKCancelBox("second", "B", () => order.Add("yes:" + UIManager.Instance!.CheckUIExit(UIInfo.MessageBoxUI)), null);
        Assert.Same(instance, Box);
        Assert.Equal("second", Box.mTextLabel.Text);
        f.Host.RunFrame();
        Assert.True(f.Driver.Tap("OkBtn"));
        Assert.Equal(new[] { "yes:False" }, order);
        Assert.False(Box.SceneObject.ActiveSelf);
        MessageBoxLogic.OpenOKBox("third", "C", null);
        Assert.Same(instance, Box);
    }

    /// <summary>
    /// The label shows whole seconds, rounded down: 2.5 left reads "2", 1.3 left after 1.2 seconds
    /// reads "1", and 0.3 left after 2.2 reads "0" without timing out yet. The last 0.4 brings the
    /// total to 2.6 and ends the wait.
    /// </summary>
    [Fact]
    public void CountdownRunsOnRealTimeWhileTheGameIsPausedThenClosesAndTimesOut()
    {
        int timeouts = 0;
        bool closedBeforeTimeout = false;
        float gameTimeAtTimeout = -1f;
        MessageBoxLogic.OpenWaitBox("Downloading", "Wait", 2.5f, 1f, () =>
        {
            timeouts++;
            closedBeforeTimeout = !Box.SceneObject.ActiveSelf;
            // Taken inside the callback because game time moves again once the box has closed;
            // being equal to the value at the start shows that none passed during the countdown.
            gameTimeAtTimeout = f.Time.Time;
        });
        Assert.Equal("2", Box.mTimeLabel.Text);
        Assert.Equal(0f, f.Time.TimeScale);
        float gameTime = f.Time.Time;

        f.Host.RunSeconds(1.2f);
        Assert.Equal("1", Box.mTimeLabel.Text);
        f.Host.RunSeconds(1.0f);
        Assert.Equal("0", Box.mTimeLabel.Text);
        Assert.Equal(0, timeouts);
        f.Host.RunSeconds(0.4f);
        Assert.Equal(1, timeouts);
        Assert.True(closedBeforeTimeout);
        Assert.Equal(gameTime, gameTimeAtTimeout);
        Assert.Equal(1f, f.Time.TimeScale);
    }

    [Fact]
    public void CancelBeforeTheEndStopsTheTimeOut()
    {
        int timeouts = 0, cancels = 0;
        MessageBoxLogic.OpenCancelWaitBox("Searching", "Wait", 2.5f, () => cancels++, () => timeouts++);
        f.Host.RunSeconds(1f);
        Assert.True(f.Driver.Tap("CancelBtn"));
        // Four seconds in all, well past the 2.5 of the wait, so a countdown left running would
        // show up.
        f.Host.RunSeconds(3f);
        Assert.Equal((1, 0), (cancels, timeouts));
    }

    /// <summary>
    /// A close restores the scale found when the pause began, here 0.5 and not a fixed 1. With two
    /// holds, closing the prompt drops only its own, and 0.5 returns when the box goes too.
    /// </summary>
    [Fact]
    public void TimeScaleReturnsToItsFormerValue_NestedPausesHold()
    {
        f.Time.TimeScale = 0.5f;
        MessageBoxLogic.OpenOKBox("a", "b", null);
        Assert.Equal(0f, f.Time.TimeScale);
        MessageBoxLogic.CloseBox();
        Assert.Equal(0.5f, f.Time.TimeScale);

        // The revive prompt closing under an open message box must not start the game behind the box.
        MessageBoxLogic.OpenOKBox("a", "b", null);
        f.Manager.ShowUI(UIInfo.RelifeRoot);
        f.Manager.CloseUI(UIInfo.RelifeRoot);
        Assert.Equal(0f, f.Time.TimeScale);
        MessageBoxLogic.CloseBox();
        Assert.Equal(0.5f, f.Time.TimeScale);
    }

    /// <summary>
    /// A key with no entry is shown as the bare key, without the #{ } around it.
    /// </summary>
    [Fact]
    public void LocalizedKeysAreLookedUp()
    {
        MessageBoxLogic.OpenOKBox("#{missing_key_for_test}", "Title", null);
        Assert.Equal("missing_key_for_test", Box.mTextLabel.Text);
    }
}
