using System.Globalization;

namespace Skyhop;

/// <summary>The options the executable takes.</summary>
internal sealed record Options
{
    public string? DataDir { get; init; }
    /// <summary>Frames to run; without it the window runs until closed and the headless host runs 120.</summary>
    public int? Frames { get; init; }
    public bool Headless { get; init; }
    public string Scene { get; init; } = "Menu";
    public bool Help { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>The window's size in pixels when it opens.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);
    public string? InputScriptPath { get; init; }
    public string? RecordPath { get; init; }
    public string? DumpStatePath { get; init; }
    public int? Seed { get; init; }
    public Content.CameraPose? CameraAt { get; init; }
    public Game.Config.AircraftEnum? StartAircraft { get; init; }
    public Game.Config.CarEnum? StartCar { get; init; }
}

/// <summary>Reads the command line; a fault is reported as one line naming the option.</summary>
internal static class CommandLine
{
    public const string Usage =
        """
        usage: Skyhop [options]
          --data-dir DIR       folder for preferences, screenshots and logs (default: $XDG_DATA_HOME/skyhop)
          --frames N           run N frames, then exit
          --headless           run without a window
          --screenshot FILE    write the last frame (of --frames N, default 30) to FILE as a PNG, then exit
          --scene NAME         start in the scene NAME (default: Menu)
          --start-aircraft ID  with --scene FreeFlight: start at the City runway in the airplane ID (Cesna, B600, ...)
          --start-car ID       with --scene FreeFlight: start on a big-city road in the car ID (Zubra, Sky, A8, ...)
          --size WxH           open the window at W x H pixels, also for --screenshot (default: 1280x720;
                               --window WxH is the same)
          --input-script FILE  with --headless: play the inputs of FILE (see docs/input-scripts.md)
          --record FILE        in the window: write the inputs of the run to FILE as an input script
          --dump-state FILE    at exit, write the game state to FILE as JSON
          --seed N             seed of the random source (default: the script's, else the clock)
          --camera-at X,Y,Z,YAW,PITCH
                               developer: place the free-fly camera of the world scene (metres, degrees)
          --help               show this text
        """;

    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data-dir":
                    options = options with { DataDir = Value(args, ref i) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Value(args, ref i) };
                    break;
                case "--camera-at":
                    {
                        string text = Value(args, ref i);
                        options = options with { CameraAt = Content.CameraPose.Parse(text, out string? error)
                            ?? throw new CommandLineException($"--camera-at takes x,y,z,yaw,pitch: {error}") };
                        break;
                    }
                case "--start-aircraft":
                    {
                        string text = Value(args, ref i);
                        if (!Enum.TryParse(text, ignoreCase: false, out Game.Config.AircraftEnum id) || !Enum.IsDefined(id) || int.TryParse(text, out _))
                            throw new CommandLineException($"--start-aircraft takes an airplane name ({string.Join(", ", Enum.GetNames<Game.Config.AircraftEnum>())}), not \"{text}\"");
                        options = options with { StartAircraft = id };
                        break;
                    }
                case "--start-car":
                    {
                        string text = Value(args, ref i);
                        if (!Enum.TryParse(text, ignoreCase: false, out Game.Config.CarEnum id) || !Enum.IsDefined(id) || int.TryParse(text, out _))
                            throw new CommandLineException($"--start-car takes a car name ({string.Join(", ", Enum.GetNames<Game.Config.CarEnum>())}), not \"{text}\"");
                        options = options with { StartCar = id };
                        break;
                    }
                case "--scene":
                    options = options with { Scene = Value(args, ref i) };
                    break;
                case "--size" or "--window":
                    {
                        string text = Value(args, ref i);
                        var parts = text.Split('x');
                        if (parts.Length != 2
                            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
                            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
                            || width < 160 || height < 90 || width > 16384 || height > 16384)
                            throw new CommandLineException($"{arg} takes a size such as 1920x1080 (at least 160x90), not \"{text}\"");
                        options = options with { WindowSize = (width, height) };
                        break;
                    }
                case "--input-script":
                    options = options with { InputScriptPath = Value(args, ref i) };
                    break;
                case "--record":
                    options = options with { RecordPath = Value(args, ref i) };
                    break;
                case "--dump-state":
                    options = options with { DumpStatePath = Value(args, ref i) };
                    break;
                case "--seed":
                    {
                        string text = Value(args, ref i);
                        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                            throw new CommandLineException($"--seed takes a whole number, not \"{text}\"");
                        options = options with { Seed = seed };
                        break;
                    }
                case "--frames":
                    {
                        string text = Value(args, ref i);
                        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                            throw new CommandLineException($"--frames takes a whole number of at least 1, not \"{text}\"");
                        options = options with { Frames = frames };
                        break;
                    }
                default:
                    throw new CommandLineException($"unknown option \"{arg}\"");
            }
        }
        if (options.Headless && options.ScreenshotPath != null)
            throw new CommandLineException("--screenshot needs the window; it cannot be combined with --headless");
        if (options.StartAircraft != null && options.Scene != "FreeFlight")
            throw new CommandLineException("--start-aircraft needs --scene FreeFlight");
        if (options.StartCar != null && (options.Scene != "FreeFlight" || options.StartAircraft != null))
            throw new CommandLineException("--start-car needs --scene FreeFlight and no --start-aircraft");
        if (options.InputScriptPath != null && !options.Headless)
            throw new CommandLineException("--input-script plays in the headless host; add --headless");
        if (options.RecordPath != null && options.Headless)
            throw new CommandLineException("--record records a windowed run; it cannot be combined with --headless");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{args[i]} needs a value");
        return args[++i];
    }
}

internal sealed class CommandLineException(string message) : Exception(message);
