using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The widget toolkit of one runtime: the virtual screen (480 units high, width from the aspect ratio, origin at the
/// bottom left), the UI roots, the text measurer and default atlas, and the three frame steps it adds: event dispatch
/// (input phase), tweens (tween phase) and layout with the draw list (pre-render phase).
/// </summary>
public sealed partial class UISystem
{
    /// <summary>Height of the virtual screen in units, whatever the window's size.</summary>
    public const float VirtualHeight = 480f;

    /// <summary>The object layer of widgets.</summary>
    public const int UILayer = 8;

    private readonly Runtime mRuntime;
    private readonly List<UIRoot> mRoots = new();
    private readonly List<UITweener> mTweeners = new();
    private ITextMeasurer mMeasurer = ApproxTextMeasurer.Instance;

    private UISystem(Runtime runtime)
    {
        mRuntime = runtime;
        Events = new UIEventSystem(this, runtime);
        runtime.Screen.Resized += (_, _) => ScreenResized?.Invoke();
        runtime.AddSystem(FramePhase.Input, Events.Process);
        runtime.AddSystem(FramePhase.Tweens, TickTweens);
        runtime.AddSystem(FramePhase.PreRender, Layout);
    }

    public static UISystem Of(Runtime runtime) => runtime.GetService(r => new UISystem(r));

    /// <summary>The toolkit of the current runtime.</summary>
    public static UISystem Current => Of(Runtime.Current);

    public Runtime Runtime => mRuntime;
    public UIEventSystem Events { get; }

    /// <summary>Raised after the window changed size; anchors and fitted widgets re-fit.</summary>
    public event Action? ScreenResized;

    public int ScreenWidth => mRuntime.Screen.Width;
    public int ScreenHeight => mRuntime.Screen.Height;

    /// <summary>Width of the virtual screen: the screen's aspect ratio times 480, rounded.</summary>
    public int VirtualWidth => (int)Math.Round(ScreenWidth / (double)ScreenHeight * VirtualHeight);

    /// <summary>Screen pixels per virtual unit (vertically; horizontally it differs by the width's rounding only).</summary>
    public float PixelsPerUnit => ScreenHeight / VirtualHeight;

    /// <summary>Screen pixels per virtual unit on each axis, so both screen edges fall on whole virtual units.</summary>
    public Vector2 PixelScale => new(ScreenWidth / (float)VirtualWidth, PixelsPerUnit);

    /// <summary>The whole virtual screen.</summary>
    public UIRect ScreenRect => new(0f, 0f, VirtualWidth, VirtualHeight);

    public Vector2 ScreenToVirtual(Vector2 pixels) => pixels / PixelScale;
    public Vector2 VirtualToScreen(Vector2 units) => units * PixelScale;

    /// <summary>Measures text for labels; the window backend installs one that measures with the real font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => mMeasurer;
        set
        {
            mMeasurer = value ?? ApproxTextMeasurer.Instance;
            MeasurerVersion++;
        }
    }

    /// <summary>Changes whenever the measurer is replaced, so labels measure their text again.</summary>
    public int MeasurerVersion { get; private set; }

    /// <summary>The atlas of sprites that name none of their own.</summary>
    public UIAtlas? Atlas { get; set; }

    /// <summary>Whether the pointer hovers widgets without a press (a mouse); touch screens have no hover.</summary>
    public bool HoverEnabled { get; set; }

    public IReadOnlyList<UIRoot> Roots => mRoots;

    /// <summary>Enabled toggles, for group exclusion.</summary>
    internal List<UIToggle> Toggles { get; } = new();

    internal void AddRoot(UIRoot root)
    {
        if (!mRoots.Contains(root)) mRoots.Add(root);
    }

    internal void RemoveRoot(UIRoot root) => mRoots.Remove(root);

    internal void AddTweener(UITweener tweener)
    {
        if (!mTweeners.Contains(tweener)) mTweeners.Add(tweener);
    }

    internal void RemoveTweener(UITweener tweener) => mTweeners.Remove(tweener);

    private readonly List<UITweener> mTweenPass = new();

    private void TickTweens()
    {
        if (mTweeners.Count == 0) return;
        var time = mRuntime.Time;
        // A finishing tween may start or stop others, so the pass runs over a copy (kept, to allocate nothing).
        mTweenPass.Clear();
        mTweenPass.AddRange(mTweeners);
        for (int i = 0; i < mTweenPass.Count; i++)
        {
            var tween = mTweenPass[i];
            if (!tween.IsActiveAndEnabled) continue;
            try { tween.Step(time.DeltaTime, time.UnscaledDeltaTime); }
            catch (Exception e) { Log.Error($"{tween.Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
        mTweenPass.Clear();
    }

    /// <summary>The first root, made on demand, for widgets that need one (the drag layer).</summary>
    public UIRoot MainRoot()
    {
        foreach (var r in mRoots) if (r.IsAlive()) return r;
        var obj = new SceneObject("UIRoot") { Layer = UILayer };
        return obj.AddComponent<UIRoot>();
    }
}
