using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

// Hit points, being hurt, death with its loot and kill counting, revival and stun.
public sealed partial class NPCCtl
{
    private const int HurtSoundId = 107;
    private const int DieSoundId = 109;
    /// <summary>The tutorial step that waits for the first kill.</summary>
    public const int KillNpcTutorialStep = (int)TUTORIAL_STEP.KILL_NPC;

    /// <summary>An attack on this NPC: its defence takes off what the damage formula says.</summary>
    public override void ChangeHpDamage(int atk, int param)
    {
        int damage = GameDefine.GetAtkVal(atk, AttributeGameData!.CurDef);
        ChangeHP(AttributeGameData.CurHp - damage, (int)DAMAGE_TYPE.NPC, param);
    }

    /// <summary>
    /// New hit points (not below 0): the change floats over the NPC, a loss tells the AI, the bar follows, and
    /// below 1 the NPC dies.
    /// </summary>
    public override void ChangeHP(int newHP, int type, int param)
    {
        if (IsDie) return;
        var attr = AttributeGameData!;
        int oldHp = attr.CurHp, oldMax = attr.MaxHp;
        int diff = oldHp - newHP;
        UpdateHpBoard(diff);
        if (diff > 0) OnBeaton();
        attr.CurHp = Math.Max(0, newHP);
        if (HPLine != null && attr.MaxHp > 0 && oldMax > 0)
            HPLine.UpdateHPLine(attr.CurHp / (float)attr.MaxHp, oldHp / (float)oldMax);
        if (attr.CurHp < 1) OnDie();
        if (diff > 0) Bleed();
    }

    /// <summary>
    /// Blood from the NPC's chest toward the player, scattered to the player's sides. Only a loss bleeds: a
    /// heal shows its number and nothing else.
    /// </summary>
    private void Bleed()
    {
        var player = Mainplayer;
        var blood = BulletPool.Instance?.GetBloodBullet();
        if (blood == null || player == null) return;
        var toPlayer = player.Position - Position;
        var dir = (toPlayer.LengthSquared() > 1e-8f ? Vector3.Normalize(toPlayer) : Transform.Forward)
            + player.Transform.Right * Rng.Range(-4f, 4f);
        blood.Transform.Position = Position + Vector3.UnitY * 1.3f + dir * 0.1f;
        if (dir.LengthSquared() > 1e-8f) blood.Transform.Rotation = MathEx.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>Tells whoever listens (the AI) that the NPC was hurt; kind 1 cries out.</summary>
    public void OnBeaton()
    {
        onBeaton?.Invoke();
        if (mCurNpcData?.Type == 1) SoundManager?.PlaySoundEffect(HurtSoundId, 1f);
    }

    /// <summary>
    /// Death, once: the skill is broken and the move stopped, the death action plays, the body stops blocking,
    /// its loot box appears where it fell, and a kill of kind 1 counts for the task, the counter and the tutorial.
    /// </summary>
    public void OnDie()
    {
        if (IsDie) return;
        IsDie = true;
        DisableNavMeshAgent();
        if (SkillLogic.IsUsingSkill) SkillLogic.BreakCurSkill();
        if (IsMoving) StopMove();
        mCurAnimationState = ANIMATION_STATE.DIE;
        ChangeDieState();
        SetBodyLayer((int)LAYER_DEFINE.BRIGE);
        SetColliderEnabled(false);
        MiniMapCtl.Instance?.OnNpcDie(ID);
        if (mCurNpcData != null && mCurNpcData.DropID != -1)
            WorldServices.CurSceneManager?.CreateBox(GameSceneManager.NpcLootBoxSceneItemId, Position,
                DropTools.GetDropItemList(mCurNpcData.DropID), ID);
        SoundManager?.PlaySoundEffect(DieSoundId, 1f);
        if (mCurNpcData?.Type != 1) return;
        var player = GameServices.PlayerData;
        if (player != null)
        {
            if (player.CurTaskInfoData?.TaskTypeE == TASK_TYPE.KILL) player.AddTaskVal(1);
            player.KillZombieNum++;
        }
        CheckTutorialEvent(KillNpcTutorialStep);
    }

    /// <summary>
    /// Back to life at a point with the given hit points: idle, moving again, and (unlike the body left by
    /// death) on the NPC layer with its collider on, so it can be hurt and act again.
    /// </summary>
    public void OnRelife(int hp, Vector3 position)
    {
        AnimationLogic?.AnimaObj?.Stop();
        IsDie = false;
        SetBodyLayer((int)LAYER_DEFINE.NPC);
        SetColliderEnabled(true);
        CurAnimationState = ANIMATION_STATE.IDLE;
        AttributeGameData!.CurHp = hp;
        EnableNavMeshAgent();
        if (mNavMeshAgent != null && mNavMeshAgent.Enabled) mNavMeshAgent.Warp(position);
        else Position = position;
    }

    /// <summary>The stun action plays first (a stunned NPC refuses other actions), then the stun begins.</summary>
    public override void StunBegin(float duration)
    {
        AnimationLogic?.ForcePlayAnimation(GetActionName("stun"));
        base.StunBegin(duration);
    }

    /// <summary>The stun ends; the NPC counts as idle again without a new action.</summary>
    public override void StunFinish()
    {
        base.StunFinish();
        mCurAnimationState = ANIMATION_STATE.IDLE;
    }

    /// <summary>Every child of the model (the root's first child) goes to the layer.</summary>
    private void SetBodyLayer(int layer)
    {
        if (Transform.ChildCount == 0) return;
        foreach (var child in Transform.GetChild(0).Children) child.SceneObject.SetLayerRecursively(layer);
    }

    private void SetColliderEnabled(bool enabled)
    {
        var capsule = SceneObject.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = enabled;
    }
}
