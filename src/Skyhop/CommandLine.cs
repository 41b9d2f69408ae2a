/*
 * Turns the argument list into an immutable Options record, or throws a CommandLineException that
 * holds one printable message. Parse makes a single pass in which flags are set directly, while
 * options with a value fetch it through Value, which also moves the loop index on. Name,
 * VehicleName and QualityLevel map words to values and share NotAName for their error text. The
 * rules between options run after the pass, once the start scene is settled, so they depend
 * neither on the order of the arguments nor on a half-filled record. Afterwards the run code, such
 * as DesktopRun, only reads the record.
 */
using System.Globalization;
using Skyhop.Engine;

namespace Skyhop;

/// <summary>The options the executable takes.</summary>
internal sealed record Options
{
    /// <summary>
    /// Null when the option is absent, as for the other nullable options here, so a reader can tell
    /// "not given" from a given value and choose its own fallback.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>Frames to run; without it the window runs until closed and the headless host runs 120.</summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Parse refuses this together with ScreenshotPath, and together with RecordPath unless
    /// Autopilot is set, so code that gets a parsed record need not handle those pairs.
    /// </summary>
    public bool Headless { get; init; }
    /// <summary>The scene to start in; without --scene, the main menu (or the world, for a --start-* option).</summary>
    public string Scene { get; init; } = Content.SceneNames.FreeFlight;
    public bool Help { get; init; }
    /// <summary>
    /// In the window, a path here also limits the run: with neither Frames nor a script to give a
    /// length, DesktopRun stops after 30 frames.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The window's size in pixels when it opens.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);
    /// <summary>
    /// In the window, the script supplies the inputs and also the frame count and seed that the
    /// command line leaves open; Frames and Seed given here win over the script's.
    /// </summary>
    public string? InputScriptPath { get; init; }
    /// <summary>
    /// When set, DesktopRun captures the inputs during the run and writes the file only after the
    /// window's host has returned.
    /// </summary>
    public string? RecordPath { get; init; }
    public string? DumpStatePath { get; init; }
    /// <summary>
    /// Zero and negative numbers are real seeds, so only null means that none was asked for;
    /// DesktopRun then tries the script's seed and otherwise leaves the random source unseeded.
    /// </summary>
    public int? Seed { get; init; }
    public Content.CameraPose? CameraAt { get; init; }
    /// <summary>
    /// Nullable because an enum's zero value could be a real airplane; StartsChosen counts this as
    /// a start by testing for null, not by its value.
    /// </summary>
    public Game.Config.AircraftEnum? StartAircraft { get; init; }
    public bool StartHelicopter { get; init; }
    /// <summary>The quality level for this run (-1 low, 0 medium, 1 high) in place of the stored one; not stored.</summary>
    public int? Quality { get; init; }
    public bool StartCharacter { get; init; }
    public Game.Config.CarEnum? StartCar { get; init; }
    /// <summary>The mission, 1 to 18, whose parked aircraft the pilot starts seated in.</summary>
    public int? StartMission { get; init; }
    /// <summary>The developer's free-fly tour of the world.</summary>
    public bool FreeCamera { get; init; }

    /// <summary>The start options given: the airplane, the helicopter, on foot, the car, a mission, the free-fly camera.</summary>
    public int StartsChosen => (StartAircraft != null ? 1 : 0) + (StartHelicopter ? 1 : 0) + (StartCharacter ? 1 : 0) + (StartCar != null ? 1 : 0)
        + (StartMission != null ? 1 : 0) + (FreeCamera ? 1 : 0);
    /// <summary>The airplane or car the Garage opens with, by identifier.</summary>
    public int? GarageVehicle { get; init; }

    /// <summary>A fixed weather kind and hour of day (0..24) for the world.</summary>
    public Game.Config.WeatherEnum? Weather { get; init; }
    /// <summary>
    /// Both ends are allowed, so 0 and 24 are each accepted; Parse refuses an hour unless the scene
    /// is the world.
    /// </summary>
    public float? Hour { get; init; }

    /// <summary>Debug mode: diagnostic log lines and the developer-only tools.</summary>
    public bool Debug { get; init; }

    /// <summary>The autopilot flies the started mission through the player's controls.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Write the map picture with the missions' crosses into the data folder, then exit.</summary>
    public bool GenerateMap { get; init; }

    /// <summary>Whether an option chose what the player starts in.</summary>
    public bool ChoosesStart => StartsChosen > 0;
}

