using System.Numerics;
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// The fog of war of the world map. The explored area is drawn once into a picture when the map opens; a cover
/// over the board then colours everything outside it with the fog colour, fading along the outline. The LOW
/// class gets a coarser cover.
/// </summary>
public sealed class MapFogEffects : SceneSingleton<MapFogEffects>
{
    public const float CoverHeight = 3.2f;

    public int mFogPicSize = 256;
    public int mFogLineSize = 22;
    public Color mFogColor = new(0.09f, 0.11f, 0.15f, 0.86f);
    public int MapSizeX = 160;
    public int MapSizeY = 80;
    private FogPicture? mFogPic;
    private bool mIsInit;
    private SceneObject? mCover;
    private Material? mEffectMaterial;

    public FogPicture? FogPic => mFogPic;
    public bool IsInit => mIsInit;
    /// <summary>Cells of the cover along x; z has half as many.</summary>
    public int CoverCells { get; private set; } = 128;

    /// <summary>A world position on the picture, 0..1 over the map's extent centred on the origin.</summary>
    public static Vector2 ToPicture(Vector3 world, int mapSizeX = 160, int mapSizeY = 80) =>
        new((world.X + mapSizeX / 2) / mapSizeX, (world.Z + mapSizeY / 2) / mapSizeY);

    /// <summary>Draws the picture and the cover, once per world-map load.</summary>
    public void Init(List<Vector2> posList)
    {
        if (mIsInit) return;
        mFogPic = GenerateFOVPic.CreatePic(posList, mFogLineSize, mFogPicSize);
        mEffectMaterial = new Material(Shader.Transparent, "MapFog") { Color = Color.White };
        BuildCover();
        mIsInit = true;
    }

    /// <summary>The LOW class: the same picture on a coarser cover.</summary>
    public void UseSimplePass()
    {
        CoverCells = 48;
        if (mIsInit) BuildCover();
    }

    public FogPicture GetFogPic(List<Vector2> posList) => GenerateFOVPic.CreatePic(posList, mFogLineSize, mFogPicSize);

    /// <summary>True when the position lies in the explored area (or there is no fog).</summary>
    public bool IsVisibleInMap(Vector3 position)
    {
        if (mFogPic == null || !mIsInit) return true;
        var uv = ToPicture(position, MapSizeX, MapSizeY);
        return mFogPic.Get((int)MathF.Floor(uv.X * mFogPic.Size), (int)MathF.Floor(uv.Y * mFogPic.Size)) > 0f;
    }

    protected override void OnEnable() { if (mCover.IsAlive()) mCover!.SetActive(true); }

    protected override void OnDisable() { if (mCover.IsAlive()) mCover!.SetActive(false); }

    /// <summary>A grid over the board whose vertex alpha is the fog left at that point.</summary>
    private void BuildCover()
    {
        if (mFogPic == null) return;
        if (mCover.IsAlive()) mCover!.Destroy();
        int nx = CoverCells, nz = Math.Max(1, CoverCells / 2);
        // The cover reaches past the board's edge so the margin is fogged too.
        float sx = MapSizeX * 1.5f, sz = MapSizeY * 1.7f;
        var verts = new Vector3[(nx + 1) * (nz + 1)];
        var colors = new Color[verts.Length];
        var normals = new Vector3[verts.Length];
        for (int j = 0; j <= nz; j++)
            for (int i = 0; i <= nx; i++)
            {
                int v = j * (nx + 1) + i;
                var p = new Vector3(-sx / 2 + sx * i / nx, CoverHeight, -sz / 2 + sz * j / nz);
                verts[v] = p;
                normals[v] = Vector3.UnitY;
                var uv = ToPicture(p, MapSizeX, MapSizeY);
                float explored = uv.X is < 0f or > 1f || uv.Y is < 0f or > 1f
                    ? 0f
                    : mFogPic.Get((int)(uv.X * mFogPic.Size), (int)(uv.Y * mFogPic.Size));
                colors[v] = mFogColor.WithAlpha(mFogColor.A * (1f - explored));
            }
        var idx = new List<int>();
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                int a = j * (nx + 1) + i, b = a + 1, c = a + nx + 1, d = c + 1;
                idx.AddRange(new[] { a, c, b, b, c, d });
            }
        mCover = new SceneObject("FogCover");
        var renderer = mCover.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("FogCover", verts, idx.ToArray(), normals, colors);
        renderer.SharedMaterial = mEffectMaterial;
        mCover.SetActive(Enabled);
    }
}

/// <summary>The world map's answer to the effects switch: the fog cover; weather and shadow stay with the map's service.</summary>
public sealed class WorldMapEffectService : IMapEffectService
{
    private readonly IMapEffectService mInner;

    public WorldMapEffectService(IMapEffectService inner) => mInner = inner is WorldMapEffectService w ? w.mInner : inner;

    public void SetFogEffect(bool enabled)
    {
        if (MapFogEffects.Instance is { } fog) fog.Enabled = enabled;
        mInner.SetFogEffect(enabled);
    }

    public void SetWeather(bool enabled) => mInner.SetWeather(enabled);

    public void SetRealTimeShadow(bool enabled) => mInner.SetRealTimeShadow(enabled);
}
