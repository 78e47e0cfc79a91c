using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// Plays an NPC's actions (rows of the action table) on its model's clip player: wrap mode, fixed duration,
/// cross-fades, the follower of an action, queued actions that interrupt interruptible ones, and the model's
/// height fit. The NPC controller drives it once per frame (<c>AnimationLogic.Update.cs</c>) and asks for its
/// locomotion, death and stun actions; the skill executor plays skill actions and watches the current one.
/// </summary>
public sealed partial class AnimationLogic : Behaviour
{
    public delegate void OnAnimFinished();

    /// <summary>Basic action ids by <see cref="ANIMATION_STATE"/>.</summary>
    private static readonly string[] animationName = { "idle", "run", "walk", "die", "idle_attack", "kaiChe", "idle2" };
    private const string idleAction = "idle";
    private const string walkAction = "walk";
    private const string runAction = "run";
    private const string attackRunAction = "run_naQiang";
    /// <summary>Follower of looping actions played for a fixed time.</summary>
    private const string idleAttackAction = "idle_attack";
    private const string dieAction = "die";
    private const string idleAnimationName = "idle";
    private const string knockDownAnimationName = "knockDown";
    private const string talkActionName = "talk";

    private ClipPlayer? mAnimation;
    private ClipState? mCurAnimationState;
    private string mCurAnimationName = "";
    private string mNextActionName = "";
    private ActionData? mCurActionData;
    private float mCurActionCrossOutTime;
    private ActionData? mPreActionData;
    private float mDuration;
    private OnAnimFinished? onAnimFinished;
    private CharacterRootCtl? owner;
    private float mCurAnimationStartTime;
    private float mCurAnimationLength;
    public bool IsIdleFlag;
    /// <summary>An action asked for before the clip player was found; <see cref="Init"/> plays it.</summary>
    private ActionData? mNpcBeforeLoadAction;
    private AnimationFit? mAnimaFitCtl;
    public readonly List<PlayAnimationData> PlayAnimationDataList = new();
    /// <summary>Clip names already reported missing on this model, so each is logged once.</summary>
    private readonly HashSet<string> mMissingClips = new(StringComparer.Ordinal);

    public ClipPlayer? AnimaObj => mAnimation;
    public ClipState? CurrentAnimationState => mCurAnimationState;
    public string CurrentAnimationName => mCurAnimationName;
    public string NextActionName => mNextActionName;
    public ActionData? CurActionData => mCurActionData;
    public float Duration => mDuration;
    public float CurAnimationLength => mCurAnimationLength;

    /// <summary>Finds the clip player (here, else below), the owner and the height fitter; plays an early action.</summary>
    public void Init(CharacterRootCtl character)
    {
        mAnimation = SceneObject.GetComponent<ClipPlayer>() ?? SceneObject.GetComponentInChildren<ClipPlayer>();
        owner = character;
        mAnimaFitCtl = SceneObject.GetComponentInChildren<AnimationFit>();
        if (mAnimation == null || mNpcBeforeLoadAction == null) return;
        var early = mNpcBeforeLoadAction;
        mNpcBeforeLoadAction = null;
        PlayAction(early, null, -1f, early.AnimationWrapMode == ACTION_WRAP_MODE.CLAMP_FOREVER ? 0.9f : 0f);
    }

    /// <summary>The basic action of a locomotion state.</summary>
    public void PlayAnimation(ANIMATION_STATE state, OnAnimFinished? callback = null) =>
        PlayAnimation(DataManager.GetActionDataByName(animationName[(int)state]), callback, -1f, 0f);

    /// <summary>The NPC's own action "{IndexName}_{suffix}".</summary>
    public void PlayAnimation(string actionName, OnAnimFinished? callback, float duration)
    {
        var row = owner == null ? null : DataManager.GetActionDataByName(owner.GetActionName(actionName));
        if (row == null)
        {
            Log.Info("actionName == null !!!! actionName :: " + actionName);
            return;
        }
        PlayAnimation(row, callback, duration, 0f);
    }

