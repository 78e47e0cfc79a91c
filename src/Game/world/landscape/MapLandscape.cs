using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The shape of a map's land, decided from its row alone so the same map always looks the same (and a map's day
/// and night rows, which share a scene name but for "Night", are the same place): low hills of layered noise, a
/// rim of higher hills past the map's edge, level clearings at the start, the leave points and the fixed
/// buildings, paths joining them, and a lake on a map whose scene names one (frozen on a snow map). It also says
/// where random objects may stand: not on paths, the lake, the clearings of the start and leave points, or the
/// map's outer strip.
/// </summary>
public sealed partial class MapLandscape
{
    /// <summary>Visible land past the map's edge, in metres.</summary>
    public const float Margin = 44f;
    private const float RimHeight = 9f;
    private const float RimWidth = 16f;
    private const float PathHalfWidth = 1.15f;
    private const float EdgeStrip = 6f;
    private const float StartClearing = 6f;
    private const float LeaveClearing = 3.5f;

    private readonly uint mSeed;
    private readonly float mAmplitude;
    private readonly List<Spot> mSpots = new();
    private readonly List<(Vector2 A, Vector2 B)> mPaths = new();

    public MapLandscape(MapData map)
    {
        HalfX = Math.Max(1, map.MapSizeX) / 20f;
        HalfZ = Math.Max(1, map.MapSizeY) / 20f;
        Snow = map.Snow == 1;
        string place = map.SceneName.Replace("Night", "", StringComparison.Ordinal);
        mSeed = Fnv(place);
        Place = place;
        Biome = LandBiome.For(place, Snow);
        PlainBiome = LandBiome.For(place, snow: false);
        mAmplitude = Biome.HillHeight * (0.8f + 0.4f * Hash(7, 11));
        Start = new Vector2(map.PlayerPos.X, map.PlayerPos.Z);
        LeavePoints = LeavePlaces(map);
        Lake = HasLake(place) ? PlaceLake() : null;
        AddClearings(map);
        AddPaths();
    }

    /// <summary>The places with a lake: the lake maps and the meadow's pond.</summary>
    public static bool HasLake(string place) =>
        place.Contains("Lake", StringComparison.OrdinalIgnoreCase) || place.Contains("Meadow", StringComparison.OrdinalIgnoreCase);

    public float HalfX { get; }
    public float HalfZ { get; }
    public bool Snow { get; }
    /// <summary>The scene name without "Night": the place a map's day and night rows share.</summary>
    public string Place { get; }
    /// <summary>The map's look (snowy on a snow map) and its look without snow, for the plain floor.</summary>
    public LandBiome Biome { get; }
    public LandBiome PlainBiome { get; }
    public Vector2 Start { get; }
    /// <summary>Where the map's leave points stand (x, z in metres).</summary>
    public IReadOnlyList<Vector2> LeavePoints { get; }
    public LakeShape? Lake { get; }

    /// <summary>The ground height (metres) at any point, inside the map or in its margin.</summary>
    public float Height(float x, float z)
    {
        float h = RawHeight(x, z) + Rim(x, z);
        foreach (var spot in mSpots)
        {
            float d = Vector2.Distance(new Vector2(x, z), spot.Centre);
            float w = 1f - SmoothStep(spot.Radius, spot.Radius + 6f, d);
            if (w > 0f) h += (spot.Level - h) * w;
        }
        if (Lake is { } lake) h = lake.Shape(x, z, h);
        return h;
    }

    /// <summary>True where random objects and monsters may stand.</summary>
    public bool IsWalkable(float x, float z)
    {
        if (MathF.Abs(x) > HalfX - EdgeStrip || MathF.Abs(z) > HalfZ - EdgeStrip) return false;
        if (PathWeight(x, z) > 0.2f) return false;
        var p = new Vector2(x, z);
        if (Vector2.Distance(p, Start) < StartClearing) return false;
        foreach (var leave in LeavePoints)
            if (Vector2.Distance(p, leave) < LeaveClearing + 1f) return false;
        return Lake == null || Lake.Depth(x, z) <= 0f;
    }

