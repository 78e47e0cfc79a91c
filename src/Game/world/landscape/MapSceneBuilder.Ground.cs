using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

// The land: its two floors (plain and snowy, one shown), its ground colliders, the lake, the walls at the edge
// and the scenery past it.
public static partial class MapSceneBuilder
{
    /// <summary>Metres between two points of the ground's grid.</summary>
    public const float GroundCell = 2f;
    /// <summary>The walkable ground lies this much above the ground where random objects may stand ...</summary>
    public const float WalkableLift = 0.03f;
    /// <summary>... and this much below it elsewhere, so a ray down meets the ground first there.</summary>
    public const float UnwalkableDrop = 0.8f;
    private const int TileCells = 16;
    private const int WaterLayer = 4;
    private const float WallHeight = 40f;

    private readonly record struct Floors(SceneObject Normal, SceneObject Snow, Material SnowMaterial);

    private static Floors CreateGround(MapLandscape land)
    {
        var ground = new SceneObject("Ground") { Layer = (int)LAYER_DEFINE.FLOOR };
        ground.AddComponent<GroundCollider>().SetHeightField(ColliderHeights(land, 0f, 0f), GroundCell);
        var walkable = new SceneObject("WalkableGround") { Layer = (int)LAYER_DEFINE.RESOURCE };
        walkable.AddComponent<GroundCollider>().SetHeightField(ColliderHeights(land, WalkableLift, -UnwalkableDrop), GroundCell);

        var grid = new FloorGrid(land);
        var normalMat = new Material(Shader.Lit, "Floor");
        var snowMat = new Material(Shader.Lit, "SnowFloor");
        var normal = grid.Build("NormalFloor", land.PlainBiome, normalMat);
        var snow = grid.Build("SnowFloor", LandBiome.Snowy, snowMat);
        CreateDetails(land, normal, land.PlainBiome, snow: false);
        CreateDetails(land, snow, LandBiome.Snowy, snow: true);
        return new Floors(normal, snow, snowMat);
    }

