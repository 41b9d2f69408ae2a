using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Skyhop.Game;

/// <summary>
/// Sends notifications to the freedesktop notification service on the session bus through the gdbus tool, started
/// with an argument list (no shell) off the game's thread. The texts travel as quoted GVariant strings, so nothing in
/// them can change the call.
/// </summary>
public sealed class GdbusNotifier : IDesktopNotifier
{
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(5);

    public string Executable { get; init; } = "gdbus";

    /// <summary>A session bus address to use instead of the one the process inherited (tests point it elsewhere).</summary>
    public string? BusAddress { get; init; }

    public void Notify(DesktopNotification notification, Action<string?> done)
        => Task.Run(async () => done(await Call(notification).ConfigureAwait(false)));

    private async Task<string?> Call(DesktopNotification notification)
    {
        var start = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in Arguments(notification)) start.ArgumentList.Add(argument);
        if (BusAddress != null) start.Environment["DBUS_SESSION_BUS_ADDRESS"] = BusAddress;
        try
        {
            using var process = Process.Start(start);
            if (process == null) return $"{Executable} could not be started";
            using var timeout = new CancellationTokenSource(CallTimeout);
            var errors = process.StandardError.ReadToEndAsync(timeout.Token);
            await process.StandardOutput.ReadToEndAsync(timeout.Token).ConfigureAwait(false);
            try
            {
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                return $"the notification service did not answer within {CallTimeout.TotalSeconds:0} s";
            }
            string message = (await errors.ConfigureAwait(false)).Trim();
            return process.ExitCode == 0 ? null : message.Length > 0 ? message : $"{Executable} ended with code {process.ExitCode}";
        }
        catch (Win32Exception error)
        {
            return $"{Executable} is not available ({error.Message})";
        }
        catch (OperationCanceledException)
        {
            return $"the notification service did not answer within {CallTimeout.TotalSeconds:0} s";
        }
    }

    /// <summary>The gdbus arguments of org.freedesktop.Notifications.Notify for one notification.</summary>
    public static IReadOnlyList<string> Arguments(DesktopNotification notification) =>
    [
        "call", "--session",
        "--dest", "org.freedesktop.Notifications",
        "--object-path", "/org/freedesktop/Notifications",
        "--method", "org.freedesktop.Notifications.Notify",
        Quote("Skyhop"), "0", Quote(""), Quote(notification.Title), Quote(notification.Body), "@as []",
        $"{{'urgency': <byte {(notification.Urgent ? 1 : 0)}>, 'suppress-sound': <{(notification.Silent ? "true" : "false")}>}}",
        "-1",
    ];

    /// <summary>A GVariant text-format string literal.</summary>
    public static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': quoted.Append("\\\""); break;
                case '\\': quoted.Append("\\\\"); break;
                case '\n': quoted.Append("\\n"); break;
                case '\r': quoted.Append("\\r"); break;
                case '\t': quoted.Append("\\t"); break;
                default: quoted.Append(c); break;
            }
        }
        return quoted.Append('"').ToString();
    }
}
