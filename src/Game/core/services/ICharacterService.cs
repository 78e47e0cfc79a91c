using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>What the player state asks of the player character, its speech bubble and its control panel.</summary>
public interface ICharacterService
{
    /// <summary>True while the player character exists in a map.</summary>
    bool HasMainPlayer { get; }

    Vector3 MainPlayerPosition { get; }

    void ForceWalkSpeed(float speed);
    void ForceRunSpeed(float speed);

    /// <summary>The player says a line in the speech bubble.</summary>
    void StaticShowWord(string text);

    /// <summary>The fire button's ammunition label: loaded and in the back pack.</summary>
    void UpdateBulletNumLabel(int loaded, int backPack);
}

/// <summary>No player character yet: speech goes to the log.</summary>
public sealed class NoCharacterService : ICharacterService
{
    public bool HasMainPlayer => false;
    public Vector3 MainPlayerPosition => Vector3.Zero;
    public void ForceWalkSpeed(float speed) { }
    public void ForceRunSpeed(float speed) { }
    public void StaticShowWord(string text) => Log.Info("Say :: " + text);
    public void UpdateBulletNumLabel(int loaded, int backPack) { }
}
