/*
 * Plays the world map as a whole, from placing nodes, token and fog to walking, answering events,
 * running and entering a node's map. The tests open the scene through the fixture and then drive
 * the player's location data or the map's own buttons, while frames of one second move the trip
 * on. Event dialogs come up during those frames and have to be answered through two clicks, the
 * choice and then its result. The second class runs the same path but counts store commits around
 * single actions.
 */
using System.Numerics;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Tests.WorldMap;

public sealed class WorldMapSceneTests : IDisposable
{
    private readonly WorldMapFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheMapPlacesANodePerStateTheTokenOnItsNodeAndFogAroundIt()
    {
        var map = mGame.EnterWorldMap();
        var states = mGame.Player.CurMapGameDataList!;
        Assert.NotEmpty(states);
        // Compares the IDs in order, so the node list must follow the order of the player's map
        // states.
        Assert.Equal(states.Select(s => s.ChooseMapData.ID), map.CurMapItemList.Select(m => m.CurData!.ChooseMapData.ID));
        Assert.All(map.CurMapItemList, m => Assert.NotNull(m.MeshObj));
        var token = map.PlayerChooseMapObj!.PlayerObj!.Transform.Position;
        Assert.Equal(0f, token.X, 3);
        Assert.Equal(0f, token.Z, 3);

        var fog = MapFogEffects.Instance!;
        Assert.True(fog.IsInit);
        Assert.True(fog.IsVisibleInMap(token));
        foreach (var m in map.CurMapItemList) Assert.True(fog.IsVisibleInMap(m.Transform.Position));
        // Two far corners must stay covered; otherwise a fog that hid nothing would pass the
        // checks above.
        Assert.False(fog.IsVisibleInMap(new Vector3(-78f, 0f, -38f)));
        Assert.False(fog.IsVisibleInMap(new Vector3(78f, 0f, 38f)));
    }

    [Fact]
    public void AWalkWithItsEventsArrivesAndTheNodesDayOrNightMapIsEntered()
    {
        mGame.Process.CurGameProcess = 1;
        var map = mGame.EnterWorldMap();
        var loc = mGame.Loc;
        loc.StartWalkMove(2);
        Assert.Equal(3, loc.EventDataList.Count);
        var target = map.GetMapItemObj(2)!;
        mGame.Frame();
        mGame.Frame();
        Assert.True(target.ScreenBtn!.IsRunShown);
        int answered = 0;
        // The walk lasts 126 s, so 200 frames leave room to arrive, and the cap keeps a stuck trip
        // from hanging the test.
        for (int i = 0; i < 200 && loc.IsMoving; i++)
        {
            mGame.Frame();
            if (!EventTipRootLogic.IsActive) continue;
            var dialog = EventTipRootLogic.Instance!;
            // EventIndex counts from 0 and the title from 1, so the first dialog reads 1/3. The
            // index moves on only after the result page is confirmed.
            Assert.StartsWith(dialog.CurEventDataList[0].EventName + " " + (loc.EventIndex + 1) + "/3", dialog.EventTitleLabel.Text);
            dialog.OnClickEventYesBtn();
            Assert.True(dialog.ResultRoot.ActiveSelf);
            dialog.OnClickResultYesBtn();
            answered++;
        }
        // A few more frames let the token, buttons and footprints take over the arrival before
        // they are checked.
        for (int i = 0; i < 4; i++) mGame.Frame();
        Assert.False(loc.IsMoving);
        Assert.Equal(2, loc.CurChooseMapId);
        Assert.Equal(3, answered);
        Assert.Equal(3, loc.EventIndex);
        Assert.Equal(3, mGame.Player.ActiveEventNum);
        Assert.True(target.ScreenBtn.IsEnterShown);
        Assert.Equal(0, map.PlayerChooseMapObj!.StepLine!.FootStepObjList.Count(f => f.ActiveSelf));

        var state = target.CurData!;
        target.ClickMapEnterBtn();
        // The map to enter depends on day or night, so the expected one is worked out by the same
        // rule from the current process and not fixed by ID.
        var expected = MapNodeRules.EnterMapOf(state.ChooseMapData, mGame.Process.IsNight)!;
        Assert.Equal(expected.ID, mGame.Flow.NewMapData!.ID);
        Assert.Equal((WEATHER_TYPE)state.CurWeatherType, mGame.Flow.CurSceneWeatherType);
        Assert.Equal(2, loc.LastEnterChooseMapId);
        Assert.Contains(2, mGame.Player.ArrivedChooseMapIdList!);
    }

