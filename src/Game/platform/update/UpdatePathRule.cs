namespace Game.Core;

/// <summary>
/// Which relative paths a file list may name. The update writes, copies and deletes files at root + "/" + path
/// for paths that came over the network, so a path must stay inside its root: no empty, "." or ".." segment, no
/// leading "/", no "\", ":" or control character, and its full form must lie under the root.
/// </summary>
public static class UpdatePathRule
{
    public static bool IsSafeRelativePath(string path)
    {
        if (path.Length == 0 || path[0] == '/' || path.Length > 260) return false;
        foreach (char c in path)
            if (c == '\\' || c == ':' || char.IsControl(c)) return false;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.Trim().Length != segment.Length) return false;
        return !Path.IsPathRooted(path);
    }

    /// <summary>root + "/" + path, or null when the path is unsafe or would resolve outside the root.</summary>
    public static string? Combine(string root, string path)
    {
        if (!IsSafeRelativePath(path) || root.Length == 0) return null;
        string full = Path.GetFullPath(root + "/" + path);
        string rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootFull, StringComparison.Ordinal) ? root + "/" + path : null;
    }
}
