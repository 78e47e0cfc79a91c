using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

/// <summary>
/// One animal or enemy in a map. The scene manager makes its body (layer 30, kinematic body, standing capsule),
/// parents the model under it, adds this controller (whose creation runs <see cref="Init"/>) and calls
/// <see cref="Reset(NPCInitData)"/> once. It ties together the navigation agent that moves it, the animation
/// logic that plays its actions, the AI that decides, the skill executor that attacks, its attributes and its
/// hit-point bar. Moving is in <c>NPCCtl.Move.cs</c>, skills in <c>.Skill.cs</c>, damage and death in <c>.Life.cs</c>.
/// </summary>
public sealed partial class NPCCtl : CharacterRootCtl
{
    public delegate void TargetArriveFinsh(NPCCtl npc);
    public delegate void SkillUseSuccess(int skillId);
    public delegate void OnSkillFinishedDelegate();

    /// <summary>What a day visit tints the model (inside a map the night flag is set by day), and a night visit.</summary>
    private static readonly Color sDayTint = Color.White;
    private static readonly Color sNightTint = new(0.5f, 0.5f, 0.5f);
    /// <summary>How far (metres) an NPC placed off the walkable ground is moved onto it.</summary>
    private const float OffGridReach = 4f;

    private float mStopRange = 1f;
    /// <summary>The agent's speed at set-up, and the step of the arrival snap.</summary>
    private float mMoveSpeed = 3f;
    private Vector3 mTargetPos;
    /// <summary>Centre of patrols and anchor of the leash; a flight moves it.</summary>
    public Vector3 BornPos;
    private SkillLogic? mSkillLogic;
    private AILogic? mAILogic;
    private NavMeshAgent? mNavMeshAgent;
    private TargetArriveFinsh? targetArriveFinish;
    private TargetArriveFinsh? tempTargetArriveFinish;
    private readonly Dictionary<int, SkillUseSuccess> mSkillUseSuccessDic = new();
    private DelegateDefine.NoParamDelegate? onBeaton;
    private OnSkillFinishedDelegate? onSkillFinished;
    private ANIMATION_STATE mCurAnimationState = ANIMATION_STATE.IDLE;
    private CharacterRootCtl? mSelectedTarget;
    private readonly List<int> mEnableSkillIDList = new();
    private NpcData? mCurNpcData;
    public UIHpLineLogic? HPLine;
    private SoundManager? mSoundManager;
    private readonly TutorialEventSlot mTutorialEvent = new();
    private MainPlayerCtl? mMainplayer;

    public NPCCtl() => mObjType = OBJ_TYPE.NPC;

    public Vector3 TargetPos => mTargetPos;
    public SkillLogic SkillLogic => mSkillLogic ??= new SkillLogic();
    public AILogic? AILogic => mAILogic;
    public NavMeshAgent? NavMeshAgent => mNavMeshAgent;
    public CharacterRootCtl? SelectedTarget { get => mSelectedTarget; set => mSelectedTarget = value; }
    public List<int> EnableSkillIDList => mEnableSkillIDList;
    public NpcData? CurNpcData => mCurNpcData;

    public SoundManager? SoundManager
    {
        get
        {
            if (!mSoundManager.IsAlive()) mSoundManager = SoundManager.Instance;
            return mSoundManager;
        }
    }

    /// <summary>The player, looked up again while the cached one is gone.</summary>
    public MainPlayerCtl? Mainplayer
    {
        get
        {
            if (!mMainplayer.IsAlive()) mMainplayer = ObjManager.Instance.MainPlayer;
            return mMainplayer.IsAlive() ? mMainplayer : null;
        }
    }

    /// <summary>Setting a locomotion state plays its basic action (idle, run, walk or die); others are only kept.</summary>
    public ANIMATION_STATE CurAnimationState
    {
        get => mCurAnimationState;
        set
        {
            mCurAnimationState = value;
            switch (value)
            {
                case ANIMATION_STATE.IDLE: ChangeIdleState(); break;
                case ANIMATION_STATE.RUN: ChangeRunState(); break;
                case ANIMATION_STATE.WALK: ChangeWalkState(); break;
                case ANIMATION_STATE.DIE: ChangeDieState(); break;
            }
        }
    }

    public override float Radius() => mCurNpcData?.RadiusMeter ?? base.Radius();

    /// <summary>Adds the animation logic, skill executor, attributes, navigation agent and AI.</summary>
    public override void Init()
    {
        AnimationLogic = SceneObject.GetComponent<AnimationLogic>() ?? SceneObject.AddComponent<AnimationLogic>();
        mSkillLogic ??= new SkillLogic();
        base.Init();
        AttributeGameData ??= new AttributeGameData();
        AnimationLogic.Init(this);
        mCurAnimationState = ANIMATION_STATE.IDLE;
        mNavMeshAgent = SceneObject.GetComponent<NavMeshAgent>() ?? SceneObject.AddComponent<NavMeshAgent>();
        mNavMeshAgent.StoppingDistance = 0.8f;
        mNavMeshAgent.Speed = mMoveSpeed;
        mNavMeshAgent.Acceleration = 10000f;
        mNavMeshAgent.AngularSpeed = 30000f;
        mNavMeshAgent.AreaMask = 1;
        mNavMeshAgent.AutoBraking = false;
        mAILogic = SceneObject.GetComponent<AILogic>() ?? SceneObject.AddComponent<AILogic>();
    }

