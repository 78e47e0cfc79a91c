using System.Numerics;

namespace Engine;

public sealed partial class Camera
{
    /// <summary>
    /// World to eye space as the GPU expects it: x right, y up, looking down -z (so the world's z-forward
    /// convention appears unmirrored). Scale of the camera's object is ignored.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix => CustomWorldToCamera ?? ViewMatrix(Transform.Position, Transform.Rotation);

    /// <summary>Eye space to clip space with depth -1..1 (row-vector form, as System.Numerics multiplies).</summary>
    public Matrix4x4 ProjectionMatrix => CustomProjection ?? SettingsProjection;

    /// <summary>The projection the camera's own settings give, whatever <see cref="CustomProjection"/> holds.</summary>
    public Matrix4x4 SettingsProjection => Orthographic
        ? OrthographicMatrix(OrthographicSize * Aspect, OrthographicSize, NearClipPlane, FarClipPlane)
        : PerspectiveMatrix(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>World to eye space of a pose: x right, y up, looking down -z.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
        * Matrix4x4.CreateScale(1f, 1f, -1f);

    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>x, y in 0..1 from the bottom left of the view; z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var eye = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(eye, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -eye.Z);
    }

    /// <summary>Like <see cref="WorldToViewportPoint"/> with x and y in pixels from the bottom left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight);

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (!Matrix4x4.Invert(WorldToClipMatrix, out var inverse))
            return new Ray(Transform.Position, Transform.Forward);
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        var near = Unproject(new Vector4(x, y, -1f, 1f), inverse);
        var far = Unproject(new Vector4(x, y, 1f, 1f), inverse);
        return new Ray(near, far - near);
    }

    /// <summary>The ray through a screen point in pixels from the bottom left.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The world point at a viewport point and a distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        // The ray leaves the near plane; walk it until the point lies viewport.Z in front of the camera.
        float along = Vector3.Dot(ray.Direction, Transform.Forward);
        float startDepth = Vector3.Dot(ray.Origin - Transform.Position, Transform.Forward);
        return ray.GetPoint(along > 1e-7f ? (viewport.Z - startDepth) / along : 0f);
    }

    /// <summary>Perspective projection, vertical field of view in degrees, GPU depth range -1..1.</summary>
    public static Matrix4x4 PerspectiveMatrix(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 0.01f, 179f) * MathEx.Deg2Rad * 0.5f);
        near = MathF.Max(near, 1e-4f);
        if (far <= near) far = near + 1e-3f;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Orthographic projection of half-width and half-height, GPU depth range -1..1.</summary>
    public static Matrix4x4 OrthographicMatrix(float halfWidth, float halfHeight, float near, float far)
    {
        if (far <= near) far = near + 1e-3f;
        return new Matrix4x4(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
