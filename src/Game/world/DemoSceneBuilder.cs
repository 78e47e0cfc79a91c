using System.Numerics;
using Engine;

namespace Game.World;

/// <summary>
/// A small outdoor scene that exercises the whole drawing path until the real maps are built: a ground plane,
/// primitives of several colours (near ones and far ones, so the fog shows), a see-through ball, a path line,
/// a directional light, a sky colour with linear fog, a camera looking down at an angle, and a board showing
/// what a top-down camera sees through a render texture (a built mesh, like the minimap's).
/// </summary>
public static class DemoSceneBuilder
{
    public const string SceneName = "Demo";
    public const int GroundLayer = 9;
    /// <summary>The board's layer, which the top-down camera leaves out so it does not film itself.</summary>
    public const int BoardLayer = 5;

    private static readonly (PrimitiveShape Shape, Vector3 Position, Vector3 Scale, string Colour)[] sProps =
    {
        (PrimitiveShape.Cube, new(-3f, 0.5f, 2f), Vector3.One, "c0643c"),
        (PrimitiveShape.Sphere, new(0f, 0.75f, 3f), new(1.5f, 1.5f, 1.5f), "e8c547"),
        (PrimitiveShape.Cylinder, new(3f, 1f, 2f), Vector3.One, "4a7fc1"),
        (PrimitiveShape.Cone, new(-1.5f, 0.75f, 6f), new(1.5f, 1.5f, 1.5f), "3f8f4f"),
        (PrimitiveShape.Capsule, new(1.5f, 1f, 0.5f), Vector3.One, "b04a8c"),
        (PrimitiveShape.Cube, new(-8f, 1.5f, 22f), new(3f, 3f, 3f), "8a6d4e"),
        (PrimitiveShape.Cylinder, new(6f, 3f, 30f), new(2f, 3f, 2f), "7a7a7a"),
        (PrimitiveShape.Sphere, new(-2f, 2f, 42f), new(4f, 4f, 4f), "d9d9d9"),
    };

    public static void Build(Runtime runtime)
    {
        var settings = RenderSettings.Of(runtime);
        settings.SkyColor = Color.FromHex("9cc3e0");
        settings.AmbientColor = new Color(0.38f, 0.4f, 0.45f);
        settings.Fog = true;
        settings.FogColor = settings.SkyColor;
        settings.FogStartDistance = 8f;
        settings.FogEndDistance = 60f;

        var lightObj = new SceneObject("Directional light");
        var light = lightObj.AddComponent<Light>();
        light.Color = Color.FromHex("fff4d6");
        light.Intensity = 1.1f;
        lightObj.Transform.EulerAngles = new Vector3(50f, -30f, 0f);

        var ground = new SceneObject("Ground") { Layer = GroundLayer };
        ground.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        MeshRenderer.AddTo(ground, PrimitiveShape.Plane, new Material(Shader.Lit, "Ground") { Color = Color.FromHex("6f9a4a") });

        foreach (var (shape, position, scale, colour) in sProps)
        {
            var prop = new SceneObject(shape.ToString());
            prop.Transform.Position = position;
            prop.Transform.LocalScale = scale;
            MeshRenderer.AddTo(prop, shape, new Material(Shader.Lit, shape + " " + colour) { Color = Color.FromHex(colour) });
        }

        var glass = new SceneObject("Glass ball");
        glass.Transform.Position = new Vector3(-1.2f, 1.2f, -1f);
        MeshRenderer.AddTo(glass, PrimitiveShape.Sphere, new Material(Shader.Transparent, "Glass") { Color = new Color(0.6f, 0.85f, 1f, 0.45f) });

        var path = new SceneObject("Path").AddComponent<LineRenderer>();
        path.Width = 0.25f;
        path.Color = Color.FromHex("f2e6c8");
        path.SetPositions(new[] { new Vector3(0f, 0.05f, -4f), new Vector3(-1f, 0.05f, 0f), new Vector3(1f, 0.05f, 4f), new Vector3(0f, 0.05f, 9f) });

        BuildBoard();

        var cameraObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 200f;
        cameraObj.Transform.Position = new Vector3(0f, 7f, -9f);
        cameraObj.Transform.LookAt(new Vector3(0f, 0.5f, 4f));
    }

    /// <summary>A top-down camera drawing into a texture, and an upright board in the scene showing it.</summary>
    private static void BuildBoard()
    {
        var view = new RenderTexture(256, 256) { Name = "Top view" };
        var topObj = new SceneObject("Top camera");
        var top = topObj.AddComponent<Camera>();
        top.Orthographic = true;
        top.OrthographicSize = 8f;
        top.ClearFlags = CameraClearFlags.SolidColor;
        top.BackgroundColor = Color.FromHex("20303a");
        top.CullingMask = ~(1 << BoardLayer);
        top.TargetTexture = view;
        topObj.Transform.Position = new Vector3(0f, 20f, 3f);
        topObj.Transform.EulerAngles = new Vector3(90f, 0f, 0f);

        // Corners bottom left, bottom right, top right, top left; the front faces the main camera (-z).
        const float size = 3f;
        var quad = new Mesh("Board",
            new[] { new Vector3(-size, 0f, 0f), new Vector3(size, 0f, 0f), new Vector3(size, 2f * size, 0f), new Vector3(-size, 2f * size, 0f) },
            new[] { 0, 2, 1, 0, 3, 2 },
            uvs: new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) });
        var board = new SceneObject("Board") { Layer = BoardLayer };
        board.Transform.Position = new Vector3(9f, 0.5f, 12f);
        board.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.Mesh = quad;
        renderer.SharedMaterial = new Material(Shader.Unlit, "Board") { MainTexture = view };
    }
}
