namespace Engine.UI;

/// <summary>
/// An on/off control. Its mark widget is shown while on. Toggles sharing a group number (other than 0) are
/// exclusive: turning one on turns the others off, and unless <see cref="OptionCanBeNone"/> the last one on cannot
/// be turned off.
/// </summary>
public sealed class UIToggle : Behaviour, IUIClickHandler
{
    private bool mValue;

    /// <summary>The toggle whose change callbacks are running.</summary>
    public static UIToggle? Current { get; private set; }

    public int Group { get; set; }
    public bool OptionCanBeNone { get; set; }

    private UIWidget? mActiveSprite;

    /// <summary>Shown (alpha 1) while on, hidden (alpha 0) while off; it takes the toggle's state when set.</summary>
    public UIWidget? ActiveSprite
    {
        get => mActiveSprite;
        set
        {
            mActiveSprite = value;
            ApplyLook();
        }
    }

    public event Action<bool>? Changed;

    public bool Value
    {
        get => mValue;
        set => Set(value);
    }

    /// <summary>The toggle of a group that is on, if any.</summary>
    public static UIToggle? GetActiveToggle(int group) =>
        UISystem.Current.Toggles.FirstOrDefault(t => t.Group == group && t.mValue && t.IsAlive());

    private List<UIToggle> Peers => UISystem.Of(SceneObject.Runtime).Toggles;

    void IUIClickHandler.OnClick() => Value = Group != 0 || !mValue;

    protected override void OnEnable()
    {
        Peers.RemoveAll(t => !t.IsAlive());
        if (!Peers.Contains(this)) Peers.Add(this);
        ApplyLook();
    }

    protected override void OnDisable() => Peers.Remove(this);

    private void Set(bool value)
    {
        if (value == mValue) return;
        if (!value && Group != 0 && !OptionCanBeNone && IsOnlyOneOn()) return;
        mValue = value;
        if (value && Group != 0)
            foreach (var other in Peers.ToArray())
                if (other != this && other.Group == Group && other.mValue && other.IsAlive()) other.ForceOff();
        ApplyLook();
        Notify();
    }

    private void ForceOff()
    {
        mValue = false;
        ApplyLook();
        Notify();
    }

    private bool IsOnlyOneOn() => !Peers.Any(t => t != this && t.Group == Group && t.mValue && t.IsAlive());

    private void Notify()
    {
        var previous = Current;
        Current = this;
        try { Changed?.Invoke(mValue); }
        finally { Current = previous; }
    }

    private void ApplyLook()
    {
        if (ActiveSprite != null) ActiveSprite.Alpha = mValue ? 1f : 0f;
    }
}
