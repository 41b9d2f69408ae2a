using Skyhop.Engine;

namespace Skyhop;

/// <summary>
/// Proves, before a run, that the places it will write to take files; each check says in a few words why
/// not, or returns null. Missing folders are created, as the run would create them.
/// </summary>
internal static class WritablePlaces
{
    /// <summary>A folder that is there (or can be made) and takes a new file.</summary>
    public static string? FolderProblem(string path)
    {
        if (FullPath(path, out string full) is { } invalid) return invalid;
        if (File.Exists(full)) return "is a file, not a folder";
        if (FileOnTheWay(full) is { } blocking) return $"cannot be made: {ErrorText.Quote(blocking)} is a file, not a folder";
        return Attempt(() =>
        {
            Directory.CreateDirectory(full);
            using var probe = new FileStream(Path.Combine(full, $".write-test-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        });
    }

    /// <summary>A file that can be written; an existing one is left as it is until the run replaces it.</summary>
    public static string? FileProblem(string path)
    {
        if (FullPath(path, out string full) is { } invalid) return invalid;
        if (Directory.Exists(full)) return "is a folder, not a file";
        string? folder = Path.GetDirectoryName(full);
        if (FileOnTheWay(full) is { } blocking) return $"cannot be written: {ErrorText.Quote(blocking)} is a file, not a folder";
        return Attempt(() =>
        {
            if (folder != null) Directory.CreateDirectory(folder);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
        });
    }

    private static string? FullPath(string path, out string full)
    {
        full = "";
        if (path.Length == 0) return "is empty";
        try
        {
            full = Path.GetFullPath(path);
            return null;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "is not a valid path";
        }
    }

    /// <summary>The nearest folder above <paramref name="full"/> that is there, when it is in fact a file.</summary>
    private static string? FileOnTheWay(string full)
    {
        for (string? above = Path.GetDirectoryName(full); above != null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above)) return null;
            if (File.Exists(above)) return above;
        }
        return null;
    }

    private static string? Attempt(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "cannot be written (no permission)";
        }
        catch (IOException error)
        {
            return $"cannot be written ({ErrorText.Shorten(error.Message)})";
        }
    }
}
