using Game.Core;
using Game.Tests.Flow;

namespace Game.Tests.Items.Crafting;

/// <summary>A real run on the home map of a new game, past its greeting, and the stacks the tests hand the player.</summary>
internal static class HomeRun
{
    public const int Wood = 200001;
    public const int Stone = 200002;
    public const int IronOre = 200004;
    public const int IronIngot = 200005;
    public const int StoneAxe = 100001;

    public static GameRun Start()
    {
        var run = new GameRun(realScenes: true).AtMainMenu();
        run.Tap("NewGameBtn");
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene), "the home map came up");
        run.Frames(5);
        // The greeting of the first visit closes with a tap anywhere.
        run.Tap("Mask");
        run.Frames(2);
        return run;
    }

    public static ItemDataGameData Stack(int id, int count) =>
        new(ITEM_CONTAINER_TYPE.INVALID) { ItemId = id, StackNum = count };

    /// <summary>Fills every empty backpack slot with full stacks of wood.</summary>
    public static void FillBag(ItemContainer bag)
    {
        for (int i = 0; i < bag.ContainerSize; i++)
            if (bag.GetItemByIndex(i) is { IsEmpty: true }) bag.SetItemByIndex(i, new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = Wood, StackNum = 20 });
    }
}
