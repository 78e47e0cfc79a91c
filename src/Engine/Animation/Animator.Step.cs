namespace Engine;

public sealed partial class Animator
{
    private void AdvanceLayer(LayerPlayback layer, float dt)
    {
        Advance(layer.Current, dt);
        if (layer.InTransition)
        {
            Advance(layer.Next, dt);
            layer.FadeElapsed += MathF.Abs(dt);
            if (layer.FadeElapsed >= layer.FadeDuration) layer.FinishTransition();
            return;
        }
        TakeTransition(layer);
    }

    /// <summary>Moves a state's time on and fires the state and clip events the stretch passed.</summary>
    private void Advance(StatePlayback playback, float dt)
    {
        var state = playback.State;
        if (state == null) return;
        float from = playback.Time;
        float to = from + dt * state.Speed / state.Length;
        if (!WrapTime.Repeats(state.WrapMode)) to = Math.Max(0f, to);
        if (state.WrapMode == WrapMode.ClampForever) to = Math.Min(to, 1f);
        playback.PreviousTime = from;
        playback.Time = to;
        bool first = playback.FirstStretch;
        playback.FirstStretch = false;
        if (to <= from && !first) return;
        bool repeats = WrapTime.Repeats(state.WrapMode);
        AnimationEventList.Fire(state.Events, from, to, first, repeats, SceneObject);
        if (state.Clip != null) AnimationEventList.Fire(state.Clip.Events, from, to, first, repeats, SceneObject);
    }

    /// <summary>Takes the first transition that holds: any-state transitions first, then the state's own, in order.</summary>
    private void TakeTransition(LayerPlayback layer)
    {
        var current = layer.Current;
        if (current.State == null) return;
        // Index loops: these lists are read through their interfaces, whose enumerators would be boxed every frame.
        var any = layer.Definition.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == current.State && !t.CanTransitionToSelf) continue;
            if (TryTake(layer, t)) return;
        }
        var own = current.State.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryTake(layer, own[i])) return;
    }

    private bool TryTake(LayerPlayback layer, AnimatorTransition t)
    {
        // A transition with neither a condition nor an exit time could never wait for anything; it is ignored.
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        if (t.HasExitTime && !ExitTimeReached(layer.Current, t.ExitTime)) return false;
        if (!ConditionsHold(t)) return false;
        ConsumeTriggers(t);
        layer.Begin(t.Destination, t.Duration, t.Offset);
        return true;
    }

    /// <summary>
    /// A state played once (or an exit time of 1 or more) waits until its time reaches the exit time; a repeating
    /// state with an exit time below 1 may leave in the tail of any pass, or when a long frame skipped over one.
    /// </summary>
    private static bool ExitTimeReached(StatePlayback playback, float exitTime)
    {
        float t = playback.Time;
        if (!WrapTime.Repeats(playback.State!.WrapMode) || exitTime >= 1f) return t >= exitTime;
        if (t - MathF.Floor(t) >= exitTime) return true;
        float nextPoint = MathF.Floor(playback.PreviousTime - exitTime) + 1f + exitTime;
        return nextPoint <= t;
    }
}
