/*
 * Drives the pooled damage boards through a real manager and checks reuse, timing, text and
 * placement. The constructor builds the manager on a root object and hands it to the map's scene
 * manager. Most tests call ShowDamgaeBoard directly, while the last goes through the player's
 * UpdateDamgeBoard. Results are read from the per-kind InUse and Free lists, and time passes as
 * the fixture's host runs frames.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters.Weapons;

/// <summary>The styled damage boards: reuse per kind, the show time, the text, and what the feeder writes.</summary>
public sealed class DamageBoardTests : IDisposable
{
    private readonly CombatFixture mFx = new();
    private readonly DamageBoardManager mBoards;

    public DamageBoardTests()
    {
        DamageBoardTemplates.Register();
        var root = new SceneObject("DamageBoadRoot");
        mBoards = root.AddComponent<DamageBoardManager>();
        mBoards.HolderRoot = root.Transform;
        // The player finds its boards through the map, so the feeder test needs the scene manager
        // to hold this same instance.
        mFx.Manager.DamageBoardManger = mBoards;
        Game.Characters.CharacterServices.Map = new HudCharacterMapService();
    }

    public void Dispose() => mFx.Dispose();

    private const int HpDown = (int)DAMAGEBOARD_TYPE.PLAYER_HP_DOWN;

    [Fact]
    public void The_seventeenth_board_of_a_kind_reuses_the_oldest_of_the_sixteen_showing()
    {
        // Each board gets its own text and x position. After the loop the list holds sixteen
        // different boards in the order shown, so index 0 is the oldest.
        for (int i = 0; i < DamageBoardManager.mMaxDamgeBoard; i++) mBoards.ShowDamgaeBoard(HpDown, "-" + i, new Vector3(i, 0f, 0f));
        var oldest = mBoards.InUse(HpDown)[0];
        Assert.Equal(DamageBoardManager.mMaxDamgeBoard, mBoards.InUse(HpDown).Distinct().Count());

        mBoards.ShowDamgaeBoard(HpDown, "-99", new Vector3(5f, 1f, 5f));

        Assert.Equal(DamageBoardManager.mMaxDamgeBoard, mBoards.InUse(HpDown).Count);
        // A reused board moves to the end of the list, which keeps index 0 the next to be taken.
        Assert.Same(oldest, mBoards.InUse(HpDown)[^1]);
        Assert.Equal("-99", oldest.Text);
        Assert.Equal(new Vector3(5f, 1f + DamageBoard.Rise, 5f), oldest.Holder!.Position);
    }

    [Theory]
    [InlineData((int)DAMAGEBOARD_TYPE.PLAYER_HP_DOWN, 1.0f)]
    [InlineData((int)DAMAGEBOARD_TYPE.SKILL_NAME, 1.5f)]
    [InlineData((int)DAMAGEBOARD_TYPE.COUNT, 1.0f)]
    public void A_board_is_free_half_a_second_after_its_show_time_and_a_kind_without_a_row_takes_row_one(int type, float showTime)
    {
        mBoards.ShowDamgaeBoard(type, "x", Vector3.Zero);
        var board = mBoards.InUse(type).Single();
        Assert.Equal(Time.TimeSinceStart + showTime, board.ShowTime, 3);
        // With a show time of 1 s and half a second more before release, this stops at 1.4 s with
        // the board still in use; the next 0.2 s reaches 1.6 s and passes the limit.
        mFx.Host.RunSeconds(showTime + DamageBoardManager.FreeAfter - 0.1f);
        Assert.Single(mBoards.InUse(type));
        mFx.Host.RunSeconds(0.2f);
        // COUNT lies past the last real kind, so its row ends here and the return to the free list
        // is checked for real kinds.
        if (type >= DamageBoardManager.mMaxDamgeBoardType) return;
        Assert.Empty(mBoards.InUse(type));
        Assert.Same(board, mBoards.Free(type).Single());
        mBoards.ShowDamgaeBoard(type, "y", Vector3.Zero);
        Assert.Same(board, mBoards.InUse(type).Single());
    }

    [Fact]
    public void Boards_of_hit_points_gained_stay_in_use()
    {
        const int up = (int)DAMAGEBOARD_TYPE.PLAYER_HP_UP;
        mBoards.ShowDamgaeBoard(up, "+5", Vector3.Zero);
        mFx.Host.RunSeconds(5f);
        Assert.Single(mBoards.InUse(up));
        Assert.Empty(mBoards.Free(up));
    }

    [Fact]
    public void The_feeder_writes_losses_gains_and_misses_and_the_board_faces_the_camera_sized_by_distance()
    {
        var player = mFx.Spawn(Vector3.Zero);
        player.UpdateDamgeBoard((int)DAMAGEBOARD_TYPE.PLAYER_HP_DOWN, 12);
        player.UpdateDamgeBoard((int)DAMAGEBOARD_TYPE.PLAYER_HP_UP, 7);
        player.UpdateDamgeBoard((int)DAMAGEBOARD_TYPE.PLAYER_ATTACK_MISS, 0);
        Assert.Equal("-12", mBoards.InUse(HpDown).Single().Text);
        Assert.Equal("+7", mBoards.InUse((int)DAMAGEBOARD_TYPE.PLAYER_HP_UP).Single().Text);
        Assert.Equal(StrDictionary.GetDictionaryString("#{100140}"), mBoards.InUse((int)DAMAGEBOARD_TYPE.PLAYER_ATTACK_MISS).Single().Text);

        mFx.Host.RunFrames(2);
        var board = mBoards.InUse(HpDown).Single();
        var cam = Camera.Main!.Transform;
        Assert.True(Vector3.Dot(board.Holder!.Forward, cam.Forward) > 0.99f);
        // Scale grows in a line from 0.2 at the camera to 1 at FullSizeDistance and stays there
        // beyond it; halfway out it is 0.2 + 0.8 * 0.5 = 0.6.
        float share = Math.Clamp(Vector3.Distance(board.Holder.Position, cam.Position) / DamageBoard.FullSizeDistance, 0f, 1f);
        Assert.Equal(0.2f + 0.8f * share, board.Holder.LocalScale.X, 3);
    }
}
