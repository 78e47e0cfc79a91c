/*
 * Runs the desktop host without a window and checks what it leaves behind: frames run, exit code,
 * saved store, backup, folder lock and quit handling. Each test works in a data folder of its own,
 * and many open a second host or store on it to see what really reached the disk. Hosts are
 * disposed before the folder is used again, since an open host keeps others out. Scene objects are
 * made after the host, so they join its runtime.
 */
using Engine;
using Engine.Backends;

namespace Engine.Tests.Hosts;

/// <summary>The desktop host's headless mode opens no window, so it runs here; the window path is CI's screenshot step.</summary>
public sealed class DesktopHostHeadlessTests : IDisposable
{
    /// <summary>
    /// Unique per test, as xUnit makes a new instance for each; Dispose removes it.
    /// </summary>
    private readonly string mDir = Path.Combine(Path.GetTempPath(), "survival-host-" + Guid.NewGuid().ToString("N"));

    private sealed class FrameProbe : Behaviour
    {
        public int Frames;
        public int JumpFrames;
        protected internal override void Update()
        {
            Frames++;
            if (Input.GetKey(Key.Jump)) JumpFrames++;
            // Stores one random draw, which lets a test compare the seed's effect across runs and
            // see that values set during a run get saved.
            if (Frames == 3) Runtime.Current.Store.SetInt("probe", Runtime.Current.Random.Range(0, 1000000));
        }
    }

    [Fact]
    public void RunsTheFramesAskedFor_WithScriptAndSeed_AndSavesTheStoreAtTheEnd()
    {
        var script = InputScript.Parse("2 key Jump down\n4 key Jump up", "s", out _)!;
        // Disposes its host on return, which frees the folder for the direct look at the store and
        // for the second run.
        int Run()
        {
            using var host = new RaylibDesktopHost(new HostOptions { Headless = true, Frames = 6, Seed = 42, DataDir = mDir }, "T", "T", script: null);
            var probe = new SceneObject("Probe").AddComponent<FrameProbe>();
            Assert.Equal(0, host.Run());
            Assert.Equal(6, probe.Frames);
            return host.Store.GetInt("probe");
        }
        int first = Run();
        Assert.True(File.Exists(Path.Combine(mDir, "save.db")));
        using (var reopened = new SqliteKeyValueStore(Path.Combine(mDir, "save.db")))
            Assert.Equal(first, reopened.GetInt("probe"));
        // The same seed and frame count must draw the same number again, even though the store now
        // already holds one.
        Assert.Equal(first, Run());

        using var scripted = new RaylibDesktopHost(new HostOptions { Headless = true, Frames = 6, DataDir = mDir }, "T", "T", script);
        var jumper = new SceneObject("Probe").AddComponent<FrameProbe>();
        scripted.Run();
        // Down at 2 and up at 4 leaves the key held for two frames.
        Assert.Equal(2, jumper.JumpFrames);
    }

    [Fact]
    public void AFolderThatCannotHoldAStoreIsReported_AndTheRunGoesOnInMemory()
    {
        Directory.CreateDirectory(mDir);
        // A folder where the store's file should be: nothing can be opened or moved into its place.
        Directory.CreateDirectory(Path.Combine(mDir, "save.db"));
        // Capture starts before the host is built because the store is opened, and its failure
        // logged, in the constructor.
        using var log = Log.Capture();
        using var host = new RaylibDesktopHost(new HostOptions { Headless = true, Frames = 2, DataDir = mDir }, "T", "T");
        Assert.IsType<MemoryKeyValueStore>(host.Store);
        Assert.True(log.Contains("could not be opened"), string.Join("\n", log.Messages));
        Assert.Equal(0, host.Run());
    }

    [Fact]
    public void ADamagedStoreIsMovedAside_AndTheHostRunsOnTheLastGoodCopy()
    {
        var options = new HostOptions { Headless = true, Frames = 1, DataDir = mDir };
        using (var first = new RaylibDesktopHost(options, "T", "T"))
        {
            first.Store.SetInt("gold", 5);
            first.Store.Save();
            Assert.True(first.Store.WriteBackup());
            // The backup holds 5 while the live file ends with 6. After the damage below, reading
            // 5 shows that the value came from the backup.
            first.Store.SetInt("gold", 6);
            first.Run();
        }
        File.WriteAllText(Path.Combine(mDir, "save.db"), "scribbled over");
        using var log = Log.Capture();
        using var again = new RaylibDesktopHost(options, "T", "T");
        Assert.IsType<SqliteKeyValueStore>(again.Store);
        Assert.Equal(5, again.Store.GetInt("gold"));
        Assert.Contains("last good copy", again.Store.OpenNotice);
        // The damaged file is kept under a new name, not deleted, so its content can still be
        // looked at.
        Assert.Single(Directory.GetFiles(mDir, "save.broken-*.db"));
    }

