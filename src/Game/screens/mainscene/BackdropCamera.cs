using System.Numerics;
using Engine;

namespace Game.Screens;

/// <summary>Circles the campfire slowly on real time (the menus' pauses do not stop it), keeping the fire right of centre.</summary>
public sealed class BackdropCamera : Behaviour
{
    public float Radius = 8.5f;
    public float Height = 3.1f;
    /// <summary>Degrees per second.</summary>
    public float Speed = 2.2f;
    private float mAngle = 200f;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        mAngle = (mAngle + Speed * Time.UnscaledDeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        float a = mAngle * MathF.PI / 180f;
        var eye = new Vector3(MathF.Cos(a) * Radius, Height, MathF.Sin(a) * Radius);
        Transform.Position = eye;
        var toFire = Vector3.Normalize(new Vector3(-eye.X, 0f, -eye.Z));
        var left = Vector3.Cross(toFire, Vector3.UnitY);
        Transform.LookAt(new Vector3(0f, 0.9f, 0f) + left * 2.4f);
    }
}
