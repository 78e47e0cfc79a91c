using Engine;
using Game.Core;

namespace Game.Tests.Data;

/// <summary>
/// A throw-away content folder with a few small tables; the registry and the localization start empty and are
/// emptied again afterwards, so the next test reads the real content.
/// </summary>
public sealed class DataFixture : IDisposable
{
    private readonly string mOldRoot = Resources.ContentRoot;
    private readonly string mRoot = Path.Combine(Path.GetTempPath(), "survival-data-" + Guid.NewGuid().ToString("N"));

    public DataFixture()
    {
        Directory.CreateDirectory(Path.Combine(mRoot, "Data"));
        Resources.ContentRoot = mRoot;
        DataManager.Unload();
        LocalizationManager.Unload();
    }

    /// <summary>Writes "Data/&lt;name&gt;.txt".</summary>
    public DataFixture Table(string name, string text)
    {
        File.WriteAllText(Path.Combine(mRoot, "Data", name + ".txt"), text);
        return this;
    }

    public void Remove(string name) => File.Delete(Path.Combine(mRoot, "Data", name + ".txt"));

    public void Dispose()
    {
        Resources.ContentRoot = mOldRoot;
        DataManager.Unload();
        LocalizationManager.Unload();
        Directory.Delete(mRoot, recursive: true);
    }
}
