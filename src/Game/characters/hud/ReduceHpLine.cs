/*
 * Shows one hit-point change as a number driven by three tweens, and is reused rather than
 * destroyed. ReduceHpUILogic takes a line from its free list or calls Create, activates the object
 * and then calls Reset, which sets text and path and restarts the tweens. When the position tween
 * finishes, the line hands itself to its owner's RecycleLine, which deactivates it and puts it
 * back on the free list.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Characters;

/// <summary>One floating hit-point number: it rises, fades and shrinks, then goes back to its pool.</summary>
public sealed class ReduceHpLine : Behaviour
{
    public UILabel NumLabel = null!;
    public TweenPosition TwPos = null!;
    public TweenAlpha TwAlph = null!;
    public TweenScale TwScale = null!;
    /// <summary>Units the number rises.</summary>
    public float MovePos = 40f;
    private ReduceHpUILogic? mOwner;
    /// <summary>
    /// Outlives a single showing: the finish callback stays on TwPos, so a reused line must not add
    /// it a second time.
    /// </summary>
    private bool mFinishRegistered;

    /// <summary>A gain reads "+n"; a loss, and a change of 0, read "-n".</summary>
    public static string NumText(int num) => num < 0 ? string.Format("+{0}", -num) : string.Format("-{0}", num);

    public void Bind(ReduceHpUILogic owner) => mOwner = owner;

    public void Reset(Vector3 p, int num)
    {
        Transform.LocalPosition = p;
        NumLabel.Text = NumText(num);
        // The path is rebuilt on each showing because a pooled line starts somewhere new: p.Y =
        // 200 with MovePos 40 ends at 240.
        TwPos.From = p;
        TwPos.To = p + new Vector3(0f, MovePos, 0f);
        foreach (UITweener t in new UITweener[] { TwPos, TwAlph, TwScale })
        {
            t.ResetToBeginning();
            t.PlayForward();
        }
        if (mFinishRegistered) return;
        mFinishRegistered = true;
        TwPos.AddOnFinished(() => mOwner?.RecycleLine(this));
    }

    /// <summary>A fresh line: label, tweens and their timing.</summary>
    public static ReduceHpLine Create(Transform parent, ReduceHpUILogic owner)
    {
        var obj = UIFactory.Object("ReduceHpLine", parent);
        var line = obj.AddComponent<ReduceHpLine>();
        line.NumLabel = UIFactory.Label(obj.Transform, "NumLabel", "", 22, color: new Color(1f, 0.25f, 0.2f), bold: true);
        line.NumLabel.Effect = UILabelEffect.Outline;
        line.TwPos = obj.AddComponent<TweenPosition>();
        line.TwPos.Duration = 0.8f;
        line.TwPos.Easing = UITweener.Method.EaseOut;
        line.TwAlph = obj.AddComponent<TweenAlpha>();
        line.TwAlph.From = 1f;
        line.TwAlph.To = 0f;
        // Equal to the rise's 0.8 s, so the number has faded out by the time the end of the rise
        // recycles it.
        line.TwAlph.Duration = 0.8f;
        line.TwAlph.Easing = UITweener.Method.EaseIn;
        line.TwScale = obj.AddComponent<TweenScale>();
        line.TwScale.From = new Vector3(1.4f, 1.4f, 1f);
        line.TwScale.To = Vector3.One;
        line.TwScale.Duration = 0.25f;
        line.Bind(owner);
        return line;
    }
}
