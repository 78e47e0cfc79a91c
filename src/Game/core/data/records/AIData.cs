namespace Game.Core;

/// <summary>How an NPC notices, circles, fights and patrols. Distances centimetres, times milliseconds, angles degrees.</summary>
public sealed class AIData
{
    public int ID { get; init; } = -1;
    /// <summary>1: watches for the player and attacks on sight; 2: runs away when hit; others: attacks when hit.</summary>
    public int LockType { get; init; }
    /// <summary>Sight range.</summary>
    public int LockDistance { get; init; }
    /// <summary>Chance weight (percent) of circling after an attack phase.</summary>
    public int AroundProb { get; init; }
    public int AroundTimeMin { get; init; }
    public int AroundTimeMax { get; init; }
    public int AroundMaxAngel { get; init; }
    public int AroundMinAngel { get; init; }
    public int AroundMinDistance { get; init; }
    public int AroundMaxDistance { get; init; }
    /// <summary>Bounds of the attack phase.</summary>
    public int ActionMinTime { get; init; }
    public int ActionMaxTime { get; init; }
    /// <summary>Leash length around the birth position; negative switches the leash off.</summary>
    public int ReturnDistance { get; init; }
    /// <summary><see cref="PATROL_TYPE"/>.</summary>
    public int PatrolType { get; init; }
    /// <summary>Half-width of the square in which a CIRCLE patrol picks its points.</summary>
    public int PatrolDistance { get; init; }
    /// <summary>Full opening angle of the sight sector.</summary>
    public int LockAngle { get; init; }

    public float LockDistanceMeter => LockDistance / 100f;
    /// <summary>The square of the sight range in metres.</summary>
    public float SqrtLockDistanceMeter => (float)LockDistance * LockDistance / 10000f;
    public float ReturnDistanceMeter => ReturnDistance / 100f;
    public float PatrolDistanceMeter => PatrolDistance / 100f;
    public PATROL_TYPE PATROL_Type => (PATROL_TYPE)PatrolType;

    // Each of these draws anew: a whole number from the lower bound up to, not including, the upper one.
    public float AroundTimeSecond => DataRandom.Range(AroundTimeMin, AroundTimeMax) / 1000f;
    public int AroundAngle => DataRandom.Range(AroundMinAngel, AroundMaxAngel);
    public float AroundDistanceMeter => DataRandom.Range(AroundMinDistance, AroundMaxDistance) / 100f;
    public float ActionTimeSecond => DataRandom.Range(ActionMinTime, ActionMaxTime) / 1000f;
}
