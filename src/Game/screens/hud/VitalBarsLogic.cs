using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The animated hit-point, hunger and thirst displays shared by the in-map HUD and the character panel. A hit-point
/// change sets both bars at once to the old and new share and then lets one catch up with the other (a gain fills
/// the front bar in 0.625 s, a loss drains the back bar in 0.5 s) while the number counts; hunger and thirst count
/// their number and bar from the old to the new value in 0.5 s. Steps run on unscaled time, so the bars keep moving
/// while a screen has paused the game. The HUD's hunger and thirst numbers take the warning colour of the value they
/// show, frame by frame, so a value that has fallen to the threshold is red once it is shown.
/// </summary>
public sealed class VitalBarsLogic
{
    public const float HpGainRate = 1.6f;
    public const float HpLossRate = 2f;
    public const float StateRate = 2f;

    public UILabel HpLabel = null!;
    public UIProgressBar HpTopSlider = null!;
    public UIProgressBar HpReduceSlider = null!;
    public UILabel HungryLabel = null!;
    public UISprite HungryPic = null!;
    public UILabel ThirstyLabel = null!;
    public UISprite ThirstyPic = null!;

    /// <summary>Hunger and thirst labels turn red at the warning threshold (the HUD's; the panel keeps its own colouring).</summary>
    public bool RecolourOnUpdate = true;

    private bool mAddHpFlag;
    private float mHpLerpTime = 2f;
    private int mHpCurVal;
    private int mHpTargetVal;
    private int mTargetHungryVal;
    private int mCurHungryVal;
    private float mHungryLerpTime;
    private int mTargetThirstyVal;
    private int mCurThirstyVal;
    private float mThirstyLerpTime;

    public static readonly Color NormalColor = Color.White;
    public static readonly Color WarnColor = Color.FromHex("ff4a3d");

    public VitalBarsLogic(float stateLerpStart) => mHungryLerpTime = mThirstyLerpTime = stateLerpStart;

    public bool IsAnimating => mHpLerpTime < 1f || mHungryLerpTime < 1f || mThirstyLerpTime < 1f;

    /// <summary>The colour of a hunger or thirst number: red at or below the warning value.</summary>
    public static Color StateColor(int value) => value > GameDefine.PlayerStateRedValue ? NormalColor : WarnColor;

    /// <summary>Share of a maximum, 0 when the maximum is not positive (a broken record must not divide by zero).</summary>
    public static float Share(int value, int max) => max > 0 ? Math.Clamp((float)value / max, 0f, 1f) : 0f;

    public void UpdateHPUI(int newVal, int preVal, int maxHp)
    {
        HpLabel.Text = Format(preVal);
        mHpCurVal = preVal;
        mHpTargetVal = newVal;
        mAddHpFlag = preVal < newVal;
        HpReduceSlider.Value = Share(Math.Max(newVal, preVal), maxHp);
        HpTopSlider.Value = Share(Math.Min(newVal, preVal), maxHp);
        mHpLerpTime = 0f;
    }

    public void UpdateHungryUI(int newVal, int curVal)
    {
        mTargetHungryVal = newVal;
        mCurHungryVal = curVal;
        mHungryLerpTime = 0f;
        HungryLabel.Text = Format(curVal);
        if (RecolourOnUpdate) HungryLabel.Color = StateColor(curVal);
    }

    public void UpdateThirstyUI(int newVal, int curVal)
    {
        mTargetThirstyVal = newVal;
        mCurThirstyVal = curVal;
        mThirstyLerpTime = 0f;
        ThirstyLabel.Text = Format(curVal);
        if (RecolourOnUpdate) ThirstyLabel.Color = StateColor(curVal);
    }

    /// <summary>Shows the hit points as they are, with nothing to animate.</summary>
    public void SetHp(int hp, int maxHp)
    {
        mHpLerpTime = 2f;
        mHpCurVal = mHpTargetVal = hp;
        HpLabel.Text = Format(hp);
        HpTopSlider.Value = HpReduceSlider.Value = Share(hp, maxHp);
    }

    /// <summary>Shows hunger as it is, with nothing to animate; the colour follows the threshold.</summary>
    public void SetHungry(int value, int max)
    {
        mHungryLerpTime = 99f;
        mCurHungryVal = mTargetHungryVal = value;
        HungryLabel.Text = Format(value);
        HungryLabel.Color = StateColor(value);
        HungryPic.FillAmount = Share(value, max);
    }

    public void SetThirsty(int value, int max)
    {
        mThirstyLerpTime = 99f;
        mCurThirstyVal = mTargetThirstyVal = value;
        ThirstyLabel.Text = Format(value);
        ThirstyLabel.Color = StateColor(value);
        ThirstyPic.FillAmount = Share(value, max);
    }

    /// <summary>One frame of the three animations (dt unscaled).</summary>
    public void Step(float dt, int maxHp, int maxHungry, int maxThirsty)
    {
        if (mHpLerpTime < 1f)
        {
            mHpLerpTime += (mAddHpFlag ? HpGainRate : HpLossRate) * dt;
            float t = Math.Clamp(mHpLerpTime, 0f, 1f);
            if (mAddHpFlag) HpTopSlider.Value = Lerp(HpTopSlider.Value, HpReduceSlider.Value, t);
            else HpReduceSlider.Value = Lerp(HpReduceSlider.Value, HpTopSlider.Value, t);
            HpLabel.Text = Format((int)Lerp(mHpCurVal, mHpTargetVal, t));
        }
        if (mHungryLerpTime < 1f)
        {
            mHungryLerpTime += StateRate * dt;
            int v = (int)Lerp(mCurHungryVal, mTargetHungryVal, Math.Clamp(mHungryLerpTime, 0f, 1f));
            HungryLabel.Text = Format(v);
            if (RecolourOnUpdate) HungryLabel.Color = StateColor(v);
            HungryPic.FillAmount = Share(v, maxHungry);
        }
        if (mThirstyLerpTime < 1f)
        {
            mThirstyLerpTime += StateRate * dt;
            int v = (int)Lerp(mCurThirstyVal, mTargetThirstyVal, Math.Clamp(mThirstyLerpTime, 0f, 1f));
            ThirstyLabel.Text = Format(v);
            if (RecolourOnUpdate) ThirstyLabel.Color = StateColor(v);
            ThirstyPic.FillAmount = Share(v, maxThirsty);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
