using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Application information on the desktop: the installed applications are the desktop entries of the system and
/// of the user, the install time is the data folder's creation, and each process is one more run.
/// </summary>
public sealed class DesktopAppInfo : IAppInfoPlugin
{
    private const string RunCountKey = "native_run_count";
    private int? runId;

    /// <summary>Folders of desktop entries, searched in order.</summary>
    public IReadOnlyList<string> EntryFolders { get; init; } = DefaultEntryFolders();

    public string GetPackageList(string prefix)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string folder in EntryFolders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (string file in Directory.EnumerateFiles(folder, "*.desktop"))
                {
                    string name = Path.GetFileNameWithoutExtension(file);
                    if (name.StartsWith(prefix, StringComparison.Ordinal)) names.Add(name);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Desktop entries in {folder} could not be listed: {error.Message}");
            }
        }
        return string.Join(",", names);
    }

    /// <summary>Milliseconds since 1970 (UTC) at which the data folder was made.</summary>
    public long GetInstallTimestamp()
    {
        var folder = new DirectoryInfo(DataFolder.Path);
        return folder.Exists ? new DateTimeOffset(folder.CreationTimeUtc).ToUnixTimeMilliseconds() : 0L;
    }

    public bool DoesAppContainBadPermissions() => false;

    /// <summary>How many times the game has been started, this run included (counted once per process).</summary>
    public int GetRunId()
    {
        if (runId is int known) return known;
        int run = Preferences.GetInt(RunCountKey) + 1;
        Preferences.SetInt(RunCountKey, run);
        Preferences.Commit();
        runId = run;
        return run;
    }

    private static string[] DefaultEntryFolders()
    {
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome)) dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return ["/usr/share/applications", Path.Combine(dataHome, "applications")];
    }
}
