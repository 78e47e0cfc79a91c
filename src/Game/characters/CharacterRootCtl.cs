using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The base of the player and NPC controllers: combat values, death and invincibility flags, the action-name
/// prefix, the skills, the stun timer, and the virtual operations through which skills, AI states, the spawner
/// and the survival tick talk to either kind of character. Most operations do nothing here; the derived classes
/// fill them in. The rim-light flash of a hit lives in <c>CharacterRootCtl.Flash.cs</c>.
/// </summary>
public abstract partial class CharacterRootCtl : Obj
{
    private AttributeGameData? mAttributeGameData;
    /// <summary>While set, skill effects skip this character as a target.</summary>
    public bool InvincibleFlag;
    /// <summary>The character is dead; set and cleared by the death and revival code.</summary>
    public bool IsDie;
    /// <summary>Prefix of this character's action names.</summary>
    public string? IndexName;
    private bool mIsNeedSave;
    private bool mIsMoving;
    /// <summary>Seconds the character must still stand still after casting a skill.</summary>
    protected float mHoldTimeCount;
    protected int mCurUseSkillId;
    protected List<SkillGameData> mSkillGameDataList;
    private bool mIsSleep;
    private bool mIsKnockDown;
    private bool mIsStun;
    private float mStunStartTime;
    private float mStunDuration;

    protected CharacterRootCtl()
    {
        mCurUseSkillId = -1;
        mSkillGameDataList = new List<SkillGameData>();
    }

    /// <summary>The set-up runs when the component is created.</summary>
    protected override void Awake() => Init();

    /// <summary>The action player of an NPC (the player animates through its animator instead).</summary>
    public AnimationLogic? AnimationLogic { get; protected set; }

    public virtual AttributeGameData? AttributeGameData
    {
        get => mAttributeGameData;
        set => mAttributeGameData = value;
    }

    /// <summary>World position of the character's transform, read and written.</summary>
    public new Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Body radius of range and distance tests, metres.</summary>
    public float ModelRadius => 0.5f;

    public bool IsNeedSave { get => mIsNeedSave; set => mIsNeedSave = value; }
    public bool IsMoving { get => mIsMoving; set => mIsMoving = value; }
    public float HoldTimeCount { get => mHoldTimeCount; set => mHoldTimeCount = value; }
    public int CurUseSkillId { get => mCurUseSkillId; set => mCurUseSkillId = value; }
    public List<SkillGameData> SkillGameDataList { get => mSkillGameDataList; set => mSkillGameDataList = value; }
    public bool IsSleep { get => mIsSleep; set => mIsSleep = value; }
    public bool IsKnockDown { get => mIsKnockDown; set => mIsKnockDown = value; }
    public bool IsStun => mIsStun;
    public float StunStrarTime => mStunStartTime;
    public float StunDuration => mStunDuration;

    public virtual void Init() { }
    public virtual void OnSkillUseSuccess(int skillId) { }
    public virtual void OnSkillUseFail(int skillId) { }
    public virtual void StopMove() { }
    public virtual void FaceToPub(Vector3 pos) { }
    public virtual void OnSkillFinished() { }
    public virtual void ChangeHP(int newHP, int type, int param) { }
    public virtual void ChangeHpDamage(int atk, int param) { }
    public virtual void AddPlayAnimationData(string actionName, float delayTime) { }

    /// <summary>The first skill of the list with that id, or null.</summary>
    public SkillGameData? GetSkillGameDataByID(int skillID)
    {
        foreach (var skill in mSkillGameDataList)
            if (skill.ID == skillID) return skill;
        return null;
    }

    /// <summary>This character's name for an action ("wolf_attack"); the action table is keyed by it.</summary>
    public string GetActionName(string actname) => string.Format("{0}_{1}", IndexName, actname);

    /// <summary>A floating hit-point number 2 m above the character, jittered on the ground plane.</summary>
    public void UpdateHpBoard(int hp)
    {
        var pos = Transform.Position + Vector3.UnitY * 2f + Jitter();
        CharacterServices.Map.ShowReduceHp(pos, hp);
    }

    /// <summary>A styled damage board of the type for the amount, at the character's feet, jittered.</summary>
    public void UpdateDamgeBoard(int type, long cHP)
    {
        string text = (DAMAGEBOARD_TYPE)type switch
        {
            DAMAGEBOARD_TYPE.PLAYER_ATTACK_MISS or DAMAGEBOARD_TYPE.TARGET_ATTACK_MISS => StrDictionary.GetDictionaryString("#{100140}"),
            DAMAGEBOARD_TYPE.PLAYER_ATTACK_CRITICAL or DAMAGEBOARD_TYPE.TARGET_ATTACK_CRITICAL =>
                string.Format("{0}-{1}", StrDictionary.GetDictionaryString("#{100141}"), cHP),
            DAMAGEBOARD_TYPE.PLAYER_HP_UP => string.Format("+{0}", cHP),
            _ => string.Format("-{0}", cHP),
        };
        if (!CharacterServices.Map.ShowDamageBoard((DAMAGEBOARD_TYPE)type, text, Transform.Position + Jitter()))
            Log.Info("sceneManger.DamageBoardManger==null");
    }

    /// <summary>Starts (or restarts) a stun of duration seconds of game time.</summary>
    public virtual void StunBegin(float duration)
    {
        mIsStun = true;
        mStunStartTime = Time.TimeSinceStart;
        mStunDuration = duration;
    }

    public virtual void StunFinish() => mIsStun = false;

    protected void CheckStun()
    {
        if (mIsStun && Time.TimeSinceStart - mStunStartTime > mStunDuration) StunFinish();
    }

    /// <summary>The base's work of each frame; the derived controllers call it first.</summary>
    protected void BaseUpdate() => CheckStun();

    private static Vector3 Jitter() => new(Rng.Range(-0.5f, 0.5f), 0f, Rng.Range(-0.5f, 0.5f));
}
