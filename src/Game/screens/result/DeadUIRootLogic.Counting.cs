using Engine.UI;

namespace Game.Screens;

// The counting: statistics count up in half the time, gold in the full five seconds, and the experience line runs
// from the old fraction of a level through every level gained, flashing the level-up effect at each one.
public sealed partial class DeadUIRootLogic
{
    private float mCurTime, mCurTime2, mCurPercent, mCurPercent2;
    private readonly float mTargetLerpTime = CountSeconds;
    private float mExpCurPercent, mExpTargetPercent, mExpFinalPercent;
    private int mLevelsGained;
    private float expTempPercent, preExpTempPercent;
    private bool finishFlag;

    /// <summary>The fractions are 0..1 of a level; levels is how many whole levels the reward crosses.</summary>
    private void BeginExpLine(float fromFraction, int levels, float toFraction)
    {
        mExpCurPercent = fromFraction;
        mExpTargetPercent = levels + (toFraction - fromFraction);
        mExpFinalPercent = toFraction;
        mLevelsGained = levels;
        ExpLinePic.Value = toFraction;
    }

    private void StartCounting()
    {
        mCurTime = mCurTime2 = mCurPercent = mCurPercent2 = 0f;
        expTempPercent = preExpTempPercent = mExpCurPercent;
        finishFlag = false;
        mCounting = true;
    }

    /// <summary>One frame of the counting, dt seconds of real time.</summary>
    public void Tick(float dt)
    {
        if (mCurTime < mTargetLerpTime)
        {
            mCurTime += dt;
            mCurTime2 += 2f * dt;
            mCurPercent = Math.Min(1f, mCurTime / mTargetLerpTime);
            mCurPercent2 = Math.Min(1f, mCurTime2 / mTargetLerpTime);
            FlashLabel();
            MoveExpLine();
            return;
        }
        if (finishFlag) return;
        finishFlag = true;
        mCounting = false;
        mCurPercent = mCurPercent2 = 1f;
        FlashLabel();
        ExpLinePic.Value = mExpFinalPercent;
    }

    /// <summary>Writes every counting label for the current fractions.</summary>
    public void FlashLabel()
    {
        SetLabel(AliveTimeLabel, AliveTimeFormat, 0, aliveDay, mCurPercent2);
        SetLabel(ActiveEventLabel, ActiveEventFormat, 0, eventTimes, mCurPercent2);
        SetLabel(KillZombieLabel, KillZombieFormat, 0, zombieKills, mCurPercent2);
        SetLabel(AliveTimeGoldLabel, GoldFormat, 0, aliveGold, mCurPercent);
        SetLabel(ActiveEventGoldLabel, GoldFormat, 0, eventGold, mCurPercent);
        SetLabel(KillZombieGoldLabel, GoldFormat, 0, zombieGold, mCurPercent);
        SumGoldLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, SumGoldFormat, Lerp(0, sumGold, mCurPercent), bonusPercent);
    }

    // Every whole level the line passes this frame is one level-up, however long the frame was, and the level shown
    // is the one counted so far.
    private void MoveExpLine()
    {
        preExpTempPercent = expTempPercent;
        // The end point is exact, so a reward that lands on a level's start still counts that level.
        float p = mCurPercent >= 1f ? mLevelsGained + mExpFinalPercent : mExpCurPercent + mExpTargetPercent * mCurPercent;
        int passed = (int)MathF.Floor(p) - (int)MathF.Floor(preExpTempPercent);
        expTempPercent = p;
        for (int i = 0; i < passed; i++)
        {
            LevelUpLabel.Text = LevelText(curLevel);
            curLevel += 1;
            LevelLabel.Text = LevelText(curLevel);
            LevelUpTweenRoot.SetActive(true);
            foreach (var tween in tweenArray)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
        ExpLinePic.Value = p - MathF.Floor(p);
    }

    /// <summary>Levels the counting has shown so far (for the level label).</summary>
    public int CountedLevel => curLevel;

    /// <summary>True once the counting has ended and every label shows its final value.</summary>
    public bool IsCountingDone => finishFlag;
}
