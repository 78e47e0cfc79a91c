/*
 * Runs the map dialog's download section against a working download manager and a test server. The
 * constructor enters the world map, creates the pack and the manager, and marks the data as still
 * to be downloaded. A download test then serves a pack, waits for the check, opens a node and
 * presses the dialog's buttons, with RunUntil carrying the transfer on until a condition holds.
 * The pack has to be served before the check starts, since the check looks at what the server
 * offers.
 */
using Game.Core;
using Game.State;
using Game.Tests.PlatformServices.Update;
using Game.World;

namespace Game.Tests.WorldMap;

/// <summary>
/// xUnit makes a new instance for each test, so the constructor and Dispose give every test its own
/// game, pack and manager.
/// </summary>
public sealed class MapDownloadPanelTests : IDisposable
{
    /// <summary>The outpost node, whose maps come with the downloaded data.</summary>
    private const int OutpostNode = 8;
    private const int ForestNode = 2;

    private readonly WorldMapFixture mGame = new();
    private readonly UpdateFixture mPack;
    private readonly EasyDownloadFireManager mManager;

    public MapDownloadPanelTests()
    {
        mGame.EnterWorldMap();
        mPack = new UpdateFixture(mGame.Host);
        mManager = new Engine.SceneObject("DownloadFileObj").AddComponent<EasyDownloadFireManager>();
        // The world map's frames are a second long; transfers get time enough whatever the machine.
        mManager.Flow.TimeLimitScale = 100f;
        // This is on for the built-in map's test too, so there the missing download section is due
        // to the node and not to this flag.
        mGame.Process.IsNeedDownloadRes = true;
    }

    public void Dispose()
    {
        // The pack was built on the game's host, so it is disposed before the game.
        mPack.Dispose();
        mGame.Dispose();
    }

    private MapInfoRootLogic Open(int node)
    {
        var data = new ChooseMapGameData(DataManager.GetChooseMapDataById(node)!, 0, 100, 0, false);
        // The callback fills the dialog with the node's data. The instance is read straight after,
        // so ShowUI must have built the dialog by the time it returns.
        UIManager.Instance!.ShowUI(UIInfo.MapInfoRoot, (_, _) => MapInfoRootLogic.Instance?.Reset(data));
        return MapInfoRootLogic.Instance!;
    }

    private void WaitForCheck()
    {
        mManager.StartCheckRes(mPack.Server.Url, null, true, true);
        // CHECK_IS_DOWNLOAD is the step from which a test presses the download button; FINISH ends
        // the wait when the check goes no further.
        mPack.RunUntil(() => mManager.CurUpdateStep is UPDATE_STEP.CHECK_IS_DOWNLOAD or UPDATE_STEP.FINISH);
    }

    [Fact]
    public void TheDownloadFetchesTheDataAndTheDialogThenShowsTheNode()
    {
        mPack.ServePack(new Dictionary<string, byte[]> { ["maps/outpost.bundle"] = UpdateFixture.Bytes(new string('o', 2048)) });
        WaitForCheck();
        var dialog = Open(OutpostNode);
        Assert.True(dialog.DownloadRoot.ActiveSelf);
        Assert.True(dialog.DownloadNormalRoot.ActiveSelf);
        Assert.False(dialog.UnlockRoot.ActiveSelf || dialog.TimeLockRoot.ActiveSelf);
        Assert.True(dialog.DownloadBtn.IsEnabled);
        // The pack holds one file of 2048 bytes, and 2048 / 1024 gives 2.0KB.
        Assert.Equal("0/2.0KB", dialog.DownloadSizeLabel.Text);

        dialog.OnClickDownloadBtn();
        Assert.False(dialog.DownloadBtn.IsEnabled);
        // Waits for the dialog and not for the manager, so the dialog has already reacted when the
        // results are read.
        mPack.RunUntil(() => !dialog.DownloadRoot.ActiveSelf);
        Assert.Equal(UPDATE_RESULT.SUCCESS, mManager.CurUpdateResult);
        Assert.False(mGame.Process.IsNeedDownloadRes);
        Assert.Equal("100%", dialog.DownloadPercentLabel.Text);
        // Which of the two roots shows depends on the node's kind of lock; either proves that the
        // node's normal content is back.
        Assert.True(dialog.UnlockRoot.ActiveSelf || dialog.TimeLockRoot.ActiveSelf);
        Assert.True(File.Exists(mPack.Installed("maps/outpost.bundle")));
    }

    [Fact]
    public void AFailedDownloadShowsTheFailureUntilThePlayerTriesAgain()
    {
        var body = UpdateFixture.Bytes("outpost");
        // The served bytes are right but the listed checksum belongs to other bytes, so the file
        // fails its check and must not be installed.
        mPack.ServePack(new Dictionary<string, byte[]> { ["maps/outpost.bundle"] = body },
            new Dictionary<string, string> { ["maps/outpost.bundle"] = UpdateFixture.Md5(UpdateFixture.Bytes("tampered")) });
        WaitForCheck();
        var dialog = Open(OutpostNode);
        dialog.OnClickDownloadBtn();
        mPack.RunUntil(() => mManager.CurUpdateStep == UPDATE_STEP.FINISH);
        Assert.Equal(UPDATE_RESULT.DOWNLOAD_INCOMPLETE, mManager.CurUpdateResult);
        Assert.True(dialog.DownloadFailRoot.ActiveSelf);
        Assert.False(dialog.DownloadNormalRoot.ActiveSelf);
        Assert.False(File.Exists(mPack.Installed("maps/outpost.bundle")));

        // The same file is now served with no checksum override, so a second attempt can succeed.
        mPack.ServePack(new Dictionary<string, byte[]> { ["maps/outpost.bundle"] = body });
        dialog.OnClickRedownloadBtn();
        // Trying again goes back to the check and stops there: the percentage restarts at 0% and
        // the player has to press download once more.
        mPack.RunUntil(() => mManager.CurUpdateStep == UPDATE_STEP.CHECK_IS_DOWNLOAD);
        Assert.True(dialog.DownloadNormalRoot.ActiveSelf);
        Assert.True(dialog.DownloadBtn.IsEnabled);
        Assert.Equal("0%", dialog.DownloadPercentLabel.Text);
    }

    [Fact]
    public void AMapBuiltIntoTheGameNeedsNoDownload()
    {
        var dialog = Open(ForestNode);
        Assert.False(dialog.DownloadRoot.ActiveSelf);
    }
}
