using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Fits a widget made for the 800 × 480 reference layout to the screen's aspect, again on every resize.</summary>
public sealed class UIWidgetControl : Behaviour
{
    public static float originWidth = 800f;

    public UIWidget? uiWidget;
    public int width = 800;
    public int height = 480;
    private UISystem? mUI;

    /// <summary>A reference width converted to the current aspect.</summary>
    public static int GetFitWidth(int sourceWidth) =>
        (int)MathF.Floor(Screen.Width / (float)Screen.Height * UISystem.VirtualHeight * sourceWidth / originWidth);

    protected override void Awake()
    {
        // Four units of overlap, so the fitted widget never leaves a hairline at the screen edge.
        if (width == 800) width = 804;
        if (height == 480) height = 484;
        uiWidget ??= GetComponent<UIWidget>();
        mUI = UISystem.Of(Runtime.Current);
        ScreenSizeChanged();
    }

    protected override void Start() => mUI!.ScreenResized += ScreenSizeChanged;

    protected override void OnDestroy()
    {
        if (mUI != null) mUI.ScreenResized -= ScreenSizeChanged;
    }

    public void ScreenSizeChanged()
    {
        if (uiWidget == null) return;
        int w = (int)MathF.Floor(Screen.Width / (float)Screen.Height * UISystem.VirtualHeight * width / originWidth);
        if (w != uiWidget.Width) uiWidget.SetSize(w, height);
        var collider = GetComponent<UIBoxCollider>();
        if (collider != null) collider.Size = new Vector3(w, height, 1f);
    }
}

/// <summary>Scales its object down on screens narrower than 5:3 (a 4:3 screen gives 0.8).</summary>
public sealed class ScaleUI : Behaviour
{
    private UISystem? mUI;

    protected override void Awake()
    {
        mUI = UISystem.Of(Runtime.Current);
        ChangeScale();
    }

    protected override void OnEnable() => mUI!.ScreenResized += ChangeScale;

    protected override void OnDisable() => mUI!.ScreenResized -= ChangeScale;

    public void ChangeScale()
    {
        float s = Math.Clamp(Screen.Width / (float)Screen.Height * 0.6f, 0f, 1f);
        Transform.LocalScale = Vector3.One * s;
    }
}

/// <summary>Animates the relative size of the stretch component on its object.</summary>
public sealed class TweenStretch : UITweener
{
    public Vector2 from;
    public Vector2 to;
    private UIStretch? stretch;

    /// <summary>The stretch's relative size; zero (and no effect) without one.</summary>
    public Vector2 offset
    {
        get => stretch?.RelativeSize ?? Vector2.Zero;
        set
        {
            if (stretch != null) stretch.RelativeSize = value;
        }
    }

    protected override void Awake() => stretch = GetComponent<UIStretch>();

    protected override void OnUpdate(float factor, bool isFinished) => offset = from * (1f - factor) + to * factor;
}
