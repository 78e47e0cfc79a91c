namespace Engine;

/// <summary>
/// An exclusive lock on a data folder for as long as one copy of the game runs on it, so a second copy never
/// opens the same store for writing. The lock is the open lock file itself (the system drops it when the
/// process ends, also on a crash), so a stale lock file from a killed run does not block the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream mStream;

    private DataFolderLock(FileStream stream) => mStream = stream;

    /// <summary>Takes the folder's lock; throws <see cref="DataFolderInUseException"/> when another copy holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        string full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        string file = Path.Combine(full, FileName);
        try
        {
            return new DataFolderLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new DataFolderInUseException(full, e);
        }
    }

    public void Dispose() => mStream.Dispose();
}

/// <summary>Another copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException : Exception
{
    public DataFolderInUseException(string folder, Exception inner)
        : base($"The game is already running with the data folder {folder}; close that copy first.", inner) { }
}
