namespace Game.Core;

/// <summary>Sequential ids for stacks, slots, map objects and load requests; they count from 0 in every run.</summary>
public static class UUID
{
    private static int id;

    public static int GenUUID() => id++;

    /// <summary>Back to 0, as at the start of a run (a new headless game in the same process).</summary>
    public static void ResetForNewRun() => id = 0;
}
