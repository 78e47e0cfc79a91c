/*
 * Builds the scene's objects in code, once, with no state kept between calls. Build sets the
 * shared render settings first, then adds the light, sky, ground, fire, props and trees, and last
 * the camera. Nearly all models go through Place, which returns null for a missing template, so
 * the caller decides between a substitute shape and nothing at all. BackdropCamera then moves the
 * camera on its own, and the layout here has to leave its orbit free.
 */
using System.Numerics;
using Engine;

namespace Game.Screens;

/// <summary>
/// The calm scene behind the main menu: a campfire at dusk in a clearing of pines, with a tent, a workbench, rocks
/// and bushes, under the night sky, seen by a camera that circles slowly. The models come from the game's model
/// templates; a model that is not there is left out, and the fire and the trees fall back to simple shapes.
/// </summary>
public static class MainMenuBackdrop
{
    /// <summary>
    /// Put before a model name to make its resource path, as in "SceneItemPrefab/Tent_Ruined".
    /// </summary>
    public const string ModelPrefix = "SceneItemPrefab/";
    public const string SkyPath = "skymap/Sky_Night";
    private const int GroundLayer = 9;

    /// <summary>
    /// Positions are metres from the fire at the origin. The camera orbits at 8.5, so a prop
    /// belongs either well inside or well outside that circle: the farthest inner one, the grass at
    /// (-3.8, 4.6), is about 6.0 out, and the nearest outer rock, at (12.5, 3.0), about 12.9.
    /// </summary>
    private static readonly (string Model, float X, float Z, float Yaw, float Scale)[] sProps =
    {
        ("Tent_Ruined", -3.2f, 3.0f, 35f, 1f),
        ("Workbench", 3.4f, 2.9f, -40f, 1f),
        ("Branch_Pile", 1.9f, -1.6f, 20f, 1f),
        ("Rock_Grey", -2.6f, -2.4f, 10f, 0.7f),
        ("Rock_Grey", 12.5f, 3.0f, 70f, 1.6f),
        ("Rock_Grey", -9.0f, -10.5f, 130f, 1.4f),
        ("Stone_Small", -1.4f, 1.9f, 0f, 1f),
        ("Bush_Berry", -4.3f, -0.6f, 0f, 0.9f),
        ("Bush_Herb", 1.2f, 4.4f, 0f, 1f),
        ("Grass_Tall", -0.8f, -3.4f, 0f, 1f),
        ("Grass_Tall", 3.6f, -3.0f, 40f, 1f),
        ("Grass_Tall", -3.8f, 4.6f, 10f, 1f),
    };

    public static void Build()
    {
        // These settings belong to the current render state, not to an object made here, so they
        // apply to whatever is drawn with it. Fog starts at 14, beyond the fire as seen from the
        // orbit, while trees across the clearing, up to about 31 away, fall inside its range.
        var settings = RenderSettings.Current;
        settings.SkyColor = Color.FromHex("1d2542");
        settings.AmbientColor = new Color(0.34f, 0.34f, 0.46f);
        settings.Fog = true;
        settings.FogColor = Color.FromHex("283255");
        settings.FogStartDistance = 14f;
        settings.FogEndDistance = 75f;

        var sun = new SceneObject("Directional light");
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("ffc890");
        light.Intensity = 0.95f;
        sun.Transform.EulerAngles = new Vector3(28f, -35f, 0f);

        Place("skymap", SkyPath, Vector3.Zero, 0f, 1f);
        var ground = new SceneObject("Ground") { Layer = GroundLayer };
        ground.Transform.LocalScale = new Vector3(16f, 1f, 16f);
        MeshRenderer.AddTo(ground, PrimitiveShape.Plane, new Material(Shader.Lit, "Clearing") { Color = Color.FromHex("4d6b3a") });
        // Lifted 0.02 above the ground, because two planes at the same height would flicker
        // against each other. It is laid whether the campfire is the model or the fallback.
        var glow = new SceneObject("FireGlow");
        glow.Transform.Position = new Vector3(0f, 0.02f, 0f);
        glow.Transform.LocalScale = new Vector3(0.9f, 1f, 0.9f);
        MeshRenderer.AddTo(glow, PrimitiveShape.Plane, new Material(Shader.Transparent, "Glow") { Color = new Color(1f, 0.62f, 0.25f, 0.22f) });

        if (Place("Campfire", ModelPrefix + "Campfire", Vector3.Zero, 0f, 1.2f) == null) FallbackFire();
        // The result is ignored, so a prop without a template leaves a gap and the loop goes on.
        foreach (var (model, x, z, yaw, scale) in sProps) Place(model, ModelPrefix + model, new Vector3(x, 0f, z), yaw, scale);
        PlantForest();

        // No position is set here: BackdropCamera places the camera in Start and again in each
        // LateUpdate.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.FarClipPlane = 450f;
        camera.AddComponent<BackdropCamera>();
    }

