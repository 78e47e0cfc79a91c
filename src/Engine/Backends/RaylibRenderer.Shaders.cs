/*
 * Builds the built-in GPU programs from one pair of GLSL sources and feeds them their values.
 * LoadPrograms runs from the constructor and makes a plain program for each ShaderKind, plus an
 * instanced one where IsInstanceable allows it. For each camera SetSceneUniforms writes light, fog
 * and eye position first; BindMaterial then puts one material's colour and texture into its
 * program just before a draw. Materials of a kind share a program, so what was bound last is what
 * draws. UnloadPrograms frees them when the renderer is disposed.
 */
using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Backends;

public sealed unsafe partial class RaylibRenderer
{
    // Light and fog are worked out per vertex: the models are flat-coloured and low in detail, so it looks the same,
    // and the pixel stage (what software drawing pays for most) is left with a multiply and a mix.
    private const string VertexSource =
        """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec2 fogRange;
        uniform int fogEnabled;
        uniform vec3 pointPosition;
        uniform vec3 pointColor;
        uniform float pointRange;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #ifdef INSTANCED
            // Drawn many at once: mvp is the camera's alone, and each copy brings its own model matrix.
            mat4 model = instanceTransform;
            mat3 normalMatrix = transpose(inverse(mat3(model)));
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef LIT
            vec3 normal = normalize(normalMatrix * vertexNormal);
            fragLight = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
            vec3 position = vec3(model * vec4(vertexPosition, 1.0));
            if (pointRange > 0.0)
            {
                // One point light (a lamp over the player at night): falls off to nothing at its range.
                vec3 toPoint = pointPosition - position;
                float reach = length(toPoint);
                float falloff = clamp(1.0 - reach / pointRange, 0.0, 1.0);
                fragLight += pointColor * falloff * falloff * max(dot(normal, toPoint / max(reach, 0.0001)), 0.0);
            }
            fragFog = fogEnabled != 0
                ? clamp((distance(viewPosition, position) - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0)
                : 0.0;
        #else
            fragLight = vec3(1.0);
            fragFog = 0.0;
        #endif
        }
        """;

    // One source for every kind; LIT switches on the light and the fog.
    private const string FragmentSource =
        """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform int grayscale;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(base.rgb * fragLight, fogColor, fragFog), base.a);
            if (grayscale != 0) finalColor.rgb = vec3(dot(finalColor.rgb, vec3(0.299, 0.587, 0.114)));
        }
        """;

    /// <summary>
    /// A built program with the places of its uniforms. A location is -1 when the linked program
    /// has no such uniform, as with the lights in an unlit build, where the code reading them is
    /// compiled out.
    /// </summary>
    private sealed class GpuProgram
    {
        public RlMaterial Material;
        public int LightDirection, LightColor, Ambient, ViewPosition, FogColor, FogRange, FogEnabled, Grayscale;
        public int PointPosition, PointColor, PointRange;
    }

    private readonly Dictionary<ShaderKind, GpuProgram> mPrograms = new();
    /// <summary>
    /// Bound when a material has no texture: sampling white leaves the material and vertex colours
    /// unchanged. It wraps the library's own default texture, so there is nothing to unload.
    /// </summary>
    private Texture2D mWhite;

    private void LoadPrograms()
    {
        mWhite = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        foreach (var kind in Enum.GetValues<ShaderKind>())
        {
            // ShaderKind.Program gets a built-in program as well: DrawRenderer falls back to it
            // when a game's own shader gives no program.
            mPrograms[kind] = LoadProgram(kind, instanced: false);
            if (IsInstanceable(kind)) mInstancedPrograms[kind] = LoadProgram(kind, instanced: true);
        }
    }

    /// <summary>
    /// Builds the shared sources behind a header of defines and looks the uniforms up by name. An
    /// instanced build also has its model-matrix slot pointed at the instanceTransform attribute,
    /// because the library's instanced drawing takes the place of the per-copy matrices from that
    /// slot.
    /// </summary>
    private static GpuProgram LoadProgram(ShaderKind kind, bool instanced)
    {
        bool lit = kind != ShaderKind.Unlit;
        // GLSL wants #version ahead of any other code, so the sources carry none and the header
        // goes first. A lit instanced program gets #version 330, then LIT, then INSTANCED.
        string header = "#version 330\n" + (lit ? "#define LIT\n" : "") + (instanced ? "#define INSTANCED\n" : "");
        var shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        // A program that fails to build comes back as the library's default one: unlit, but it draws.
        if (shader.Id == Rlgl.GetShaderIdDefault()) Log.Error($"Shader {kind}{(instanced ? " (instanced)" : "")} failed to build; drawing it unlit");
        else if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // Names must match the GLSL sources letter for letter: a misspelt one gives -1, and its
        // value is then left out without an error.
        return new GpuProgram
            {
                Material = material,
                LightDirection = Raylib.GetShaderLocation(shader, "lightDirection"),
                LightColor = Raylib.GetShaderLocation(shader, "lightColor"),
                Ambient = Raylib.GetShaderLocation(shader, "ambientColor"),
                ViewPosition = Raylib.GetShaderLocation(shader, "viewPosition"),
                FogColor = Raylib.GetShaderLocation(shader, "fogColor"),
                FogRange = Raylib.GetShaderLocation(shader, "fogRange"),
                FogEnabled = Raylib.GetShaderLocation(shader, "fogEnabled"),
                PointPosition = Raylib.GetShaderLocation(shader, "pointPosition"),
                PointColor = Raylib.GetShaderLocation(shader, "pointColor"),
                PointRange = Raylib.GetShaderLocation(shader, "pointRange"),
                Grayscale = Raylib.GetShaderLocation(shader, "grayscale"),
            };
    }

