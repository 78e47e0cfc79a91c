namespace Engine;

public sealed partial class Runtime
{
    /// <summary>Runs a callback; an exception is logged with the owner's name and swallowed.</summary>
    public static void Guard(string owner, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"{owner}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    internal static void Guard(Component owner, string hook, Action action)
    {
        try { action(); }
        catch (Exception e) { LogFailure(owner, hook, e); }
    }

    /// <summary>The log line of a failed hook; per-frame callers catch themselves and call this, so no closure is made.</summary>
    internal static void LogFailure(Component owner, string hook, Exception e) =>
        Log.Error($"{owner.Name}.{owner.GetType().Name}.{hook}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    internal static bool GuardValue(Component owner, string hook, Func<bool> func)
    {
        try { return func(); }
        catch (Exception e)
        {
            Log.Error($"{owner.Name}.{hook}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}

/// <summary>
/// The behaviours whose type overrides one per-frame hook, so empty hooks cost nothing. Entries of destroyed
/// behaviours are dropped lazily while the list runs.
/// </summary>
internal sealed class BehaviourList
{
    private static readonly Dictionary<(Type, string), bool> sOverrides = new();
    private readonly string mHook;
    private readonly List<Behaviour> mItems = new();
    private Behaviour[] mSnapshot = Array.Empty<Behaviour>();
    private bool mDirty;

    public BehaviourList(string hook) => mHook = hook;

    public void AddIfOverrides(Behaviour b)
    {
        if (!Overrides(b.GetType())) return;
        mItems.Add(b);
        mDirty = true;
    }

    public void Run(Action<Behaviour> call)
    {
        if (mDirty)
        {
            mItems.RemoveAll(b => !b.mAlive);
            mSnapshot = mItems.ToArray();
            mDirty = false;
        }
        bool sawDead = false;
        foreach (var b in mSnapshot)
        {
            if (!b.mAlive) { sawDead = true; continue; }
            if (!b.mStarted || !b.IsActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Error($"{b.Name}.{b.GetType().Name}.{mHook}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
        if (sawDead) mDirty = true;
    }

    private bool Overrides(Type type)
    {
        lock (sOverrides)
        {
            if (sOverrides.TryGetValue((type, mHook), out var yes)) return yes;
            var m = type.GetMethod(mHook, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
            yes = m != null && m.DeclaringType != typeof(Behaviour);
            sOverrides[(type, mHook)] = yes;
            return yes;
        }
    }
}