    /// <summary>Two rings of trees around the clearing, spaced with a fixed jitter so every start looks the same.</summary>
    private static void PlantForest()
    {
        for (int ring = 0; ring < 2; ring++)
        {
            // The camera circles at 8.5 m: nothing stands between 6 and 12 m from the fire.
            int count = ring == 0 ? 16 : 24;
            float radius = ring == 0 ? 14f : 21f;
            for (int i = 0; i < count; i++)
            {
                // Even steps round the circle: 22.5 degrees in the inner ring and 15 in the outer.
                // The outer ring is turned by 0.37 of a step, about 5.6 degrees, so its trees do
                // not all line up behind the inner ones.
                float a = (i + 0.37f * ring) / count * MathF.Tau;
                // The sine moves a tree at most 1.5 in or out, so the inner ring stays between
                // 12.5 and 15.5 and clear of the camera. For ring 0, i = 1 gives about 14.6.
                float r = radius + 1.5f * MathF.Sin(i * 2.7f + ring);
                var pos = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                // The oak test comes first and wins when both match: in ring 0, trees 0, 5, 10 and
                // 15 are oaks, although 10 % 3 is also 1.
                string kind = (i + ring) % 5 == 0 ? "Tree_Oak" : (i % 3 == 1 ? "Tree_Young" : "Tree_Pine");
                // The inner bracket runs from 0 to 1, which keeps the scale between 0.9 and 1.25.
                float scale = 0.9f + 0.35f * (0.5f + 0.5f * MathF.Sin(i * 1.9f + ring * 3f));
                if (Place(kind, ModelPrefix + kind, pos, i * 47f, scale) == null) FallbackTree(pos, scale);
            }
        }
    }

    /// <summary>A copy of the template at path, standing on the ground; null when no such template exists.</summary>
    private static SceneObject? Place(string name, string path, Vector3 position, float yaw, float scale)
    {
        // The type test turns away both a null result and a resource of another type.
        if (Resources.Load(path) is not Template template) return null;
        var obj = template.Instantiate();
        obj.Name = name;
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        // Replaces the template's own root scale instead of multiplying it, just as the rotation
        // above is replaced.
        obj.Transform.LocalScale = new Vector3(scale);
        return obj;
    }

    private static void FallbackFire()
    {
        var fire = new SceneObject("Campfire");
        for (int i = 0; i < 2; i++)
        {
            // The 90 degree roll lays the upright cylinder on its side, and the yaws of 45 and 135
            // make the two logs cross at right angles.
            var log = new SceneObject("Log" + i, fire.Transform);
            log.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
            log.Transform.EulerAngles = new Vector3(0f, 45f + 90f * i, 90f);
            log.Transform.LocalScale = new Vector3(0.22f, 0.6f, 0.22f);
            MeshRenderer.AddTo(log, PrimitiveShape.Cylinder, new Material(Shader.Lit, "Log") { Color = Color.FromHex("6b4a33") });
        }
        var flame = new SceneObject("Flame", fire.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        flame.Transform.LocalScale = new Vector3(0.5f, 0.8f, 0.5f);
        MeshRenderer.AddTo(flame, PrimitiveShape.Cone, new Material(Shader.Unlit, "Flame") { Color = Color.FromHex("ff9a3c") });
    }

    /// <summary>
    /// Takes the position and scale the missing model would have had. Only the root is scaled, so
    /// trunk and crown keep their proportions and their offsets grow with them. The yaw is not
    /// passed on, since round shapes look the same from all sides.
    /// </summary>
    private static void FallbackTree(Vector3 position, float scale)
    {
        var tree = new SceneObject("Tree");
        tree.Transform.Position = position;
        tree.Transform.LocalScale = new Vector3(scale);
        var trunk = new SceneObject("Trunk", tree.Transform);
        trunk.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        trunk.Transform.LocalScale = new Vector3(0.35f, 0.8f, 0.35f);
        MeshRenderer.AddTo(trunk, PrimitiveShape.Cylinder, new Material(Shader.Lit, "Trunk") { Color = Color.FromHex("5a3d28") });
        var crown = new SceneObject("Crown", tree.Transform);
        crown.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        crown.Transform.LocalScale = new Vector3(2.2f, 3.2f, 2.2f);
        MeshRenderer.AddTo(crown, PrimitiveShape.Cone, new Material(Shader.Lit, "Crown") { Color = Color.FromHex("2f6b45") });
    }
}
