using System.Numerics;

namespace Engine.UI;

public enum UITextAlignment { Automatic, Left, Center, Right }

/// <summary>How a label's size and its text relate.</summary>
public enum UILabelOverflow
{
    /// <summary>The widget takes the printed size; only explicit line breaks wrap.</summary>
    ResizeFreely,
    /// <summary>Text wraps at the width; the height follows the text.</summary>
    ResizeHeight,
    /// <summary>Text wraps at the width; lines below the height are dropped.</summary>
    ClampContent,
    /// <summary>Text wraps at the width; the font shrinks until it fits.</summary>
    ShrinkContent,
}

public enum UILabelEffect { None, Shadow, Outline }

/// <summary>
/// A text widget. Text may carry colour tags ("[ff0000]red[-]"); the printed size is measured at once when the text
/// or font changes, so callers can size backgrounds to it in the same frame.
/// </summary>
public sealed class UILabel : UIWidget
{
    private string mText = "";
    private int mFontSize = 20;
    private bool mBold;
    private UILabelOverflow mOverflow = UILabelOverflow.ResizeFreely;
    private float mSpacingY = 2f;
    private int mMaxLines;
    private bool mEncoding = true;
    private UITextAlignment mAlignment = UITextAlignment.Automatic;
    private TextLayout? mLayout;
    private int mMeasuredWith = -1;
    private bool mProcessing;

    public string Text
    {
        get => mText;
        set => Change(ref mText, value ?? "");
    }

    /// <summary>Height of a line in virtual units.</summary>
    public int FontSize
    {
        get => mFontSize;
        set => Change(ref mFontSize, Math.Max(1, value));
    }

    public bool Bold
    {
        get => mBold;
        set => Change(ref mBold, value);
    }

    public UILabelOverflow Overflow
    {
        get => mOverflow;
        set => Change(ref mOverflow, value);
    }

    public float SpacingY
    {
        get => mSpacingY;
        set => Change(ref mSpacingY, value);
    }

    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int MaxLineCount
    {
        get => mMaxLines;
        set => Change(ref mMaxLines, Math.Max(0, value));
    }

    /// <summary>Whether colour tags are read as colours (else shown as typed).</summary>
    public bool SupportEncoding
    {
        get => mEncoding;
        set => Change(ref mEncoding, value);
    }

    public UITextAlignment Alignment
    {
        get => mAlignment;
        set => Change(ref mAlignment, value);
    }

    public UILabelEffect Effect { get; set; }
    public Color EffectColor { get; set; } = Color.Black.WithAlpha(0.8f);
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>The font size in force after shrinking.</summary>
    public float PrintedFontSize => Layout.FontSize;

    /// <summary>Size of the text as printed, in virtual units.</summary>
    public Vector2 PrintedSize => new(Layout.Width, Layout.Height);

    /// <summary>The laid-out text, measured with the runtime's current measurer.</summary>
    public TextLayout Layout
    {
        get
        {
            if (mLayout == null || mMeasuredWith != Measurer().Version) Process();
            return mLayout!;
        }
    }

    /// <summary>The alignment in force: the pivot's side when automatic.</summary>
    public UITextAlignment EffectiveAlignment => Alignment != UITextAlignment.Automatic ? Alignment : Pivot switch
    {
        UIPivot.TopLeft or UIPivot.Left or UIPivot.BottomLeft => UITextAlignment.Left,
        UIPivot.TopRight or UIPivot.Right or UIPivot.BottomRight => UITextAlignment.Right,
        _ => UITextAlignment.Center,
    };

    /// <summary>Where the top of the text block sits below the widget's top edge (vertical alignment by pivot).</summary>
    public float TextTopInset
    {
        get
        {
            float free = Height - Layout.Height;
            return Pivot switch
            {
                UIPivot.TopLeft or UIPivot.Top or UIPivot.TopRight => 0f,
                UIPivot.BottomLeft or UIPivot.Bottom or UIPivot.BottomRight => free,
                _ => free * 0.5f,
            };
        }
    }

    public override void MakePixelPerfect()
    {
        var size = PrintedSize;
        SetSize((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    protected override void OnSizeChanged()
    {
        if (!mProcessing) Process();
    }

    internal override void PrepareLayout(UISystem ui) => _ = Layout;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Process();
    }

    private (ITextMeasurer Measurer, int Version) Measurer()
    {
        if (!Runtime.HasCurrent) return (ApproxTextMeasurer.Instance, -1);
        var ui = UISystem.Current;
        return (ui.TextMeasurer, ui.MeasurerVersion);
    }

    /// <summary>Lays the text out again and applies the overflow rule to the widget's size.</summary>
    private void Process()
    {
        var (measurer, version) = Measurer();
        mMeasuredWith = version;
        var segments = TextMarkup.Parse(mText, mEncoding);
        bool wraps = mOverflow != UILabelOverflow.ResizeFreely;
        float maxWidth = wraps ? Width : 0f;
        int maxLines = mMaxLines;
        if (mOverflow == UILabelOverflow.ClampContent)
        {
            int fit = Math.Max(1, (int)((Height + mSpacingY) / (mFontSize + mSpacingY)));
            maxLines = maxLines > 0 ? Math.Min(maxLines, fit) : fit;
        }
        var layout = TextLayout.Build(segments, measurer, mFontSize, mBold, maxWidth, mSpacingY, maxLines);
        if (mOverflow == UILabelOverflow.ShrinkContent)
        {
            for (float size = mFontSize - 1; size >= 4f && (layout.Height > Height || layout.Truncated); size -= 1f)
                layout = TextLayout.Build(segments, measurer, size, mBold, maxWidth, mSpacingY * size / mFontSize, mMaxLines);
        }
        mLayout = layout;
        mProcessing = true;
        if (mOverflow == UILabelOverflow.ResizeFreely)
            SetSize((int)MathF.Ceiling(layout.Width), (int)MathF.Ceiling(layout.Height));
        else if (mOverflow == UILabelOverflow.ResizeHeight)
            Height = (int)MathF.Ceiling(layout.Height);
        mProcessing = false;
        layout.Align(EffectiveAlignment, mOverflow == UILabelOverflow.ResizeFreely ? layout.Width : Width);
    }
}