    /// <summary>
    /// Sets the NPC up from its saved or placed state: hit points, record, attack, defence, speed, action
    /// prefix, birth place, AI, skills (all cooling down at first), bar and day or night tint. A record that
    /// is missing leaves a standing NPC without skills or AI.
    /// </summary>
    public void Reset(NPCInitData data)
    {
        base.Reset();
        IsDie = false;
        CurAnimationState = ANIMATION_STATE.IDLE;
        if (mNavMeshAgent != null && mNavMeshAgent.Enabled) mNavMeshAgent.ResetPath();
        SkillLogic.ResetSkillLogic();
        targetArriveFinish = null;
        IsNeedSave = data.IsNeedSave;
        var attr = AttributeGameData!;
        attr.MaxHp = data.Hp;
        attr.CurHp = data.Hp;
        BornPos = data.Pos;
        mCurNpcData = DataManager.GetNpcDataById(data.NpcDataId);
        var row = mCurNpcData;
        if (row == null) Log.Warning("NPCCtl.Reset :: no NpcData :: " + data.NpcDataId);
        else
        {
            attr.CurAtk = row.Atk;
            attr.CurDef = row.Def;
            attr.MaxHp = row.Hp;
            attr.CurSpeed = row.MoveSpeedMeter;
            if (mNavMeshAgent != null) mNavMeshAgent.Radius = row.RadiusMeter;
            IndexName = row.ActionIndex;
        }
        StepOntoWalkableGround();
        mAILogic?.ResetAI("", row?.AIID ?? -1, "");
        mSkillGameDataList.Clear();
        if (row != null)
            foreach (int id in row.SkillList)
            {
                if (DataManager.GetSkillDataById(id) == null) continue;
                mSkillGameDataList.Add(new SkillGameData(id));
                mEnableSkillIDList.Add(id);
            }
        if (HPLine == null)
        {
            HPLine = UIHpLineRootLogic.GetOrCreate().GetHpLine();
            HPLine.Reset(Transform);
            HPLine.RootObj.SetActive(false);
        }
        TintModel();
    }

    /// <summary>
    /// An NPC placed just inside an obstacle (a random spot by a rock) is moved to the nearest walkable point
    /// within a few metres (its home with it), so its agent can move it; farther off it stands where it was put.
    /// </summary>
    private void StepOntoWalkableGround()
    {
        if (mNavMeshAgent == null || !mNavMeshAgent.Enabled || mNavMeshAgent.IsOnNavMesh || NavMesh.Grid == null) return;
        if (!NavMesh.SamplePosition(Position, out var hit, OffGridReach)) return;
        mNavMeshAgent.Warp(hit.Position);
        BornPos = hit.Position;
    }

    /// <summary>The first mesh's material: white on a day visit, grey at night.</summary>
    private void TintModel()
    {
        var renderer = SceneObject.GetComponentInChildren<MeshRenderer>();
        renderer?.SharedMaterial?.SetColor(Material.ColorProperty, CharacterServices.Map.IsNight ? sDayTint : sNightTint);
    }

    /// <summary>Stun, actions, skills, the arrival test, the cooldowns and the hold time, in that order.</summary>
    protected override void Update()
    {
        BaseUpdate();
        AnimationLogic?.AnimationLogicUpdate();
        SkillLogic.UpdateSkill();
        if (IsMoving) CheckArrive(mTargetPos);
        float dt = Time.DeltaTime;
        foreach (var skill in mSkillGameDataList)
        {
            if (skill.CDTimeCount <= 0f) continue;
            skill.CDTimeCount -= dt;
            if (skill.CDTimeCount <= 0f) OnSkillEnable(skill.ID);
        }
        if (mHoldTimeCount > 0f) mHoldTimeCount -= dt;
    }

    public void ChangeIdleState() => AnimationLogic?.PlayAnimation(ANIMATION_STATE.IDLE);
    public void ChangeRunState() => AnimationLogic?.PlayAnimation(ANIMATION_STATE.RUN);
    public void ChangeWalkState() => AnimationLogic?.PlayAnimation(ANIMATION_STATE.WALK);
    public void ChangeDieState() => AnimationLogic?.ForcePlayAnimation("die");

    public override void AddPlayAnimationData(string actionName, float delayTime) =>
        AnimationLogic?.AddPlayAnimationData(actionName, delayTime);

    /// <summary>The tutorial's callback for this NPC's death, replacing an earlier one.</summary>
    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn callback) => mTutorialEvent.Register(callback);

    public void CheckTutorialEvent(int step) => mTutorialEvent.Check(step);

    public void ClearTutorialEvent() => mTutorialEvent.Clear();

    public void RegisterOnBeaton(DelegateDefine.NoParamDelegate callback) => onBeaton += callback;
    public void DeRegisterOnBeaton(DelegateDefine.NoParamDelegate callback) => onBeaton -= callback;
    public void RegisterOnSkillFinished(OnSkillFinishedDelegate callback) => onSkillFinished += callback;
    public void DeRegisterOnSkillFinished(OnSkillFinishedDelegate callback) => onSkillFinished -= callback;
}