    [Fact]
    public void TheFootprintTrailMarksThePassedPartAndEveryFootprintHasAnUp()
    {
        var map = mGame.EnterWorldMap();
        mGame.Loc.StartWalkMove(2);
        var trail = map.PlayerChooseMapObj!.StepLine!;
        Assert.Equal(11, trail.EnableCount);
        Assert.Equal(11, trail.FootStepObjList.Count(f => f.ActiveSelf));
        trail.UpdateLine(0.5f);
        // At half the way, footprints 0 to 5 count as passed and 6 to 10 do not; the middle one
        // belongs to the passed part.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i <= 5), Enumerable.Range(0, 11).Select(trail.IsPassed));
    }

    [Fact]
    public void TappingANodeOpensItsDialogWithTheTripTimes()
    {
        var map = mGame.EnterWorldMap();
        // The first node only lets the player go once its map has been entered.
        mGame.Loc.LastEnterChooseMapId = 1;
        var forest = map.GetMapItemObj(2)!;
        forest.OnClickItem();
        mGame.Frame();
        var dialog = MapInfoRootLogic.Instance!;
        Assert.Same(forest.CurData, dialog.CurData);
        Assert.Equal("126s", dialog.WalkTimeLabel.Text);
        Assert.Equal("18s", dialog.RunTimeLabel.Text);
        Assert.Equal("-23", dialog.RunActivityValLabel.Text);
        Assert.True(dialog.UnlockRoot.ActiveSelf);
        // The button must start the run by itself, with no walk begun before it.
        dialog.OnClickRunBtn();
        Assert.True(mGame.Loc.IsRun);
        Assert.Equal(2, mGame.Loc.TargetChooseMapId);
    }
}

/// <summary>Each world-map action that changes several stored values is one commit.</summary>
public sealed class WorldMapSavePointTests : IDisposable
{
    private readonly WorldMapFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ATravelEventsOutcome_ARunStarted_AndANodeEntered_EachCommitOnce()
    {
        mGame.Process.CurGameProcess = 1;
        var map = mGame.EnterWorldMap();
        var loc = mGame.Loc;
        loc.StartWalkMove(2);
        // Waits for the first event of the walk to fall due; the dialog opens during a frame, not
        // when the walk starts.
        for (int i = 0; i < 200 && !EventTipRootLogic.IsActive; i++) mGame.Frame();
        var dialog = EventTipRootLogic.Instance!;
        dialog.OnClickEventYesBtn();
        // Read after the choice and before the confirmation, so just the step that applies the
        // outcome is counted.
        int before = mGame.Store.CommitCount;
        dialog.OnClickResultYesBtn();
        Assert.Equal(before + 1, mGame.Store.CommitCount);

        before = mGame.Store.CommitCount;
        // A run changes both the player's energy and the trip, and the two must reach the store in
        // one commit.
        Assert.True(loc.StartRunMove(2, map.GetMapItemObj(1)!.Transform.Position, map.GetMapItemObj(2)!.Transform.Position));
        Assert.Equal(before + 1, mGame.Store.CommitCount);

        for (int i = 0; i < 400 && loc.IsMoving; i++)
        {
            mGame.Frame();
            // Events still open on the run are answered as they appear, so that the trip can go on
            // to its end.
            if (EventTipRootLogic.IsActive)
            {
                EventTipRootLogic.Instance!.OnClickEventYesBtn();
                EventTipRootLogic.Instance!.OnClickResultYesBtn();
            }
        }
        Assert.False(loc.IsMoving);
        // Read again after the arrival, because the trip and its events may have committed on
        // their own.
        before = mGame.Store.CommitCount;
        map.GetMapItemObj(2)!.ClickMapEnterBtn();
        // The node reached and the location, then the save on leaving the world map.
        Assert.Equal(before + 2, mGame.Store.CommitCount);
    }
}
