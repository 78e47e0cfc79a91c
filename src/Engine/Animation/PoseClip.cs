using System.Numerics;

namespace Engine;

/// <summary>Writes a pose for a point of a clip's cycle, t in 0..1.</summary>
public delegate void PoseFunction(Pose pose, float t);

/// <summary>
/// A procedural clip: a length in seconds, a default wrap mode, a pose function of the cycle position, an
/// optional root motion (velocity in the character's own frame and a turn rate) and events at fixed points.
/// </summary>
public sealed class PoseClip
{
    private readonly List<AnimationEventPoint> mEvents = new();

    public PoseClip(string name, float length, PoseFunction sample, WrapMode wrapMode = WrapMode.Loop)
    {
        Name = name;
        Length = length > 0f ? length : 1f;
        Sample = sample;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    /// <summary>Seconds of one cycle at speed 1 (never 0).</summary>
    public float Length { get; }
    public PoseFunction Sample { get; }
    public WrapMode WrapMode { get; set; }
    /// <summary>Root velocity in the character's own frame at a cycle position, metres per second.</summary>
    public Func<float, Vector3>? RootVelocity { get; set; }
    /// <summary>Root turn rate about the vertical axis, degrees per second.</summary>
    public float RootTurnSpeed { get; set; }
    public IReadOnlyList<AnimationEventPoint> Events => mEvents;

    /// <summary>A constant root velocity (a walk cycle moving the body forward).</summary>
    public PoseClip WithRootVelocity(Vector3 velocity)
    {
        RootVelocity = _ => velocity;
        return this;
    }

    /// <summary>Adds an event fired when play passes the point (0..1 of the cycle).</summary>
    public PoseClip AddEvent(float normalizedTime, string name)
    {
        AnimationEventList.Insert(mEvents, new AnimationEventPoint(normalizedTime, name));
        return this;
    }
}
