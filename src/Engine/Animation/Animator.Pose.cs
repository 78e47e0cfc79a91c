using System.Numerics;

namespace Engine;

public sealed partial class Animator
{
    /// <summary>When set and no component handles OnAnimatorMove, the animator moves its object by the root motion.</summary>
    public bool ApplyRootMotion { get; set; }
    /// <summary>This frame's root displacement in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }
    /// <summary>This frame's root turn (about the vertical axis).</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;
    /// <summary>This frame's root velocity in world space, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Samples every layer and writes the blended pose to the bones.</summary>
    private void WritePose()
    {
        var output = mOutput!;
        output.Clear();
        for (int i = 0; i < mLayers.Length; i++)
        {
            var layer = mLayers[i];
            Sample(layer.Current);
            if (layer.SourceFrozen) layer.Output.CopyFrom(layer.Frozen);
            else layer.Output.CopyFrom(layer.Current.Pose);
            if (layer.InTransition)
            {
                Sample(layer.Next);
                layer.Output.FadeToward(layer.Next.Pose, layer.FadeWeight);
            }
            output.Overlay(layer.Output, i == 0 ? 1f : layer.Weight);
        }
        Binding.Apply(output);
    }

    private static void Sample(StatePlayback playback)
    {
        playback.Pose.Clear();
        var state = playback.State;
        state?.Clip?.Sample(playback.Pose, WrapTime.Cycle(state.WrapMode, playback.Time));
    }

    /// <summary>Root motion of layer 0 (both sides of a fade by weight), target matching, then the move itself.</summary>
    private void MoveRoot(float dt)
    {
        var local = Vector3.Zero;
        float turn = 0f;
        if (mLayers.Length > 0)
        {
            var layer = mLayers[0];
            float w = layer.FadeWeight;
            AddRootMotion(layer.Current, 1f - w, dt, ref local, ref turn);
            if (layer.InTransition) AddRootMotion(layer.Next, w, dt, ref local, ref turn);
        }
        DeltaPosition = Vector3.Transform(local, Transform.Rotation);
        DeltaRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathEx.Deg2Rad);
        StepMatchTarget();
        Velocity = dt != 0f ? DeltaPosition / dt : Vector3.Zero;

        bool handled = false;
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorMoveHandler handler || !components[i].IsAlive()) continue;
            handled = true;
            try { handler.OnAnimatorMove(); }
            catch (Exception e) { Runtime.LogFailure(components[i], nameof(IAnimatorMoveHandler.OnAnimatorMove), e); }
        }
        if (handled || !ApplyRootMotion) return;
        Transform.Position += DeltaPosition;
        Transform.Rotation = Transform.Rotation * DeltaRotation;
    }

    private static void AddRootMotion(StatePlayback playback, float weight, float dt, ref Vector3 local, ref float turn)
    {
        var state = playback.State;
        var clip = state?.Clip;
        if (clip == null || weight <= 0f || !playback.IsRunning) return;
        float seconds = dt * state!.Speed * weight;
        if (clip.RootVelocity != null) local += clip.RootVelocity(WrapTime.Cycle(state.WrapMode, playback.Time)) * seconds;
        turn += clip.RootTurnSpeed * seconds;
    }
}
