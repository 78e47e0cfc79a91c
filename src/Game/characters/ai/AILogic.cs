using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

/// <summary>
/// The AI of one NPC: a five-slot state machine over the shared AI states, stepped at most once a frame and no
/// more often than every 0.2 s, the relay of the NPC's hit and skill-finished events to the current state, and
/// every piece of per-NPC AI data the shared states read and write.
/// </summary>
public sealed class AILogic : Behaviour
{
    private NPCCtl? mOwner;
    private AISTATE curState = AISTATE.PATROL_STATE;
    private StateMachine<AILogic>? mStateMachine;
    private AISTATE mAttackState;
    private float mDelayMoveTimeCount = 1f;
    private bool mOutOffRangeFlag;
    private bool mReturnBackFlag;
    private float mStartChaseTime;
    private float mChaseTime = 2f;
    private float mUpdateIntervalCount;
    private float mUpdateInterval = 0.2f;
    private bool mUpdateEnableFlag;
    private bool mEnableActionFlag;
    private AIData? mAiData;
    private float mAroundTime;
    private float mEnterAroundStateTime;
    private float mActionTime;
    private float mEnterAttackStateTime;
    private string mPathId = "";
    private int mCurPathIndex;
    private int mCurUseSkillID;
    /// <summary>The one-element argument list of every notification (this AI), made once.</summary>
    private readonly object[] mEventArgs;

    public AILogic() => mEventArgs = new object[] { this };

    public NPCCtl? Ownner => mOwner;
    public AISTATE CurState => curState;
    public StateMachine<AILogic>? StateMachine => mStateMachine;
    public AISTATE AttackState => mAttackState;
    public float DelayMoveTimeCount { get => mDelayMoveTimeCount; set => mDelayMoveTimeCount = value; }
    public bool OutOffRangeFlag { get => mOutOffRangeFlag; set => mOutOffRangeFlag = value; }
    public bool ReturnBackFlag { get => mReturnBackFlag; set => mReturnBackFlag = value; }
    public float StartChaseTime { get => mStartChaseTime; set => mStartChaseTime = value; }
    public float ChaseTime { get => mChaseTime; set => mChaseTime = value; }
    public bool UpdateEnableFlag => mUpdateEnableFlag;
    public bool EnableActionFlag => mEnableActionFlag;
    public AIData? AiData => mAiData;
    public float AroundTime { get => mAroundTime; set => mAroundTime = value; }
    public float EnterAroundStateTime { get => mEnterAroundStateTime; set => mEnterAroundStateTime = value; }
    public float ActionTime { get => mActionTime; set => mActionTime = value; }
    public float EnterAttackStateTime { get => mEnterAttackStateTime; set => mEnterAttackStateTime = value; }
    public string PathId => mPathId;
    public int CurPathIndex { get => mCurPathIndex; set => mCurPathIndex = value; }
    public int CurUseSkillID { get => mCurUseSkillID; set => mCurUseSkillID = value; }
    public SceneManager? CurSceneManager => WorldServices.CurSceneManager;

    /// <summary>Makes the machine with the patrol and decision states and listens to the NPC's events.</summary>
    public void InitAILogic()
    {
        mOwner = SceneObject.GetComponent<NPCCtl>();
        mStateMachine ??= new StateMachine<AILogic>(this, (int)AISTATE.STATE_COUNT);
        mStateMachine.AddState(PatrolState.Instance, (int)AISTATE.PATROL_STATE);
        mStateMachine.AddState(DecisionState.Instance, (int)AISTATE.DECISION_STATE);
        RegisterEvent();
        mUpdateEnableFlag = true;
    }

    /// <summary>
    /// Takes the NPC's AI record, fills the fighting states and starts patrolling. Without a record the NPC is
    /// logged and stands still: its AI never acts.
    /// </summary>
    public void ResetAI(string aiName, int aiId, string pathId)
    {
        mAiData = aiId == -1 ? null : DataManager.GetAIDataById(aiId);
        if (mStateMachine == null) InitAILogic();
        else mUpdateEnableFlag = true;
        mPathId = pathId ?? "";
        if (mPathId.Length > 0) mCurPathIndex = 0;
        mStateMachine!.AddState(Game.Characters.AttackState.Instance, (int)AISTATE.ATTACK_STATE);
        mAttackState = AISTATE.ATTACK_STATE;
        mStateMachine.AddState(AroundState.Instance, (int)AISTATE.AROUND_STATE);
        mStateMachine.AddState(RunAwayState.Instance, (int)AISTATE.RUNAWAY_STATE);
        if (mAiData == null)
        {
            Log.Warning("AILogic.ResetAI :: no AIData :: " + aiId);
            mEnableActionFlag = false;
            return;
        }
        ChangeState(AISTATE.PATROL_STATE);
        mEnableActionFlag = true;
    }

    public void ChangeState(AISTATE newState)
    {
        curState = newState;
        mStateMachine?.SetState((int)newState);
    }

    public bool IsHavePath() => mPathId.Length > 0;

    public void EnableAIAction() => mEnableActionFlag = true;

    public void DisableAIAction() => mEnableActionFlag = false;

    /// <summary>The AI step: at most once a frame, once more than 0.2 s have gathered (the surplus is dropped).</summary>
    protected override void Update()
    {
        if (mOwner == null || mOwner.IsDie || !mEnableActionFlag || !mUpdateEnableFlag) return;
        mUpdateIntervalCount += Time.DeltaTime;
        if (!(mUpdateIntervalCount > mUpdateInterval)) return;
        mUpdateIntervalCount = 0f;
        if (mStateMachine!.CurrentState == null) ChangeState(AISTATE.PATROL_STATE);
        else mStateMachine.Update();
    }

    /// <summary>The NPC lost hit points: the current state hears it at once.</summary>
    public void OnBeaton()
    {
        if (mAiData != null) mStateMachine?.Notify((int)AI_EVENT.ON_BEATON, mEventArgs);
    }

    /// <summary>The NPC's skill ended (also a skill broken by death): the current state hears it at once.</summary>
    public void OnSkillFinished()
    {
        if (mAiData != null) mStateMachine?.Notify((int)AI_EVENT.ON_SKILLFINISHED, mEventArgs);
    }

    /// <summary>The arrival callback of patrol and flight moves.</summary>
    public void OnPatrolStateArriveTarget(NPCCtl npc) => mDelayMoveTimeCount = Time.TimeSinceStart;

    public void RegisterEvent()
    {
        if (mOwner == null) return;
        mOwner.RegisterOnBeaton(OnBeaton);
        mOwner.RegisterOnSkillFinished(OnSkillFinished);
    }

    public void DeRegisterEvent()
    {
        if (mOwner == null) return;
        mOwner.DeRegisterOnBeaton(OnBeaton);
        mOwner.DeRegisterOnSkillFinished(OnSkillFinished);
    }

    protected override void OnDestroy() => DeRegisterEvent();
}
