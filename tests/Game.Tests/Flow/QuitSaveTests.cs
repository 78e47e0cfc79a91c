/*
 * Checks that what the player gathers in a map survives closing the game there. The first launch
 * runs a fixed number of frames while a Gatherer component waits for the home map; after Close, a
 * second launch on the same folder must show the same totals. Those totals are read before Close,
 * because it tears down the manager that holds them.
 */
using Engine;
using Engine.Backends;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Tests.Flow;

/// <summary>The desktop program's own start, on the real SQLite store in a temporary folder, closed while in a map.</summary>
public sealed class QuitSaveTests : IDisposable
{
    private const int Wood = 200001;
    private readonly string mDir = Path.Combine(Path.GetTempPath(), "survival-quit-" + Guid.NewGuid().ToString("N"));

    /// <summary>Gathers once the home map is up: wood into the backpack and gold, as gathering and selling would.</summary>
    private sealed class Gatherer : Behaviour
    {
        public bool Gathered;
        public int MapId = -1;

        protected override void Update()
        {
            // Waits for a GameSceneManager with no switch under way, so the items are added once
            // and inside a map.
            if (Gathered || GameManager.Instance?.CurSceneManager is not GameSceneManager map || GameManager.Instance.IsSwitching) return;
            var player = GameManager.Instance.PlayerData;
            player.BackPackContainer.AddItem(new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = Wood, StackNum = 7 });
            player.AddGold(250);
            MapId = map.CurMapData!.ID;
            Gathered = true;
        }
    }

    /// <summary>
    /// Singletons left by another test go first, or they would take the place of the new ones. The
    /// host is returned before Run, so a test can add its own objects.
    /// </summary>
    private RaylibDesktopHost Launch(int frames)
    {
        GameApp.ResetForNewRun();
        GameRun.DestroyLeftovers();
        var host = new RaylibDesktopHost(new HostOptions { Headless = true, Frames = frames, DataDir = mDir }, GameApp.Title, GameApp.AppName);
        GameApp.Start(host.Runtime);
        return host;
    }

    /// <summary>
    /// Destroys the roots before disposing the host, so that objects going away still have a live
    /// host under them. The array copy is needed because destroying a root can change the list
    /// being walked.
    /// </summary>
    private static void Close(RaylibDesktopHost host)
    {
        host.Runtime.MakeCurrent();
        foreach (var root in host.Runtime.Roots.ToArray()) Runtime.Guard(root.Name, root.Destroy);
        host.Dispose();
        GameApp.ResetForNewRun();
    }

    [Fact]
    public void ClosingTheGameInsideAMapKeepsEverythingGatheredThere()
    {
        int gold, wood;
        var first = Launch(900);
        try
        {
            var probe = new SceneObject("Gatherer");
            // Without this the probe would go with the start scene, before the map is up.
            probe.DontDestroyOnLoad();
            var gatherer = probe.AddComponent<Gatherer>();
            // No button is tapped: in a fresh folder the start tutorial is unfinished, and such a
            // start goes to the first map by itself.
            Assert.Equal(0, first.Run());
            Assert.True(gatherer.Gathered, "the first start reached a map");
            Assert.Equal(GameDefine.NewUserFirstScene, gatherer.MapId);
            var player = GameManager.Instance!.PlayerData;
            gold = player.Gold;
            wood = player.BackPackContainer.GetItemStackNumById(Wood);
            Assert.True(wood >= 7);
        }
        finally
        {
            Close(first);
        }
        Assert.True(File.Exists(Path.Combine(mDir, "save.bak.db")), "the full save on closing left a last good copy");

        // Five frames are enough, as the player data can be read without entering a map.
        var second = Launch(5);
        try
        {
            Assert.Equal(0, second.Run());
            var player = GameManager.Instance!.PlayerData;
            Assert.Equal(gold, player.Gold);
            Assert.Equal(wood, player.BackPackContainer.GetItemStackNumById(Wood));
        }
        finally
        {
            Close(second);
        }
    }

    public void Dispose()
    {
        // The log switch is static and would carry over to other tests. The folder may be missing
        // if a launch failed early.
        Log.ToConsole = false;
        if (Directory.Exists(mDir)) Directory.Delete(mDir, recursive: true);
    }
}
