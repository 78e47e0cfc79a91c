using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>
/// Base of every object that lives in a map (player, NPCs, placed objects): a kind, a run-time identity and an
/// interaction radius, so target selection, the spawner, the save and the minimap treat them all alike.
/// </summary>
public class Obj : Behaviour
{
    protected OBJ_TYPE mObjType;
    public int ID = -1;

    public OBJ_TYPE ObjType => mObjType;

    public Vector3 Position => Transform.Position;

    /// <summary>A fresh identity each time the object is (re)used; derived resets call this first.</summary>
    public virtual void Reset() => ID = UUID.GenUUID();

    /// <summary>Interaction radius in metres.</summary>
    public virtual float Radius() => 1.0f;
}
