using Engine;
using Game.Core;
using Game.State;
using Game.Tests.Data;

namespace Game.Tests.State;

/// <summary>
/// A headless engine with a hand-moved clock, small tables written here (so balance changes in the real
/// content cannot break these rule tests), every service recorded, and a fresh player state.
/// </summary>
public sealed class GameStateFixture : IDisposable
{
    // Item ids of the small tables.
    public const int Stone = 1001;     // resource, stack 10, level 1
    public const int Wood = 1002;      // resource, stack 10, level 3
    public const int Berry = 1003;     // resource, stack 3
    public const int Bullet = 1004;    // resource, stack 50
    public const int Broken = 1005;    // resource with a stack size of 0
    public const int Axe = 2001;       // weapon, level 2, endurance 100, attack 25, gathers trees
    public const int Helmet = 2002;    // head, level 1, endurance 50, protection 5, run speed 2, cold 300
    public const int Bag4 = 2003;      // bag with 4 extra slots
    public const int Bag6 = 2004;      // bag with 6 extra slots
    public const int Pistol = 2005;    // gun, magazine 10 of Bullet
    public const int Plank = 3001;     // made from 2 wood in 10 s
    public const int Rope = 3002;      // made from 1 stone at a fire in 60 s
    public const int Fire = GameDefine.FireItemId;

    private readonly DataFixture mData;
    private readonly (int Poison, int Hungry, int Thirsty) mSurvivalDamage =
        (GameDefine.PoisonStateReduceHPVal, GameDefine.HungryStateReduceHPVal, GameDefine.ThistyStateReduceHPVal);

