namespace Game.World;

/// <summary>Runs the simple resource maps: a time-limited playable map with nothing of its own.</summary>
public sealed class SimpleResourceSceneManager : TimeLimitSceneManager
{
}
