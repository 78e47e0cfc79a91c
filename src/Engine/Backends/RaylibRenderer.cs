using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Backends;

/// <summary>
/// Draws a runtime's frame with the window: every enabled camera (those with a target texture first, then the
/// screen cameras by depth) draws the renderers its culling mask admits, opaque ones, then transparent ones from
/// far to near, then lines; after the cameras come the runtime's overlays in order. Needs an open window.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IFrameRenderer, IDisposable
{
    // The library's face-culling modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly List<Camera> mCameras = new();
    private readonly List<MeshRenderer> mOpaque = new();
    private readonly List<MeshRenderer> mTransparent = new();
    private readonly List<LineRenderer> mLines = new();
    private readonly List<IOverlayRenderer> mOverlays = new();
    private int mFrame;
    private bool mDisposed;

    public RaylibRenderer()
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the renderer needs an open window");
        LoadPrograms();
    }

    /// <summary>Meshes drawn in the last frame, over every camera.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Triangles drawn in the last frame, over every camera.</summary>
    public long Triangles { get; private set; }

    public void Render(Runtime runtime)
    {
        if (mDisposed) return;
        mFrame++;
        DrawCalls = 0;
        Triangles = 0;
        var world = RenderWorld.Of(runtime);
        var settings = RenderSettings.Of(runtime);
        DropStaleResources();
        world.RunBeforeRender();
        world.GetDrawingCameras(mCameras);

        foreach (var camera in mCameras)
        {
            if (camera.TargetTexture == null) continue;
            var target = GpuTarget(camera.TargetTexture);
            // A target that could not be made is skipped, never drawn to the screen by mistake.
            if (target.Id == 0) continue;
            Raylib.BeginTextureMode(target);
            GuardedDraw(camera, world, settings);
            Raylib.EndTextureMode();
        }

        Raylib.BeginDrawing();
        try
        {
            Raylib.ClearBackground(ToRl(world.MainCamera?.EffectiveClearColor ?? settings.SkyColor));
            foreach (var camera in mCameras)
                if (camera.TargetTexture == null) GuardedDraw(camera, world, settings, toScreen: true);
            // An overlay may add or remove overlays while drawing, so the pass runs over a copy.
            mOverlays.Clear();
            mOverlays.AddRange(OverlayRegistry.Of(runtime).Overlays);
            foreach (var overlay in mOverlays)
            {
                try { overlay.DrawOverlay(runtime); }
                catch (Exception e) { Log.Error($"{overlay.GetType().Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
            }
            if (mScreenshotPath != null) CaptureScreen();
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }

    /// <summary>A camera whose drawing fails is logged; the others still draw.</summary>
    private void GuardedDraw(Camera camera, RenderWorld world, RenderSettings settings, bool toScreen = false)
    {
        try
        {
            if (toScreen) DrawScreenCamera(camera, world, settings);
            else DrawCamera(camera, world, settings);
        }
        catch (Exception e) { Log.Error($"{camera.Name}.Camera: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    private void DrawCamera(Camera camera, RenderWorld world, RenderSettings settings)
    {
        Clear(camera);
        world.CollectVisible(camera, mOpaque, mTransparent, mLines);
        Begin3D(camera);
        try
        {
            SetSceneUniforms(camera, world.MainLight, world.PointLight, settings);
            var replacement = camera.ReplacementMaterial;
            DrawOpaque(replacement, camera, settings);
            DrawProjectors(camera, world, settings);
            if (mTransparent.Count > 0)
            {
                Rlgl.DisableDepthMask();
                foreach (var r in mTransparent) DrawRenderer(r, replacement, camera, settings);
                Rlgl.EnableDepthMask();
            }
            DrawLines(camera);
            DrawParticles(camera, world);
        }
        finally
        {
            End3D();
        }
    }

    private static void Clear(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        if (camera.EffectiveClearColor is { } colour)
        {
            Raylib.ClearBackground(ToRl(colour));
        }
        else if (camera.ClearFlags == CameraClearFlags.DepthOnly)
        {
            // Clearing with colour writes masked off leaves the picture and empties the depth buffer.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
    }

    /// <summary>
    /// One renderer with the camera's replacement material or its own; a program of the game's own gets its
    /// values set for this draw, and one that does not compile draws with the built-in program of its blend.
    /// </summary>
    private void DrawRenderer(MeshRenderer renderer, Material? replacement, Camera camera, RenderSettings settings)
    {
        var mesh = renderer.Mesh!;
        if (mesh.TriangleCount == 0) return;
        var source = replacement ?? renderer.DrawMaterial;
        var program = source.Shader.Kind == ShaderKind.Program ? CustomProgram(source.Shader) : null;
        Raylib_cs.Material material;
        if (program != null)
        {
            SetProgramValues(program, source, settings, camera);
            material = BindCustomMaterial(program, source);
        }
        else material = BindMaterial(source);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
        Raylib.DrawMesh(GpuMesh(mesh), material, ToRl(renderer.Transform.LocalToWorldMatrix));
    }

    /// <summary>Sets the camera's matrices as the drawing library's 3D mode does, from the engine's own.</summary>
    private static void Begin3D(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRl(camera.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRl(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        // Fronts run clockwise on screen; the library's default keeps counter-clockwise ones. A mirrored view
        // turns every winding round.
        Rlgl.SetCullFace(camera.InvertCulling ? CullBack : CullFront);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>The drawing library multiplies column vectors; System.Numerics multiplies row vectors.</summary>
    private static Matrix4x4 ToRl(Matrix4x4 m) => Matrix4x4.Transpose(m);

    internal static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        if (mDisposed) return;
        mDisposed = true;
        ReleaseEffectTargets();
        UnloadResources();
        UnloadCustomPrograms();
        UnloadPrograms();
    }
}
