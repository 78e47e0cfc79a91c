using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

/// <summary>
/// Gives an NPC body made by the map its controller: the NPC controller added to the body and reset from the
/// record. The NPCs' own code puts its factory here.
/// </summary>
public interface INpcCtlFactory
{
    /// <summary>The body's controller, set up from data; null when no controller can be made.</summary>
    CharacterRootCtl? AddNpcCtl(SceneObject body, NPCInitData data);
}

/// <summary>No NPC controller exists yet: the request is logged and the NPC stays a saved record.</summary>
public sealed class NoNpcCtlFactory : INpcCtlFactory
{
    public CharacterRootCtl? AddNpcCtl(SceneObject body, NPCInitData data)
    {
        Log.Info("AddNpcCtl :: no NPC controller :: " + data.NpcDataId);
        return null;
    }
}
