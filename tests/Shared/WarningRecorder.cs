using Skyhop.Engine;

namespace Skyhop.Tests;

/// <summary>Records the warnings of the engine's log while it lives, and keeps them off the console.</summary>
internal sealed class WarningRecorder : IDisposable
{
    private readonly List<string> lines = new();

    public WarningRecorder()
    {
        Log.ToConsole = false;
        Log.Written += Record;
    }

    public IReadOnlyList<string> Lines => lines;

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) lines.Add(message);
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Log.ToConsole = true;
    }
}
