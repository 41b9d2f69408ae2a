namespace Skyhop.Engine;

/// <summary>The folder that holds everything the game writes: preferences, screenshots, logs, paintings.</summary>
public static class DataFolder
{
    private static string? path;

    /// <summary>The chosen folder: set by the host (--data-dir), else the XDG data home's "skyhop".</summary>
    public static string Path
    {
        get => path ??= DefaultPath();
        set => path = System.IO.Path.GetFullPath(value);
    }

    public static string DefaultPath()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
            dataHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(dataHome, "skyhop");
    }

    /// <summary>A file inside the data folder; the name may not climb out of it.</summary>
    public static string File(string name)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, name));
        var root = System.IO.Path.GetFullPath(Path) + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal)) throw new ArgumentException($"\"{name}\" is outside the data folder", nameof(name));
        return full;
    }

    public static string PreferencesFile => File("preferences.json");
}
