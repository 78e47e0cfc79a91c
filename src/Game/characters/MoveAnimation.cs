using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// One armed locomotion state of the player's animator: its name and the velocity, in the player's own frame,
/// that the state shows. The controller picks the state whose velocity best matches the body's.
/// </summary>
public sealed class MoveAnimation
{
    public int StateHash;
    public string StateName = "";
    public Vector3 Velocity;
    /// <summary>Scale of this state's mismatch score.</summary>
    public float Weight = 1f;
    public float Speed;
    /// <summary>Heading of the velocity, degrees.</summary>
    public float Angle;

    public MoveAnimation() { }

    public MoveAnimation(string stateName, Vector3 velocity)
    {
        StateName = stateName;
        Velocity = velocity;
    }

    public void Init()
    {
        Velocity.Y = 0f;
        Speed = Velocity.Length();
        Angle = MathUtil.HorizontalAngle(Velocity);
        StateHash = Animator.StringToHash("Base Layer." + StateName);
    }
}
