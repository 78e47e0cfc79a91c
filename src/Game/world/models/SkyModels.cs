/*
 * Builds the sky models by name from a table of colours, cloud counts and a night flag. Build
 * makes a root with two things: an inward-facing dome whose vertex colours carry the gradient, and
 * a Lights piece holding the clouds with a sun, or a moon and stars. Direction turns angles into
 * unit vectors for both. Dome meshes are kept in a dictionary shared by all builds, so repeated
 * builds of a name reuse one mesh.
 */
using System.Numerics;
using Engine;
using static Game.World.ModelPalette;

namespace Game.World;

/// <summary>
/// The skies: a dome of 300 m seen from inside, shaded from the zenith colour to the horizon colour, drawn
/// without light or fog, with a sun or a moon and stars, and puffy clouds for the cloudy kinds.
/// </summary>
public static class SkyModels
{
    public const float Radius = 300f;

    private sealed record Look(string Zenith, string Horizon, int Clouds, string Cloud, bool Night);

    private static readonly Dictionary<string, Look> sLooks = new(StringComparer.Ordinal)
    {
        ["Sky_Day"] = new("4f8fd8", "c4e2f5", 3, "ffffff", false),
        ["Sky_DayClouds"] = new("5a96d6", "cfe5f3", 14, "ffffff", false),
        ["Sky_Haze"] = new("93b3cc", "eadfc6", 4, "f6ecd9", false),
        ["Sky_Snow"] = new("9fb1c2", "e7edf2", 10, "eef2f5", false),
        ["Sky_Overcast"] = new("8a949e", "c6ccd0", 22, "b9c0c6", false),
        ["Sky_Fog"] = new("b4bdc2", "dfe3e3", 6, "d6dbdd", false),
        ["Sky_Rain"] = new("5d6873", "9aa4ac", 20, "7a838c", false),
        ["Sky_Night"] = new("0a1230", "2c3a66", 0, "3a4670", true),
        ["Sky_NightClouds"] = new("0d1533", "313e68", 14, "2b3454", true),
        ["Sky_NightSnow"] = new("1c263f", "4a5675", 10, "5b6684", true),
        ["Sky_NightFog"] = new("262f3e", "4c5564", 6, "4a5262", true),
        ["Sky_NightRain"] = new("151b27", "394351", 18, "2a313c", true),
    };

    public static IEnumerable<(string Name, Func<SceneObject> Build)> All =>
        sLooks.Keys.Select(name => (name, (Func<SceneObject>)(() => Build(name)))).ToArray();

    private static readonly Dictionary<string, Mesh> sDomes = new(StringComparer.Ordinal);

    private static SceneObject Build(string name)
    {
        var look = sLooks[name];
        var root = ModelKit.Node(null, name);
        var dome = root.AddComponent<MeshRenderer>();
        // The lock covers lookup and creation together, so two threads cannot build the same dome
        // or touch the dictionary at once.
        lock (sDomes)
        {
            if (!sDomes.TryGetValue(name, out var mesh))
                sDomes[name] = mesh = DomeMesh(name, Color.FromHex(look.Zenith), Color.FromHex(look.Horizon));
            dome.Mesh = mesh;
        }
        dome.SharedMaterial = GlowMaterial;
        ModelKit.Piece(root.Transform, "Lights", name + ".Lights", s => DrawLights(s, look), surface: Surface.Glow);
        return root;
    }

