using Engine;

namespace Game.Characters;

/// <summary>After an attack phase: circle the player when the chance draw says so, else attack again. It never stays current.</summary>
public sealed class DecisionState : FSMState<AILogic>
{
    public static readonly DecisionState Instance = new();

    public override void Enter(AILogic owner, int previousId)
    {
        if (previousId == (int)owner.AttackState && IsNeedAround(owner)) EnterAroundState(owner);
        else EnterAttackState(owner);
    }

    /// <summary>A whole number from 0 to 99 at most the circling chance (so 0 still circles once in a hundred).</summary>
    public static bool IsNeedAround(AILogic owner) => Rng.Range(0, 100) <= (owner.AiData?.AroundProb ?? -1);

    public static void EnterAroundState(AILogic owner) => owner.ChangeState(AISTATE.AROUND_STATE);

    public static void EnterAttackState(AILogic owner) => owner.ChangeState(AISTATE.ATTACK_STATE);
}
