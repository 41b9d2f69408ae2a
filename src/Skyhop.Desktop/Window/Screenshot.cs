using Raylib_cs;

namespace Skyhop.Desktop;

/// <summary>Writes the picture drawn so far this frame (before it is shown) as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Saves the back buffer to <paramref name="path"/>; returns an error line, or null when it was written.</summary>
    public static string? Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the screenshot {full}: {error.Message}";
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"cannot write the screenshot {full}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A new file name in <paramref name="folder"/> from the local time.</summary>
    public static string NextPath(string folder) => Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
