using System.Collections;
using System.Globalization;
using Engine;

namespace Game.Core;

/// <summary>
/// A developer's screenshot key: C writes the frame as "screencapture_yyyy-MM-dd HH-mm-ss-ffff.png" into the
/// data folder's "screenshots" folder, at most once every 0.2 s of real time and one at a time.
/// </summary>
public sealed class CapScreen : Behaviour
{
    public const float PressInterval = 0.2f;
    public const string FolderName = "screenshots";

    private bool isCapturing;
    private float lastPressTime;

    public bool IsCapturing => isCapturing;

    protected override void Start()
    {
        isCapturing = false;
        lastPressTime = Engine.Time.RealTimeSinceStartup;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Capture) || isCapturing) return;
        float now = Engine.Time.RealTimeSinceStartup;
        if (now - lastPressTime <= PressInterval) return;
        lastPressTime = now;
        isCapturing = true;
        StartRoutine(Capture());
    }

    /// <summary>The file a capture taken now is written to.</summary>
    public static string CapturePath() =>
        UpdatePaths.PersistentDataPath + "/" + FolderName + "/screencapture_"
        + WallClock.LocalNow.ToString("yyyy-MM-dd HH-mm-ss-ffff", CultureInfo.InvariantCulture) + ".png";

    private IEnumerator Capture()
    {
        string file = CapturePath();
        var capture = Runtime.Current.ScreenCapture;
        if (capture == null) Log.Warning("no screen to capture");
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Log.Info("picPath:" + file);
            capture.RequestCapture(file);
        }
        yield return WaitEndOfFrame.Instance;
        isCapturing = false;
    }
}
