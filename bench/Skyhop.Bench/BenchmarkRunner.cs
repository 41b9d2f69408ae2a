/*
 * Picks a benchmark by the first command-line argument, hands it the remaining arguments and
 * returns its result code. Names live in one table, which also supplies the list printed with the
 * usage text; only the fuzz command is dispatched apart from it.
 */
namespace Skyhop.Bench;

/// <summary>Runs the benchmarks named on the command line, or lists them.</summary>
internal static class BenchmarkRunner
{
    /// <summary>
    /// Names match case-sensitively. Entries written with a discarded parameter ignore further
    /// arguments without complaint, while the others receive them. A repeated name would silently
    /// replace the earlier entry, as the indexer form does not throw. The autopilot benchmark
    /// starts child processes with its own name from this table, so renaming that entry means
    /// changing it there too.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> benchmarks = new(StringComparer.Ordinal)
    {
        ["audio-mixer"] = _ => AudioMixerBenchmark.Run(),
        ["autopilot-missions"] = AutopilotMissionsBenchmark.Run,
        ["car"] = _ => CarBenchmark.Run(),
        ["car-window"] = _ => CarWindowBenchmark.Run(),
        ["draw-list"] = _ => DrawListBenchmark.Run(),
        ["flight"] = _ => FlightBenchmark.Run(),
        ["flight-window"] = _ => FlightWindowBenchmark.Run(),
        ["helicopter"] = _ => HelicopterBenchmark.Run(),
        ["garage-bake"] = _ => GarageBenchmark.Bake(),
        ["garage-window"] = _ => GarageBenchmark.Window(),
        ["models"] = _ => ModelsBenchmark.Run(),
        ["physics-step"] = _ => PhysicsStepBenchmark.Run(),
        ["pilot"] = _ => PilotBenchmark.Headless(),
        ["pilot-window"] = PilotBenchmark.Window,
        ["render"] = _ => RenderBenchmark.Run(),
        ["menu-window"] = _ => MenuBenchmark.Window([]),
        ["menu-window-high"] = _ => MenuBenchmark.Window(["high"]),
        ["menu-start"] = _ => MenuStartBenchmark.Run(),
        ["menu-start-once"] = MenuStartBenchmark.RunOnce,
        ["mission-window"] = _ => MissionWorldBenchmark.Window(),
        ["mission-world"] = _ => MissionWorldBenchmark.Build(),
        ["ring-course-window"] = _ => RingCourseBenchmark.Window(),
        ["road-traffic-window"] = _ => TrafficWindowBenchmark.Run(),
        ["traffic-mission-window"] = TrafficMissionBenchmark.Window,
        ["air-traffic"] = _ => RingCourseBenchmark.Traffic(),
        ["startup"] = _ => StartupBenchmark.Run(),
        ["storm-window"] = StormWindowBenchmark.Run,
        ["weather-window"] = _ => WeatherWindowBenchmark.Run(),
        ["world-build"] = _ => WorldBenchmark.Build(),
        ["view"] = ViewsBenchmark.RunOne,
        ["views"] = ViewsBenchmark.Run,
        ["views-bare"] = ViewsAgainstBareBenchmark.Run,
        ["view-bare"] = ViewsAgainstBareBenchmark.RunOne,
        ["world-frames"] = _ => WorldBenchmark.Frames(),
    };

    /// <summary>
    /// For "autopilot-missions 3 --seed 5" the benchmark receives "3", "--seed" and "5"; a name
    /// alone gives it an empty array.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "fuzz") return FuzzCommand.Run(args[1..]);
        if (args.Length == 0 || !benchmarks.ContainsKey(args[0]))
        {
            Console.WriteLine("usage: dotnet run -c Release --project bench/Skyhop.Bench -- NAME [ARGUMENTS]");
            Console.WriteLine("       dotnet run -c Release --project bench/Skyhop.Bench -- fuzz KIND COUNT [SEED]");
            Console.WriteLine("benchmarks: " + (benchmarks.Count == 0 ? "(none yet)" : string.Join(", ", benchmarks.Keys.Order())));
            // Asking for nothing is a request for help and returns 0; an unknown name, such as
            // "Car" for "car", returns 2 so that a calling script can notice.
            return args.Length == 0 ? 0 : 2;
        }
        return benchmarks[args[0]](args[1..]);
    }
}
