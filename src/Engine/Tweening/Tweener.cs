using System.Numerics;

namespace Engine;

/// <summary>What a scene-object tween drives.</summary>
public enum TweenKind
{
    /// <summary>The world position, in a straight line.</summary>
    Position,
    /// <summary>The world rotation, the shortest way round.</summary>
    Rotation,
}

/// <summary>
/// A running tween of one transform from its pose at the start to a target, linear in time. It stops on its own
/// when done, when killed, when a newer tween of the same kind starts on the same transform, or when its object
/// goes away. A duration of 0 or less reaches the target at the next tween pass.
/// </summary>
public sealed class SceneTween
{
    private readonly Vector3 mFromPosition, mToPosition;
    private readonly Quaternion mFromRotation, mToRotation;
    private float mElapsed;

    internal SceneTween(Transform target, TweenKind kind, float duration, bool realTime, Vector3 toPosition, Quaternion toRotation)
    {
        Target = target;
        Kind = kind;
        Duration = duration;
        RealTime = realTime;
        mFromPosition = target.Position;
        mFromRotation = target.Rotation;
        mToPosition = toPosition;
        mToRotation = toRotation;
    }

    public Transform Target { get; }
    public TweenKind Kind { get; }
    public float Duration { get; }
    /// <summary>Runs on real time, through pauses.</summary>
    public bool RealTime { get; }
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Called once when the target is reached (not when killed).</summary>
    public Action? OnComplete { get; set; }

    public void Kill() => IsPlaying = false;

    /// <summary>Advances by dt; true when the tween has ended.</summary>
    internal bool Step(float dt)
    {
        if (!IsPlaying) return true;
        if (!Target.SceneObject.Alive)
        {
            IsPlaying = false;
            return true;
        }
        mElapsed += dt;
        float t = Duration <= 0f ? 1f : Math.Min(1f, mElapsed / Duration);
        if (Kind == TweenKind.Position) Target.Position = Vector3.Lerp(mFromPosition, mToPosition, t);
        else Target.Rotation = Quaternion.Slerp(mFromRotation, mToRotation, t);
        if (t < 1f) return false;
        IsPlaying = false;
        if (OnComplete is { } done) Runtime.Guard("tween " + Target.SceneObject.Name, done);
        return true;
    }
}

/// <summary>The tweens of scene objects of a runtime, stepped once per frame after the timer pass.</summary>
public sealed class Tweener
{
    private readonly List<SceneTween> mTweens = new();
    private readonly GameTime mTime;

    private Tweener(Runtime runtime)
    {
        mTime = runtime.Time;
        runtime.AddSystem(FramePhase.Tweens, Step);
    }

    public static Tweener Of(Runtime runtime) => runtime.GetService(r => new Tweener(r));

    public int Count => mTweens.Count;

    /// <summary>Moves the transform's world position to target over duration seconds.</summary>
    public SceneTween Move(Transform transform, Vector3 target, float duration, bool realTime = false) =>
        Add(new SceneTween(transform, TweenKind.Position, duration, realTime, target, Quaternion.Identity));

    /// <summary>Turns the transform's world rotation to the Euler angles (degrees) over duration seconds, the shortest way.</summary>
    public SceneTween Rotate(Transform transform, Vector3 targetEulerDegrees, float duration, bool realTime = false) =>
        Add(new SceneTween(transform, TweenKind.Rotation, duration, realTime, Vector3.Zero, MathEx.FromEuler(targetEulerDegrees)));

    /// <summary>Stops every tween of the transform where it stands.</summary>
    public void Kill(Transform transform)
    {
        foreach (var tween in mTweens)
            if (tween.Target == transform) tween.Kill();
    }

    private SceneTween Add(SceneTween tween)
    {
        foreach (var other in mTweens)
            if (other.Target == tween.Target && other.Kind == tween.Kind) other.Kill();
        mTweens.Add(tween);
        return tween;
    }

    private void Step()
    {
        if (mTweens.Count == 0) return;
        foreach (var tween in mTweens.ToArray())
            if (tween.Step(tween.RealTime ? mTime.UnscaledDeltaTime : mTime.DeltaTime)) mTweens.Remove(tween);
    }
}

public static class TransformTweenExtensions
{
    public static SceneTween TweenMove(this Transform transform, Vector3 target, float duration, bool realTime = false) =>
        Tweener.Of(transform.SceneObject.Runtime).Move(transform, target, duration, realTime);

    public static SceneTween TweenRotate(this Transform transform, Vector3 targetEulerDegrees, float duration, bool realTime = false) =>
        Tweener.Of(transform.SceneObject.Runtime).Rotate(transform, targetEulerDegrees, duration, realTime);
}
