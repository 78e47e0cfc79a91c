using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

/// <summary>A tiny rig: an object "Rig" with bones "A" and "B" (B under A) and clips that turn them about y.</summary>
internal sealed class AnimationFixture
{
    public AnimationFixture(float frameStep = 0.1f)
    {
        Host = new HeadlessHost(frameStep: frameStep);
        Rig = new SceneObject("Rig");
        BoneA = new SceneObject("A", Rig.Transform).Transform;
        BoneB = new SceneObject("B", BoneA).Transform;
        BoneB.LocalPosition = new Vector3(0f, 1f, 0f);
    }

    public HeadlessHost Host { get; }
    public SceneObject Rig { get; }
    public Transform BoneA { get; }
    public Transform BoneB { get; }

    public Animator AddAnimator(AnimatorController controller)
    {
        var animator = Rig.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>Turns a bone from 0 to degrees over the cycle.</summary>
    public static PoseClip Sweep(string name, string bone, float degrees, float length = 1f, WrapMode wrap = WrapMode.Loop) =>
        new(name, length, (p, t) => p.Rotate(bone, 0f, degrees * t, 0f), wrap);

    /// <summary>Holds a bone at a fixed turn.</summary>
    public static PoseClip Hold(string name, string bone, float degrees, float length = 1f) =>
        new(name, length, (p, _) => p.Rotate(bone, 0f, degrees, 0f));

    /// <summary>Signed yaw of a transform's local rotation, degrees.</summary>
    public static float Yaw(Transform t)
    {
        var f = Vector3.Transform(Vector3.UnitZ, t.LocalRotation);
        return MathF.Atan2(f.X, f.Z) * MathEx.Rad2Deg;
    }
}

/// <summary>Records the events, moves and IK passes the animation players send to their object.</summary>
internal sealed class AnimationRecorder : Behaviour, IAnimationEventHandler, IAnimatorMoveHandler, IAnimatorIKHandler
{
    public readonly List<string> Events = new();
    public readonly List<int> IKLayers = new();
    public readonly List<Vector3> Moves = new();
    public Action<Animator>? OnIK;

    public void OnAnimationEvent(string name) => Events.Add(name);

    public void OnAnimatorMove() => Moves.Add(GetComponent<Animator>()!.DeltaPosition);

    public void OnAnimatorIK(int layerIndex)
    {
        IKLayers.Add(layerIndex);
        OnIK?.Invoke(GetComponent<Animator>()!);
    }
}

/// <summary>Only hears events (no root-motion handler, so the animator moves the object itself).</summary>
internal sealed class EventRecorder : Behaviour, IAnimationEventHandler
{
    public readonly List<string> Events = new();
    public void OnAnimationEvent(string name) => Events.Add(name);
}
