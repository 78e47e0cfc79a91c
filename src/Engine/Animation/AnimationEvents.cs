namespace Engine;

/// <summary>Receives the events of clips and states played on its object (reload end, heavy-attack end).</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(string name);
}

/// <summary>An event at a fixed point of a clip or state, 0..1 of its cycle.</summary>
public readonly record struct AnimationEventPoint(float NormalizedTime, string Name);

/// <summary>Finding which events a stretch of play passed, and handing them to the object's handlers.</summary>
internal static class AnimationEventList
{
    /// <summary>Keeps the list ordered by point, with the point clamped to 0..1.</summary>
    public static void Insert(List<AnimationEventPoint> list, AnimationEventPoint e)
    {
        e = e with { NormalizedTime = Math.Clamp(e.NormalizedTime, 0f, 1f) };
        int i = list.Count;
        while (i > 0 && list[i - 1].NormalizedTime > e.NormalizedTime) i--;
        list.Insert(i, e);
    }

    /// <summary>
    /// Fires every event whose point lies in (from, to] of the running normalized time, or in [from, to] when
    /// includeFrom (the first stretch after a state starts). A repeating cycle fires once per pass, however many
    /// passes a long frame covers; a cycle that plays once fires each event once.
    /// </summary>
    public static void Fire(IReadOnlyList<AnimationEventPoint> events, float from, float to, bool includeFrom,
        bool repeats, SceneObject target)
    {
        if (events.Count == 0 || to < from) return;
        if (!repeats)
        {
            // Indexed, so a list behind the interface is walked without a boxed enumerator.
            for (int i = 0; i < events.Count; i++)
                if (Passed(events[i].NormalizedTime, from, to, includeFrom)) Send(target, events[i].Name);
            return;
        }
        int firstPass = (int)MathF.Floor(from);
        int lastPass = (int)MathF.Floor(to);
        for (int pass = firstPass; pass <= lastPass; pass++)
            for (int i = 0; i < events.Count; i++)
                if (Passed(pass + events[i].NormalizedTime, from, to, includeFrom)) Send(target, events[i].Name);
    }

    private static bool Passed(float at, float from, float to, bool includeFrom) =>
        (includeFrom ? at >= from : at > from) && at <= to;

    private static void Send(SceneObject target, string name)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimationEventHandler handler || !components[i].IsAlive()) continue;
            try { handler.OnAnimationEvent(name); }
            catch (Exception e) { Runtime.LogFailure(components[i], nameof(IAnimationEventHandler.OnAnimationEvent), e); }
        }
    }
}
