/*
 * Asks the world for a camera's particle systems and batches two triangles per visible particle,
 * with a flush on either side of the render-state changes.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Backends;

public sealed partial class RaylibRenderer
{
    private readonly List<ParticleSystem> mParticleSystems = new();

    /// <summary>Every living particle as a square facing the eye, blended over the scene without writing depth.</summary>
    private void DrawParticles(Camera camera, RenderWorld world)
    {
        world.CollectParticles(camera, mParticleSystems);
        if (mParticleSystems.Count == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // Draws what was batched earlier while culling and depth writes are still on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var system in mParticleSystems)
        {
            for (int i = 0; i < system.ParticleCount; i++)
            {
                system.GetParticle(i, out var p, out float size, out var colour);
                if (colour.A <= 0.004f || size <= 0f) continue;
                var r = right * (size * 0.5f);
                var u = up * (size * 0.5f);
                var c = ToRl(colour);
                // Corners run round the square from bottom left: size 2 reaches 1 unit from p
                // along each axis, and both triangles share the edge a to d.
                Vector3 a = p - r - u, b = p + r - u, d = p + r + u, e = p - r + u;
                Raylib.DrawTriangle3D(a, b, d, c);
                Raylib.DrawTriangle3D(a, d, e, c);
            }
        }
        // The triangles are only queued until this flush, so restoring the state first would draw
        // them with depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
