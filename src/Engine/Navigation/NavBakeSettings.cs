namespace Engine;

/// <summary>What a walkable grid is baked over and for which agent.</summary>
public sealed record NavBakeSettings
{
    /// <summary>The region to bake; ground is looked for from above its top down to below its bottom.</summary>
    public Bounds Bounds { get; init; }
    public float CellSize { get; init; } = 0.5f;
    /// <summary>Obstacles are widened by this much, so an agent's centre may go anywhere walkable.</summary>
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 1.8f;
    /// <summary>Steepest walkable ground, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;
    /// <summary>Largest height difference between neighbouring cells an agent steps over.</summary>
    public float StepHeight { get; init; } = 0.4f;
    /// <summary>Layers of the walkable ground (9 and 13 in the maps); everything solid on other layers blocks.</summary>
    public int GroundMask { get; init; } = (1 << 9) | (1 << 13);
}
