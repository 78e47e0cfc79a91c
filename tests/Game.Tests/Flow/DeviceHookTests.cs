/*
 * Pins down what the platform, ad and UI hooks answer, and tests some neighbours that do real
 * work: the language check, adding an item, quitting and the exit prompt. Apart from the language
 * theory, each test first boots a GameRun to the main menu, since it needs live managers or
 * screens. The fixed answers are gathered in one table and compared in a loop.
 */
using Game.Core;
using Game.State;

namespace Game.Tests.Flow;

/// <summary>The device hooks this build has no device for: each keeps its signature and the answer of "not there".</summary>
public sealed class DeviceHookTests
{
    private const int Wood = 200001;

    /// <summary>
    /// Each row holds a hook's name, the answer it gave and the answer expected. The hooks are
    /// called while the table is built, so the managers must be up by then, which is why this takes
    /// arguments and does not feed a theory. The values are boxed and compared with Equals, so
    /// their type counts too: getServerTime must give 0L, and an int 0 would fail.
    /// </summary>
    public static TheoryData<string, object?, object?> FixedAnswers(GameManager gm, UIManager ui) => new()
    {
        { "GetNotifyTime", gm.GetNotifyTime(3), -1L },
        { "GetNotifyMessage", gm.GetNotifyMessage(5), null },
        { "IsFullScreenSmallReady", gm.IsFullScreenSmallReady(), false },
        { "IsFullScreenSmallShowing", gm.IsFullScreenSmallShowing(), false },
        { "GetBatteryState", gm.GetBatteryState(), 50 },
        { "GetSDKVersion", gm.GetSDKVersion(), -1 },
        { "isFullScreenSmallReady", Platform.isFullScreenSmallReady(), false },
        { "willShowFullScreenSamll", Platform.willShowFullScreenSamll(), false },
        { "isFullScreenSmallShowing", Platform.isFullScreenSmallShowing(), false },
        { "readGold", Platform.readGold(), -1 },
        { "readCash", Platform.readCash(), -1 },
        { "saveGold", Platform.saveGold(10), false },
        { "saveCash", Platform.saveCash(10), false },
        { "getServerTime", Platform.getServerTime(), 0L },
        { "IsUnlockTutorialEnable", ui.IsUnlockTutorialEnable(), false },
        { "ShowSpecialUI", ui.ShowSpecialUI(), false },
        { "ShowSpecialRebirthUI", ui.ShowSpecialRebirthUI(), false },
        { "IsPopMessageCanShow", ui.IsPopMessageCanShow(), true },
        { "CheckReShowUI", ui.CheckReShowUI(UIInfo.BackPackRoot), true },
    };

    [Fact]
    public void HooksGiveTheirFixedAnswers()
    {
        using var run = new GameRun().AtMainMenu();
        foreach (var row in FixedAnswers(run.Manager, run.UI))
            Assert.True(Equals(row[1], row[2]), $"{row[0]} gave {row[1]}, expected {row[2]}");
    }

    [Fact]
    public void SpecialTypeIsStoredUntilReset()
    {
        using var run = new GameRun().AtMainMenu();
        run.UI.SetSpecialType(UIManager.SHOW_TYPE.SHOP);
        Assert.Equal(UIManager.SHOW_TYPE.SHOP, UIManager.NextShowType);
        run.UI.Reset();
        Assert.Equal(UIManager.SHOW_TYPE.DEFAULT, UIManager.NextShowType);
    }

    /// <summary>
    /// The language part must be exactly "en", whatever follows a '-' or '_': en_US.UTF-8 passes,
    /// eng fails although it starts with the same letters, and an empty or null tag counts as not
    /// English.
    /// </summary>
    [Theory]
    [InlineData("en-GB", true)]
    [InlineData("en", true)]
    [InlineData("en_US.UTF-8", true)]
    [InlineData("de-DE", false)]
    [InlineData("eng", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void EnglishIsTheSystemLanguageOnlyForEnglish(string? tag, bool english) =>
        Assert.Equal(english, GameManager.IsEnglish(tag));

    [Fact]
    public void InitAddItemPutsANewStackInTheBackpack()
    {
        using var run = new GameRun().AtMainMenu();
        // Comparing with the count from before keeps the test valid even if the backpack does not
        // start empty.
        int before = run.Player.BackPackContainer.GetItemStackNumById(Wood);
        Assert.True(run.Manager.InitAddItem(Wood, 3, 0));
        Assert.Equal(before + 3, run.Player.BackPackContainer.GetItemStackNumById(Wood));
    }

    [Fact]
    public void QuitGameQuitsLikeTheExitPrompt()
    {
        using var run = new GameRun().AtMainMenu();
        Platform.quitGame();
        Assert.True(run.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void TheExitPromptDropsItsAdvertPageWhenTheSmallAdCloses()
    {
        using var run = new GameRun().AtMainMenu();
        run.UI.ShowUI(UIInfo.ExitRoot);
        var prompt = Game.Screens.ExitUIRoot.Instance!;
        // Zeroing the position first makes the −70 below the callback's own work.
        prompt.BtnRoot.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Platform.onFullScreenSmallClosed();
        Assert.Equal(-70f, prompt.BtnRoot.Transform.LocalPosition.Y);
        run.UI.CloseUI(UIInfo.ExitRoot);
        // Back to zero, so a prompt that still listened after closing would show up as −70 again.
        prompt.BtnRoot.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Platform.onFullScreenSmallClosed();
        Assert.Equal(0f, prompt.BtnRoot.Transform.LocalPosition.Y);   // closed: not listening any more
    }
}