    private static void DrawLights(MeshSketch s, Look look)
    {
        var cloud = Color.FromHex(look.Cloud);
        for (int i = 0; i < look.Clouds; i++)
        {
            // i * 5 % 7 shuffles 0 to 6, so neighbouring clouds differ in height within 0.12 to
            // about 0.31 rad. Cloud 1 gets 5 / 7 and so 0.277.
            float yaw = i * 2.39996f, elevation = 0.12f + 0.22f * ((i * 5 % 7) / 7f);
            var dir = Direction(yaw, elevation);
            var centre = dir * Radius * 0.8f;
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
            float size = 18f + (i % 4) * 7f;
            var turn = new Vector3(0f, -yaw * MathEx.Rad2Deg, 0f);
            s.Add(PartShape.Gem, centre, new Vector3(size * 2.2f, size * 0.7f, size), cloud, turn);
            s.Add(PartShape.Gem, centre + side * size * 0.8f + Vector3.UnitY * size * 0.15f, new Vector3(size * 1.3f, size * 0.6f, size * 0.8f), ModelPalette.Shade(cloud, 0.1f), turn);
            s.Add(PartShape.Gem, centre - side * size * 0.9f, new Vector3(size * 1.1f, size * 0.45f, size * 0.7f), ModelPalette.Shade(cloud, -0.06f), turn);
        }
        if (look.Night)
        {
            // Distances set what covers what: cloud centres lie at 240, moon and sun at 255, stars
            // at 270, all inside the 300 dome.
            s.Add(PartShape.Sphere, Direction(2.2f, 0.5f) * Radius * 0.85f, new Vector3(16f), Color.FromHex("f3f0dc"));
            for (int i = 0; i < 90; i++)
            {
                // 89 is prime, so i * 37 % 89 takes each remainder once before star 89 repeats 0.
                // Heights run from 0.08 to about 1.42 rad.
                float yaw = i * 2.39996f, elevation = 0.08f + 1.35f * ((i * 37 % 89) / 89f);
                s.Add(PartShape.Cube, Direction(yaw, elevation) * Radius * 0.9f, new Vector3(0.8f + (i % 3) * 0.6f), White, new Vector3(i * 17f, i * 29f, 0f));
            }
        }
        else if (look.Clouds < 20)
        {
            // Reached by day with fewer than 20 clouds, so Sky_Overcast with 22 and Sky_Rain with
            // 20 have no sun.
            s.Add(PartShape.Sphere, Direction(0.9f, 0.9f) * Radius * 0.85f, new Vector3(22f), Color.FromHex("fff6d2"));
        }
    }

    private static Vector3 Direction(float yaw, float elevation) =>
        new(MathF.Cos(elevation) * MathF.Cos(yaw), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(yaw));

    /// <summary>Rings from the zenith down to a little below the horizon, facing inward, coloured by height.</summary>
    private static Mesh DomeMesh(string name, Color zenith, Color horizon)
    {
        const int slices = 24, rings = 10;
        var vertices = new List<Vector3>();
        var colours = new List<Color>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float elevation = MathF.PI * 0.5f - (MathF.PI * 0.5f + 0.25f) * r / rings;
            // Clamping gives rings below the horizon the plain horizon colour and keeps Pow from a
            // negative base, which would yield NaN. At 30 degrees up k is about 0.66.
            float k = MathF.Pow(Math.Clamp(MathF.Sin(elevation), 0f, 1f), 0.6f);
            // The last column repeats the first, so the index step b = a + 1 also holds at the
            // seam.
            for (int s = 0; s <= slices; s++)
            {
                vertices.Add(Direction(MathF.Tau * s / slices, elevation) * Radius);
                colours.Add(Color.Lerp(horizon, zenith, k));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                // Rows are 25 vertices long: r 1, s 2 gives a 27, b 28, c 52 and d 53, with c and
                // d one ring lower.
                int a = r * (slices + 1) + s, b = a + 1, c = a + slices + 1, d = c + 1;
                // Wound so their fronts face the centre, where the camera is.
                indices.AddRange(new[] { a, c, b, b, c, d });
            }
        var points = vertices.ToArray();
        var tris = indices.ToArray();
        // A positive dot product means the face looks away from the centre, so swapping two
        // corners turns it inward.
        for (int i = 0; i < tris.Length; i += 3)
            if (Vector3.Dot(Mesh.FaceNormal(points[tris[i]], points[tris[i + 1]], points[tris[i + 2]]), points[tris[i]]) > 0f)
                (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
        return new Mesh(name + ".Dome", points, tris, points.Select(p => -Vector3.Normalize(p)).ToArray(), colours.ToArray());
    }
}
