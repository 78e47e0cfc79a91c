using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Engine.Backends;

// The game's own GLSL programs: compiled on first use (and again after a new registration), each material
// property set as the uniform of its name, textures on the material's map slots. A program that fails to
// compile is marked unsupported once; the raylib log above our line holds the compiler's report.
public sealed unsafe partial class RaylibRenderer
{
    // Map slots a mesh draw binds (the cube-map slots 7 to 9 are left out).
    private static readonly int[] sTextureSlots = [0, 1, 2, 3, 4, 5, 6, 10];

    private sealed class GpuCustom
    {
        public RlMaterial Material;
        public int SourceVersion;
        public readonly Dictionary<string, int> Locations = new(StringComparer.Ordinal);
        public int Time, ProjectorMatrix, NearFar, MainOffset, Grayscale;
        public int LightDirection, LightColor, Ambient, ViewPosition, FogColor, FogRange, FogEnabled;
        /// <summary>Keywords some material set; those a material leaves off are set to 0 on its draw.</summary>
        public readonly HashSet<string> SeenKeywords = new(StringComparer.Ordinal);
    }

    private readonly Dictionary<Shader, GpuCustom?> mCustom = new(ReferenceEqualityComparer.Instance);

    /// <summary>The compiled program of a shader of the program kind, or null when it does not compile.</summary>
    private GpuCustom? CustomProgram(Shader shader)
    {
        if (mCustom.TryGetValue(shader, out var known) && (known == null ? !shader.IsSupported : known.SourceVersion == shader.SourceVersion))
            return known;
        if (known != null) UnloadCustom(known);
        GpuCustom? program = null;
        if (shader.FragmentSource != null)
        {
            var rl = Raylib.LoadShaderFromMemory("#version 330\n" + (shader.VertexSource ?? VertexSource.Replace("#version 330\n", "")),
                "#version 330\n" + shader.FragmentSource);
            if (rl.Id == Rlgl.GetShaderIdDefault() || rl.Id == 0)
                Log.Error($"Shader '{shader.Name}' failed to compile (the compiler's report is in the line above); drawing without it");
            else program = MakeCustom(rl, shader.SourceVersion);
        }
        if (program == null) shader.MarkUnsupported();
        mCustom[shader] = program;
        return program;
    }

