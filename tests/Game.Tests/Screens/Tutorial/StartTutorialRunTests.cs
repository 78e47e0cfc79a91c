/*
 * Plays the whole start tutorial in one test, from a new save to the way out of the home map. Each
 * stage follows one pattern: Until runs frames to the expected step, a few more frames pass, then
 * a tap or StandNear does what the step asks for. The order is fixed, since each action is what
 * brings on the next step. Along the way the test checks what the tutorial holds back (buttons,
 * settings, the fence, the exit, the player's death) and that it is released again.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.Items;
using Game.Screens;
using Game.State;
using Game.Tests.Flow;
using Game.World;

namespace Game.Tests.Screens.Tutorial;

/// <summary>The start tutorial played from a new game on the real home map, step by step, as a player would.</summary>
public sealed class StartTutorialRunTests
{
    /// <summary>
    /// Set by the running test so that the static Until can quote tutorial messages; while it is
    /// null, Until adds none.
    /// </summary>
    private static LogCapture? sLog;

    /// <summary>
    /// Runs frames until the step is reached or maxFrames have passed. Arguments are evaluated left
    /// to right, so the message is built after the run and names the step where the tutorial
    /// actually stuck, followed by the logged tutorial lines.
    /// </summary>
    private static void Until(GameRun run, TUTORIAL_STEP step, int maxFrames = 600) =>
        Assert.True(run.Host.RunUntil(() => TutorialManager.CurStep == step, maxFrames),
            "reached step " + step + " (at " + TutorialManager.CurStep + ") " +
            string.Join(" | ", sLog?.Entries.Where(e => e.Message.Contains("Tutorial")).Select(e => e.Message) ?? Array.Empty<string>()));

    /// <summary>
    /// Looked up afresh on each use, so no test code holds on to an older player object.
    /// </summary>
    private static MainPlayerCtl Player => ObjManager.Instance.MainPlayer!;

    /// <summary>Puts the player a short walk from a point, on the ground.</summary>
    private static void StandNear(Vector3 target, float distance = 1.2f)
    {
        // Works on the ground plane and keeps the player on the side he comes from. With the
        // target at (10, 0, 0) and the player at (14, 0, 3), the offset (4, 0, 3) has length 5,
        // the direction is (0.8, 0, 0.6), and a distance of 1.2 puts him at x 10.96, z 0.72.
        var from = Player.Transform.Position - target;
        from.Y = 0f;
        // A player within a hundredth of a unit of the target has no usable direction, and
        // normalizing a zero vector gives NaN, so the X axis stands in.
        var dir = from.LengthSquared() > 1e-4f ? Vector3.Normalize(from) : Vector3.UnitX;
        var at = target + dir * distance;
        Player.Transform.Position = new Vector3(at.X, SceneManager.GetHitHeight(at.X, at.Z), at.Z);
    }

    [Fact]
    public void ANewGamePlaysTheStartTutorialToItsEndAndReleasesTheGatedRules()
    {
        // Capture begins before the game is created, so messages from its start-up are there for
        // the check for skipped steps at the end.
        using var log = sLog = Log.Capture();
        using var run = new GameRun(realScenes: true, startTutorialDone: false);
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene), "a first start plays the home map");
        run.Frames(5);
        Assert.False(run.Manager.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL));
        var buttons = CtlBtnLogic.Instance!;
        Assert.False(buttons.CollectBtnRoot.ActiveSelf);
        SceneObject.Find(UIInfo.BeginGameRoot.name)!.GetComponent<BeginGameRootLogic>()!.Close();

        // 0: the joystick pad, lifted above the mask.
        Assert.Equal(TUTORIAL_STEP.SHOW_JOY_STICK, TutorialManager.CurStep);
        run.Frames(2);
        var overlay = TutorialUIRootLogic.Instance!;
        Assert.Contains(JoyStickLogic.Instance!.BottomContainer!, overlay.HighLightObjList);
        // The settings button stays hidden for the length of the tutorial; the same check is
        // reversed at the exit step.
        Assert.False(PlayerInfoRootLogic.Instance!.SettingRoot.ActiveSelf);
        run.Tap("BottomContainer");

        // 1: walk to the crate; the fence is up and the first way out shut.
        Until(run, TUTORIAL_STEP.MOVE_TO_TARGET);
        Assert.NotNull(SceneObject.Find(TutorialManager.LockAreaName));
        Assert.False(TeleportController.Instance!.TeleportList[0].ActiveSelf);
        // Picks the crate nearest to where the player stands now, so it has to be looked up before
        // he is moved.
        var crate = WorldServices.CurSceneManager!.GetNearestItemObjByType(Player.Transform.Position, OBJ_TYPE.BUILDING, TutorialManager.CrateFunctionType)!;
        run.Frames(3);
        StandNear(crate.Transform.Position);

        // 2, 3: the collect button opens the crate while a mask waits.
        Until(run, TUTORIAL_STEP.CLICK_COLLECT_BTN);
        run.Frames(2);
        Assert.True(buttons.CollectBtnRoot.ActiveSelf);
        run.Tap("CollectBtn");
        Until(run, TUTORIAL_STEP.WAIT_BOX_OPEN);
        // Opening the crate takes time and needs no tap, so this wait gets 900 frames instead of
        // the usual 600.
        Until(run, TUTORIAL_STEP.CLICK_TAKE_ALL_BTN, 900);

        // 4, 5: take everything, close the crate.
        run.Frames(2);
        run.Tap("TakeAllBtn");
        Until(run, TUTORIAL_STEP.CLOSE_BOX_UI);
        run.Frames(2);
        run.Tap("CloseBtn");

        // 6 to 9: the backpack, the bag, equip, close.
        Until(run, TUTORIAL_STEP.CLICK_BACKPACK_BTN);
        run.Frames(2);
        run.Tap("BagBtn");
        Until(run, TUTORIAL_STEP.CLICK_ITEM);
        run.Frames(2);
        // The pattern passes over slots without data and empty ones before comparing ids. The
        // slot's own object name is then what gets tapped, since the bag's place in the grid is
        // not fixed here.
        var slot = BackPackRootLogic.Instance!.BackPackRoot.ItemUIList.First(s => s.ItemGameData is { IsEmpty: false } st && st.ItemId == TutorialManager.TutorialBagItemId);
        Assert.True(run.Driver.Tap(slot.SceneObject.Name), "tapped the bag");
        Until(run, TUTORIAL_STEP.CLICK_EQUIP_BTN);
        run.Frames(2);
        run.Tap("ActBtn");
        Until(run, TUTORIAL_STEP.CLICK_CLOSE_BACKPACK_BTN);
        run.Frames(2);
        run.Tap("CloseBtn");

        // 10 to 13: the workshop makes the axe.
        Until(run, TUTORIAL_STEP.CLICK_WORK_SHOP_BTN);
        run.Frames(2);
        run.Tap("WorkShopBtn");
        Until(run, TUTORIAL_STEP.CLICK_PRODUCE_AXE_BTN);
        run.Frames(2);
        run.Tap("ProduceBtn");
        // The axe is made over time, hence the much longer limit.
        Until(run, TUTORIAL_STEP.CLOSE_WORK_SHOP, 3000);
        run.Frames(2);
        run.Tap("CloseBtn");
        Until(run, TUTORIAL_STEP.CLICK_AXE_TASK_INFO);

        // 14 to 18: the axe task's reward, then the tree.
        run.Frames(2);
        run.Tap("RootWidget");
        Until(run, TUTORIAL_STEP.MOVE_TO_TREE);
        var tree = WorldServices.CurSceneManager!.GetNearestItemObjByType(Player.Transform.Position, OBJ_TYPE.RESOURCE, TutorialManager.TreeFunctionType)!;
        run.Frames(3);
        StandNear(tree.Transform.Position);
        Until(run, TUTORIAL_STEP.CLICK_COLLECT_TREE_BTN);
        run.Frames(2);
        run.Tap("CollectBtn");
        Until(run, TUTORIAL_STEP.WAIT_COLLECT_TREE);
        // One press may not bring the tree down. Up to 20 rounds of 30 frames, 600 in all, press
        // the button again whenever it can be hit, and the loop stops as soon as the step changes.
        for (int i = 0; i < 20 && TutorialManager.CurStep == TUTORIAL_STEP.WAIT_COLLECT_TREE; i++)
        {
            run.Frames(30);
            if (run.Driver.FindHittable("CollectBtn") != null) run.Driver.Tap("CollectBtn");
        }
        Until(run, TUTORIAL_STEP.CLICK_PICKAXE_TASK_INFO, 900);
        // The fence seen at the crate step must be gone once the tree is collected, or the player
        // stays shut in.
        Assert.Null(SceneObject.Find(TutorialManager.LockAreaName));

        // 18 to 20: the wood task's reward, the wolf pup, its reward.
        run.Frames(2);
        run.Tap("RootWidget");
        Until(run, TUTORIAL_STEP.KILL_NPC);
        run.Frames(3);
        Assert.True(buttons.FireBtnRoot.ActiveSelf);
        var npc = WorldServices.CurSceneManager!.CurSceneNpcList.OfType<NPCCtl>().First(n => n.IsAlive());
        // The pup is not fought: its health is set to 0, the same call that kills the player at
        // the end of the test.
        npc.ChangeHP(0, (int)DAMAGE_TYPE.NPC, 0);
        Until(run, TUTORIAL_STEP.CLICK_NPC_TASK_INFO);
        run.Frames(2);
        run.Tap("RootWidget");

        // 21 to 25: the storehouse is walked to, built and finished behind a mask.
        Until(run, TUTORIAL_STEP.MOVE_TO_STORE);
        var store = WorldServices.CurSceneManager!.GetNearestItemObjByType(Player.Transform.Position, OBJ_TYPE.BUILDING, TutorialManager.StoreHouseFunctionType)!;
        run.Frames(3);
        StandNear(store.Transform.Position, 1f);
        Until(run, TUTORIAL_STEP.CLICK_BUILD_STORE_BTN);
        run.Frames(2);
        run.Tap("CollectBtn");
        Until(run, TUTORIAL_STEP.WAIT_BUILD_PAGE_OPEN);
        Until(run, TUTORIAL_STEP.CLICK_BUILD_BTN, 900);
        run.Frames(2);
        run.Tap("BuildBtn");
        // Checked without running a frame, so the tap itself has to close the screen.
        Assert.False(BuildingRootLogic.IsActive, "the build screen closed");
        Until(run, TUTORIAL_STEP.WAIT_STORE_BUILD);
        Until(run, TUTORIAL_STEP.SHOW_STATE_TIP, 3000);

        // 26: the state tip ignores taps for two seconds.
        run.Frames(2);
        Assert.True(TutorialTipRootExists());
        // This tap falls inside the two seconds and must leave the step where it is.
        run.Driver.Tap("CenterMaskObj");
        run.Frames(2);
        Assert.Equal(TUTORIAL_STEP.SHOW_STATE_TIP, TutorialManager.CurStep);
        // Long enough to outlast the wait, so the next tap counts.
        run.Frames(150);
        run.Tap("CenterMaskObj");

        // 27: the way out; the start tutorial counts as finished from here.
        Until(run, TUTORIAL_STEP.SHOW_EXIT_POS);
        Assert.True(run.Manager.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL));
        Assert.True(PlayerInfoRootLogic.Instance!.SettingRoot.ActiveSelf);
        Assert.True(buttons.ShopRoot.ActiveSelf);
        var exit = TeleportController.Instance!.TeleportList[0];
        Assert.True(exit.ActiveSelf);
        // The overlay goes away without a tap, while the step itself lasts until the player nears
        // the exit.
        run.Frames(200);
        Assert.False(TutorialUIRootLogic.IsActive);
        StandNear(exit.Transform.Position, 2.5f);
        Until(run, TUTORIAL_STEP.INVALID, 60);
        // Reopening the store shows that the flag was really saved. The mask keeps only the lowest
        // bit, so flags of other tutorials do not matter; the two sides match because
        // START_TUTORIAL is 0 and 1 shifted by 0 is 1.
        Assert.Equal(1 << (int)TUTORIAL_TYPE.START_TUTORIAL, run.Store.Reopen().GetInt(LocalDataKeys.IsTutorialFinish, 0) & 1);

        // The rules that waited for it are released: the player can now die.
        run.Player.RelifeTimes = 0;
        Player.ChangeHP(0, (int)DAMAGE_TYPE.HUNGRY, 0);
        Assert.True(Player.IsDie);
        // A step that cannot find its target logs a line ending in this text and moves on, so
        // reaching the end alone would not prove that each step was played.
        Assert.DoesNotContain(log.Messages, m => m.Contains(":: skipped"));
    }

    /// <summary>
    /// The pattern is also false when Find returns null, so a missing tip counts as not shown.
    /// </summary>
    private static bool TutorialTipRootExists() => SceneObject.Find(UIInfo.TutorialTipRoot.name) is { ActiveInHierarchy: true };
}
