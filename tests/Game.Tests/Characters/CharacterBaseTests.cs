/*
 * Checks operations of the character base through a spawned player, with the map service replaced
 * by a recorder. The fixture is a field and resets CharacterServices as it is built, so the
 * constructor body can install the recorder afterwards without losing it. Board and number tests
 * read what the recorder was asked to show, while the others read the player or its materials. The
 * fixture's Dispose resets the services again, which drops the recorder.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>The character base's shared operations, on the player.</summary>
public sealed class CharacterBaseTests : IDisposable
{
    private sealed class BoardRecorder : ICharacterMapService
    {
        public readonly List<(DAMAGEBOARD_TYPE Type, string Text, Vector3 Pos)> Boards = new();
        public readonly List<(Vector3 Pos, int Num)> Numbers = new();
        /// <summary>
        /// When false, ShowDamageBoard records nothing and returns false, which sends the player
        /// down its logging path.
        /// </summary>
        public bool HasBoards = true;
        public bool IsNight => true;
        public void ShowReduceHp(Vector3 worldPosition, int num) => Numbers.Add((worldPosition, num));

        public bool ShowDamageBoard(DAMAGEBOARD_TYPE type, string text, Vector3 worldPosition)
        {
            if (HasBoards) Boards.Add((type, text, worldPosition));
            return HasBoards;
        }

        public void ResetRealTimeShadow(SceneObject target) { }
    }

    private readonly PlayerSceneFixture mScene = new();
    private readonly BoardRecorder mBoards = new();

    public CharacterBaseTests() => CharacterServices.Map = mBoards;

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData(DAMAGEBOARD_TYPE.PLAYER_HP_UP, 7, "+7")]
    [InlineData(DAMAGEBOARD_TYPE.PLAYER_HP_DOWN, 7, "-7")]
    [InlineData(DAMAGEBOARD_TYPE.TARGET_HPDOWN_PLAYER, 12, "-12")]
    public void DamageBoardsSignTheAmount(DAMAGEBOARD_TYPE type, long amount, string text)
    {
        var player = mScene.Spawn(new Vector3(2f, 0f, 2f));
        player.UpdateDamgeBoard((int)type, amount);

        var board = Assert.Single(mBoards.Boards);
        Assert.Equal(text, board.Text);
        Assert.Equal(0f, board.Pos.Y, 2);
        // Half a metre of play around the spawn point is accepted on x and z, while the height has
        // to match the ground.
        Assert.InRange(board.Pos.X, 1.5f, 2.5f);
        Assert.InRange(board.Pos.Z, 1.5f, 2.5f);
    }

    [Fact]
    public void WithoutABoardManagerTheBoardIsLoggedAndNotShown()
    {
        mBoards.HasBoards = false;
        var player = mScene.Spawn(Vector3.Zero);
        // Capture starts after the spawn, so messages from spawning can't satisfy the check.
        using var log = Log.Capture();
        player.UpdateDamgeBoard((int)DAMAGEBOARD_TYPE.PLAYER_ATTACK_MISS, 0);
        Assert.True(log.Contains("sceneManger.DamageBoardManger==null"));
    }

    [Fact]
    public void AHitPointNumberRisesTwoMetresAboveTheCharacter()
    {
        var player = mScene.Spawn(new Vector3(-3f, 0f, 1f));
        player.UpdateHpBoard(15);
        var (pos, num) = Assert.Single(mBoards.Numbers);
        Assert.Equal(15, num);
        // Measured from the player's own height, since settling on the ground may shift it
        // slightly.
        Assert.Equal(2f, pos.Y - player.Position.Y, 2);
        Assert.InRange(pos.X, -3.5f, -2.5f);
    }

    [Fact]
    public void ActionNamesAndSkillsAreFoundByTheirKeys()
    {
        var player = mScene.Spawn(Vector3.Zero);
        player.IndexName = "wolf";
        Assert.Equal("wolf_attack", player.GetActionName("attack"));
        // Two entries share id 5, which pins down that the search returns the earlier one in the
        // list.
        var first = new SkillGameData(5);
        player.SkillGameDataList.AddRange(new[] { first, new SkillGameData(5) });
        Assert.Same(first, player.GetSkillGameDataByID(5));
        Assert.Null(player.GetSkillGameDataByID(6));
    }

    [Fact]
    public void AHitFlashLightsTheRimOfEveryBodyPartThenFades()
    {
        var player = mScene.Spawn(Vector3.Zero);
        player.FlashSkin();
        var mats = player.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Material).ToList();
        // Assert.All passes on an empty list, so without this check a player with no renderers
        // would pass.
        Assert.NotEmpty(mats);

        mScene.Host.RunSeconds(0.17f);
        Assert.All(mats, m => Assert.True(m.GetColor(CharacterRootCtl.RimColorProperty).R > 0.25f));
        // Now 0.47 seconds after the flash began, by when colour and power must be back at their
        // resting values.
        mScene.Host.RunSeconds(0.3f);
        Assert.All(mats, m =>
        {
            Assert.Equal(Color.Black, m.GetColor(CharacterRootCtl.RimColorProperty));
            Assert.Equal(1f, m.GetFloat(CharacterRootCtl.RimPowerProperty), 3);
        });
    }
}
