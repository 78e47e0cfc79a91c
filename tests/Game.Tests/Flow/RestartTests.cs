/*
 * Plays one run, ends it, and starts a second on the reopened store to check that the saved state
 * comes back. Reopen gives the second run the store as it would be after a restart. The expected
 * values are copied out before the first run is disposed, since Player and Manager go through the
 * live GameManager.
 */
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.Tests.Flow;

public sealed class RestartTests
{
    [Fact]
    public void WhatOneRunSavesTheNextRunReadsBackWhole()
    {
        int gold, diamond, mails, equipSlot;
        var first = new GameRun().AtMainMenu();
        Engine.MemoryKeyValueStore store;
        using (first)
        {
            // AtMainMenu has closed the daily screen if it was up, so it is opened again here to
            // claim the first day.
            first.Tap("DailyBtn");
            first.Tap("Day1Btn");
            first.Tap("CloseBtn");
            first.Tap("SettingBtn");
            first.Tap("MusicBtn");
            first.Tap("NotificationBtn");
            first.Tap("CloseBtn");
            first.Tap("NewGameBtn");
            Assert.True(first.RunUntilMap(GameDefine.NewUserFirstScene));
            gold = first.Player.Gold;
            diamond = first.Player.Diamond;
            mails = first.Player.MailBoxDataList.Count;
            equipSlot = DataManager.GetItemDataById(NewGameSetup.StartWeaponItemId)!.SubType;
            Assert.Equal(1, first.Manager.CurGameProcess);
            store = first.Store;
        }

        // Two hours later is still the same day, which is why the bonus must stay claimed and the
        // first-entry flag must be false.
        using var second = new GameRun(store.Reopen(), GameRun.Start.AddHours(2)).AtMainMenu();
        Assert.Equal(gold, second.Player.Gold);
        Assert.Equal(diamond, second.Player.Diamond);
        Assert.Equal(mails, second.Player.MailBoxDataList.Count);
        Assert.Equal(NewGameSetup.StartWeaponItemId, second.Player.EquipPackContainer.GetItemByIndex(equipSlot)!.ItemId);
        Assert.Equal(1, second.Manager.CurGameProcess);
        Assert.False(GameSettingData.IsBGMEnable);
        Assert.False(GameSettingData.IsNotificationEnable);
        Assert.Equal(0, Platform.getBonusAlreadyGet());
        Assert.False(Platform.canShowDailyBonus());
        Assert.False(second.Manager.IsDayFirstEnterGame);
        Assert.Equal(MainSceneMenuRootLogic.ContinueText, MainSceneMenuRootLogic.Instance!.NewGameLabel.Text);
    }

    [Fact]
    public void ASavedRunIsNotWipedByTheFirstStartRuleWhileTheTutorialIsUnfinished()
    {
        Engine.MemoryKeyValueStore store;
        int gold;
        // With the tutorial unfinished and nothing saved, the game goes straight to the first map,
        // with no tap on the menu.
        using (var first = new GameRun(startTutorialDone: false))
        {
            Assert.True(first.RunUntilMap(GameDefine.NewUserFirstScene));
            first.Player.AddGold(321);
            gold = first.Player.Gold;
            first.Manager.NormalLeaveGameScene();
            Assert.True(first.RunUntilMap(GameDefine.ChooseMapScene));
            store = first.Store;
        }

        // A store passed in keeps its own tutorial flag. With a saved run in it, the boot must
        // stop at the main menu and keep the gold instead of starting afresh.
        using var second = new GameRun(store.Reopen(), GameRun.Start.AddHours(1)).AtMainMenu();
        Assert.Equal(gold, second.Player.Gold);
    }
}
