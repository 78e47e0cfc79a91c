/*
 * Checks the order in which a StateMachine calls Exit and Enter, the ids it hands over and keeps,
 * and which machine a shared state points to. Each Probe writes its calls as text into its Owner's
 * list, and a Probe with a bounce id asks for another state from inside Enter.
 */
using Game.Characters;

namespace Game.Tests.Npc;

/// <summary>The state machine's order of calls and ids, with nested changes.</summary>
public sealed class StateMachineTests
{
    private sealed class Owner
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Must be set before a bouncing Probe is entered, because Enter reaches the machine
        /// through the owner.
        /// </summary>
        public StateMachine<Owner> Machine = null!;
    }

    private sealed class Probe : FSMState<Owner>
    {
        private readonly string mName;
        private readonly int mBounceTo;

        public Probe(string name, int bounceTo = -1)
        {
            mName = name;
            mBounceTo = bounceTo;
        }

        public override void Enter(Owner owner, int previousId)
        {
            owner.Calls.Add($"enter {mName} from {previousId}");
            // Runs after the entry is logged, so the log keeps the true order. The default of -1
            // means no bounce.
            if (mBounceTo >= 0) owner.Machine.SetState(mBounceTo);
        }

        public override void Exit(Owner owner, int nextId) => owner.Calls.Add($"exit {mName} to {nextId}");
    }

    [Fact]
    public void ExitRunsBeforeEnterAndTheIdsSurviveANestedChange()
    {
        var owner = new Owner();
        var machine = owner.Machine = new StateMachine<Owner>(owner, 3);
        machine.AddState(new Probe("a"), 0);
        machine.AddState(new Probe("decide", bounceTo: 2), 1);
        machine.AddState(new Probe("c"), 2);
        machine.SetState(0);
        machine.SetState(1);
        Assert.Equal(new[] { "enter a from -1", "exit a to 1", "enter decide from 0", "exit decide to 2", "enter c from 1" }, owner.Calls);
        Assert.Equal(2, machine.CurrentStateId);
        // The machine must store its ids before it calls Enter. Otherwise the nested change from 1
        // to 2 would still see 0 as the previous state.
        Assert.Equal(1, machine.PreStateId);
        machine.Stop();
        Assert.Null(machine.CurrentState);
        Assert.Equal(-1, machine.CurrentStateId);
    }

    [Fact]
    public void EveryMachineThatAddsASharedStateBecomesItsMachine()
    {
        var shared = new Probe("shared");
        var first = new StateMachine<Owner>(new Owner(), 1);
        var second = new StateMachine<Owner>(new Owner(), 1);
        first.AddState(shared, 0);
        second.AddState(shared, 0);
        Assert.Same(second, shared.StateMachine);
    }
}
