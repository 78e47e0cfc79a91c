namespace Engine;

/// <summary>Something drawn over the 3D scene (the UI, ad overlays, debug text), in ascending order.</summary>
public interface IOverlayRenderer
{
    int Order { get; }
    void DrawOverlay(Runtime runtime);
}

/// <summary>The overlays of a runtime; the desktop renderer draws them after the cameras, the headless one skips them.</summary>
public sealed class OverlayRegistry
{
    private readonly List<IOverlayRenderer> mOverlays = new();

    public static OverlayRegistry Of(Runtime runtime) => runtime.GetService(_ => new OverlayRegistry());

    public IReadOnlyList<IOverlayRenderer> Overlays => mOverlays;

    public void Add(IOverlayRenderer overlay)
    {
        if (mOverlays.Contains(overlay)) return;
        mOverlays.Add(overlay);
        mOverlays.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public void Remove(IOverlayRenderer overlay) => mOverlays.Remove(overlay);
}
