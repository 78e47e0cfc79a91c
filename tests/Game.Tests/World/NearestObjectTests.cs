/*
 * Tests which object the map manager offers as nearest, and when the offer is made. The
 * constructor empties the forest map, each test places boxes through Box, and then either asks the
 * manager directly or runs frames and counts the offers that reach the fixture's Actions. The two
 * searches differ: GetNearestItemObj keeps to a range of 8 m, while GetNearestItemObjByType can
 * reach further but still looks only into certain blocks.
 */
using System.Numerics;
using Game.Core;
using Game.World;

namespace Game.Tests.World;

/// <summary>
/// The nearest-object offer on the forest map (120 m square, 4 x 4 blocks of 30 m) with only its fixed objects,
/// and loot boxes put where each case needs them.
/// </summary>
public sealed class NearestObjectTests : IDisposable
{
    private readonly WorldFixture mWorld = new(startTutorialDone: false);
    private readonly GameSceneManager mManager;
    /// <summary>
    /// Counts up so that each box has an ID of its own.
    /// </summary>
    private int mNextId = 90000;

    public NearestObjectTests()
    {
        // The loop after this walks a copy, since recycling takes objects out of the very list it
        // reads.
        mManager = mWorld.Enter(WorldFixture.ForestMap);
        // Only the boxes of each case count.
        foreach (var obj in mManager.CurSceneItemObjList.ToList()) mManager.RescycleSceneItemObj(obj);
    }

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The map runs from -60 to 60 m, so 61 lies past the last block and must be treated as part of
    /// it. The first case stands at -61, -61 with its box at -58, -58, about 4.2 m away and inside
    /// the corner block. The last case, at 59.9, is just within the edge.
    /// </summary>
    [Theory]
    [InlineData(-61f, -61f, -58f, -58f)]
    [InlineData(61f, -61f, 58f, -58f)]
    [InlineData(-61f, 61f, -58f, 58f)]
    [InlineData(62f, 60f, 58f, 58f)]
    [InlineData(0f, -63f, 0f, -58f)]
    [InlineData(-64f, 5f, -59f, 5f)]
    [InlineData(59.9f, 59.9f, 55f, 55f)]
    public void AtAndPastTheMapsEdgeTheEdgeBlockIsSearched(float px, float pz, float bx, float bz)
    {
        var box = Box(bx, bz);
        Assert.Same(box, mManager.GetNearestItemObj(new Vector3(px, 0f, pz)));
        Assert.Same(box, mManager.GetNearestItemObjByType(new Vector3(px, 0f, pz), OBJ_TYPE.BUILDING, 0));
    }

    [Fact]
    public void FarPastTheEdgeNothingIsOfferedAndNothingBreaks()
    {
        Box(58f, 58f);
        Assert.Null(mManager.GetNearestItemObj(new Vector3(500f, 0f, -800f)));
        // Coordinates far too large for a whole block number must give null as well, without an
        // exception.
        Assert.Null(mManager.GetNearestItemObj(new Vector3(float.MaxValue / 4f, 0f, float.MinValue / 4f)));
    }

    /// <summary>
    /// The limit is strict: a box at exactly 8 m is already out.
    /// </summary>
    [Theory]
    [InlineData(7.9f, true)]
    [InlineData(8f, false)]
    [InlineData(8.5f, false)]
    public void OnlyObjectsCloserThanEightMetresAreOffered(float distance, bool offered)
    {
        var box = Box(10f + distance, 10f);
        var found = mManager.GetNearestItemObj(new Vector3(10f, 0f, 10f));
        Assert.Equal(offered, ReferenceEquals(box, found));
        // The search by type finds the same box at all three distances, as the 8 m limit is not
        // applied to it.
        Assert.Same(box, mManager.GetNearestItemObjByType(new Vector3(10f, 0f, 10f), OBJ_TYPE.BUILDING, 0));
    }

