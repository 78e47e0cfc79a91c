using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.Tests.World;
using Game.World;

namespace Game.Tests.Npc;

/// <summary>
/// A map entered on the real content, with NPCs made on demand where a test wants them. The map's own NPCs are
/// cleared away first, so only the test's NPCs act.
/// </summary>
public sealed class NpcScene : IDisposable
{
    public const int Rabbit = 5001;
    public const int Boar = 5003;
    public const int Wolf = 5004;
    public const int Savage = 5006;
    public const int Raider = 5007;

    public NpcScene(int mapId = WorldFixture.ForestMap, bool keepMapNpcs = false)
    {
        World = new WorldFixture();
        World.Host.FrameStep = 0.05f;
        CharacterServices.Map = new HudCharacterMapService();
        Manager = World.Enter(mapId);
        if (!keepMapNpcs)
            foreach (var npc in Manager.CurSceneNpcList.ToArray())
            {
                Manager.RecycleNpc(npc);
                npc.SceneObject.Destroy();
            }
        World.Host.RunFrames(1);
    }

    private readonly List<string> mAddedTables = new();

    public WorldFixture World { get; }
    public GameSceneManager Manager { get; }
    public HeadlessHost Host => World.Host;
    public MainPlayerCtl Player => World.MainPlayer;

    /// <summary>An NPC of the record on the ground at (x, z), facing the yaw, with the record's full hit points.</summary>
    public NPCCtl Spawn(int npcId, float x, float z, float yaw = 0f)
    {
        var row = DataManager.GetNpcDataById(npcId)!;
        var model = Resources.Load<Template>(ModelCatalog.NpcPrefix + row.Model)!.Instantiate();
        var data = new NPCInitData
        {
            Pos = new Vector3(x, SceneManager.GetHitHeight(x, z), z),
            Angle = new Vector3(0f, yaw, 0f),
            NpcDataId = npcId,
            Hp = row.Hp,
            IsNeedSave = false,
        };
        var npc = GameSceneManager.CreateNpc(model, data);
        Manager.CurSceneNpcList.Add(npc);
        Physics.SyncTransforms();
        return npc;
    }

    /// <summary>
    /// Adds rows (in the content file's column order) to a design table for this scene only; the table is read
    /// again on its next lookup.
    /// </summary>
    public void AddRows(string table, params string[] rows)
    {
        var path = DataReader.DataPath + table;
        var text = File.ReadAllText(Path.Combine(Resources.ContentRoot, path + ".txt")).TrimEnd('\n') + "\n" + string.Join("\n", rows) + "\n";
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        Resources.Register(path, () => new TextAsset(table, bytes));
        mAddedTables.Add(path);
        DataManager.Unload();
    }

    /// <summary>Puts the player on the ground at (x, z).</summary>
    public void PutPlayer(float x, float z) => World.PutPlayer(x, z);

    /// <summary>Runs frames for the seconds of game time.</summary>
    public void Run(float seconds) => Host.RunFrames(Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameStep)));

    public void Dispose()
    {
        foreach (var path in mAddedTables) Resources.Unregister(path);
        World.Dispose();
    }
}
