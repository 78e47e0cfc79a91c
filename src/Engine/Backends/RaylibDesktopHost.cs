using Raylib_cs;

namespace Engine.Backends;

/// <summary>
/// Runs the game in a resizable window (or, with --headless, without one on fixed 1/60 s frames), with the
/// SQLite save store and the flags of <see cref="HostOptions"/>. Make it, let the game set up its runtime, then
/// <see cref="Run"/>. Services that need the window's devices (sound) start in <see cref="WindowOpened"/>, tick
/// as runtime systems (<see cref="Runtime.AddSystem"/>) and stop in <see cref="Closing"/>.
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
    private readonly InputScript? mScript;
    private RaylibRenderer? mRenderer;
    private bool mDisposed;

    public RaylibDesktopHost(HostOptions options, string title, string appName, InputScript? script = null)
    {
        mOptions = options;
        mTitle = title;
        mScript = script;
        Log.ToConsole = true;
        mStore = OpenStore(SqliteKeyValueStore.DefaultPath(options.DataDir, appName));
        if (options.Headless)
        {
            mHeadless = new HeadlessHost(options.Seed ?? 1, mStore);
            if (script != null) mHeadless.HoldInput(script.Poll);
            Runtime = mHeadless.Runtime;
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

    /// <summary>Runs until the window closes or the frame limit is reached; the process exit code.</summary>
    public int Run()
    {
        int code = mHeadless != null ? RunHeadless(mHeadless) : RunWindow();
        mStore.Save();
        return code;
    }

    private int RunHeadless(HeadlessHost host)
    {
        for (int i = 0; i < (mOptions.Frames ?? 1) && !Runtime.QuitRequested; i++) host.RunFrame();
        Closing?.Invoke(Runtime);
        return 0;
    }

    private int RunWindow()
    {
        // The window library cannot recover from a missing X display (it crashes), so look before opening.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Log.Error("No display to open a window on (DISPLAY is not set); --headless runs without one");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, mTitle);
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
            Runtime.InputSource = new RaylibDesktopInput(mScript);
            Runtime.Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            WindowOpened?.Invoke(Runtime);
            Loop(mRenderer);
            Closing?.Invoke(Runtime);
            return mOptions.ScreenshotPath != null && mRenderer.ScreenshotWritten != true ? 1 : 0;
        }
        finally
        {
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
            frame++;
            bool last = frame >= mOptions.Frames;
            if (last && mOptions.ScreenshotPath != null) renderer.RequestScreenshot(mOptions.ScreenshotPath);
            Runtime.RunFrame(Raylib.GetFrameTime(), renderer);
            if (last) break;
        }
    }

    /// <summary>The save store; one that cannot be opened is reported and replaced by memory for this run.</summary>
    private static IKeyValueStore OpenStore(string path)
    {
        try
        {
            return new SqliteKeyValueStore(path);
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
        (mStore as IDisposable)?.Dispose();
    }
}
