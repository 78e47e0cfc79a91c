using System.Numerics;

namespace Engine;

/// <summary>The look-at pass and target matching.</summary>
public sealed partial class Animator
{
    private Vector3 mLookAtPosition;
    private float mLookAtWeight, mLookAtBody, mLookAtHead, mLookAtClamp;

    private bool mMatching;
    private int mMatchStateHash;
    private string mMatchBone = "";
    private Vector3 mMatchPosition, mMatchPositionWeight;
    private Quaternion mMatchRotation;
    private float mMatchRotationWeight, mMatchStart, mMatchEnd;

    /// <summary>Where the look-at turns the body and head; set inside OnAnimatorIK.</summary>
    public void SetLookAtPosition(Vector3 position) => mLookAtPosition = position;

    /// <summary>
    /// Look-at strength for this IK pass: overall weight, how much the body bone and the head bone turn, and how
    /// far (clampWeight 0: freely, 0.5: up to 90°, 1: not at all). Eyes are not modelled.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        mLookAtWeight = Math.Clamp(weight, 0f, 1f);
        mLookAtBody = Math.Clamp(bodyWeight, 0f, 1f);
        mLookAtHead = Math.Clamp(headWeight, 0f, 1f);
        mLookAtClamp = Math.Clamp(clampWeight, 0f, 1f);
    }

    /// <summary>
    /// Moves the root so the named bone reaches position (per axis by positionWeight) and turns the root toward
    /// rotation (by rotationWeight), spread over the current layer-0 state's normalized time from start to end.
    /// </summary>
    public void MatchTarget(Vector3 position, Quaternion rotation, string bone, Vector3 positionWeight, float rotationWeight,
        float startNormalizedTime, float targetNormalizedTime)
    {
        var state = mLayers.Length > 0 ? (mLayers[0].InTransition ? mLayers[0].Next : mLayers[0].Current).State : null;
        if (state == null || Binding.Find(bone) == null) return;
        mMatching = true;
        mMatchStateHash = state.FullPathHash;
        mMatchBone = bone;
        mMatchPosition = position;
        mMatchRotation = rotation;
        mMatchPositionWeight = positionWeight;
        mMatchRotationWeight = Math.Clamp(rotationWeight, 0f, 1f);
        mMatchStart = startNormalizedTime;
        mMatchEnd = Math.Max(startNormalizedTime, targetNormalizedTime);
    }

    public bool IsMatchingTarget => mMatching;

    /// <summary>Stops matching; with completeMatch the root jumps to the target at once.</summary>
    public void InterruptMatchTarget(bool completeMatch = true)
    {
        if (mMatching && completeMatch) CompleteMatch(1f);
        mMatching = false;
    }

    private void StepMatchTarget()
    {
        if (!mMatching) return;
        var layer = mLayers[0];
        var playback = layer.Current.State?.FullPathHash == mMatchStateHash ? layer.Current
            : layer.InTransition && layer.Next.State?.FullPathHash == mMatchStateHash ? layer.Next : null;
        if (playback == null)
        {
            mMatching = false;
            return;
        }
        float t = playback.Time;
        if (t < mMatchStart) return;
        float from = Math.Max(playback.PreviousTime, mMatchStart);
        float share = t >= mMatchEnd || mMatchEnd <= from ? 1f : (t - from) / (mMatchEnd - from);
        CompleteMatch(share);
        if (t >= mMatchEnd) mMatching = false;
    }

    /// <summary>Adds to this frame's root motion the given share of what is left to reach the target.</summary>
    private void CompleteMatch(float share)
    {
        var bone = Binding.Find(mMatchBone);
        if (bone == null) return;
        var rotation = Transform.Rotation;
        var wanted = Quaternion.Slerp(rotation * DeltaRotation, mMatchRotation, share * mMatchRotationWeight);
        DeltaRotation = Quaternion.Normalize(Quaternion.Inverse(rotation) * wanted);
        // Where the bone will be once the root has moved and turned, so the turn does not undo the reach.
        var spin = wanted * Quaternion.Inverse(rotation);
        var root = Transform.Position;
        var predicted = root + DeltaPosition + Vector3.Transform(bone.Position - root, spin);
        DeltaPosition += (mMatchPosition - predicted) * mMatchPositionWeight * share;
    }

    private void RunIKPasses()
    {
        for (int i = 0; i < mLayers.Length; i++)
        {
            if (!mLayers[i].Definition.IKPass) continue;
            mLookAtWeight = 0f;
            var components = SceneObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not IAnimatorIKHandler handler || !components[c].IsAlive()) continue;
                try { handler.OnAnimatorIK(i); }
                catch (Exception e) { Runtime.LogFailure(components[c], nameof(IAnimatorIKHandler.OnAnimatorIK), e); }
            }
            if (mLookAtWeight <= 0f) continue;
            float maxAngle = (1f - mLookAtClamp) * 180f;
            TurnToward(Binding.Find(BodyBone), mLookAtWeight * mLookAtBody, maxAngle);
            TurnToward(Binding.Find(HeadBone), mLookAtWeight * mLookAtHead, maxAngle);
        }
    }

    /// <summary>Turns a bone's facing (+z) toward the look-at point by a weight, no more than maxAngle degrees.</summary>
    private void TurnToward(Transform? bone, float weight, float maxAngle)
    {
        if (bone == null || weight <= 0f) return;
        var to = mLookAtPosition - bone.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var facing = bone.Forward;
        to = Vector3.Normalize(to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(facing, to), -1f, 1f)) * MathEx.Rad2Deg;
        var axis = Vector3.Cross(facing, to);
        if (angle < 1e-3f || axis.LengthSquared() < 1e-12f) return;
        float turn = MathF.Min(angle, maxAngle) * weight;
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), turn * MathEx.Deg2Rad);
        bone.Rotation = delta * bone.Rotation;
    }
}
