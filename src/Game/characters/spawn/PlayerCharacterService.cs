using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>The player state's view of the player character: installed by the spawner once a player exists.</summary>
public sealed class PlayerCharacterService : ICharacterService
{
    private static MainPlayerCtl? Player => ObjManager.Instance.MainPlayer;

    public bool HasMainPlayer => Player != null;

    public Vector3 MainPlayerPosition => Player?.Position ?? Vector3.Zero;

    public void ForceWalkSpeed(float speed)
    {
        if (Player is { } p) p.ForceWalkSpeed = speed;
    }

    public void ForceRunSpeed(float speed)
    {
        if (Player is { } p) p.ForceRunSpeed = speed;
    }

    /// <summary>The line in the player's speech bubble.</summary>
    public void StaticShowWord(string text) => PlayerDialog.StaticShowWord(text);

    /// <summary>The control panel's ammunition label shows nothing of these counts.</summary>
    public void UpdateBulletNumLabel(int loaded, int backPack) { }
}
