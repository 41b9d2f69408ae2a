using Skyhop.Engine;

namespace Skyhop;

/// <summary>
/// What is checked once the options are read and before anything runs, so that a fault is refused at once in
/// one line rather than after the whole run: the scene exists, the data folder takes files, and every file the
/// run writes at its end can be written.
/// </summary>
internal static class LaunchChecks
{
    public static void Check(Options options)
    {
        Content.GameContent.Register();
        if (!SceneRegistry.IsRegistered(options.Scene))
            // The hangar's many sub-scenes are for tests; the list names the scenes a player opens.
            throw CommandLine.NotAName("--scene", options.Scene, "a scene name", SceneRegistry.Names.Where(n => !n.Contains('/')).Order().ToArray());

        string folder = options.DataDir ?? DataFolder.DefaultPath();
        if (WritablePlaces.FolderProblem(folder) is { } problem)
            throw new CommandLineException(options.DataDir != null
                ? $"--data-dir {ErrorText.Quote(folder)} {problem}"
                : $"the data folder {ErrorText.Quote(folder)} {problem}; choose another with --data-dir");

        foreach (var (option, path) in new[] { ("--dump-state", options.DumpStatePath), ("--record", options.RecordPath), ("--screenshot", options.ScreenshotPath) })
            if (path != null && WritablePlaces.FileProblem(path) is { } fault)
                throw new CommandLineException($"{option} {ErrorText.Quote(path)} {fault}");
    }
}
