using Engine;
using Game.Core;

namespace Game.Characters;

// Starting an action on the clip player, handing over to the next one, and the per-frame check that chains
// actions, runs the queue and brings a stopped clip back to idle.
public sealed partial class AnimationLogic
{
    /// <summary>
    /// The internal play: refused while knocked down, or while stunned or asleep unless the clip is the death or
    /// knock-down; then wrap mode, duration scaling, cross-fade, height fit, hand-over time, callbacks and the
    /// follower.
    /// </summary>
    private void PlayAction(ActionData row, OnAnimFinished? callback, float duration, float startTime)
    {
        if (owner != null)
        {
            if (owner.IsKnockDown) return;
            if ((owner.IsStun || owner.IsSleep) && row.AnimName != dieAction && row.AnimName != knockDownAnimationName) return;
        }
        mPreActionData = mCurActionData;
        mCurActionData = row;
        var state = ClipOf(row);
        float fade = CrossFadeTime();
        float length = 0f;
        if (state != null)
        {
            state.WrapMode = WrapOf(row);
            state.Speed = 1f;
            length = state.Length;
            if (row.AnimDurationTime > 0)
            {
                state.Speed = state.Length / row.AnimDurationTimeSecond;
                length = row.AnimDurationTimeSecond;
            }
            if (startTime > 0f) state.NormalizedTime = startTime;
            mAnimation!.CrossFade(row.AnimName, fade);
        }
        mAnimaFitCtl?.StartFit(row.AnimName, fade);
        EnterAction(row, state, length);
        var previous = onAnimFinished;
        onAnimFinished = null;
        previous?.Invoke();
        onAnimFinished = callback;
        mDuration = duration;
        if (!string.IsNullOrEmpty(row.NextActionName)) mNextActionName = row.NextActionName;
        else if (row.AnimationWrapMode is ACTION_WRAP_MODE.LOOP or ACTION_WRAP_MODE.CLAMP_FOREVER)
            mNextActionName = duration < 0f ? "" : idleAttackAction;
        else mNextActionName = idleAction;
    }

    /// <summary>
    /// Moves on to an action without touching the completion callback or the height fit: the clip at its own
    /// length, and no follower after it.
    /// </summary>
    public void GoNextAnimation(string actionId)
    {
        var row = DataManager.GetActionDataByName(actionId);
        if (row == null || mAnimation == null) return;
        mPreActionData = mCurActionData;
        mCurActionData = row;
        var state = ClipOf(row);
        float length = 0f;
        if (state != null)
        {
            state.WrapMode = WrapOf(row);
            state.Speed = 1f;
            length = state.Length;
            mAnimation.CrossFade(row.AnimName, CrossFadeTime());
        }
        EnterAction(row, state, length);
        mNextActionName = "";
    }

    private void EnterAction(ActionData row, ClipState? state, float length)
    {
        mCurActionCrossOutTime = row.CrossOutTime == -1 ? GameDefine.DefaultCrossOutTime : row.CrossOutTimeSecond;
        IsIdleFlag = row.AnimName == idleAnimationName;
        mCurAnimationState = state;
        mCurAnimationName = row.AnimName;
        mCurAnimationLength = length;
        mCurAnimationStartTime = Time.TimeSinceStart;
    }

    /// <summary>
    /// Without a cross-in time of its own the current action takes the previous one's cross-out time (or the
    /// default); with one, the larger of the two.
    /// </summary>
    private float CrossFadeTime()
    {
        var cur = mCurActionData;
        var pre = mPreActionData;
        bool preHasOut = pre != null && pre.CrossOutTime != -1;
        if (cur == null || cur.CrossInTime == -1) return preHasOut ? pre!.CrossOutTimeSecond : GameDefine.DefaultCrossInTime;
        float time = cur.CrossInTimeSecond;
        return preHasOut ? Math.Max(time, pre!.CrossOutTimeSecond) : time;
    }

    /// <summary>The per-frame check, run by the NPC while the clip player exists and this logic is enabled.</summary>
    public void AnimationLogicUpdate()
    {
        if (mAnimation == null || !Enabled) return;
        float dt = Time.DeltaTime;
        if (mNextActionName.Length > 0)
        {
            if (mDuration < 0f)
            {
                if (CalCurAnimaLeftTime() < mCurActionCrossOutTime)
                {
                    if (onAnimFinished != null)
                    {
                        OnAnimaFinished();
                        return;
                    }
                    GoNextAnimation(mNextActionName);
                }
            }
            else
            {
                mDuration -= dt;
                if (mDuration <= 0f)
                {
                    OnAnimaFinished();
                    GoNextAnimation(mNextActionName);
                    mDuration = -1f;
                }
            }
        }
        else if (onAnimFinished != null && CalCurAnimaLeftTime() < mCurActionCrossOutTime) OnAnimaFinished();

        UpdateQueue(dt);
        bool alive = owner == null || !owner.IsDie;
        var state = mAnimation[mCurAnimationName];
        if (state == null)
        {
            if (alive && mCurAnimationName != idleAnimationName) GoNextAnimation(idleAction);
            return;
        }
        if (state.Enabled) return;
        if (mCurAnimationName is walkAction or runAction or attackRunAction or dieAction)
        {
            if (mCurActionData != null) GoNextAnimation(mCurActionData.ID);
            return;
        }
        OnAnimaFinished();
        GoNextAnimation(idleAction);
    }

    /// <summary>
    /// Queued actions, last to first: one whose time has come plays when the owner lives and the current action
    /// may be interrupted, and leaves the queue either way (it is dropped, not deferred).
    /// </summary>
    private void UpdateQueue(float dt)
    {
        for (int i = PlayAnimationDataList.Count - 1; i >= 0; i--)
        {
            if (i >= PlayAnimationDataList.Count) continue;
            var entry = PlayAnimationDataList[i];
            entry.DelayTime -= dt;
            if (entry.DelayTime > 0f) continue;
            PlayAnimationDataList.RemoveAt(i);
            if (owner != null && owner.IsDie) continue;
            if (mCurActionData != null && mCurActionData.AnimCanBeBreak != 1) continue;
            ForcePlayAnimation(entry.ActionName);
            OnAnimaFinished();
        }
    }

    /// <summary>The row's clip on this model; a missing one is logged once and the action plays without a clip.</summary>
    private ClipState? ClipOf(ActionData row)
    {
        var state = mAnimation?[row.AnimName];
        if (state == null && mMissingClips.Add(row.AnimName))
            Log.Warning("AnimationLogic :: no clip :: " + row.AnimName + " :: " + SceneObject.Name);
        return state;
    }

    private static WrapMode WrapOf(ActionData row) => row.AnimationWrapMode switch
    {
        ACTION_WRAP_MODE.LOOP => WrapMode.Loop,
        ACTION_WRAP_MODE.CLAMP_FOREVER => WrapMode.ClampForever,
        _ => WrapMode.Once,
    };
}
