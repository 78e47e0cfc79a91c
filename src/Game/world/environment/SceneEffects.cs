using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>Keeps a particle system moving on real time while the game is paused (time scale 0).</summary>
public sealed class RealTimeParticle : Behaviour
{
    private ParticleSystem? _particle;

    protected override void Awake() => _particle = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (Time.TimeScale != 0f || !_particle.IsAlive()) return;
        _particle!.Step(Time.UnscaledDeltaTime);
        if (!_particle.IsPlaying) _particle.Play();
    }
}

/// <summary>Scrolls the main texture of its renderer's material upwards, rate repeats per second; at 1 it starts again at 0.</summary>
public sealed class UVmove : Behaviour
{
    public float rate = 0.1f;

    protected override void Update()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        var material = renderer.Material;
        material.MainTextureOffset = new Vector2(material.MainTextureOffset.X, Step(material.MainTextureOffset.Y, Time.DeltaTime * rate));
    }

    /// <summary>The offset moved on; reaching 1 or more gives 0, not the fraction.</summary>
    public static float Step(float offset, float by)
    {
        offset += by;
        return offset >= 1f ? 0f : offset;
    }
}

/// <summary>Like <see cref="UVmove"/> along the texture's width (drifting sky pictures).</summary>
public sealed class UVmovesky : Behaviour
{
    public float rate = 0.01f;

    protected override void Update()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        var material = renderer.Material;
        material.MainTextureOffset = new Vector2(UVmove.Step(material.MainTextureOffset.X, Time.DeltaTime * rate), material.MainTextureOffset.Y);
    }
}

/// <summary>
/// Per-layer draw distances of the camera on the same object, measured round the camera (0 leaves a layer to
/// the far plane). A map's camera stops drawing small things early: the cull roots' layers go at 20, 50 and
/// 100 m.
/// </summary>
public sealed class CullDistance : Behaviour
{
    public float[] distances = new float[32];

    /// <summary>The map camera's distances: resources, fires and boxes 20 m; trees and buildings 50 m; scenery 100 m.</summary>
    public static float[] MapDistances()
    {
        var d = new float[32];
        d[(int)Core.LAYER_DEFINE.CULL20] = 20f;
        d[(int)Core.LAYER_DEFINE.CULL50] = 50f;
        d[(int)Core.LAYER_DEFINE.CULL100] = 100f;
        return d;
    }

    protected override void Start()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        Array.Copy(distances, camera.LayerCullDistances, Math.Min(distances.Length, camera.LayerCullDistances.Length));
    }
}
