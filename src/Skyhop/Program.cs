/*
 * Parses the command line, reads the input script, prepares the process and then starts the
 * headless or the windowed run. Faults in the arguments, the script or the scene name end with
 * exit code 2.
 */
using Skyhop;
using Skyhop.Engine;

Options options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException error)
{
    Console.Error.WriteLine($"Skyhop: {error.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

InputScript? script = null;
if (options.InputScriptPath != null)
{
    try
    {
        // Read before startup, so a bad script ends the program before the data folder is created.
        script = InputScriptReader.Load(options.InputScriptPath);
    }
    catch (InputScriptException error)
    {
        Console.Error.WriteLine($"Skyhop: {error.Message}");
        return 2;
    }
}

StartupSequence.Run(options);
// Possible only now, because StartupSequence.Run registers the content.
if (!SceneRegistry.IsRegistered(options.Scene))
{
    Console.Error.WriteLine($"Skyhop: no scene named \"{options.Scene}\" (known: {string.Join(", ", SceneRegistry.Names.Order())})");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

return options.Headless ? HeadlessRun.Run(options, script) : DesktopRun.Run(options);