    [Fact]
    public void ASecondHostOnTheSameFolderIsRefused_AndTheFolderIsFreeAgainOnceTheFirstCloses()
    {
        var options = new HostOptions { Headless = true, Frames = 1, DataDir = mDir };
        using (var first = new RaylibDesktopHost(options, "T", "T"))
        {
            // The refusal comes from the constructor, while the first host still holds the folder.
            var refused = Assert.Throws<DataFolderInUseException>(() => new RaylibDesktopHost(options, "T", "T"));
            Assert.Contains("already running", refused.Message);
            first.Store.SetInt("gold", 5);
            first.Run();
        }
        using var again = new RaylibDesktopHost(options, "T", "T");
        // This proves two things: the folder was released on dispose, and the first host's value
        // survived the failed second start.
        Assert.Equal(5, again.Store.GetInt("gold"));
    }

    [Fact]
    public void TheQuittingHandlersRunOnceAfterTheLastFrame_AndWhatTheyWriteIsSaved()
    {
        // Fifty frames are only an upper limit; the quit scheduled at 0.1 s should end the run
        // well before, hence the range 1 to 49 below.
        var options = new HostOptions { Headless = true, Frames = 50, DataDir = mDir };
        int calls = 0;
        using (var host = new RaylibDesktopHost(options, "T", "T"))
        {
            var probe = new SceneObject("Probe").AddComponent<FrameProbe>();
            host.Runtime.Quitting += () =>
            {
                calls++;
                Runtime.Current.Store.SetInt("frames at quit", probe.Frames);
            };
            // A quit asked for (as a termination signal asks) ends the run after its frame.
            host.Runtime.Timer.Schedule(0.1f, () => host.Runtime.Quit());
            Assert.Equal(0, host.Run());
            // A second notice after the run must do nothing: the handler's count has to stay at 1.
            host.Runtime.NotifyQuitting();
        }
        Assert.Equal(1, calls);
        using var reopened = new SqliteKeyValueStore(Path.Combine(mDir, "save.db"));
        // The handler wrote this after the last frame, so finding it here shows that the store is
        // saved after the handlers.
        int frames = reopened.GetInt("frames at quit");
        Assert.InRange(frames, 1, 49);
    }

    [Theory]
    [InlineData("")]
    [InlineData(":97")]
    public void WithoutAReachableDisplayTheWindowIsNotOpened_TheRunEndsWithOne(string display)
    {
        string? before = Environment.GetEnvironmentVariable("DISPLAY");
        // The variable belongs to the whole process, so the finally block puts the old value back
        // even when an assertion fails.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        try
        {
            using var capture = Log.Capture();
            using var host = new RaylibDesktopHost(new HostOptions { Frames = 1, DataDir = mDir }, "T", "T");
            // Headless is not set, so Run has to open a window; it reports the failure through
            // exit code 1 and a log line, not an exception.
            Assert.Equal(1, host.Run());
            Assert.Contains(capture.Messages, m => m.StartsWith("Cannot open a window: ", StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }

    [Fact]
    public void AHeadlessRunLaysOutAtTheSizeAsked()
    {
        using var host = new RaylibDesktopHost(new HostOptions { Headless = true, Frames = 1, DataDir = mDir, Size = (1024, 768) }, "T", "T");
        // The size is already in place before Run is called.
        Assert.Equal(1024, host.Runtime.Screen.Width);
        Assert.Equal(768, host.Runtime.Screen.Height);
    }

    public void Dispose()
    {
        // This switch is static and would otherwise carry over into later tests.
        Log.ToConsole = false;
        // Deleting a missing folder throws, so it is checked for first.
        if (Directory.Exists(mDir)) Directory.Delete(mDir, recursive: true);
    }
}
