using Engine;

namespace Game.World;

/// <summary>
/// The GLSL programs of the map effects, read from content/Shaders and registered under the names the effects
/// look them up by. A missing file is logged and its name stays unregistered, so the effect that wants it
/// falls back (the weather to the built-in fog, the water to its plain tint, the shadow to none).
/// </summary>
public static class EnvironmentShaders
{
    public const string FogWithNoise = "MyShader/Fog With Noise";
    public const string CamRain = "MyShader/CamRainShader";
    public const string Water = "Custom/Water";
    public const string ShadowProjector = "Custom/ShadowProjectorShader";
    public const string ShadowMat = "Hidden/ShadowMat";
    public const string FogOfWar = "Custom/MapFogEffect";
    public const string Folder = "Shaders";
    private const string StandardVertex = "standard.vs";

    public static void RegisterAll()
    {
        Program(FogWithNoise, "fog_with_noise.fs");
        Program(CamRain, "cam_rain.fs");
        Program(Water, "water.fs", "water.vs", ShaderBlend.Alpha, new Dictionary<string, string> { ["WATERMODE"] = "Refractive" });
        Program(ShadowProjector, "shadow_projector.fs", blend: ShaderBlend.Multiply);
        Program(FogOfWar, "fog_of_war.fs");
        // The shadow casters are drawn flat in the material's colour.
        Shader.Register(ShadowMat, ShaderKind.Unlit);
    }

    /// <summary>Every program has a vertex stage of ours (the standard one unless it names its own), so none leans on the renderer's.</summary>
    private static void Program(string name, string fragmentFile, string vertexFile = StandardVertex, ShaderBlend blend = ShaderBlend.Opaque,
        IReadOnlyDictionary<string, string>? tags = null)
    {
        string? fragment = Read(fragmentFile);
        string? vertex = Read(vertexFile);
        if (fragment == null || vertex == null) return;
        Shader.RegisterProgram(name, fragment, vertex, blend, tags);
    }

    private static string? Read(string file)
    {
        string path = Path.Combine(Resources.ContentRoot, Folder, file);
        if (File.Exists(path)) return File.ReadAllText(path);
        Log.Error("Shader source missing :: " + path);
        return null;
    }
}
