using Skyhop.Engine;

namespace Skyhop.Game.Desktop;

/// <summary>
/// A log of one JSON document per line in the data folder. When a line would take it past its size limit the
/// file becomes "NAME.1" (replacing the previous one) and a new file starts, so the log never grows unbounded.
/// A write that fails is reported once, and again only after a write has succeeded.
/// </summary>
public sealed class JsonLinesFile(string fileName, long maxBytes)
{
    private readonly object gate = new();
    private bool failureReported;

    public string FileName { get; } = fileName;

    public string FilePath => DataFolder.File(FileName);

    public string RotatedPath => DataFolder.File(FileName + ".1");

    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                string path = FilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var info = new FileInfo(path);
                if (info.Exists && info.Length > 0 && info.Length + System.Text.Encoding.UTF8.GetByteCount(line) + 1 > maxBytes) File.Move(path, RotatedPath, overwrite: true);
                File.AppendAllText(path, line + "\n");
                failureReported = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
            {
                if (failureReported) return;
                failureReported = true;
                Log.Error($"could not write {FileName}: {error.Message}");
            }
        }
    }
}
