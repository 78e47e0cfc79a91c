using System.Numerics;

namespace Engine.UI;

/// <summary>Moves the object's local position from From to To.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void OnUpdate(float factor, bool isFinished) => Transform.LocalPosition = Vector3.Lerp(From, To, factor);
}

/// <summary>Scales the object from From to To.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    protected override void OnUpdate(float factor, bool isFinished) => Transform.LocalScale = Vector3.Lerp(From, To, factor);
}

/// <summary>
/// Fades from From to To: the widget on the object, else its panel, else every widget below the object (a group
/// fade, each widget keeping its share of the others' alpha at the start).
/// </summary>
public sealed class TweenAlpha : UITweener
{
    private List<(UIWidget Widget, float Base)>? mGroup;

    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    /// <summary>The alpha in force.</summary>
    public float Value { get; private set; } = 1f;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        Value = From + (To - From) * factor;
        var widget = GetComponent<UIWidget>();
        if (widget != null) { widget.Alpha = Value; return; }
        var panel = GetComponent<UIPanel>();
        if (panel != null) { panel.Alpha = Value; return; }
        mGroup ??= SceneObject.GetComponentsInChildren<UIWidget>(includeInactive: true).Select(w => (w, w.Alpha)).ToList();
        foreach (var (w, a) in mGroup) if (w.IsAlive()) w.Alpha = a * Value;
    }
}
