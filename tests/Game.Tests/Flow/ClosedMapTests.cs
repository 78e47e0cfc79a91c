/*
 * Checks that the game manager refuses a map listed as closed in its ContentReport and that the
 * shipped data closes none. The first test swaps in a made-up report after the boot, then asks for
 * the closed map and for an open one; the second reads the report the start itself produced.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Flow;

public sealed class ClosedMapTests
{
    [Fact]
    public void AMapTheContentCheckClosedIsNotEntered_AndTheLogSaysWhichLineKeepsItClosed()
    {
        using var run = new GameRun().AtMainMenu();
        const string finding = "Data/MapData.txt:7: map size 2000000000x1200 is outside 1..4000";
        run.Manager.Content = new ContentReport(new[] { finding }, new Dictionary<int, string> { [GameDefine.NewUserFirstScene] = finding });
        using var log = Log.Capture();
        run.Manager.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.SUN, false);
        // Thirty frames give a wrongly started switch time to show. The switching flag must stay
        // down, or the next LoadScene would be refused as well.
        run.Frames(30);
        Assert.Equal(GameDefine.MainScene, run.CurMapId);
        Assert.False(run.Manager.IsSwitching);
        Assert.True(log.Contains($"Map {GameDefine.NewUserFirstScene} stays closed: {finding}"));

        // Any other map still opens.
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene));
    }

    [Fact]
    public void TheShippedContentClosesNoMapAtStart()
    {
        using var run = new GameRun().AtMainMenu();
        Assert.Empty(run.Manager.Content.ClosedMaps);
        Assert.Empty(run.Manager.Content.Findings);
    }
}