    public GameStateFixture()
    {
        UUID.ResetForNewRun();
        GameServices.Reset();
        Host = new HeadlessHost(seed: 7) { ClockFollowsFrames = false };
        mData = new DataFixture()
            .Table("ItemData", string.Join("\n",
                "*,ID,ItemName,ItemType,SubType,Stack,MinLevel,Resource,ProduceTime,Unlock_Id",
                $"*,{Stone},Stone,1,0,10,1,,,",
                $"*,{Wood},Wood,1,0,10,3,,,",
                $"*,{Berry},Berry,1,0,3,1,,,",
                $"*,{Bullet},Bullet,1,0,50,1,,,",
                $"*,{Broken},Broken,1,0,0,1,,,",
                $"*,{Axe},Axe,0,4,1,2,,,",
                $"*,{Helmet},Helmet,0,0,1,1,,,",
                $"*,{Bag4},Bag,0,3,1,1,,,",
                $"*,{Bag6},Big bag,0,3,1,1,,,",
                $"*,{Pistol},Pistol,0,4,1,1,,,",
                $"*,{Plank},Plank,1,0,20,1,{Wood}_2,10,",
                $"*,{Rope},Rope,1,0,20,1,{Stone}_1;{Fire}_1,60,{Plank}",
                $"*,{Fire},Fire,1,0,1,1,{Wood}_1,30,",
                $"*,{GameDefine.DiamondItemId},Diamond,1,0,99999,1,,,",
                $"*,{GameDefine.GoldItemId},Gold,1,0,99999,1,,,"))
            .Table("EquipData", string.Join("\n",
                "*,ID,Endurance,Atk,ResourceType,BulletNum,BulletId,RunSpeed,EffectVal,PrefabName",
                $"*,{Axe},100,25,0,0,0,0,,Axe_M",
                $"*,{Helmet},50,5,-1,0,0,2,300,Helmet_M",
                $"*,{Bag4},10,0,-1,4,0,0,,Bag_M",
                $"*,{Bag6},10,0,-1,6,0,0,,Bag6_M",
                $"*,{Pistol},10,30,-1,10,{Bullet},0,,Pistol_M"))
            .Table("DropData", string.Join("\n",
                "*,ID,DropNum,itemid1,imin1,imax1,itemdrop1,itemid2,imin2,imax2,itemdrop2,itemid3,imin3,imax3,itemdrop3",
                $"*,1,2,{Stone},1,2,0,{Wood},2,5,5,{Axe},50,51,5",
                $"*,2,3,{Stone},1,2,5,,,,,,,,",
                $"*,3,1,{Berry},4,5,5,,,,,,,,",
                $"*,4,1,{Broken},3,4,5,,,,,,,,",
                $"*,5,2,{Stone},1,2,0,{Wood},1,2,0,,,,"))
            .Table("ExpData", string.Join("\n",
                "*,ID,Exp,FoodId,FoodSpeed,WaterId,WaterSpeed",
                $"*,1,100,{Berry},60,-1,0",
                $"*,2,150,{Berry},60,{Stone},100",
                $"*,3,200,{Berry},60,-1,0"))
            .Table("TaskInfoData", string.Join("\n",
                "*,ID,TaskType,TaskItem,TaskValue,RewardItem,RewardValue",
                $"*,70001,1,{Stone},10,{Wood},5",
                $"*,70002,3,{Bag4},2,{GameDefine.GoldItemId},100",
                $"*,70003,2,5,1,{Axe},1"))
            .Table("TextData", "*,ID,English_Text\n" + string.Join("\n", TextIds.Select(id => $"*,{id},T{id}")))
            .Table("ShopData", string.Join("\n",
                "*,ID,Type,Item_Id,Mail_Id",
                $"*,1,1,{GameDefine.GoldItemId}_100,3",
                $"*,2,1,{GameDefine.DiamondItemId}_5,3",
                $"*,3,1,{Stone}_5;{Wood}_5,4"))
            .Table("UpgradeData", string.Join("\n",
                "*,ID,Effect,Eff_Value,UnlockType,UnlockValue",
                "*,1,11,3,0,0",
                "*,2,19,2,0,0",
                "*,3,12,10,1,5",
                "*,4,2,20,2,1"))
            .Table("BuildingData", $"*,ID,Produce\n*,{GameDefine.BagPorduceBuildingId},{Plank};{Rope}")
            .Table("ChooseMapData", string.Join("\n",
                "*,ID,MapType,LinkMap",
                "*,1,0,2;3",
                "*,2,3,4",
                "*,3,0,1",
                "*,4,0,"))
            .Table("MailTextData", "*,ID,MailName,Text\n*,3,Daily,Daily bonus\n*,6,Overflow,Items\n*,4,Pack,Pack");
        Services = new ServiceRecorder();
        Services.Install();
        Player = new PlayerDataManager();
        GameServices.PlayerData = Player;
        Frame();
    }

    private static IEnumerable<int> TextIds =>
        new[] { 2001 }.Concat(Enumerable.Range(3101, 5)).Concat(Enumerable.Range(3201, 5))
            .Concat(Enumerable.Range(3301, 4)).Concat(Enumerable.Range(3401, 3));

    public HeadlessHost Host { get; }
    public ServiceRecorder Services { get; }
    public PlayerDataManager Player { get; }

    /// <summary>The game clock in whole seconds, as the rules read it this frame.</summary>
    public long Now => TimeTools.GetCurSystemTimeTicks();

    public void Frame() => Host.RunFrame();

    /// <summary>Moves the wall clock and runs a frame, so the game clock takes the new second.</summary>
    public void Advance(double seconds)
    {
        Host.Clock.AdvanceSeconds(seconds);
        Frame();
    }

    public static ItemDataGameData Stack(int itemId, int count, ITEM_CONTAINER_TYPE type = ITEM_CONTAINER_TYPE.INVALID, int endurance = 0) =>
        new(type) { ItemId = itemId, StackNum = count, Endurance = endurance };

    public void Dispose()
    {
        (GameDefine.PoisonStateReduceHPVal, GameDefine.HungryStateReduceHPVal, GameDefine.ThistyStateReduceHPVal) = mSurvivalDamage;
        GameServices.Reset();
        mData.Dispose();
    }
}
