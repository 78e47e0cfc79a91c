namespace Engine;

/// <summary>
/// Scene-wide look of one runtime: ambient light, linear distance fog and the sky colour cameras clear to.
/// Fog is 0 at <see cref="FogStartDistance"/> and full at <see cref="FogEndDistance"/> from the camera; it
/// applies to lit and transparent materials. Scene builders set what their scene needs; nothing resets it.
/// </summary>
public sealed class RenderSettings
{
    public static RenderSettings Of(Runtime runtime) => runtime.GetService(_ => new RenderSettings());

    public static RenderSettings Current => Of(Runtime.Current);

    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = 100f;
    public Color SkyColor { get; set; } = new(0.53f, 0.7f, 0.9f);

    private readonly Dictionary<string, System.Numerics.Vector4> mGlobals = new(StringComparer.Ordinal);

    /// <summary>A value every program sees under the name, unless its material sets its own.</summary>
    public void SetGlobalVector(string name, System.Numerics.Vector4 value) => mGlobals[name] = value;

    public void SetGlobalColor(string name, Color value) => mGlobals[name] = new System.Numerics.Vector4(value.R, value.G, value.B, value.A);

    public System.Numerics.Vector4 GetGlobalVector(string name) => mGlobals.TryGetValue(name, out var v) ? v : default;

    internal Dictionary<string, System.Numerics.Vector4> Globals => mGlobals;
}
