/*
 * Tweens start through TweenColor or TweenFloat, which queue an entry with the property's current
 * value as its start. Step, registered for the runtime's tween phase, advances the queued entries,
 * writes the blended values to their materials and drops finished ones. Replaced entries are only
 * marked in Add; Step removes them later.
 */
using Engine;

namespace Game.Characters;

/// <summary>
/// Colour and number tweens of material properties (the rim light of a hit flash), stepped once per frame on
/// game time after the timer pass. A newer tween of the same property of the same material replaces the older.
/// </summary>
public sealed class MaterialTweens
{
    private sealed class Entry
    {
        public required Material Material;
        public required string Property;
        public bool IsColor;
        public Color FromColor, ToColor;
        public float FromValue, ToValue;
        public float Duration;
        public float Elapsed;
        public Action? OnComplete;
        /// <summary>
        /// A killed entry is dropped without another write and without running OnComplete.
        /// </summary>
        public bool Killed;
    }

    private readonly List<Entry> mEntries = new();
    private readonly GameTime mTime;

    private MaterialTweens(Runtime runtime)
    {
        mTime = runtime.Time;
        runtime.AddSystem(FramePhase.Tweens, Step);
    }

    public static MaterialTweens Of(Runtime runtime) => runtime.GetService(r => new MaterialTweens(r));

    /// <summary>
    /// Includes replaced entries until the next Step removes them.
    /// </summary>
    public int Count => mEntries.Count;

    /// <summary>
    /// The start is read at the call, so replacing a half-finished tween continues from the colour
    /// reached.
    /// </summary>
    public void TweenColor(Material material, string property, Color to, float duration, Action? onComplete = null) =>
        Add(new Entry
        {
            Material = material, Property = property, IsColor = true, FromColor = material.GetColor(property), ToColor = to,
            Duration = duration, OnComplete = onComplete,
        });

    public void TweenFloat(Material material, string property, float to, float duration, Action? onComplete = null) =>
        Add(new Entry
        {
            Material = material, Property = property, FromValue = material.GetFloat(property), ToValue = to,
            Duration = duration, OnComplete = onComplete,
        });

    private void Add(Entry entry)
    {
        foreach (var other in mEntries)
            if (other.Material == entry.Material && other.Property == entry.Property) other.Killed = true;
        mEntries.Add(entry);
    }

    private void Step()
    {
        if (mEntries.Count == 0) return;
        float dt = mTime.DeltaTime;
        // Iterates a copy, since removals here and tweens added by callbacks change the list;
        // added ones first advance next frame.
        foreach (var e in mEntries.ToArray())
        {
            if (e.Killed)
            {
                mEntries.Remove(e);
                continue;
            }
            e.Elapsed += dt;
            // A zero or negative duration finishes on its first step; 0.05 s into 0.2 s gives t =
            // 0.25.
            float t = e.Duration <= 0f ? 1f : Math.Min(1f, e.Elapsed / e.Duration);
            if (e.IsColor) e.Material.SetColor(e.Property, Color.Lerp(e.FromColor, e.ToColor, t));
            else e.Material.SetFloat(e.Property, e.FromValue + (e.ToValue - e.FromValue) * t);
            if (t < 1f) continue;
            // Removed before the callback, which may start a new tween on the same property.
            mEntries.Remove(e);
            if (e.OnComplete is { } done) Runtime.Guard("material tween " + e.Material.Name, done);
        }
    }
}
