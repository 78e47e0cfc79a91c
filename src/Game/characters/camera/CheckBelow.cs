using Engine;

namespace Game.Characters;

/// <summary>Keeps its object at or above y = 2 after every frame's updates (x and z unchanged).</summary>
public sealed class CheckBelow : Behaviour
{
    public const float MinHeight = 2f;

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (p.Y < MinHeight) Transform.Position = p with { Y = MinHeight };
    }
}
