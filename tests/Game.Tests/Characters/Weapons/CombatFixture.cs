using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.World;
using Xunit;

namespace Game.Tests.Characters.Weapons;

/// <summary>A character that only counts the blows it takes; it stands for an NPC until NPCs fight back.</summary>
public sealed class DummyTarget : CharacterRootCtl
{
    public readonly List<(int Atk, int Param)> Hits = new();
    public int Hp = 100;

    public DummyTarget() => mObjType = OBJ_TYPE.NPC;

    public override void ChangeHpDamage(int atk, int param)
    {
        Hits.Add((atk, param));
        Hp -= atk;
        if (Hp <= 0) IsDie = true;
    }
}

/// <summary>The map flow of a test: one playable manager, with no scene behind it.</summary>
public sealed class FixedSceneFlow : IGameSceneFlow
{
    public SceneManager? CurSceneManager { get; set; } = new GameSceneManager();
    public WEATHER_TYPE CurSceneWeatherType => WEATHER_TYPE.SUN;
    public void LoadScenneManager() { }
    public void NormalLeaveGameScene() { }
    public void DamageLeaveGameScene() { }
}

/// <summary>
/// The player's little map with a projectile pool and a playable scene manager whose NPC list tests fill with
/// dummy targets standing on the NPC layer.
/// </summary>
public sealed class CombatFixture : IDisposable
{
    public CombatFixture(int seed = 5)
    {
        Scene = new PlayerSceneFixture(seed);
        WorldServices.Flow = Flow;
        Pool = new SceneObject("BulletPool").AddComponent<BulletPool>();
        Pool.SetUp();
    }

    public PlayerSceneFixture Scene { get; }
    public HeadlessHost Host => Scene.Host;
    public FixedSceneFlow Flow { get; } = new();
    public BulletPool Pool { get; }
    public SceneManager Manager => Flow.CurSceneManager!;

    /// <summary>The player, spawned with full hit points and the start tutorial done.</summary>
    public MainPlayerCtl Spawn(Vector3 at, float yaw = 0f)
    {
        var attr = Scene.PlayerData.AttributeGameData;
        attr.MaxHp = 100;
        attr.CurHp = 100;
        return Scene.Spawn(at, yaw);
    }

    /// <summary>A dummy NPC: a capsule collider on the NPC layer at a ground point, listed in the map's NPCs.</summary>
    public DummyTarget Target(Vector3 at, int hp = 100)
    {
        var obj = new SceneObject("Target") { Layer = (int)LAYER_DEFINE.NPC };
        obj.Transform.Position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Centre = new Vector3(0f, 0.9f, 0f);
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        var target = obj.AddComponent<DummyTarget>();
        target.Hp = hp;
        Manager.CurSceneNpcList.Add(target);
        Physics.SyncTransforms();
        return target;
    }

    public ItemContainer EquipPack => Scene.PlayerData.EquipPackContainer;
    public ItemContainer Backpack => Scene.PlayerData.BackPackContainer;

    /// <summary>Puts a stack of an item in the backpack and equips it; endurance -1 keeps the record's.</summary>
    public ItemDataGameData Equip(int itemId, int endurance = -1, int count = 1)
    {
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK)
        {
            ItemId = itemId,
            StackNum = count,
            UUId = UUID.GenUUID(),
        };
        stack.Endurance = endurance >= 0 ? endurance : DataManager.GetEquipDataById(itemId)!.Endurance;
        Assert.True(Backpack.AddItem(stack));
        Assert.True(Scene.Player.EquipItem(Backpack.GetItemByUUID(stack.UUId)!, null));
        int slot = DataManager.GetItemDataById(itemId)!.SubType;
        return EquipPack.GetItemByIndex(slot)!;
    }

    /// <summary>Runs frames until the condition holds (false after maxSeconds).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 5f) =>
        Host.RunUntil(condition, (int)MathF.Ceiling(maxSeconds / Host.FrameStep));

    public void Dispose()
    {
        Scene.Dispose();
        WorldServices.Reset();
    }
}
