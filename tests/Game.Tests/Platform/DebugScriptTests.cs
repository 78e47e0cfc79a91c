/*
 * Runs the debug components in a headless host: the screenshot key, the reward video button and
 * the fading status line. Input, time and advertising are all driven by the test, frame by frame,
 * and a recording capture service notes the requested paths instead of writing pictures.
 */
using Engine;
using Game.Core;
using Game.Tests.Flow;

namespace Game.Tests.PlatformServices;

public sealed class DebugScriptTests
{
    private sealed class RecordingCapture : IScreenCapture
    {
        public readonly List<string> Paths = new();
        public void RequestCapture(string path) => Paths.Add(path);
    }

    private static void Press(HeadlessHost host)
    {
        // One press takes two frames, down and then up, so that the next call is seen as a new
        // press and not as a key still held.
        host.NextFrameInput(s => s.SetKey(Key.Capture, true));
        host.RunFrame();
        host.NextFrameInput(s => s.SetKey(Key.Capture, false));
        host.RunFrame();
    }

    [Fact]
    public void TheCaptureKeyWritesATimestampedPictureIntoTheScreenshotsFolderAtMostEveryFifthOfASecond()
    {
        var host = new HeadlessHost(clock: new ManualWallClock(new DateTime(2026, 3, 2, 10, 4, 5, 678)));
        var capture = new RecordingCapture();
        host.Runtime.ScreenCapture = capture;
        var cap = new SceneObject("CapScreen").AddComponent<CapScreen>();
        host.RunFrames(15);
        // The clock starts at 5.678 seconds and moves on with the 15 frames to just past 5.9,
        // which is why the fraction in the name begins with 9.
        string expected = UpdatePaths.PersistentDataPath + "/screenshots/screencapture_2026-03-02 10-04-05-9";
        Press(host);
        // Comes only two frames after the first press, inside the fifth of a second, and is
        // ignored. The 12 frames further down let that time run out.
        Press(host);
        Assert.Single(capture.Paths);
        Assert.StartsWith(expected, capture.Paths[0]);
        Assert.EndsWith(".png", capture.Paths[0]);
        Assert.False(cap.IsCapturing);
        host.RunFrames(12);
        Press(host);
        Assert.Equal(2, capture.Paths.Count);
    }

    [Fact]
    public void WithoutAWindowTheCaptureKeyOnlySaysSo()
    {
        var host = new HeadlessHost();
        new SceneObject("CapScreen").AddComponent<CapScreen>();
        host.RunFrames(15);
        using var log = Log.Capture();
        Press(host);
        Assert.True(log.Contains("no screen to capture"));
    }

    [Fact]
    public void AWatchedRewardVideoGivesFiveDiamondsAndAHundredAndTenGold()
    {
        using var run = new GameRun().AtMainMenu();
        var test = new SceneObject("RewardTest").AddComponent<RewardTest>();
        int gold = run.Player.Gold, diamond = run.Player.Diamond;
        test.OnClickGoldGem();
        run.Ads.CompleteShowing();
        run.Frames(2);
        Assert.Equal(gold + 110, run.Player.Gold);
        Assert.Equal(diamond + 5, run.Player.Diamond);
    }

    [Fact]
    public void TheStatusLineShowsTheTestTextInYellowAndFadesOut()
    {
        var host = new HeadlessHost();
        // TestClass is given no reference and finds its target by this object name, so the object
        // must exist before Test is called.
        var target = new SceneObject(TestClass.TargetName).AddComponent<TestComponent>();
        new TestClass().Test();
        Assert.Equal("Hello World!", target.m_StatusString);
        Assert.Equal(Color.Yellow, target.m_StatusColor);
        host.RunFrames(120);
        Assert.True(target.m_StatusColor.A < 0.01f);
    }
}
