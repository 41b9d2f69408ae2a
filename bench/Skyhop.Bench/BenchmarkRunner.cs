namespace Skyhop.Bench;

/// <summary>Runs the benchmarks named on the command line, or lists them.</summary>
internal static class BenchmarkRunner
{
    private static readonly Dictionary<string, Func<int>> benchmarks = new(StringComparer.Ordinal)
    {
        ["audio-mixer"] = AudioMixerBenchmark.Run,
        ["car"] = CarBenchmark.Run,
        ["car-window"] = CarWindowBenchmark.Run,
        ["draw-list"] = DrawListBenchmark.Run,
        ["flight"] = FlightBenchmark.Run,
        ["flight-window"] = FlightWindowBenchmark.Run,
        ["helicopter"] = HelicopterBenchmark.Run,
        ["garage-bake"] = GarageBenchmark.Bake,
        ["garage-window"] = GarageBenchmark.Window,
        ["mission-window"] = MissionWorldBenchmark.Window,
        ["mission-world"] = MissionWorldBenchmark.Build,
        ["menu-window"] = () => MenuBenchmark.Window([]),
        ["menu-window-high"] = () => MenuBenchmark.Window(["high"]),
        ["models"] = ModelsBenchmark.Run,
        ["physics-step"] = PhysicsStepBenchmark.Run,
        ["pilot"] = PilotBenchmark.Headless,
        ["pilot-window"] = PilotBenchmark.Window,
        ["render"] = RenderBenchmark.Run,
        ["weather-window"] = WeatherWindowBenchmark.Run,
        ["world-build"] = WorldBenchmark.Build,
        ["views"] = ViewsBenchmark.Run,
        ["world-frames"] = WorldBenchmark.Frames,
    };

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "fuzz") return FuzzCommand.Run(args[1..]);
        if (args.Length == 0 || !benchmarks.ContainsKey(args[0]))
        {
            Console.WriteLine("usage: dotnet run -c Release --project bench/Skyhop.Bench -- NAME");
            Console.WriteLine("       dotnet run -c Release --project bench/Skyhop.Bench -- fuzz KIND COUNT [SEED]");
            Console.WriteLine("benchmarks: " + (benchmarks.Count == 0 ? "(none yet)" : string.Join(", ", benchmarks.Keys.Order())));
            return args.Length == 0 ? 0 : 2;
        }
        return benchmarks[args[0]]();
    }
}
