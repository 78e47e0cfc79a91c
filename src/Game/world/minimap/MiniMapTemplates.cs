using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The minimap's root template "Items/MiniMapRoot": the map camera (ground, water and the icon layer, no fog) and
/// the icon layer, turned so its x and y axes run along the world's x and z, holding the arrow.
/// </summary>
public static class MiniMapTemplates
{
    public const string RootPath = "Items/MiniMapRoot";
    /// <summary>Height of the icon layer: above the ground, below the map camera.</summary>
    public const float IconLayerHeight = 12f;
    public static readonly Color BackgroundColor = Color.FromHex("1d2a2e");

    public static void RegisterAll() => Resources.RegisterTemplate(RootPath, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("MiniMapRoot");
        var camObj = new SceneObject("MapCam", root.Transform);
        var cam = camObj.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = MiniMapCtl.OrthographicSize;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = 60f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = BackgroundColor;
        cam.CullingMask = (1 << (int)LAYER_DEFINE.FLOOR) | (1 << 4) | (1 << (int)LAYER_DEFINE.RIVER) | (1 << (int)LAYER_DEFINE.BRIGE)
            | (1 << MiniMapCtl.IconLayer);
        cam.AllowFog = false;
        cam.Enabled = false;
        camObj.Transform.Position = new Vector3(0f, MiniMapCtl.CameraHeight, 0f);
        camObj.Transform.Rotation = MiniMapCtl.MapRotation(0f);

        var layer = new SceneObject("IconLayer", root.Transform) { Layer = MiniMapCtl.IconLayer };
        layer.Transform.Position = new Vector3(0f, IconLayerHeight, 0f);
        // Local x along world x, local y along world z, local -z up towards the camera.
        layer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var arrow = MiniMapIcon.Create(layer.Transform, "Arrow");

        var ctl = root.AddComponent<MiniMapCtl>();
        ctl.MapCam = cam;
        ctl.Arrow = arrow;
        return root;
    }
}