/// <summary>Reads the command line; a fault is reported as one line naming the option.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Plain text that nothing derives from the parser: a new option, scene or limit must be added
    /// here by hand. The mission range is written out as 1 to 18, whereas Parse takes its upper
    /// limit from the mission table.
    /// </summary>
    public const string Usage =
        """
        usage: Skyhop [options]
          --data-dir DIR       folder for preferences, screenshots and logs (default: $XDG_DATA_HOME/skyhop)
          --frames N           run N frames, then exit
          --headless           run without a window
          --screenshot FILE    write the last frame (of --frames N, else the script's, else 30) to FILE as a PNG, then exit
          --scene NAME         start in the scene NAME: FreeFlight (the world: the pilot on foot at the spot nearest the
                               last saved position), Menu, Hangar, Garage, Showcase, RenderTargets, Characters, Adverts
                               (default: the main menu)
          --start-aircraft ID  start in the world at the City runway in the airplane ID (Cesna, B600, ... F14)
          --start-helicopter   start in the world in the helicopter on the City apron, engine cold
          --start-character    start in the world on foot on the City apron, an airplane and a car nearby
          --start-car ID       start in the world on a big-city road in the car ID (Zubra, Sky, A8, ... L12)
          --start-mission N    start in the world seated in mission N's parked aircraft (1 to 18), its briefing opening
          --autopilot          the autopilot flies the mission of --start-mission N (or, with --scene FreeFlight, walks to
                               the nearest mission it can fly) through the player's controls, headless or in the window
                               (where it plays like a replay); --record keeps its inputs
          --free-camera        developer: tour the world with the free-fly camera (see --camera-at)
          --vehicle ID         with --scene Garage: paint the airplane or car ID (Cesna, ... F14, Zubra, ... L12;
                               default: the vehicle the Garage showed last)
          --size WxH           open the window at W x H pixels, also for --screenshot (default: 1280x720;
                               --window WxH is the same)
          --input-script FILE  play the inputs of FILE, headless or in the window (see docs/input-scripts.md)
          --record FILE        in the window: write the inputs of the run to FILE as an input script
          --dump-state FILE    at exit, write the game state to FILE as JSON
          --quality LEVEL      draw at the quality level LEVEL (low, medium, high) for this run, not stored
          --seed N             seed of the random source (default: the script's, else the clock)
          --camera-at X,Y,Z,YAW,PITCH
                               developer: tour the world with the free-fly camera placed there (metres, degrees)
          --weather KIND       developer: hold the world's weather at KIND (Foggy, LightRain, LightSnow, PartlyCloudy,
                               MostlyCloudy, Sunny, MostlyClear, PartlyCloudy2)
          --time HOUR          developer: hold the world's clock at HOUR, 0 to 24 (12.5 is half past noon)
          --generate-map       developer: write the map picture with a red cross at every mission's position into the
                               data folder as Minimap.png (512 x 512), then exit
          --debug              developer: debug mode (diagnostic log lines, the developer-only tools in the world)
          --help               show this text
        """;

    /// <summary>
    /// Stops at the first fault by throwing, so a returned record has passed each check below. A
    /// repeated option is no fault: the later value replaces the earlier one, as in "--frames 10
    /// --frames 20", which gives 20.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        // Needed because Options.Scene already defaults to the world, so its value cannot tell
        // whether --scene was given. The menu default and the --generate-map rule both rely on
        // this flag.
        bool sceneGiven = false;
        // Value advances i past the argument it takes, so the loop's own increment then lands on
        // the next option.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Reading goes on after this, so a later unknown option or a forbidden
                    // combination still throws even though help was asked for.
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--debug":
                    options = options with { Debug = true };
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
                            ?? throw new CommandLineException($"--camera-at takes x,y,z,yaw,pitch: {ErrorText.Shorten(error ?? "")}") };
                        break;
                    }
                case "--start-aircraft":
                    options = options with { StartAircraft = Name<Game.Config.AircraftEnum>(arg, Value(args, ref i), "an airplane name") };
                    break;
                case "--start-helicopter":
                    options = options with { StartHelicopter = true };
                    break;
                case "--start-character":
                    options = options with { StartCharacter = true };
                    break;
                case "--start-mission":
                    {
                        string text = Value(args, ref i);
                        // NumberStyles.None admits digits only, so "+3", " 3" and "3.0" fail, as
                        // does a number too large for an int. With 18 missions in the table, "18"
                        // passes while "0" and "19" are refused.
                        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int mission) || mission < 1 || mission > Content.MissionTable.All.Count)
                            throw new CommandLineException($"--start-mission takes a mission number from 1 to {Content.MissionTable.All.Count}, not {ErrorText.Quote(text)}");
                        options = options with { StartMission = mission };
                        break;
                    }
                case "--autopilot":
                    options = options with { Autopilot = true };
                    break;
                case "--free-camera":
                    options = options with { FreeCamera = true };
                    break;
                case "--generate-map":
                    options = options with { GenerateMap = true };
                    break;
                case "--start-car":
                    options = options with { StartCar = Name<Game.Config.CarEnum>(arg, Value(args, ref i), "a car name") };
                    break;
                case "--vehicle":
                    options = options with { GarageVehicle = VehicleName(arg, Value(args, ref i)) };
                    break;
                case "--weather":
                    options = options with { Weather = Name<Game.Config.WeatherEnum>(arg, Value(args, ref i), "a weather kind") };
                    break;
                case "--time":
                    {
                        string text = Value(args, ref i);
                        // The invariant culture makes "12.5" read the same on each machine, and
                        // "12,5" is refused. The range is tested as a negated "inside" because NaN
                        // fails every comparison: "hour < 0 || hour > 24" would let it through.
                        if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float hour) || !(hour >= 0f && hour <= 24f))
                            throw new CommandLineException($"--time takes an hour from 0 to 24, not {ErrorText.Quote(text)}");
                        options = options with { Hour = hour };
                        break;
                    }
                case "--scene":
                    // The name is stored unchecked. The rules after the loop compare it exactly,
                    // including case, so "freeflight" does not count as the world there.
                    options = options with { Scene = Value(args, ref i) };
                    sceneGiven = true;
                    break;
                case "--size" or "--window":
                    {
                        string text = Value(args, ref i);
                        // "1920x1080" gives two parts, 1920 and 1080. "1920" gives one part,
                        // "1x2x3" three, and "1920X1080" one because the split is case-sensitive;
                        // "800x" gives two, but the empty second part fails to parse.
                        var parts = text.Split('x');
                        if (parts.Length != 2
                            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
                            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
                            || width < 160 || height < 90 || width > 16384 || height > 16384)
                            throw new CommandLineException($"{arg} takes a size such as 1920x1080 (at least 160x90), not {ErrorText.Quote(text)}");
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
                case "--quality":
                    options = options with { Quality = QualityLevel(arg, Value(args, ref i)) };
                    break;
                case "--seed":
                    {
                        string text = Value(args, ref i);
                        // A leading sign is allowed, unlike in the other whole numbers here.
                        // "--seed -5" reaches this point because Value rejects only a following
                        // argument that starts with two dashes.
                        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                            throw new CommandLineException($"--seed takes a whole number, not {ErrorText.Quote(text)}");
                        options = options with { Seed = seed };
                        break;
                    }
                case "--frames":
                    {
                        string text = Value(args, ref i);
                        // Digits only and at least 1, so a given count always runs something;
                        // leaving the option out, not passing 0, is how to ask for no set count.
                        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                            throw new CommandLineException($"--frames takes a whole number of at least 1, not {ErrorText.Quote(text)}");
                        options = options with { Frames = frames };
                        break;
                    }
                default:
                    // Matching is exact and values must be separate arguments, so "--Headless",
                    // "--size=800x600" and a stray word all end here.
                    throw new CommandLineException($"unknown option {ErrorText.Quote(arg)}");
            }
        }
        // A run that names neither a scene nor a start opens the main menu.
        if (!sceneGiven && !options.ChoosesStart) options = options with { Scene = Content.SceneNames.Menu };
        if (options.Headless && options.ScreenshotPath != null)
            throw new CommandLineException("--screenshot needs the window; it cannot be combined with --headless");
        // A start without --scene keeps the record's default scene, the world, and passes.
        // "--scene FreeFlight --start-helicopter" passes too, while "--scene Menu
        // --start-helicopter" is refused.
        if (options.ChoosesStart && options.Scene != Content.SceneNames.FreeFlight)
        {
            // Picks one given start to name in the message, in this fixed order and not the order
            // typed. On foot can be the last fallback because ChoosesStart guarantees that at
            // least one of the six is set.
            string start = options.StartAircraft != null ? "--start-aircraft" : options.StartHelicopter ? "--start-helicopter"
                : options.StartCar != null ? "--start-car" : options.StartMission != null ? "--start-mission"
                : options.FreeCamera ? "--free-camera" : "--start-character";
            throw new CommandLineException($"{start} starts in the world; it cannot be combined with another --scene");
        }
        // Runs after the scene rule, so two starts combined with a wrong scene are reported as a
        // scene fault first.
        if (options.StartsChosen > 1)
            throw new CommandLineException("choose one start: --start-aircraft, --start-helicopter, --start-character, --start-car, --start-mission or --free-camera");
        // Without --scene the scene has become the menu by now, so "--vehicle A8" alone is refused
        // as well.
        if (options.GarageVehicle != null && options.Scene != Content.SceneNames.Garage)
            throw new CommandLineException("--vehicle chooses the vehicle of the Garage; it needs --scene Garage");
        // "--start-car A8 --time 6" passes because a start leaves the scene at the world. "--time
        // 6" alone is refused, since that run opens the menu.
        if ((options.Weather != null || options.Hour != null) && options.Scene != Content.SceneNames.FreeFlight)
            throw new CommandLineException("--weather and --time set the world's sky; they cannot be combined with another --scene");
        // Two forms pass: a start mission, or the world scene with no start at all. "--start-car
        // A8 --autopilot" fails although its scene is the world, because the pilot must be on foot
        // to walk to a mission.
        if (options.Autopilot && options.StartMission == null && !(options.Scene == Content.SceneNames.FreeFlight && !options.ChoosesStart))
            throw new CommandLineException("--autopilot flies a mission; it needs --start-mission N or --scene FreeFlight");
        if (options.Autopilot && options.InputScriptPath != null)
            throw new CommandLineException("--autopilot and --input-script both play the input; choose one");
        // Tests sceneGiven, not the scene's name, because an omitted scene and "--scene Menu" look
        // alike by now. Options that are not listed, such as --data-dir and --headless, may still
        // accompany the map.
        if (options.GenerateMap && (sceneGiven || options.ChoosesStart || options.Autopilot || options.ScreenshotPath != null
                || options.InputScriptPath != null || options.RecordPath != null || options.DumpStatePath != null || options.Frames != null))
            throw new CommandLineException("--generate-map writes the map picture and exits; it cannot be combined with a scene, a start, --frames or a script or output file");
        // The autopilot is the exception because it produces inputs without a window, which
        // AutopilotRun can capture.
        if (options.RecordPath != null && options.Headless && !options.Autopilot)
            throw new CommandLineException("--record records a windowed run (or the autopilot's); it cannot be combined with --headless alone");
        return options;
    }

    /// <summary>
    /// Ordinal comparison makes the words case-sensitive, so "High" is refused. The keys also serve
    /// as the list of choices in the error message, so a level added here is accepted and listed at
    /// once.
    /// </summary>
    private static readonly Dictionary<string, int> qualityLevels = new(StringComparer.Ordinal) { ["low"] = -1, ["medium"] = 0, ["high"] = 1 };

    private static int QualityLevel(string option, string text)
        => qualityLevels.TryGetValue(text, out int level) ? level : throw NotAName(option, text, "a quality level", qualityLevels.Keys);

    /// <summary>One of the names of <typeparamref name="TEnum"/>, exactly as written there.</summary>
    private static TEnum Name<TEnum>(string option, string text, string what) where TEnum : struct, Enum
        => ExactName.TryParse<TEnum>(text, out var value) ? value : throw NotAName(option, text, what, Enum.GetNames<TEnum>());

    /// <summary>An airplane or a car, by the exact name of its identifier.</summary>
    private static int VehicleName(string option, string text)
    {
        // Airplanes are tried first, so a name present in both enums would mean the airplane. Only
        // the number is returned, not which enum it came from, so airplane and car values must
        // stay distinct for a reader to tell them apart.
        if (ExactName.TryParse<Game.Config.AircraftEnum>(text, out var airplane)) return (int)airplane;
        if (ExactName.TryParse<Game.Config.CarEnum>(text, out var car)) return (int)car;
        throw NotAName(option, text, "an airplane or car name", Enum.GetNames<Game.Config.AircraftEnum>().Concat(Enum.GetNames<Game.Config.CarEnum>()));
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can write "throw NotAName(...)" as an
    /// expression in a conditional, where the compiler needs to see the throw.
    /// </summary>
    public static CommandLineException NotAName(string option, string text, string what, IEnumerable<string> names)
        => new($"{option} takes {what} ({string.Join(", ", names)}), not {ErrorText.Quote(text)}");

    /// <summary>
    /// Returns the argument after the option at i and leaves i on that value. Call it once per
    /// value: a second call would take the argument after it.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following "--" is read as the next option, so "--record --headless" reports that
        // --record needs a value instead of recording to a file named "--headless". A single dash
        // passes, which negative seeds and coordinates need.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{args[i]} needs a value");
        return args[++i];
    }
}

/// <summary>
/// Its own type lets a caller catch faults in the command line apart from other failures; the
/// message is already complete, with the option named in it.
/// </summary>
internal sealed class CommandLineException(string message) : Exception(message);
