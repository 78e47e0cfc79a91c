using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// Fleeing from the player: 0.7 s after the start the NPC runs to a random reachable point within 10 m, again at
/// each hit, and once 2 s have passed since the last flight order or arrival it settles there as its new home.
/// </summary>
public sealed class RunAwayState : FSMState<AILogic>
{
    public static readonly RunAwayState Instance = new();

    private const float FlightDelay = 0.7f;
    private const float SettleSeconds = 2f;

    /// <summary>Scratch: the point last picked, used within one call.</summary>
    private Vector3 mTarget;

    /// <summary>
    /// Stops the NPC and orders the flight after a moment. The settle clock starts now, so an old patrol time
    /// does not end the flight before it begins; the delayed order is dropped when the NPC has left this state.
    /// </summary>
    public override void Enter(AILogic owner, int previousId)
    {
        owner.Ownner?.StopMove();
        owner.DelayMoveTimeCount = AIMoves.Now;
        Runtime.Current.Timer.Schedule(FlightDelay, () =>
        {
            if (owner.IsAlive() && owner.CurState == AISTATE.RUNAWAY_STATE) OrderFlight(owner);
        });
    }

    public override void Update(AILogic owner)
    {
        var npc = owner.Ownner;
        if (npc == null || npc.IsDie || owner.DelayMoveTimeCount <= 0f) return;
        if (AIMoves.Now - owner.DelayMoveTimeCount <= SettleSeconds) return;
        owner.DelayMoveTimeCount = -1f;
        npc.BornPos = npc.Position;
        owner.ChangeState(AISTATE.PATROL_STATE);
    }

    public override void Notify(int msgId, IReadOnlyList<object> args)
    {
        if (msgId != (int)AI_EVENT.ON_BEATON || args.Count == 0 || args[0] is not AILogic owner) return;
        OrderFlight(owner);
    }

    /// <summary>Runs to a random reachable point up to 10 m off; arriving restarts the settle clock.</summary>
    private void OrderFlight(AILogic owner)
    {
        var npc = owner.Ownner;
        if (npc == null) return;
        owner.DelayMoveTimeCount = AIMoves.Now;
        var wanted = npc.Position + new Vector3(Rng.Range(-10, 10), 0f, Rng.Range(-10, 10));
        mTarget = AIMoves.ReachablePoint(npc, wanted, npc.BornPos);
        npc.MoveTo(mTarget, AIMoves.StopRange, owner.OnPatrolStateArriveTarget);
    }
}
