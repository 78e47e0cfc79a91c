using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>The flame at a gun's muzzle flickers: a new size and roll every frame, frozen while the game is paused.</summary>
public sealed class MuzzleFlash : Behaviour
{
    /// <summary>The pitch and yaw that lay the flame along the barrel.</summary>
    public Vector2 angle;

    protected override void Update()
    {
        if (Time.TimeScale == 0f) return;
        Transform.LocalScale = Vector3.One * Rng.Range(0.5f, 1.5f);
        Transform.LocalEulerAngles = new Vector3(angle.X, angle.Y, Rng.Range(0f, 90f));
    }
}
