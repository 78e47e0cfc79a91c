using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>
/// What the characters ask of the running map and the game manager: whether this visit is a night visit, the
/// floating hit-point numbers and styled boards of the map's screens, and the real-time shadow. The map's scene
/// manager installs its own in <see cref="CharacterServices.Map"/>; the default answers as a map without them.
/// </summary>
public interface ICharacterMapService
{
    /// <summary>The game manager's night flag (inside a map it is set on a day visit).</summary>
    bool IsNight { get; }

    /// <summary>A floating hit-point number at a world point: a loss when num is positive, a gain when negative.</summary>
    void ShowReduceHp(Vector3 worldPosition, int num);

    /// <summary>Shows a styled damage board; false when the current map has no board manager.</summary>
    bool ShowDamageBoard(DAMAGEBOARD_TYPE type, string text, Vector3 worldPosition);

    /// <summary>Aims the map's real-time shadow at the object, creating the shadow when there is none.</summary>
    void ResetRealTimeShadow(SceneObject target);
}

/// <summary>No map screens yet: numbers and shadows are not shown, and there is no board manager.</summary>
public sealed class NoCharacterMapService : ICharacterMapService
{
    /// <summary>As on a day visit, when the game manager's flag is set inside a map.</summary>
    public bool IsNight { get; set; } = true;
    public void ShowReduceHp(Vector3 worldPosition, int num) { }
    public bool ShowDamageBoard(DAMAGEBOARD_TYPE type, string text, Vector3 worldPosition) => false;
    public void ResetRealTimeShadow(SceneObject target) { }
}

/// <summary>Where the characters reach the map's services.</summary>
public static class CharacterServices
{
    public static ICharacterMapService Map { get; set; } = new NoCharacterMapService();

    /// <summary>Back to the default (a new run, a test).</summary>
    public static void Reset() => Map = new NoCharacterMapService();
}
