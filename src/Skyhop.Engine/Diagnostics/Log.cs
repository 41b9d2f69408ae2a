namespace Skyhop.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log: one line per message, to standard error and to any listener.</summary>
public static class Log
{
    /// <summary>Listeners of every line (tests read warnings this way; the host may write a file).</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, lines reach only the listeners.</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (ToConsole)
        {
            string prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
            Console.Error.WriteLine(prefix + message);
        }
        Written?.Invoke(level, message);
    }
}
