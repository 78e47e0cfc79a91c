namespace Engine.UI;

/// <summary>
/// A clickable widget with four looks (normal, hover, pressed, disabled): a tint of its target widget and, when
/// given, a sprite of its own per state. A disabled button keeps catching touches (nothing below it is hit) but
/// does not call back.
/// </summary>
public sealed class UIButton : Behaviour, IUIPressHandler, IUIHoverHandler, IUIClickHandler
{
    public enum State { Normal, Hover, Pressed, Disabled }

    private bool mEnabled = true;
    private bool mPressed;
    private bool mHovered;
    private bool mCaptured;
    private Color mNormalColor = Color.White;
    private string mNormalSprite = "";
    private (Color Color, string Sprite) mApplied;

    /// <summary>The button being clicked, while its callbacks run.</summary>
    public static UIButton? Current { get; private set; }

    /// <summary>The widget that shows the state; the widget on the same object when not set.</summary>
    public UIWidget? Target { get; set; }

    public Color HoverColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public string HoverSprite { get; set; } = "";
    public string PressedSprite { get; set; } = "";
    public string DisabledSprite { get; set; } = "";

    public event Action? Clicked;

    public State CurrentState => !mEnabled ? State.Disabled : mPressed ? State.Pressed : mHovered ? State.Hover : State.Normal;

    public bool IsEnabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value) return;
            mEnabled = value;
            ApplyState();
        }
    }

    void IUIPressHandler.OnPress(bool pressed)
    {
        mPressed = pressed;
        ApplyState();
    }

    void IUIHoverHandler.OnHover(bool over)
    {
        mHovered = over;
        ApplyState();
    }

    void IUIClickHandler.OnClick()
    {
        if (!mEnabled) return;
        var previous = Current;
        Current = this;
        try { Clicked?.Invoke(); }
        finally { Current = previous; }
    }

    protected override void OnDisable()
    {
        mPressed = false;
        mHovered = false;
        ApplyState();
    }

    private void ApplyState()
    {
        var target = Target ?? GetComponent<UIWidget>();
        if (target == null) return;
        var sprite = target as UISprite;
        // What the game set on the target since the last state change becomes the new normal look.
        if (!mCaptured || target.Color != mApplied.Color) mNormalColor = target.Color;
        if (sprite != null && (!mCaptured || sprite.SpriteName != mApplied.Sprite)) mNormalSprite = sprite.SpriteName;
        mCaptured = true;
        var state = CurrentState;
        var tint = state switch
        {
            State.Hover => HoverColor,
            State.Pressed => PressedColor,
            State.Disabled => DisabledColor,
            _ => Color.White,
        };
        target.Color = new Color(mNormalColor.R * tint.R, mNormalColor.G * tint.G, mNormalColor.B * tint.B, mNormalColor.A);
        if (sprite != null)
        {
            var name = state switch
            {
                State.Hover => HoverSprite,
                State.Pressed => PressedSprite,
                State.Disabled => DisabledSprite,
                _ => "",
            };
            sprite.SpriteName = string.IsNullOrEmpty(name) ? mNormalSprite : name;
        }
        mApplied = (target.Color, sprite?.SpriteName ?? "");
    }
}
