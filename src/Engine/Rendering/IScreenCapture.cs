namespace Engine;

/// <summary>Writes a PNG of the frame being drawn, once it is complete; offered by hosts that draw.</summary>
public interface IScreenCapture
{
    void RequestCapture(string path);
}
