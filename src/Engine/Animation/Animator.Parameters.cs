/*
 * Keeps an animator's live parameter values, which decide when its state transitions may be taken.
 * ResetParameters lays the controller's parameters out as an array of slots with a map from name
 * hash to slot, and runs again on each rebind. The typed getters and setters reach a slot through
 * Index, which checks the type, while ConditionsHold and ConsumeTriggers look slots up directly as
 * a layer advances. TryTake consumes triggers only after the exit time and conditions have passed,
 * so a refused transition leaves them set.
 */
namespace Engine;

public sealed partial class Animator
{
    private struct ParameterValue
    {
        public AnimatorParameterType Type;
        /// <summary>
        /// Holds all four types as a float: bools and triggers as 0 or 1, integers exactly up to
        /// 16,777,216 in magnitude.
        /// </summary>
        public float Value;
        /// <summary>Rate of change kept between damped writes.</summary>
        public float Velocity;
    }

    private readonly Dictionary<int, int> mParameterIndex = new();
    /// <summary>
    /// Hashes already warned about. A rebind does not clear it, so a hash is reported once per
    /// animator even if the controller changes.
    /// </summary>
    private readonly HashSet<int> mReportedParameters = new();
    private ParameterValue[] mParameters = Array.Empty<ParameterValue>();

    public void SetFloat(string name, float value) => Write(StringToHash(name), name, AnimatorParameterType.Float, value);
    public void SetFloat(int hash, float value) => Write(hash, null, AnimatorParameterType.Float, value);

    /// <summary>Moves the float toward value with a critically damped spring of dampTime seconds over deltaTime.</summary>
    public void SetFloat(int hash, float value, float dampTime, float deltaTime)
    {
        int i = Index(hash, null, AnimatorParameterType.Float);
        if (i < 0) return;
        // Taken by ref because the slot is a struct: changes to a copy would be lost, and
        // SmoothDamp must update the stored velocity.
        ref var p = ref mParameters[i];
        // With no damping time the value snaps to the target. With damping but a deltaTime of zero
        // or less, value and velocity both stay as they are.
        if (dampTime <= 0f)
        {
            p.Value = value;
            p.Velocity = 0f;
        }
        else if (deltaTime > 0f) p.Value = MathEx.SmoothDamp(p.Value, value, ref p.Velocity, dampTime, deltaTime);
    }

    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(name), value, dampTime, deltaTime);

    public float GetFloat(string name) => Read(StringToHash(name), name, AnimatorParameterType.Float);
    public float GetFloat(int hash) => Read(hash, null, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Write(StringToHash(name), name, AnimatorParameterType.Int, value);
    public void SetInteger(int hash, int value) => Write(hash, null, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Read(StringToHash(name), name, AnimatorParameterType.Int);
    public int GetInteger(int hash) => (int)Read(hash, null, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Write(StringToHash(name), name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetBool(int hash, bool value) => Write(hash, null, AnimatorParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Read(StringToHash(name), name, AnimatorParameterType.Bool) != 0f;
    public bool GetBool(int hash) => Read(hash, null, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Write(StringToHash(name), name, AnimatorParameterType.Trigger, 1f);
    public void SetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Write(StringToHash(name), name, AnimatorParameterType.Trigger, 0f);
    public void ResetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 0f);

    public bool HasParameter(int hash) => mParameterIndex.ContainsKey(hash);

    private void ResetParameters()
    {
        mParameterIndex.Clear();
        var list = mController?.Parameters ?? (IReadOnlyList<AnimatorParameter>)Array.Empty<AnimatorParameter>();
        mParameters = new ParameterValue[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            // Slots follow the controller's list order. A parameter added to the controller later
            // has no slot until the next rebind.
            mParameterIndex[list[i].Hash] = i;
            mParameters[i] = new ParameterValue { Type = list[i].Type, Value = list[i].DefaultValue };
        }
    }

    private void Write(int hash, string? name, AnimatorParameterType type, float value)
    {
        int i = Index(hash, name, type);
        if (i < 0) return;
        mParameters[i].Value = value;
        // A direct write drops the spring's speed, so a later damped write starts from rest.
        mParameters[i].Velocity = 0f;
    }

    private float Read(int hash, string? name, AnimatorParameterType type)
    {
        int i = Index(hash, name, type);
        return i < 0 ? 0f : mParameters[i].Value;
    }

    /// <summary>The slot of a parameter of the given type; a missing or mistyped one is reported once and ignored.</summary>
    private int Index(int hash, string? name, AnimatorParameterType type)
    {
        bool found = mParameterIndex.TryGetValue(hash, out int i);
        // A trigger may be read or written as a bool, but a bool may not be used as a trigger.
        // Testing found first keeps a miss from being judged by slot 0.
        bool typed = found && (mParameters[i].Type == type
            || (type == AnimatorParameterType.Bool && mParameters[i].Type == AnimatorParameterType.Trigger));
        if (typed) return i;
        if (mReportedParameters.Add(hash))
            Log.Warning(found
                ? $"Animator {Name}: parameter \"{name ?? hash.ToString()}\" has type {mParameters[i].Type}, not {type}"
                : $"Animator {Name}: no parameter \"{name ?? hash.ToString()}\"");
        return -1;
    }

    /// <summary>True when every condition of the transition holds now.</summary>
    private bool ConditionsHold(AnimatorTransition transition)
    {
        // An empty list holds, which lets a transition with only an exit time pass.
        var conditions = transition.Conditions;
        for (int n = 0; n < conditions.Count; n++)
        {
            var c = conditions[n];
            // An unknown parameter blocks the transition without a warning, even for IfNot.
            if (!mParameterIndex.TryGetValue(c.ParameterHash, out int i)) return false;
            float v = mParameters[i].Value;
            // Works on the raw float whatever the parameter's type. Greater and Less are strict:
            // at a threshold of 0.5, a value of 0.5 meets neither.
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>A taken transition uses up the triggers it tested.</summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        // Bools keep their value. Layers share these slots and advance in order, so a trigger used
        // up by layer 0 already reads as unset when layer 1 tests it in the same step.
        for (int n = 0; n < conditions.Count; n++)
            if (mParameterIndex.TryGetValue(conditions[n].ParameterHash, out int i) && mParameters[i].Type == AnimatorParameterType.Trigger)
                mParameters[i].Value = 0f;
    }
}
