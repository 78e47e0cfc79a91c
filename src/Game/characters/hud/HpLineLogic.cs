using Engine;
using Engine.UI;

namespace Game.Characters;

/// <summary>
/// A two-part hit-point bar: the top part shows the lower of the two values and the bottom the higher. After a
/// loss the trailing bottom part shrinks to the new value within 0.5 s; after a gain the top part grows to it
/// within 0.625 s. The catch-up runs on real time, so it also ends while the game is paused.
/// </summary>
public sealed class HpLineLogic : Behaviour
{
    public const float GainRate = 1.6f;
    public const float LossRate = 2f;

    public UIProgressBar TopPicSlider = null!;
    public UIProgressBar BottomPicSlider = null!;
    private float mLerpTime = 1f;
    private bool mAddFlag;

    public void UpdateHp(float newHp, float curHp)
    {
        mAddFlag = newHp > curHp;
        TopPicSlider.Value = Math.Min(newHp, curHp);
        BottomPicSlider.Value = Math.Max(newHp, curHp);
        mLerpTime = 0f;
    }

    protected override void Update()
    {
        if (mLerpTime >= 1f) return;
        float dt = Time.UnscaledDeltaTime;
        if (mAddFlag)
        {
            mLerpTime += dt * GainRate;
            TopPicSlider.Value = MathEx.Lerp(TopPicSlider.Value, BottomPicSlider.Value, Math.Min(mLerpTime, 1f));
        }
        else
        {
            mLerpTime += dt * LossRate;
            BottomPicSlider.Value = MathEx.Lerp(BottomPicSlider.Value, TopPicSlider.Value, Math.Min(mLerpTime, 1f));
        }
    }

    /// <summary>A bar of the given size: a dark back, the pale trailing part, and the red top part.</summary>
    public static HpLineLogic Create(Transform parent, int width, int height)
    {
        var obj = UIFactory.Object("HpLine", parent);
        UIFactory.Sprite(obj.Transform, "Back", Core.UISkin.White, width + 2, height + 2, color: new Color(0f, 0f, 0f, 0.6f));
        var line = obj.AddComponent<HpLineLogic>();
        line.BottomPicSlider = Slider(obj.Transform, "BottomPicSlider", width, height, new Color(1f, 0.9f, 0.6f), 1);
        line.TopPicSlider = Slider(obj.Transform, "TopPicSlider", width, height, new Color(0.85f, 0.15f, 0.1f), 2);
        return line;
    }

    private static UIProgressBar Slider(Transform parent, string name, int width, int height, Color colour, int depth)
    {
        var obj = UIFactory.Object(name, parent);
        var fill = UIFactory.Sprite(obj.Transform, "Fill", Core.UISkin.White, width, height, depth: depth, color: colour,
            type: UISpriteType.Filled);
        var bar = obj.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 1f;
        return bar;
    }
}