    [Fact]
    public void TheNeighbourBlockSearchedIsOnTheSideOfTheBlocksCentre()
    {
        // Block 1 along x spans -30..0 m with its centre at -15 m; the box stands in block 2.
        var box = Box(3f, 5f);
        // -1 lies right of the centre at -15, so block 2 is searched too. -16 lies left of it,
        // which turns the search to block 0 and misses the box, and -14 is right again. The search
        // by type is used because from -14 the box is 17 m away.
        Assert.Same(box, mManager.GetNearestItemObjByType(new Vector3(-1f, 0f, 5f), OBJ_TYPE.BUILDING, 0));
        Assert.Null(mManager.GetNearestItemObjByType(new Vector3(-16f, 0f, 5f), OBJ_TYPE.BUILDING, 0));
        Assert.Same(box, mManager.GetNearestItemObjByType(new Vector3(-14f, 0f, 5f), OBJ_TYPE.BUILDING, 0));
    }

    [Fact]
    public void TheNearestOfSeveralWinsAndTheFirstFoundOnATie()
    {
        var far = Box(4f, 0f);
        var first = Box(2f, 0f);
        // As far from the origin as the second box, so this is the tie; the box made earlier must
        // win.
        Box(-2f, 0f);
        Assert.Same(first, mManager.GetNearestItemObj(Vector3.Zero));
        Assert.NotSame(far, mManager.GetNearestItemObj(Vector3.Zero));
    }

    [Fact]
    public void TheOfferComesEveryHalfSecondWhileNoTargetIsChosenAndRightAfterOneIsDropped()
    {
        var at = mWorld.MainPlayer.Position;
        var box = Box(at.X + 2f, at.Z);
        var actions = mWorld.Actions;
        mWorld.Host.RunFrames(3);
        Assert.Equal(1, actions.OfferCount);
        Assert.Same(box, actions.LastOffer);
        mWorld.Host.RunFrames(6);
        // Six more frames bring two more offers, which sets the pace for the wait below.
        Assert.Equal(3, actions.OfferCount);

        actions.SelectTarget(mWorld.MainPlayer, box);
        // At that pace twelve frames would bring about four offers; with a target chosen there
        // must be none.
        mWorld.Host.RunFrames(12);
        Assert.Equal(3, actions.OfferCount);
        actions.SelectTarget(mWorld.MainPlayer, null);
        // A single frame is enough, so dropping the target does not wait for the next half second.
        mWorld.Host.RunFrame();
        Assert.Equal(4, actions.OfferCount);
    }

    [Fact]
    public void RecyclingTheChosenTargetDropsItAndTheOffer()
    {
        var player = mWorld.MainPlayer;
        var box = Box(player.Position.X + 1f, player.Position.Z);
        mWorld.Actions.SelectTarget(player, box);
        // Chosen and preselected targets are held separately, so both are set to see that
        // recycling clears both.
        mWorld.Actions.UpdatePreSelectTarget(player, box);
        mManager.RecycleSceneItemById(box.ID);
        Assert.Null(mWorld.Actions.GetCurSelectTarget(player));
        Assert.Null(mWorld.Actions.GetPreSelectTarget(player));
        Assert.DoesNotContain(box, mManager.CurSceneItemObjList);
        // Searching from the box's own position would find it at distance zero if its block still
        // held it.
        Assert.Null(mManager.GetNearestItemObj(box.Position));
    }

    /// <summary>
    /// Makes an empty loot box on the ground and returns it. CreateBox's result is not used, so
    /// this relies on the new box being last in the manager's list.
    /// </summary>
    private BoxObj Box(float x, float z)
    {
        int id = mNextId++;
        mManager.CreateBox(GameSceneManager.NpcLootBoxSceneItemId, new Vector3(x, 0f, z), new List<ItemDataGameData>(), id);
        return (BoxObj)mManager.CurSceneItemObjList.Last();
    }
}
