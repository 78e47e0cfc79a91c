using Engine;

namespace Game.Characters;

/// <summary>The bone dictionary of a character's skeleton: every bone by name, as part models bind to them.</summary>
public sealed class TransDicts : Component
{
    private Dictionary<string, Transform> mTransDict = new(StringComparer.Ordinal);

    public Dictionary<string, Transform> TransDict => mTransDict;

    /// <summary>Fills the dictionary from the player skeleton built under skeleton.</summary>
    public void Build(Transform skeleton) => mTransDict = PlayerSkeleton.BoneDictionary(skeleton);
}
