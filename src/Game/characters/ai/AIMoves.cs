using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>What the AI states share: the clock, the distance from home, reachable points and the walk home.</summary>
public static class AIMoves
{
    /// <summary>The first four navigation areas.</summary>
    private const int SampleAreaMask = 15;
    private const float SampleDistance = 0.1f;
    /// <summary>Stop range of patrol, circling, flight and homeward moves.</summary>
    public const float StopRange = 1f;

    public static float Now => Time.TimeSinceStart;

    public static float HomeDistance(NPCCtl npc) => VectorXZ.Distance(npc.Position, npc.BornPos);

    /// <summary>
    /// The wanted point when the walkable grid has it (within 0.1 m); else where a straight walk from the origin
    /// toward it is stopped.
    /// </summary>
    public static Vector3 ReachablePoint(NPCCtl npc, Vector3 wanted, Vector3 origin)
    {
        if (NavMesh.SamplePosition(wanted, out _, SampleDistance, SampleAreaMask)) return wanted;
        NavMesh.Raycast(origin, wanted, out var hit, npc.NavMeshAgent?.AreaMask ?? 1);
        return hit.Position;
    }

    /// <summary>Close enough to home to patrol again: within the agent's stopping distance plus half a metre.</summary>
    public static bool IsHome(NPCCtl npc) => HomeDistance(npc) < (npc.NavMeshAgent?.StoppingDistance ?? 0f) + 0.5f;

    /// <summary>Stops the NPC and walks it to its birth place.</summary>
    public static void WalkHome(NPCCtl npc)
    {
        npc.StopMove();
        npc.WalkMoveTo(npc.BornPos.X, npc.BornPos.Y, npc.BornPos.Z, StopRange, null);
    }
}
