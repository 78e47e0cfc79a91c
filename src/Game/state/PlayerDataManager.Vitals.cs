/*
 * Turns each write to a survival value into a stored number plus its effects on speech and
 * screens. The setters compare the raw incoming value with the field's old one and let at most one
 * line through Say. Food and water share SayLevelLine and cap at their maximum fields, while
 * poison, sickness and cold test against a threshold. The Is properties are worked out from the
 * stored numbers, so there is no separate flag to keep in step.
 */
using Game.Core;

namespace Game.State;

// Food, water, poison, sickness and cold. The setters react to crossings: the player says a line, the bars get
// the new and the old value, and the overlays of the blood screen are switched. None of them saves.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// SayLevelLine adds 1 to 5, so the food lines are 3101 to 3105 and the base itself is not
    /// spoken.
    /// </summary>
    private const int HungryTextBase = 3100;
    private const int ThirstyTextBase = 3200;
    private const int SickReachedText = 3401;
    private const int PoisonReachedText = 3402;
    private const int ConditionGoneText = 3403;
    private const int ColdTextLow = 3301;
    private const int ColdTextHigh = 3302;
    private const int ColdReachedText = 3303;
    private const int ColdGoneText = 3304;

    public int Hungry
    {
        get => mHungry;
        set
        {
            int old = mHungry;
            SayLevelLine(HungryTextBase, value, old);
            // Math.Clamp throws when its upper bound is below the lower, hence the inner Max.
            // While the maximum is still 0 every write stores 0, so set MaxHungry first.
            int clamped = Math.Clamp(value, 0, Math.Max(0, mMaxHungry));
            GameServices.Hud.UpdateHungry(clamped, old);
            GameServices.ItemScreens.UpdateHungry(clamped, old);
            // Stored last, so code reading Hungry during the two bar updates still gets the old
            // value.
            mHungry = clamped;
        }
    }

    public int Thirsty
    {
        get => mThirsty;
        set
        {
            int old = mThirsty;
            SayLevelLine(ThirstyTextBase, value, old);
            int clamped = Math.Clamp(value, 0, Math.Max(0, mMaxThirsty));
            GameServices.Hud.UpdateThirsty(clamped, old);
            GameServices.ItemScreens.UpdateThirsty(clamped, old);
            mThirsty = clamped;
        }
    }

    public int PoisonVal
    {
        get => mPoisonVal;
        set
        {
            const int threshold = GameDefine.DefaultPoisonVal;
            int old = mPoisonVal;
            if (old < threshold && value >= threshold)
            {
                Say(PoisonReachedText);
                GameServices.Hud.ShowPoison();
                GameServices.Hud.UpdatePoison(true);
            }
            else if (old >= threshold && value < threshold)
            {
                Say(ConditionGoneText);
            }
            // Doses beyond the threshold do not pile up, so any later write below it ends the
            // poisoning.
            mPoisonVal = Math.Clamp(value, 0, threshold);
            if (mPoisonVal < threshold) GameServices.Hud.ClosePoison();
        }
    }

    public bool IsPoison
    {
        get => mPoisonVal > 99;
        // Goes through PoisonVal so the line and the overlay follow the change.
        set => PoisonVal = value ? GameDefine.DefaultPoisonVal : 0;
    }

    /// <summary>Stored unclamped.</summary>
    public int SickVal
    {
        get => mSickVal;
        set
        {
            const int threshold = GameDefine.DefaultSickVal;
            if (mSickVal < threshold && value >= threshold) Say(SickReachedText);
            else if (mSickVal >= threshold && value < threshold) Say(ConditionGoneText);
            mSickVal = value;
        }
    }

    public bool IsSick => mSickVal >= GameDefine.DefaultSickVal;

    public int ColdVal
    {
        get => mColdVal;
        set
        {
            float d = mColdDefVal;
            int old = mColdVal;
            // Tested from the highest step down, so a jump says one line: with a defence of 100,
            // going from 10 to 80 says only ColdTextHigh.
            if (old < d && value >= d) Say(ColdReachedText);
            else if (0.7f * d > old && value >= 0.7f * d) Say(ColdTextHigh);
            else if (0.4f * d > old && value >= 0.4f * d) Say(ColdTextLow);
            else if (value == 0 && old > 0.2f * d) Say(ColdGoneText);
            mColdVal = Math.Max(0, value);
            if (mColdVal < mColdDefVal) GameServices.Hud.CloseCold();
        }
    }

    /// <summary>
    /// Compares with the current defence, so changing ColdDefVal can flip this without a write to
    /// ColdVal.
    /// </summary>
    public bool IsCold => mColdVal >= mColdDefVal;

    /// <summary>The five food (or water) lines, tested in order on the raw value; at most one is said.</summary>
    private static void SayLevelLine(int textBase, int value, int old)
    {
        if (value >= 80 && old <= 79) Say(textBase + 1);
        else if (value <= 49 && old >= 50) Say(textBase + 2);
        else if (value <= 19 && old >= 20) Say(textBase + 3);
        else if (value == 0) Say(textBase + 4);
        else if (value > 0 && old == 0) Say(textBase + 5);
    }

    private static void Say(int textId) => GameServices.Characters.StaticShowWord(DataManager.GetTextById(textId));
}
