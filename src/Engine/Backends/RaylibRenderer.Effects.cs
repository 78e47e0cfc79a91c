using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Backends;

// The image-effect chain of a screen camera and the projector pass. The camera draws into a target whose depth
// is a texture; each effect then draws the picture through its material into the next target, the last one onto
// the screen. The targets are kept and reused (remade only when the screen's size changes).
public sealed unsafe partial class RaylibRenderer
{
    private const string DepthTextureName = "_CameraDepthTexture";

    private readonly List<ImageEffect> mEffects = new();
    private RenderTexture? mSceneTarget;
    private RenderTexture? mPingTarget;
    private RenderTexture? mPongTarget;

    /// <summary>A screen camera: straight to the screen, or through its image effects when it has any.</summary>
    private void DrawScreenCamera(Camera camera, RenderWorld world, RenderSettings settings)
    {
        world.GetImageEffects(camera, mEffects);
        if (mEffects.Count == 0)
        {
            DrawCamera(camera, world, settings);
            return;
        }
        int w = camera.PixelWidth, h = camera.PixelHeight;
        var scene = GpuTarget(Fit(ref mSceneTarget, w, h, true));
        if (scene.Id == 0)
        {
            DrawCamera(camera, world, settings);
            return;
        }
        Raylib.BeginTextureMode(scene);
        // What the camera keeps (a depth-only camera) is not in this target, so it starts from the sky.
        if (camera.EffectiveClearColor == null) Raylib.ClearBackground(ToRl(settings.SkyColor));
        DrawCamera(camera, world, settings);
        Raylib.EndTextureMode();

        var source = scene.Texture;
        for (int i = 0; i < mEffects.Count; i++)
        {
            var effect = mEffects[i];
            Material? material = null;
            try
            {
                material = effect.PrepareImage(camera);
            }
            catch (Exception e)
            {
                Log.Error($"{effect.Name}.PrepareImage: {e.Message}; copying the picture unchanged");
                effect.Enabled = false;
            }
            bool last = i == mEffects.Count - 1;
            if (!last)
            {
                var next = GpuTarget(i % 2 == 0 ? Fit(ref mPingTarget, w, h, false) : Fit(ref mPongTarget, w, h, false));
                if (next.Id == 0) continue;
                Raylib.BeginTextureMode(next);
                Blit(source, scene.Depth, material, camera, settings, w, h);
                Raylib.EndTextureMode();
                source = next.Texture;
            }
            else Blit(source, scene.Depth, material, camera, settings, w, h);
        }
    }

    /// <summary>The picture through the material's program, or unchanged without one (or when it does not compile).</summary>
    private void Blit(Texture2D source, Texture2D depth, Material? material, Camera camera, RenderSettings settings, int w, int h)
    {
        var program = material != null && material.Shader.Kind == ShaderKind.Program ? CustomProgram(material.Shader) : null;
        if (program != null)
        {
            var shader = program.Material.Shader;
            Raylib.BeginShaderMode(shader);
            SetProgramValues(program, material!, settings, camera);
            foreach (var kv in material!.Textures)
            {
                if (kv.Key == Material.MainTextureProperty) continue;
                int loc = Location(program, kv.Key);
                if (loc >= 0) Raylib.SetShaderValueTexture(shader, loc, kv.Value != null ? Resolve(kv.Value) : NoTexture);
            }
            int depthLoc = Location(program, DepthTextureName);
            if (depthLoc >= 0) Raylib.SetShaderValueTexture(shader, depthLoc, depth);
        }
        // Render targets are stored upside down; a negative source height turns them the right way.
        Raylib.DrawTextureRec(source, new Rectangle(0, 0, w, -h), Vector2.Zero, RlColor.White);
        if (program != null) Raylib.EndShaderMode();
        else Rlgl.DrawRenderBatchActive();
    }

    private static RenderTexture Fit(ref RenderTexture? target, int w, int h, bool depth)
    {
        if (target == null || target.Width != w || target.Height != h)
        {
            target?.Release();
            target = new RenderTexture(w, h) { HasDepthTexture = depth, Name = depth ? "__EffectScene" : "__EffectPass" };
        }
        return target;
    }

    /// <summary>
    /// After a camera's opaque objects: each enabled projector draws the opaque renderers inside its box on the
    /// layers it does not ignore again with its material, blended as the program says (shadows multiply).
    /// </summary>
    private void DrawProjectors(Camera camera, RenderWorld world, RenderSettings settings)
    {
        if (camera.ReplacementMaterial != null) return;
        var projectors = world.Projectors;
        for (int p = 0; p < projectors.Count; p++)
        {
            var projector = projectors[p];
            if (!projector.IsActiveAndEnabled || projector.Material is not { } material || material.Shader.Kind != ShaderKind.Program) continue;
            var program = CustomProgram(material.Shader);
            if (program == null) continue;
            var box = projector.WorldToProjectorMatrix;
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginBlendMode(material.Shader.Blend == ShaderBlend.Multiply ? BlendMode.Multiplied : BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            SetProgramValues(program, material, settings, camera);
            if (program.ProjectorMatrix >= 0) Raylib.SetShaderValueMatrix(program.Material.Shader, program.ProjectorMatrix, ToRl(box));
            foreach (var r in mOpaque)
            {
                if (!projector.Receives(r.SceneObject.Layer) || !Overlaps(r.WorldBounds, box)) continue;
                var mesh = r.Mesh!;
                if (mesh.TriangleCount == 0) continue;
                Raylib.DrawMesh(GpuMesh(mesh), BindCustomMaterial(program, material), ToRl(r.Transform.LocalToWorldMatrix));
            }
            Rlgl.EnableDepthMask();
            Raylib.EndBlendMode();
        }
    }

    /// <summary>Whether any corner of the box, or its centre, falls inside the projector's clip box (cheap, generous).</summary>
    private static bool Overlaps(Bounds bounds, Matrix4x4 box)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = Vector4.Transform(new Vector4(corner, 1f), box);
            var c = new Vector3(p.X, p.Y, p.Z) / p.W;
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        return lo.X <= 1f && hi.X >= -1f && lo.Y <= 1f && hi.Y >= -1f && lo.Z <= 1f && hi.Z >= -1f;
    }

    private void ReleaseEffectTargets()
    {
        mSceneTarget?.Release();
        mPingTarget?.Release();
        mPongTarget?.Release();
    }
}