    /// <summary>Lights, ambient, eye position, fog and the grey effect, once per camera for every program.</summary>
    private void SetSceneUniforms(Camera camera, Light? light, Light? point, RenderSettings settings)
    {
        // Uniform values live in each program until overwritten, so both sets are written for each
        // camera; a program left out would draw with the previous camera's values.
        foreach (var p in mPrograms.Values) SetSceneUniforms(p, camera, light, point, settings);
        foreach (var p in mInstancedPrograms.Values) SetSceneUniforms(p, camera, light, point, settings);
    }

    private static void SetSceneUniforms(GpuProgram p, Camera camera, Light? light, Light? point, RenderSettings settings)
    {
        SetSceneValues(p.Material.Shader, camera, light, settings, p.LightDirection, p.LightColor, p.Ambient, p.ViewPosition,
            p.FogColor, p.FogRange, p.FogEnabled);
        Raylib.SetShaderValue(p.Material.Shader, p.Grayscale, camera.Grayscale ? 1 : 0, ShaderUniformDataType.Int);
        SetPointLight(p, point);
    }

    /// <summary>The point light's place, colour and reach; a reach of 0 switches it off.</summary>
    private static void SetPointLight(GpuProgram p, Light? point)
    {
        var s = p.Material.Shader;
        if (p.PointRange < 0) return;
        // Written even without a light, because the range from an earlier camera would otherwise
        // stay in force. A negative range becomes 0, which the shader's pointRange > 0.0 test
        // treats as off.
        Raylib.SetShaderValue(s, p.PointRange, point != null ? MathF.Max(point.Range, 0f) : 0f, ShaderUniformDataType.Float);
        if (point == null) return;
        if (p.PointPosition >= 0) Raylib.SetShaderValue(s, p.PointPosition, point.Transform.Position, ShaderUniformDataType.Vec3);
        // Intensity is folded into the colour: (1, 0.5, 0) at intensity 2 is sent as (2, 1, 0).
        // The shader scales that by the squared falloff, so a surface facing the light at half its
        // range gets a quarter.
        if (p.PointColor >= 0) Raylib.SetShaderValue(s, p.PointColor, Rgb(point.Color) * point.Intensity, ShaderUniformDataType.Vec3);
    }

    private static void SetSceneValues(Raylib_cs.Shader s, Camera camera, Light? light, RenderSettings settings, int lightDirection,
        int lightColorLoc, int ambient, int viewPosition, int fogColor, int fogRangeLoc, int fogEnabled)
    {
        // The shader normalises the surface normal but not this vector, so it has to arrive with
        // length 1. With no light the colour below is black, and the direction then has no effect.
        var direction = light != null ? Vector3.Normalize(light.Direction) : -Vector3.UnitY;
        var lightColor = light != null ? Rgb(light.Color) * light.Intensity : Vector3.Zero;
        // Fog starts at x and is full at y: with 10 and 50, a vertex 30 away gets (30 - 10) / 40 =
        // 0.5 of the fog colour.
        var fogRange = new Vector2(settings.FogStartDistance, settings.FogEndDistance);
        if (lightDirection >= 0) Raylib.SetShaderValue(s, lightDirection, direction, ShaderUniformDataType.Vec3);
        if (lightColorLoc >= 0) Raylib.SetShaderValue(s, lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        if (ambient >= 0) Raylib.SetShaderValue(s, ambient, Rgb(settings.AmbientColor), ShaderUniformDataType.Vec3);
        if (viewPosition >= 0) Raylib.SetShaderValue(s, viewPosition, camera.Transform.Position, ShaderUniformDataType.Vec3);
        if (fogColor >= 0) Raylib.SetShaderValue(s, fogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        if (fogRangeLoc >= 0) Raylib.SetShaderValue(s, fogRangeLoc, fogRange, ShaderUniformDataType.Vec2);
        if (fogEnabled >= 0) Raylib.SetShaderValue(s, fogEnabled, settings.Fog && camera.AllowFog ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>The program of the material's kind, carrying the material's main colour and texture.</summary>
    private RlMaterial BindMaterial(Material material, bool instanced = false)
    {
        // Copies the struct but not the map array its Maps pointer leads to, so the writes below
        // land in the shared program. Use the result before binding another material of the same
        // kind. Ask for an instanced bind only for kinds IsInstanceable accepts; others have no
        // entry and the lookup throws.
        var program = (instanced ? mInstancedPrograms : mPrograms)[material.Shader.Kind].Material;
        var map = &program.Maps[(int)MaterialMapIndex.Diffuse];
        map->Color = ToRl(material.Color);
        map->Texture = material.MainTexture != null ? Resolve(material.MainTexture) : mWhite;
        return program;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private void UnloadPrograms()
    {
        foreach (var p in mPrograms.Values.Concat(mInstancedPrograms.Values))
        {
            // The map may still point at a render texture, which has its own owner.
            p.Material.Maps[(int)MaterialMapIndex.Diffuse].Texture = mWhite;
            // Frees the shader, the map array and any map texture other than the library's
            // default, which is why mWhite has to be in place first.
            Raylib.UnloadMaterial(p.Material);
        }
        mPrograms.Clear();
        mInstancedPrograms.Clear();
    }
}
