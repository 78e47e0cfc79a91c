namespace Engine;

/// <summary>
/// Scene-wide look of one runtime: ambient light, linear distance fog and the sky colour cameras clear to.
/// Fog is 0 at <see cref="FogStartDistance"/> and full at <see cref="FogEndDistance"/> from the camera; it
/// applies to lit and transparent materials. Every scene load puts the defaults back before the scene is built,
/// so one scene's fog or sky never carries into the next; scene builders set what their scene needs.
/// </summary>
public sealed class RenderSettings
{
    public static RenderSettings Of(Runtime runtime) => runtime.GetService(_ => new RenderSettings());

    public static RenderSettings Current => Of(Runtime.Current);

    private static readonly Color sAmbient = new(0.4f, 0.4f, 0.45f);
    private static readonly Color sFog = new(0.7f, 0.75f, 0.8f);
    private static readonly Color sSky = new(0.53f, 0.7f, 0.9f);
    private const float DefaultFogEnd = 100f;

    public Color AmbientColor { get; set; } = sAmbient;
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = sFog;
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = DefaultFogEnd;
    public Color SkyColor { get; set; } = sSky;

    /// <summary>Back to the defaults: no fog, the default ambient light and sky, no global program values.</summary>
    public void Reset()
    {
        AmbientColor = sAmbient;
        Fog = false;
        FogColor = sFog;
        FogStartDistance = 0f;
        FogEndDistance = DefaultFogEnd;
        SkyColor = sSky;
        mGlobals.Clear();
    }

    private readonly Dictionary<string, System.Numerics.Vector4> mGlobals = new(StringComparer.Ordinal);

    /// <summary>A value every program sees under the name, unless its material sets its own.</summary>
    public void SetGlobalVector(string name, System.Numerics.Vector4 value) => mGlobals[name] = value;

    public void SetGlobalColor(string name, Color value) => mGlobals[name] = new System.Numerics.Vector4(value.R, value.G, value.B, value.A);

    public System.Numerics.Vector4 GetGlobalVector(string name) => mGlobals.TryGetValue(name, out var v) ? v : default;

    internal Dictionary<string, System.Numerics.Vector4> Globals => mGlobals;
}