    private GpuCustom MakeCustom(RlShader rl, int version)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = rl;
        var p = new GpuCustom { Material = material, SourceVersion = version };
        p.Time = Location(p, "_Time");
        p.ProjectorMatrix = Location(p, "_ProjectorMatrix");
        p.NearFar = Location(p, "_CameraNearFar");
        p.MainOffset = Location(p, "_MainTex_Offset");
        p.Grayscale = Location(p, "grayscale");
        p.LightDirection = Location(p, "lightDirection");
        p.LightColor = Location(p, "lightColor");
        p.Ambient = Location(p, "ambientColor");
        p.ViewPosition = Location(p, "viewPosition");
        p.FogColor = Location(p, "fogColor");
        p.FogRange = Location(p, "fogRange");
        p.FogEnabled = Location(p, "fogEnabled");
        return p;
    }

    private static int Location(GpuCustom p, string name)
    {
        if (p.Locations.TryGetValue(name, out int loc)) return loc;
        loc = Raylib.GetShaderLocation(p.Material.Shader, name);
        p.Locations[name] = loc;
        return loc;
    }

    /// <summary>Scene values, globals, then the material's own values onto the program's uniforms.</summary>
    private void SetProgramValues(GpuCustom p, Material material, RenderSettings settings, Camera camera)
    {
        var s = p.Material.Shader;
        var light = RenderWorld.Of(camera.SceneObject.Runtime).MainLight;
        SetSceneValues(s, camera, light, settings, p.LightDirection, p.LightColor, p.Ambient, p.ViewPosition, p.FogColor, p.FogRange,
            p.FogEnabled);
        if (p.Time >= 0) Raylib.SetShaderValue(s, p.Time, Engine.Time.RealTimeSinceStartup, ShaderUniformDataType.Float);
        if (p.NearFar >= 0) Raylib.SetShaderValue(s, p.NearFar, new Vector2(camera.NearClipPlane, camera.FarClipPlane), ShaderUniformDataType.Vec2);
        if (p.MainOffset >= 0) Raylib.SetShaderValue(s, p.MainOffset, material.MainTextureOffset, ShaderUniformDataType.Vec2);
        if (p.Grayscale >= 0) Raylib.SetShaderValue(s, p.Grayscale, camera.Grayscale ? 1 : 0, ShaderUniformDataType.Int);
        foreach (var kv in settings.Globals) SetVec4(p, kv.Key, kv.Value);
        foreach (var kv in material.Colors) SetVec4(p, kv.Key, new Vector4(kv.Value.R, kv.Value.G, kv.Value.B, kv.Value.A));
        foreach (var kv in material.Vectors) SetVec4(p, kv.Key, kv.Value);
        foreach (var kv in material.Floats)
        {
            int loc = Location(p, kv.Key);
            if (loc >= 0) Raylib.SetShaderValue(s, loc, kv.Value, ShaderUniformDataType.Float);
        }
        foreach (var kv in material.Matrices)
        {
            int loc = Location(p, kv.Key);
            if (loc >= 0) Raylib.SetShaderValueMatrix(s, loc, ToRl(kv.Value));
        }
        foreach (var keyword in p.SeenKeywords)
        {
            if (material.Keywords.Contains(keyword)) continue;
            int loc = Location(p, keyword);
            if (loc >= 0) Raylib.SetShaderValue(s, loc, 0, ShaderUniformDataType.Int);
        }
        foreach (var keyword in material.Keywords)
        {
            p.SeenKeywords.Add(keyword);
            int loc = Location(p, keyword);
            if (loc >= 0) Raylib.SetShaderValue(s, loc, 1, ShaderUniformDataType.Int);
        }
    }

    private static void SetVec4(GpuCustom p, string name, Vector4 value)
    {
        int loc = Location(p, name);
        if (loc >= 0) Raylib.SetShaderValue(p.Material.Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// A mesh draw's material: "_MainTex" on slot 0 as texture0, the other textures on the next map slots under
    /// their own names; slots left over are emptied so a texture of the last draw does not linger.
    /// </summary>
    private RlMaterial BindCustomMaterial(GpuCustom p, Material material)
    {
        var rl = p.Material;
        var locs = rl.Shader.Locs;
        rl.Maps[0].Color = ToRl(material.Color);
        rl.Maps[0].Texture = material.MainTexture != null ? Resolve(material.MainTexture) : mWhite;
        int next = 1;
        foreach (var kv in material.Textures)
        {
            if (kv.Key == Material.MainTextureProperty || next >= sTextureSlots.Length) continue;
            int loc = Location(p, kv.Key);
            if (loc < 0) continue;
            int slot = sTextureSlots[next++];
            locs[(int)ShaderLocationIndex.MapAlbedo + slot] = loc;
            rl.Maps[slot].Texture = kv.Value != null ? Resolve(kv.Value) : NoTexture;
        }
        for (; next < sTextureSlots.Length; next++) rl.Maps[sTextureSlots[next]].Texture = default;
        return rl;
    }

    private Texture2D mNone;

    /// <summary>What a program samples for a texture property set to none: clear black, so "no picture" adds nothing.</summary>
    private Texture2D NoTexture
    {
        get
        {
            if (mNone.Id != 0) return mNone;
            var image = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0));
            mNone = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            return mNone;
        }
    }

    /// <summary>The GPU texture of any engine texture; white when it has none.</summary>
    private Texture2D Resolve(Texture texture) => texture switch
    {
        RenderTexture rt => GpuTarget(rt).Texture,
        RenderTextureDepth depth when depth.Owner.HasDepthTexture => GpuTarget(depth.Owner).Depth,
        UI.UIImage image => ImageTexture(image),
        _ => mWhite,
    };

    private void UnloadCustom(GpuCustom p)
    {
        // The maps point at textures with owners of their own.
        for (int i = 0; i < 12; i++) p.Material.Maps[i].Texture = mWhite;
        Raylib.UnloadMaterial(p.Material);
    }

    private void UnloadCustomPrograms()
    {
        foreach (var p in mCustom.Values)
            if (p != null) UnloadCustom(p);
        mCustom.Clear();
        if (mNone.Id != 0) Raylib.UnloadTexture(mNone);
    }
}
