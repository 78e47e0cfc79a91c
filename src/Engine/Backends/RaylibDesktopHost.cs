using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Backends;

/// <summary>
/// Runs the game in a resizable window (or, with --headless, without one on fixed 1/60 s frames), with the
/// SQLite save store and the flags of <see cref="HostOptions"/>. Make it, let the game set up its runtime, then
/// <see cref="Run"/>. Services that need the window's devices (sound) start in <see cref="WindowOpened"/>, tick
/// as runtime systems (<see cref="Runtime.AddSystem"/>) and stop in <see cref="Closing"/>. The host holds the data
/// folder's lock while it lives, and a termination signal ends the run as closing the window does, with the
/// game's last save (<see cref="Runtime.Quitting"/>).
/// </summary>
public sealed class RaylibDesktopHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int TargetFps = 60;

    private readonly HostOptions mOptions;
    private readonly string mTitle;
    private readonly HeadlessHost? mHeadless;
    private readonly IKeyValueStore mStore;
    private readonly DataFolderLock? mLock;
    private readonly List<PosixSignalRegistration> mSignals = new();
    private readonly InputScript? mScript;
    private RaylibRenderer? mRenderer;
    private bool mDisposed;

    public RaylibDesktopHost(HostOptions options, string title, string appName, InputScript? script = null)
    {
        mOptions = options;
        mTitle = title;
        mScript = script;
        Log.ToConsole = true;
        string storePath = SqliteKeyValueStore.DefaultPath(options.DataDir, appName);
        // Throws DataFolderInUseException when another copy runs on this folder: it must not open the store.
        mLock = LockFolder(Path.GetDirectoryName(Path.GetFullPath(storePath))!);
        mStore = OpenStore(storePath);
        if (options.Headless)
        {
            mHeadless = new HeadlessHost(options.Seed ?? 1, mStore);
            if (script != null) mHeadless.HoldInput(script.Poll);
            Runtime = mHeadless.Runtime;
            if (options.Size is { } size) Runtime.Screen.Set(size.Width, size.Height);
        }
        else
        {
            var random = options.Seed is int seed ? new RandomSource(seed) : new RandomSource();
            Runtime = new Runtime(new SystemWallClock(), random, mStore);
        }
    }

    public Runtime Runtime { get; }
    /// <summary>Frames per second the window waits for; 0 draws as fast as it can (benchmarks).</summary>
    public int FrameRateCap { get; set; } = TargetFps;
    public IKeyValueStore Store => mStore;
    /// <summary>The window's renderer while <see cref="Run"/> is running; null headless.</summary>
    public RaylibRenderer? Renderer => mRenderer;

    /// <summary>Raised once the window is open, before the first frame (not headless).</summary>
    public event Action<Runtime>? WindowOpened;

    /// <summary>Raised after the last frame, before the window closes and the store is saved.</summary>
    public event Action<Runtime>? Closing;

    /// <summary>Runs until the window closes, the game quits, a termination signal comes or the frame limit is reached; the process exit code.</summary>
    public int Run()
    {
        ListenForTermination();
        int code = mHeadless != null ? RunHeadless(mHeadless) : RunWindow();
        mStore.Save();
        return code;
    }

    private int RunHeadless(HeadlessHost host)
    {
        for (int i = 0; i < (mOptions.Frames ?? 1) && !Runtime.QuitRequested; i++) host.RunFrame();
        Runtime.NotifyQuitting();
        Closing?.Invoke(Runtime);
        return 0;
    }

    /// <summary>
    /// A termination signal (or Ctrl+C, or a closed terminal) asks the loop to end after its frame, so the game
    /// saves as when the window closes; a second signal while that is under way ends the process at once.
    /// </summary>
    private void ListenForTermination()
    {
        if (mSignals.Count > 0) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                mSignals.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Runtime.QuitRequested) return;
                    context.Cancel = true;
                    Runtime.Quit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    private int RunWindow()
    {
        // The window library cannot recover from a missing or unreachable X display (it crashes), so look before
        // opening.
        if (OperatingSystem.IsLinux() && XDisplayProbe.Problem() is { } problem)
        {
            Log.Error($"Cannot open a window: {problem}; --headless runs without one");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = mOptions.Size ?? (DefaultWidth, DefaultHeight);
        Raylib.InitWindow(width, height, mTitle);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("No window could be opened (is there a display?); --headless runs without one");
            return 1;
        }
        try
        {
            // Esc is the game's Back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(FrameRateCap);
            Raylib.SetWindowMinSize(320, 240);
            mRenderer = new RaylibRenderer();
            Runtime.ScreenCapture = mRenderer;
            Runtime.InputSource = new RaylibDesktopInput(mScript);
            Runtime.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            WindowOpened?.Invoke(Runtime);
            Loop(mRenderer);
            Runtime.NotifyQuitting();
            Closing?.Invoke(Runtime);
            return mOptions.ScreenshotPath != null && mRenderer.ScreenshotWritten != true ? 1 : 0;
        }
        finally
        {
            Runtime.ScreenCapture = null;
            mRenderer?.Dispose();
            mRenderer = null;
            Raylib.CloseWindow();
        }
    }

    private void Loop(RaylibRenderer renderer)
    {
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !Runtime.QuitRequested)
        {
            Runtime.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Runtime.NotifyFocus(Raylib.IsWindowFocused());
            frame++;
            bool last = frame >= mOptions.Frames;
            if (last && mOptions.ScreenshotPath != null) renderer.RequestScreenshot(mOptions.ScreenshotPath);
            Runtime.RunFrame(Raylib.GetFrameTime(), renderer);
            if (last) break;
        }
    }

    /// <summary>The folder's lock; a folder that cannot be written at all is reported, and the store's open says the rest.</summary>
    private static DataFolderLock? LockFolder(string folder)
    {
        try
        {
            return DataFolderLock.Acquire(folder);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"The data folder {folder} cannot be locked ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// The save store; a damaged one is moved aside and the last good copy taken (see
    /// <see cref="SqliteKeyValueStore.OpenOrRecover"/>). A folder that cannot hold a store is reported and memory
    /// stands in for this run.
    /// </summary>
    private static IKeyValueStore OpenStore(string path)
    {
        try
        {
            return SqliteKeyValueStore.OpenOrRecover(path, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Log.Error($"The save store {path} could not be opened ({e.Message}); progress of this run will not be kept");
            return new MemoryKeyValueStore();
        }
    }

    public void Dispose()
    {
        if (mDisposed) return;
        mDisposed = true;
        foreach (var signal in mSignals) signal.Dispose();
        mSignals.Clear();
        (mStore as IDisposable)?.Dispose();
        mLock?.Dispose();
    }
}
