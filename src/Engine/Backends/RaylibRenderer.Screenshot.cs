using Raylib_cs;

namespace Engine.Backends;

public sealed unsafe partial class RaylibRenderer : IScreenCapture
{
    private string? mScreenshotPath;

    /// <summary>
    /// Asks for a PNG of the next frame drawn, taken after the overlays and before the frame is shown.
    /// <see cref="ScreenshotWritten"/> tells how it went once that frame is drawn.
    /// </summary>
    public void RequestScreenshot(string path)
    {
        mScreenshotPath = path;
        ScreenshotWritten = null;
    }

    void IScreenCapture.RequestCapture(string path) => RequestScreenshot(path);

    /// <summary>Null until a requested screenshot was taken; then whether a PNG with a picture in it was written.</summary>
    public bool? ScreenshotWritten { get; private set; }

    private void CaptureScreen()
    {
        var path = Path.GetFullPath(mScreenshotPath!);
        mScreenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            bool blank = IsOneColour(image);
            bool written = Raylib.ExportImage(image, path);
            ScreenshotWritten = written && !blank;
            if (!written) Log.Error($"Screenshot could not be written to {path}");
            else if (blank) Log.Error($"Screenshot {path} is a single colour: nothing was drawn");
            else Log.Info($"Screenshot written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotWritten = false;
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool IsOneColour(Image image)
    {
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            int count = image.Width * image.Height;
            for (int i = 1; i < count; i++)
            {
                var a = pixels[i];
                var b = pixels[0];
                if (a.R != b.R || a.G != b.G || a.B != b.B) return false;
            }
            return count > 0;
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
        }
    }
}
