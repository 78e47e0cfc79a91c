/*
 * Steps particle systems by hand or through a HeadlessHost and reads back position, colour and
 * count. Emitter sets up a predictable system: no jitter, no cone, speed 2, a life of 1 second and
 * alpha falling from 1 to 0, so alpha tells a particle's age.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Emitter(HeadlessHost host, int capacity = 8)
    {
        // The host's runtime is made current first, so that the new object belongs to this host.
        host.Runtime.MakeCurrent();
        var p = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        p.MaxParticles = capacity;
        p.Burst = 5;
        p.Lifetime = 1f;
        p.LifetimeJitter = 0f;
        p.Speed = 2f;
        p.SpeedJitter = 0f;
        p.ConeAngle = 0f;
        p.StartColor = Color.White;
        p.EndColor = Color.White.WithAlpha(0f);
        return p;
    }

    [Fact]
    public void A_burst_flies_along_the_forward_fades_and_dies_at_the_end_of_its_life()
    {
        var host = new HeadlessHost();
        var p = Emitter(host);
        p.Play();
        // Play emits nothing by itself; the burst leaves in the next Step.
        Assert.Equal(0, p.ParticleCount);
        Assert.True(p.IsPlaying);
        // Placed after the play: the burst leaves from the new place.
        p.Transform.Position = new Vector3(0f, 3f, 0f);
        // A yaw of 90 degrees turns forward to +x, so half a second at speed 2 gives x = 1.
        p.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        p.Step(0.5f);
        Assert.Equal(5, p.ParticleCount);
        p.GetParticle(0, out var pos, out _, out var colour);
        Assert.Equal(1f, pos.X, 3);
        Assert.Equal(3f, pos.Y, 3);
        Assert.Equal(0.5f, colour.A, 3);
        p.Step(0.6f);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsPlaying);
    }

    [Fact]
    public void A_full_system_drops_its_oldest_particles_and_warm_frames_allocate_nothing()
    {
        var host = new HeadlessHost();
        var p = Emitter(host, capacity: 8);
        p.Emit(5);
        p.Step(0.5f);
        // Ten particles do not fit into 8, so the two oldest go. Index 0 is then a survivor of the
        // first batch at half its life, index 7 a fresh one.
        p.Emit(5);
        Assert.Equal(8, p.ParticleCount);
        p.GetParticle(0, out _, out _, out var oldest);
        Assert.Equal(0.5f, oldest.A, 3);
        p.GetParticle(7, out _, out _, out var newest);
        Assert.Equal(1f, newest.A, 3);

        p.RatePerSecond = 30f;
        p.Loop = true;
        p.Play();
        // One step runs before the allocation counter is read, so first-use costs are not counted.
        p.Step(0.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) p.Step(1f / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(8, p.ParticleCount);
    }

    [Fact]
    public void Paused_time_freezes_the_particles()
    {
        var host = new HeadlessHost();
        var p = Emitter(host);
        p.Emit(5);
        using (Engine.Time.Pause("test")) host.RunFrames(30);
        Assert.Equal(5, p.ParticleCount);
        p.GetParticle(0, out var pos, out _, out _);
        Assert.Equal(Vector3.Zero, pos);
        host.RunSeconds(1.1f);
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void Only_systems_with_particles_on_a_seen_layer_are_collected()
    {
        var host = new HeadlessHost();
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        // Only layer 0 is in the mask. The hidden system fails on its layer, the idle one on
        // having no particles.
        camera.CullingMask = 1 << 0;
        var seen = Emitter(host);
        var hidden = Emitter(host);
        hidden.SceneObject.Layer = 5;
        var idle = Emitter(host);
        seen.Emit(3);
        hidden.Emit(3);
        var list = new List<ParticleSystem>();
        RenderWorld.Of(host.Runtime).CollectParticles(camera, list);
        Assert.Equal(new[] { seen }, list);
        Assert.Equal(0, idle.ParticleCount);
    }
}
