namespace Game.Characters;

/// <summary>The clip names NPC models carry, as the action table names them.</summary>
public static class NpcClipNames
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Die = "die";
    public const string Hit = "hit";
    public const string Stun = "stun";
    public const string Attack = "attack";
    /// <summary>The bear's second attack.</summary>
    public const string Attack2 = "attack2";
    /// <summary>Thrown attacks of the savage and the raider.</summary>
    public const string Throw = "throw";
}
