/*
 * Runs the game start against a local update server, from the question to the player through
 * download and install to the main menu. UpdateFixture owns the server and the installed files,
 * and StoreWithServer hands its address to the game through the store. A pack has to be served
 * before the GameRun is built, since the start looks for updates. RunUntil drives frames while
 * transfers proceed in real time, and Asked tells when the player has to answer.
 */
using System.Diagnostics;
using Engine;
using Game.Core;
using Game.Tests.PlatformServices.Update;

namespace Game.Tests.Flow;

/// <summary>The start with an update server set: the download screen comes first, then the game starts.</summary>
public sealed class StartUpUpdateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's server,
    /// hit count or installed files; Dispose releases them.
    /// </summary>
    private readonly UpdateFixture mPack = new();

    public void Dispose() => mPack.Dispose();

    /// <summary>
    /// The tag is part of both files, so the installed text tells which pack it came from.
    /// </summary>
    private static Dictionary<string, byte[]> Pack(string tag) => new()
    {
        ["Data/Notes.txt"] = UpdateFixture.Bytes("notes " + tag),
        ["maps/outpost.bundle"] = UpdateFixture.Bytes(new string('o', 5000) + tag),
    };

    private MemoryKeyValueStore StoreWithServer()
    {
        var store = new MemoryKeyValueStore();
        // The tutorial state is a bit field, so the enum value is used as a shift count to mark
        // just the start tutorial as done.
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1 << (int)TUTORIAL_TYPE.START_TUTORIAL);
        store.SetString(LocalDataKeys.UpdateServerUrl, mPack.Server.Url);
        store.Save();
        return store;
    }

    /// <summary>Frames with a short real pause each, so transfers move on; bounded by a wall-clock limit.</summary>
    private static bool RunUntil(GameRun run, Func<bool> done)
    {
        // The limit is in real time because a frame count says little about how far a transfer has
        // come. The condition is tested before the first frame, so one that already holds costs no
        // frame.
        var wall = Stopwatch.StartNew();
        while (!done())
        {
            if (wall.Elapsed > TimeSpan.FromSeconds(15)) return false;
            run.Host.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// IsActive is tested first, so Instance is read only while a box is up.
    /// </summary>
    private static bool Asked() => MessageBoxLogic.IsActive && MessageBoxLogic.Instance!.BoxType == MessageBoxLogic.MESSAGEBOXTYPE.TYPE_OKCANCEL_WAIT;

    [Fact]
    public void TheDownloadScreenAsksInstallsAndTheNextStartFindsTheNewVersion()
    {
        mPack.ServePack(Pack("one"));
        var store = StoreWithServer();
        using (var run = new GameRun(store))
        {
            Assert.True(run.Manager.IsNeedDownloadRes);
            Assert.True(RunUntil(run, Asked), "the player was asked");
            Assert.True(DownLoadResRootLogic.IsShowing);
            // Outside the transfer the percent never shows below 2.
            string percent = DownLoadResRootLogic.Instance!.ProgressPercentLabel.Text.TrimEnd('%');
            Assert.InRange(int.Parse(percent, System.Globalization.CultureInfo.InvariantCulture), 2, 100);
            // The pack holds 9 bytes of notes and 5000 + 3 bytes of bundle: 5012 / 1024 is about
            // 4.9.
            Assert.Equal("Download:4.9KB", MessageBoxLogic.Instance!.mTextLabel.Text);
            run.Tap("OkBtn");
            Assert.True(RunUntil(run, () => run.CurMapId == GameDefine.MainScene && run.IsLoaded), "the game went on to the menu");
            Assert.False(run.Manager.IsNeedDownloadRes);
            Assert.Equal(11, GameDefine.LocalDataVersion);
            Assert.Equal("notes one", mPack.InstalledText("Data/Notes.txt"));
        }

        int hits = mPack.Server.TotalHits;
        // Capturing starts after the first run has ended, so the version line found below comes
        // from the second start. It shows version 11 padded to three digits.
        using var log = Log.Capture();
        using var again = new GameRun(store.Reopen());
        Assert.True(log.Contains("resource version :: 011"));
        Assert.True(RunUntil(again, () => again.CurMapId == GameDefine.MainScene && again.IsLoaded), "the second start went on");
        Assert.False(Asked());
        // A start that is up to date costs a single request, and no file is fetched again.
        Assert.Equal(hits + 1, mPack.Server.TotalHits);
        Assert.False(again.Manager.IsNeedDownloadRes);
    }

    [Fact]
    public void ATamperedFileIsRefusedAndTheGameStartsOnThePreviousContent()
    {
        mPack.ServePack(Pack("one"));
        // Pack one is installed without a game, to give the later start something to fall back on.
        // A check that does not reach FINISH is turned into INVALID, so the assertion fails.
        Assert.Equal(UPDATE_RESULT.SUCCESS, mPack.Check() == UPDATE_STEP.FINISH ? mPack.Flow.CurUpdateResult : UPDATE_RESULT.INVALID);
        var two = Pack("two");
        // The bundle is given the MD5 of other bytes, so its download cannot match however often
        // it is repeated.
        mPack.ServePack(two, new Dictionary<string, string> { ["maps/outpost.bundle"] = UpdateFixture.Md5(UpdateFixture.Bytes("tampered")) });

        using var log = Log.Capture();
        using var run = new GameRun(StoreWithServer());
        Assert.True(RunUntil(run, Asked), "the player was asked");
        run.Tap("OkBtn");
        Assert.True(RunUntil(run, () => run.CurMapId == GameDefine.MainScene && run.IsLoaded), "the game started after the retries");
        // One error comes from the first attempt and one from each automatic retry.
        Assert.Equal(1 + GameDefine.AutoReDownloadTimes, log.Messages.Count(m => m == "DownloadError :: " + UPDATE_RESULT.DOWNLOAD_INCOMPLETE));
        Assert.True(log.Contains("resource update given up"));
        // The new notes file had a correct checksum, yet the old text stays: one bad file keeps
        // the whole pack from being installed.
        Assert.Equal("notes one", mPack.InstalledText("Data/Notes.txt"));
        Assert.EndsWith("one", mPack.InstalledText("maps/outpost.bundle"));
        Assert.True(run.Manager.IsNeedDownloadRes);
        Assert.NotNull(EasyDownloadFireManager.Instance);
    }

    [Fact]
    public void WithNoServerSetNothingIsFetchedAndNoScreenShows()
    {
        using var run = new GameRun();
        Assert.False(run.Manager.IsNeedDownloadRes);
        Assert.True(run.RunUntilMap(GameDefine.MainScene));
        Assert.Null(DownLoadResRootLogic.Instance);
        Assert.Equal(0, mPack.Server.TotalHits);
    }
}
