using System.Numerics;

namespace Engine;

/// <summary>
/// One sampled pose: per bone, a rotation and a position offset from the bone's rest pose, and how much of the
/// bone the pose drives (its coverage, 0..1). A clip writes the bones it moves by name; bones it leaves alone
/// are not covered, so an override layer only replaces the bones its own clips move, and a fade into a state
/// that leaves a bone alone hands that bone back smoothly.
/// </summary>
public sealed class Pose
{
    private readonly BoneBinding mBinding;
    private Quaternion[] mRotations = Array.Empty<Quaternion>();
    private Vector3[] mOffsets = Array.Empty<Vector3>();
    private float[] mCoverage = Array.Empty<float>();

    internal Pose(BoneBinding binding) => mBinding = binding;

    /// <summary>Turns a bone by Euler degrees (pitch x, yaw y, roll z) from its rest rotation.</summary>
    public Pose Rotate(string bone, float x, float y, float z) => Rotate(bone, MathEx.FromEuler(x, y, z));

    /// <summary>Turns a bone by a rotation from its rest rotation.</summary>
    public Pose Rotate(string bone, Quaternion rotation)
    {
        int slot = Slot(bone);
        if (slot >= 0) mRotations[slot] = rotation;
        return this;
    }

    /// <summary>Moves a bone from its rest position, in its parent's space.</summary>
    public Pose Offset(string bone, Vector3 offset)
    {
        int slot = Slot(bone);
        if (slot >= 0) mOffsets[slot] = offset;
        return this;
    }

    internal Quaternion RotationAt(int slot) => slot < mRotations.Length ? mRotations[slot] : Quaternion.Identity;
    internal Vector3 OffsetAt(int slot) => slot < mOffsets.Length ? mOffsets[slot] : Vector3.Zero;
    internal float CoverageAt(int slot) => slot < mCoverage.Length ? mCoverage[slot] : 0f;

    /// <summary>Back to rest with nothing covered.</summary>
    internal void Clear()
    {
        EnsureSize();
        Array.Fill(mRotations, Quaternion.Identity);
        Array.Clear(mOffsets);
        Array.Clear(mCoverage);
    }

    internal void CopyFrom(Pose other)
    {
        Clear();
        for (int i = 0; i < mRotations.Length; i++)
        {
            mRotations[i] = other.RotationAt(i);
            mOffsets[i] = other.OffsetAt(i);
            mCoverage[i] = other.CoverageAt(i);
        }
    }

    /// <summary>
    /// Cross-fade between two states of one layer: this pose moves toward other by weight. A bone only one side
    /// drives keeps that side's value and its coverage fades with the weight.
    /// </summary>
    internal void FadeToward(Pose other, float weight)
    {
        EnsureSize();
        weight = Math.Clamp(weight, 0f, 1f);
        for (int i = 0; i < mRotations.Length; i++)
        {
            float mine = mCoverage[i], theirs = other.CoverageAt(i);
            if (theirs <= 0f && mine <= 0f) continue;
            if (mine <= 0f)
            {
                mRotations[i] = other.RotationAt(i);
                mOffsets[i] = other.OffsetAt(i);
            }
            else if (theirs > 0f)
            {
                mRotations[i] = Quaternion.Slerp(mRotations[i], other.RotationAt(i), weight);
                mOffsets[i] = Vector3.Lerp(mOffsets[i], other.OffsetAt(i), weight);
            }
            mCoverage[i] = mine + (theirs - mine) * weight;
        }
    }

    /// <summary>Lays other over this pose: each bone moves toward other's by weight × other's coverage.</summary>
    internal void Overlay(Pose other, float weight)
    {
        EnsureSize();
        weight = Math.Clamp(weight, 0f, 1f);
        for (int i = 0; i < mRotations.Length; i++)
        {
            float k = weight * other.CoverageAt(i);
            if (k <= 0f) continue;
            mRotations[i] = Quaternion.Slerp(mRotations[i], other.RotationAt(i), k);
            mOffsets[i] = Vector3.Lerp(mOffsets[i], other.OffsetAt(i), k);
            mCoverage[i] = Math.Max(mCoverage[i], k);
        }
    }

    private int Slot(string bone)
    {
        int slot = mBinding.Resolve(bone);
        if (slot < 0) return -1;
        EnsureSize();
        mCoverage[slot] = 1f;
        return slot;
    }

    private void EnsureSize()
    {
        int n = mBinding.Count;
        if (mRotations.Length >= n) return;
        int old = mRotations.Length;
        Array.Resize(ref mRotations, n);
        Array.Resize(ref mOffsets, n);
        Array.Resize(ref mCoverage, n);
        for (int i = old; i < n; i++) mRotations[i] = Quaternion.Identity;
    }
}