    /// <summary>Heights over the map's extent, lifted where random objects may stand and dropped elsewhere.</summary>
    private static float[,] ColliderHeights(MapLandscape land, float lift, float drop)
    {
        int nx = Math.Max(2, (int)MathF.Round(land.HalfX * 2f / GroundCell) + 1);
        int nz = Math.Max(2, (int)MathF.Round(land.HalfZ * 2f / GroundCell) + 1);
        var heights = new float[nx, nz];
        float x0 = -(nx - 1) * GroundCell / 2f, z0 = -(nz - 1) * GroundCell / 2f;
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                float x = x0 + i * GroundCell, z = z0 + j * GroundCell;
                float h = land.Height(x, z);
                if (lift != 0f || drop != 0f) h += land.IsWalkable(x, z) ? lift : drop;
                heights[i, j] = h;
            }
        return heights;
    }

    /// <summary>
    /// Open water gets a surface at its level, in rings fine enough for the waves to bend, drawn by the water
    /// component (reflection, refraction, waves); a frozen lake is the ground's own ice.
    /// </summary>
    private static void CreateLake(MapLandscape land)
    {
        if (land.Lake is not { Frozen: false } lake) return;
        const int segments = 48, rings = 10;
        var vertices = new Vector3[1 + segments * rings];
        var indices = new List<int>();
        vertices[0] = new Vector3(lake.Centre.X, lake.Level, lake.Centre.Y);
        for (int r = 1; r <= rings; r++)
            for (int i = 0; i < segments; i++)
            {
                float a = i * MathF.Tau / segments, f = r / (float)rings;
                vertices[1 + (r - 1) * segments + i] = new Vector3(lake.Centre.X + MathF.Cos(a) * lake.Radii.X * f, lake.Level,
                    lake.Centre.Y + MathF.Sin(a) * lake.Radii.Y * f);
            }
        int At(int ring, int i) => ring == 0 ? 0 : 1 + (ring - 1) * segments + (i % segments);
        for (int i = 0; i < segments; i++) indices.AddRange(new[] { 0, At(1, i + 1), At(1, i) });
        for (int r = 1; r < rings; r++)
            for (int i = 0; i < segments; i++)
                indices.AddRange(new[] { At(r, i), At(r, i + 1), At(r + 1, i + 1), At(r, i), At(r + 1, i + 1), At(r + 1, i) });
        var colours = Enumerable.Repeat(ModelPalette.WaterTint, vertices.Length).ToArray();
        var water = new SceneObject("Water") { Layer = WaterLayer };
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Water", vertices, indices.ToArray(), Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray(), colours);
        renderer.SharedMaterial = WaterSurfaceLook.Material() ?? ModelPalette.WaterMaterial;
        water.Transform.Position = Vector3.Zero;
        water.AddComponent<WaterTest>();
    }

    /// <summary>Walls just past the map's edge keep the player on the map.</summary>
    private static void CreateEdgeWalls(MapLandscape land)
    {
        var root = new SceneObject("MapEdge") { Layer = (int)LAYER_DEFINE.WALL };
        float hx = land.HalfX, hz = land.HalfZ;
        Wall(root, new Vector3(hx + 1f, 0f, 0f), new Vector3(2f, WallHeight, hz * 2f + 4f));
        Wall(root, new Vector3(-hx - 1f, 0f, 0f), new Vector3(2f, WallHeight, hz * 2f + 4f));
        Wall(root, new Vector3(0f, 0f, hz + 1f), new Vector3(hx * 2f + 4f, WallHeight, 2f));
        Wall(root, new Vector3(0f, 0f, -hz - 1f), new Vector3(hx * 2f + 4f, WallHeight, 2f));
    }

    private static void Wall(SceneObject root, Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject("Wall", root.Transform);
        var box = wall.AddComponent<BoxCollider>();
        box.Centre = centre;
        box.Size = size;
    }

    /// <summary>
    /// Trees and rocks of the biome in the map's outer band, solid like the map's own, and past the edge, where
    /// nobody reaches them, without colliders.
    /// </summary>
    private static void CreateScenery(MapLandscape land)
    {
        var root = new SceneObject("Scenery") { Layer = (int)LAYER_DEFINE.CULL100 };
        foreach (var (position, model, yaw) in land.SceneryPlaces())
        {
            if (ResourcesManager.LoadAndInstantiate(ObjManager.SceneItemPrefabPath + model) is not SceneObject obj) continue;
            bool inside = MathF.Abs(position.X) < land.HalfX && MathF.Abs(position.Z) < land.HalfZ;
            if (!inside)
                foreach (var collider in obj.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Destroy();
            obj.Transform.SetParent(root.Transform, false);
            obj.Transform.Position = position;
            obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            obj.SetLayerRecursively((int)LAYER_DEFINE.CULL100);
        }
    }

    /// <summary>
    /// The floor mesh of the land over the map and its margin, cut into tiles: faces lit flat for the low-poly
    /// look, colours blended between the grid's points so paths and patches have soft edges.
    /// </summary>
    private sealed class FloorGrid
    {
        private readonly MapLandscape mLand;
        private readonly int mCount;
        private readonly float mOrigin;
        private readonly float[,] mHeights;

        public FloorGrid(MapLandscape land)
        {
            mLand = land;
            float reach = MathF.Max(land.HalfX, land.HalfZ) + MapLandscape.Margin;
            mCount = (int)MathF.Ceiling(reach * 2f / GroundCell);
            mOrigin = -mCount * GroundCell / 2f;
            mHeights = new float[mCount + 1, mCount + 1];
            for (int i = 0; i <= mCount; i++)
                for (int j = 0; j <= mCount; j++)
                    mHeights[i, j] = land.Height(X(i), X(j));
        }

        private float X(int i) => mOrigin + i * GroundCell;

        private Vector3 Point(int i, int j) => new(X(i), mHeights[i, j], X(j));

        /// <summary>The ground's smooth normal at a grid point, from its neighbours' heights.</summary>
        private Vector3 PointNormal(int i, int j)
        {
            float dx = mHeights[Math.Min(i + 1, mCount), j] - mHeights[Math.Max(i - 1, 0), j];
            float dz = mHeights[i, Math.Min(j + 1, mCount)] - mHeights[i, Math.Max(j - 1, 0)];
            return Vector3.Normalize(new Vector3(-dx, 2f * GroundCell, -dz));
        }

        public SceneObject Build(string name, LandBiome palette, Material material)
        {
            var colours = new Color[mCount + 1, mCount + 1];
            for (int i = 0; i <= mCount; i++)
                for (int j = 0; j <= mCount; j++)
                    colours[i, j] = mLand.GroundColor(X(i), X(j), PointNormal(i, j), palette);
            var root = new SceneObject(name) { Layer = (int)LAYER_DEFINE.FLOOR };
            for (int ti = 0; ti < mCount; ti += TileCells)
                for (int tj = 0; tj < mCount; tj += TileCells)
                {
                    var tile = new SceneObject(name + "Tile", root.Transform);
                    var renderer = tile.AddComponent<MeshRenderer>();
                    renderer.Mesh = Tile(name, ti, tj, colours);
                    renderer.SharedMaterial = material;
                }
            return root;
        }

        private Mesh Tile(string name, int ti, int tj, Color[,] colours)
        {
            int ci = Math.Min(TileCells, mCount - ti), cj = Math.Min(TileCells, mCount - tj);
            int count = ci * cj * 6;
            var vertices = new Vector3[count];
            var normals = new Vector3[count];
            var vertexColours = new Color[count];
            var indices = new int[count];
            int v = 0;
            void Face((int I, int J) a, (int I, int J) b, (int I, int J) c)
            {
                var pa = Point(a.I, a.J);
                var pb = Point(b.I, b.J);
                var pc = Point(c.I, c.J);
                var n = Vector3.Normalize(Vector3.Cross(pb - pa, pc - pa));
                foreach (var (p, k) in new[] { (pa, a), (pb, b), (pc, c) })
                {
                    vertices[v] = p;
                    normals[v] = n;
                    vertexColours[v] = colours[k.I, k.J];
                    v++;
                }
            }
            for (int i = ti; i < ti + ci; i++)
                for (int j = tj; j < tj + cj; j++)
                {
                    // Alternate the diagonal so the faces do not all lean one way.
                    if (((i + j) & 1) == 0)
                    {
                        Face((i, j), (i, j + 1), (i + 1, j + 1));
                        Face((i, j), (i + 1, j + 1), (i + 1, j));
                    }
                    else
                    {
                        Face((i, j), (i, j + 1), (i + 1, j));
                        Face((i + 1, j), (i, j + 1), (i + 1, j + 1));
                    }
                }
            for (int k = 0; k < indices.Length; k++) indices[k] = k;
            return new Mesh(name + "_" + ti + "_" + tj, vertices, indices, normals, vertexColours);
        }
    }
}
