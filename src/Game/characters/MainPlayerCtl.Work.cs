using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

// Work loops: building, clearing, opening a box or making an item plays a looping work animation for the work's
// time and calls back at its end; the joystick breaks it off (not in its first 0.4 s), and so does death.
public sealed partial class MainPlayerCtl
{
    public const string CollectItemLoop = "CollectItemLoop";
    public const string CollectStoneLoop = "CollectStoneLoop";
    public const string CollectWoodLoop = "CollectWoodLoop";
    public const string GetItemState = "GetItem";
    public const int WAIT_BOX_OPEN = (int)TUTORIAL_STEP.WAIT_BOX_OPEN;
    public const int WAIT_STORE_BUILD = (int)TUTORIAL_STEP.WAIT_STORE_BUILD;
    /// <summary>A loop younger than this (real time) ignores the joystick.</summary>
    public const float LoopBreakGrace = 0.4f;
    /// <summary>Hit points of a finished house.</summary>
    public const int BuiltHp = 100;
    private const int SoundWorkDone = 113;

    private readonly TimerHandle mLoopAnimaHandle = new();
    private Action? mOnLoopAnimaPlaySuccess;
    private Action? mOnLoopAnimaPlayFail;
    private float loopAnimaStartTime;

    public bool IsInLoopAnima => mLoopAnimaFlag;

    /// <summary>Starts a work loop of loopTime seconds; a loop already running is replaced with its callbacks.</summary>
    public void PlayLoopAnima(string animaName, float loopTime, Action? onLoopSuccess, Action? onLoopFail, bool showProgressLine,
        string progressStr)
    {
        mLoopAnimaFlag = true;
        SetLayerWeight(1, 1f, 0f, 0.3f);
        mAnimator?.CrossFade(animaName, 0.3f);
        if (showProgressLine) PlayerScreens.Current.ShowProgress(loopTime, true, progressStr);
        mOnLoopAnimaPlaySuccess = onLoopSuccess;
        mOnLoopAnimaPlayFail = onLoopFail;
        Runtime.Current.Timer.Schedule(mLoopAnimaHandle, loopTime, LoopAnimaSuccess);
        loopAnimaStartTime = Time.RealTimeSinceStartup;
    }

    /// <summary>The loop's time is up: back to the posture's idle, then the success callback.</summary>
    public void LoopAnimaSuccess()
    {
        EndLoop(crossFade: true);
        var success = mOnLoopAnimaPlaySuccess;
        mOnLoopAnimaPlaySuccess = null;
        mOnLoopAnimaPlayFail = null;
        success?.Invoke();
    }

    /// <summary>The joystick breaks the loop off once it has run 0.4 s; the failure callback runs.</summary>
    public void BreakLoopAnimaHandle()
    {
        if (!mLoopAnimaFlag || Time.RealTimeSinceStartup - loopAnimaStartTime <= LoopBreakGrace) return;
        AbortLoop();
    }

    /// <summary>Ends a running loop at once, young or not (death), without its success.</summary>
    private void AbortLoop()
    {
        if (!mLoopAnimaFlag) return;
        mLoopAnimaHandle.Cancel();
        EndLoop(crossFade: false);
        var fail = mOnLoopAnimaPlayFail;
        mOnLoopAnimaPlaySuccess = null;
        mOnLoopAnimaPlayFail = null;
        fail?.Invoke();
    }

    private void EndLoop(bool crossFade)
    {
        if (mCurWeaponTypeState != PLAYER_WEAPONTYPE_STATE.FREE) StartLayerBlend(0f, 1f, 10f);
        if (crossFade) mAnimator?.CrossFade(mAnimatorStateHash[0], 0.1f);
        else mAnimator?.Play(mAnimatorStateHash[0]);
        mLoopAnimaFlag = false;
        PlayerScreens.Current.CloseProgress();
    }

    /// <summary>
    /// Building work by the record's work kind (1 axe, 2 pickaxe, 3 hands); the tool is shown, not worn. A kind
    /// needing a tool the player lacks, or an unknown kind, starts nothing and never calls onFinish.
    /// </summary>
    public void PlayBuildingLoopAnim(BuildingData data, Action? onFinish, string progressStr)
    {
        ForceSetSpeed(Vector3.Zero, Vector3.Zero);
        HaltBody();
        string state;
        bool? axe = null;
        switch (data.UnlockAnim)
        {
            case 3:
                state = CollectItemLoop;
                break;
            case 2:
                if (!IsHaveTargetResourceWeapon(RESOURCE_TYPE.STONE, out _))
                {
                    Log.Info("No PickAxe !!!!!!!!!!!!!!!!!!!!!!!!!!!!");
                    return;
                }
                state = CollectStoneLoop;
                axe = false;
                break;
            case 1:
                if (!IsHaveTargetResourceWeapon(RESOURCE_TYPE.TREE, out _))
                {
                    Log.Info("No Axe !!!!!!!!!!!!!!!!!!!!!!!!!!!!");
                    return;
                }
                state = CollectWoodLoop;
                axe = true;
                break;
            default:
                return;
        }
        if (axe is { } shown) ShowTool(shown, true);
        void PutAway()
        {
            if (axe is { } tool) ShowTool(tool, false);
        }
        PlayLoopAnima(state, data.AnimTimeS, () =>
        {
            PutAway();
            onFinish?.Invoke();
        }, PutAway, true, progressStr);
    }

    /// <summary>The result of finished building work on obj, by its building function.</summary>
    public void BuildingFinishAction(BuildingItemObj obj)
    {
        if (obj.IsAlive() && obj.CurData != null)
        {
            switch (obj.FunctionType)
            {
                case BUILDING_FUNCTION_TYPE.DISAPPEAR:
                    obj.BuildingFinishAction();
                    break;
                case BUILDING_FUNCTION_TYPE.BOX when !IsDie:
                    obj.CurData.HP = OpenedBoxHp;
                    if (obj is BoxObj box)
                        PlayerScreens.Current.OpenBox(box.BoxContainer, obj.ID, () => CheckTutorialEvent(WAIT_BOX_OPEN));
                    break;
                case BUILDING_FUNCTION_TYPE.NORMAL:
                    obj.CurData.HP = BuiltHp;
                    obj.BuildingFinishAction();
                    CheckTutorialEvent(WAIT_STORE_BUILD);
                    break;
            }
        }
        AutoMoveFinishWeaponCheck();
        SoundManager?.PlaySoundEffect(SoundWorkDone);
    }

    /// <summary>Making an item at a workshop: a loop of t seconds without a bar (the item itself is the screen's).</summary>
    public void ProduceItem(float t) => PlayLoopAnima(CollectItemLoop, t, null, null, false, "");

    /// <summary>The take-item gesture at the home's food and water stand.</summary>
    public void GetItem()
    {
        mAnimator?.CrossFade(GetItemState, 0.3f);
        Runtime.Current.Timer.Schedule(1f, () => mAnimator?.CrossFade(mAnimatorStateHash[0], 0.3f));
    }
}
