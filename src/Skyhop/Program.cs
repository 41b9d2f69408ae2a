/*
 * Parses and checks the options, reads any input script, then runs StartupSequence and hands over
 * to one of three runs, whose result becomes the exit code.
 */
using Skyhop;
using Skyhop.Engine;

Options options;
InputScript? script = null;
try
{
    options = CommandLine.Parse(args);
    // Help leaves before the script is read or any folder is checked.
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    if (options.InputScriptPath != null) script = InputScriptReader.Load(options.InputScriptPath);
    LaunchChecks.Check(options);
}
catch (CommandLineException error)
{
    return Refuse($"{error.Message} (--help lists the options)");
}
catch (InputScriptException error)
{
    return Refuse(error.Message);
}

StartupSequence.Run(options);
// Tested first, so map generation wins over Headless.
if (options.GenerateMap) return MapGeneration.Run();
return options.Headless ? HeadlessRun.Run(options, script) : DesktopRun.Run(options, script);

// A refusal is one line and exit code 2, before anything has run.
static int Refuse(string message)
{
    Console.Error.WriteLine($"Skyhop: {message}");
    return 2;
}
