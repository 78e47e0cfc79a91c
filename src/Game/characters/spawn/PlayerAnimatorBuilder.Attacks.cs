using Engine;

namespace Game.Characters;

// The attack states. Bare hands and melee strike on the base layer; shots, reloads and bomb throws play on the
// armed upper-body layer. Each is entered when the fighting state asks for it and held on its last pose until
// the fighting state moves on; the ends of a shot, a reload and a throw tell the controller through events.
public static partial class PlayerAnimatorBuilder
{
    public const string ComboAttackState = "ComboAttack1";
    public const string ReloadState = "Reload";
    public const string ShootFinishedEvent = "ShootFinished";
    public const string ReloadFinishedEvent = "OnReloadFinished";
    public const string HeavyAttackFinishedEvent = "HeavyAttackShootFinished";

    /// <summary>Seconds into the throw at which the arm is drawn fully back: the pose of a held bomb.</summary>
    private const float ThrowDrawnBack = 0.45f;

    private static void AddAttackStates(AnimatorLayer baseLayer, AnimatorState freeIdle, AnimatorLayer upper, AnimatorState notAttacked)
    {
        var combo = baseLayer.AddState(ComboAttackState, Humanoid.AttackLight("melee_combo"));
        HoldUntilLeft(combo, freeIdle, PLAYER_FIGHTING_STATE.COMBO_ATTACK_1, 0.15f);

        var punch = baseLayer.AddState("Punch", Humanoid.AttackLight("punch"));
        freeIdle.AddTransition(punch).When(AnimatorConditionMode.Equals, "FightingState", (int)PLAYER_FIGHTING_STATE.SHOOT)
            .Less("WeaponTypeState", 0.5f).Fade(0.05f);
        HoldUntilLeft(punch, freeIdle, PLAYER_FIGHTING_STATE.SHOOT, 0.15f);

        var shoot = upper.AddState("Shoot", Humanoid.Shoot("armed_shoot")).AddEvent(1f, ShootFinishedEvent);
        EnterOn(notAttacked, shoot, PLAYER_FIGHTING_STATE.SHOOT);
        HoldUntilLeft(shoot, notAttacked, PLAYER_FIGHTING_STATE.SHOOT, 0.1f);

        var reload = upper.AddState(ReloadState, Humanoid.Reload("armed_reload")).AddEvent(1f, ReloadFinishedEvent);
        EnterOn(notAttacked, reload, PLAYER_FIGHTING_STATE.RELOAD);
        HoldUntilLeft(reload, notAttacked, PLAYER_FIGHTING_STATE.RELOAD, 0.15f);

        var throwClip = Humanoid.Throw("bomb_throw");
        var hold = upper.AddState("BombHold", new PoseClip("bomb_hold", 1f, (p, _) => throwClip.Sample(p, ThrowDrawnBack)));
        EnterOn(notAttacked, hold, PLAYER_FIGHTING_STATE.ATTACK_HOLD);
        HoldUntilLeft(hold, notAttacked, PLAYER_FIGHTING_STATE.ATTACK_HOLD, 0.1f);
        var throwing = upper.AddState("BombThrow", throwClip).AddEvent(1f, HeavyAttackFinishedEvent);
        EnterOn(notAttacked, throwing, PLAYER_FIGHTING_STATE.HEAVY_ATTACK);
        hold.AddTransition(throwing).When(AnimatorConditionMode.Equals, "FightingState", (int)PLAYER_FIGHTING_STATE.HEAVY_ATTACK).Fade(0.05f);
        HoldUntilLeft(throwing, notAttacked, PLAYER_FIGHTING_STATE.HEAVY_ATTACK, 0.15f);
    }

    private static void EnterOn(AnimatorState from, AnimatorState to, PLAYER_FIGHTING_STATE state) =>
        from.AddTransition(to).When(AnimatorConditionMode.Equals, "FightingState", (int)state).Fade(0.05f);

    private static void HoldUntilLeft(AnimatorState state, AnimatorState back, PLAYER_FIGHTING_STATE fighting, float fade) =>
        state.AddTransition(back).When(AnimatorConditionMode.NotEqual, "FightingState", (int)fighting).Fade(fade);
}