    /// <summary>
    /// An action row. Before the clip player is known only held actions (loop, ping-pong, clamp-forever) are
    /// kept, to be played by <see cref="Init"/>.
    /// </summary>
    public void PlayAnimation(ActionData? row, OnAnimFinished? callback, float duration, float startTime)
    {
        if (row == null) return;
        if (mAnimation == null)
        {
            HoldEarly(row);
            return;
        }
        PlayAction(row, callback, duration, startTime);
    }

    /// <summary>The action by its full id, its clip restarted from the beginning.</summary>
    public void ForcePlayAnimation(string actionId, OnAnimFinished? callback = null, float duration = -1f, float startTime = 0f)
    {
        var row = DataManager.GetActionDataByName(actionId);
        if (row == null) return;
        if (mAnimation == null)
        {
            HoldEarly(row);
            return;
        }
        mAnimation.Stop(row.AnimName);
        PlayAction(row, callback, duration, startTime);
    }

    /// <summary>Poses the model at a point of the action's clip and stops every clip.</summary>
    public void ForceSampleAnimation(string actionId, float normalizedTime, OnAnimFinished? callback = null, float duration = -1f, float startTime = 0f)
    {
        var row = DataManager.GetActionDataByName(actionId);
        if (row == null || mAnimation == null) return;
        mAnimation.Stop(row.AnimName);
        PlayAction(row, callback, duration, startTime);
        if (mAnimation[row.AnimName] is { } state)
        {
            state.NormalizedTime = normalizedTime;
            mAnimation.Sample();
        }
        mAnimation.Stop();
    }

    /// <summary>Queues the NPC's action "{IndexName}_{suffix}" to play after delay seconds.</summary>
    public void AddPlayAnimationData(string actionName, float delay)
    {
        if (owner == null) return;
        PlayAnimationDataList.Add(new PlayAnimationData(owner.GetActionName(actionName), delay));
    }

    public void PlayTalkAnimation() => ForcePlayAnimation(talkActionName);

    /// <summary>Back to the idle action unless the owner is dead.</summary>
    public void BreakCurAnima()
    {
        if (owner != null && owner.IsDie) return;
        GoNextAnimation(idleAction);
    }

    /// <summary>Invokes and drops the completion callback.</summary>
    public void OnAnimaFinished()
    {
        var callback = onAnimFinished;
        onAnimFinished = null;
        callback?.Invoke();
    }

    public void EnableAnimationLogic() => Enabled = true;

    public void DisableAnimationLogic()
    {
        Enabled = false;
        mAnimation?.Stop();
    }

    /// <summary>Stops and removes every clip of the clip player.</summary>
    public void ClearAllAnima()
    {
        if (mAnimation == null) return;
        mAnimation.Stop();
        while (mAnimation.ClipCount > 0) mAnimation.RemoveClip(mAnimation.States[0].Name);
    }

    public float CalCurAnimaLeftTime() => mCurAnimationLength - (Time.TimeSinceStart - mCurAnimationStartTime);

    public float CalCurAnimaNormalizedTime() =>
        mCurAnimationLength <= 0f ? 1f : Math.Clamp((Time.TimeSinceStart - mCurAnimationStartTime) / mCurAnimationLength, 0f, 1f);

    /// <summary>True when the current action may be interrupted.</summary>
    public bool AnimationPlayCheck() => mCurActionData == null || mCurActionData.AnimCanBeBreak == 1;

    public string GetAnimationStateName(ActionData row) => row.AnimName;

    private void HoldEarly(ActionData row)
    {
        if (row.AnimationWrapMode is ACTION_WRAP_MODE.LOOP or ACTION_WRAP_MODE.CLAMP_FOREVER) mNpcBeforeLoadAction = row;
    }
}
