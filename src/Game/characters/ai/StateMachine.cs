namespace Game.Characters;

/// <summary>
/// A finite-state machine over a fixed array of state slots, with one owner handed to every state call. Leaving
/// a state always runs its <c>Exit</c> before the next state's <c>Enter</c>; an <c>Enter</c> may change state
/// again, and that inner change completes inside it.
/// </summary>
public sealed class StateMachine<T>
{
    private readonly T? mObject;
    private int mCurrentId = -1;
    private readonly FSMState<T>?[] mStateType;
    private FSMState<T>? mCurrentState;
    private int mPreId = -1;
    private FSMState<T>? mPreState;

    public StateMachine() => mStateType = Array.Empty<FSMState<T>?>();

    public StateMachine(T owner, int stateCount)
    {
        mObject = owner;
        mStateType = new FSMState<T>?[stateCount];
    }

    public T? BaseObject => mObject;
    public int CurrentStateId => mCurrentId;
    public FSMState<T>? CurrentState => mCurrentState;
    public int PreStateId => mPreId;
    public FSMState<T>? PreState => mPreState;

    /// <summary>Puts the state in slot id; the state remembers this machine as the one that added it last.</summary>
    public void AddState(FSMState<T> state, int id)
    {
        mStateType[id] = state;
        state.StateMachine = this;
    }

    public void SetState(int newId) => ChangeTo(newId, null, enter: true);

    public void SetState(int newId, IReadOnlyList<object> list) => ChangeTo(newId, list, enter: true);

    public void RevertToPreviousState() => SetState(mPreId);

    /// <summary>Leaves the current state and enters none.</summary>
    public void Stop() => ChangeTo(-1, null, enter: false);

    public void Update()
    {
        if (mCurrentState != null) mCurrentState.Update(mObject!);
    }

    public void Notify(int msgId, IReadOnlyList<object> args) => mCurrentState?.Notify(msgId, args);

    private void ChangeTo(int newId, IReadOnlyList<object>? list, bool enter)
    {
        int previous = mCurrentId;
        if (mCurrentState != null)
        {
            mPreState = mCurrentState;
            mCurrentState.Exit(mObject!, newId);
        }
        mCurrentState = newId >= 0 && newId < mStateType.Length ? mStateType[newId] : null;
        mPreId = previous;
        mCurrentId = newId;
        if (!enter || mCurrentState == null) return;
        if (list != null) mCurrentState.Enter(mObject!, previous, list);
        else mCurrentState.Enter(mObject!, previous);
    }
}

/// <summary>
/// A state of <see cref="StateMachine{T}"/>. Each state class has one shared instance, used by the machines of
/// every owner at once, so a state keeps no per-owner data: that lives in the owner passed to each call.
/// </summary>
public abstract class FSMState<T>
{
    /// <summary>The machine that most recently put this state into one of its slots.</summary>
    public StateMachine<T>? StateMachine { get; internal set; }

    public virtual void Enter(T owner, int previousId) { }
    public virtual void Enter(T owner, int previousId, IReadOnlyList<object> list) { }
    public virtual void Exit(T owner, int nextId) { }
    public virtual void Update(T owner) { }
    public virtual void Notify(int msgId, IReadOnlyList<object> args) { }
}