    /// <summary>0 off the paths, 1 on their middle.</summary>
    public float PathWeight(float x, float z)
    {
        var p = new Vector2(x, z);
        float nearest = float.PositiveInfinity;
        foreach (var (a, b) in mPaths) nearest = MathF.Min(nearest, DistanceToSegment(p, a, b));
        float wobble = (Noise(x * 0.35f, z * 0.35f, 3) - 0.5f) * 0.8f;
        return 1f - SmoothStep(PathHalfWidth, PathHalfWidth + 1.2f, nearest + wobble);
    }

    private float RawHeight(float x, float z)
    {
        float n = 0f, amp = 1f, freq = 1f / 30f, norm = 0f;
        for (int octave = 0; octave < 3; octave++)
        {
            n += (Noise(x * freq, z * freq, octave) * 2f - 1f) * amp;
            norm += amp;
            amp *= 0.45f;
            freq *= 2.2f;
        }
        return mAmplitude * n / norm;
    }

    /// <summary>Hills rising toward and past the map's edge, so the map lies in a hollow.</summary>
    private float Rim(float x, float z)
    {
        float inside = MathF.Min(HalfX - MathF.Abs(x), HalfZ - MathF.Abs(z));
        float t = Math.Clamp(1f - inside / RimWidth, 0f, 2.5f);
        float bumps = 0.6f + 0.8f * Noise(x * 0.05f, z * 0.05f, 5);
        return RimHeight * t * t * bumps * 0.5f;
    }

    private void AddClearings(MapData map)
    {
        mSpots.Add(new Spot(Start, StartClearing, RawHeight(Start.X, Start.Y) + Rim(Start.X, Start.Y)));
        foreach (var leave in LeavePoints) mSpots.Add(new Spot(leave, LeaveClearing, RawHeight(leave.X, leave.Y) + Rim(leave.X, leave.Y)));
        var ids = map.TargetPosItemIdList;
        var positions = map.TargetPosItemPosList;
        for (int i = 0; i < ids.Count; i++)
        {
            var row = DataManager.GetSceneItemDataById(ids[i]);
            if (row == null || row.SceneItemType != OBJ_TYPE.BUILDING) continue;
            var at = new Vector2(positions[i].X, positions[i].Z);
            mSpots.Add(new Spot(at, row.PrefabRadiusMeter + 1f, RawHeight(at.X, at.Y) + Rim(at.X, at.Y)));
        }
    }

    /// <summary>From the start to each leave point, and across the map through its middle.</summary>
    private void AddPaths()
    {
        foreach (var leave in LeavePoints) mPaths.Add((Start, leave));
        var middle = new Vector2((Hash(1, 2) - 0.5f) * HalfX * 0.4f, (Hash(2, 1) - 0.5f) * HalfZ * 0.4f);
        mPaths.Add((Start, middle));
        var far = new Vector2(-middle.X * 1.5f + (Hash(3, 4) - 0.5f) * HalfX * 0.5f, HalfZ * 0.85f);
        mPaths.Add((middle, far));
        var side = new Vector2(HalfX * (Hash(5, 6) < 0.5f ? -0.9f : 0.9f), middle.Y + (Hash(6, 5) - 0.5f) * HalfZ * 0.6f);
        mPaths.Add((middle, side));
    }

    /// <summary>A leave point a few metres beside the start, and one on the far side of the map.</summary>
    private IReadOnlyList<Vector2> LeavePlaces(MapData map)
    {
        if (map.MapTypeE == MAP_TYPE.HOME_MAP) return new[] { HomeLeavePoint, new Vector2(-HalfX * 0.72f, -HalfZ * 0.7f) };
        var near = Start + new Vector2(Start.X <= 0f ? 5.5f : -5.5f, 2.5f);
        var far = new Vector2((Hash(9, 9) - 0.5f) * HalfX, HalfZ * 0.82f);
        return new[] { Clamp(near), Clamp(far) };
    }

    /// <summary>The home map's first leave point, where the start tutorial's camera looks.</summary>
    public static readonly Vector2 HomeLeavePoint = new(23.25f, 27.73f);

    private Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.X, -HalfX + 6f, HalfX - 6f), Math.Clamp(p.Y, -HalfZ + 6f, HalfZ - 6f));

    private readonly record struct Spot(Vector2 Centre, float Radius, float Level);
}
