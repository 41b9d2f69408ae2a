using System.Globalization;

namespace Skyhop.Game;

/// <summary>Reads one figure of the kernel's memory table ("MemTotal:  16318412 kB"), in bytes.</summary>
public static class MemInfo
{
    /// <summary>The figure in bytes, or 0 when the file or the line is missing or unreadable.</summary>
    public static long Read(string path, string field)
    {
        try
        {
            foreach (string line in File.ReadLines(path))
            {
                if (!line.StartsWith(field + ":", StringComparison.Ordinal)) continue;
                string[] parts = line[(field.Length + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 0 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long value)) return 0L;
                return parts.Length > 1 && parts[1] == "kB" ? value * 1024L : value;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0L;
        }
        return 0L;
    }
}
