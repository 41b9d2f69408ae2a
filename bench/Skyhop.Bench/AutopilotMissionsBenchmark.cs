using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// "autopilot-missions [N ...] [--seed S] [--trace]": the autopilot flies each mission headless from its start seated in the
/// mission's aircraft (all 18 without numbers), each in a fresh world in a process of its own, as many at once as
/// there are cores, and prints per mission whether it was won, its stars, the wall time and the frames, then the
/// total wall time (target: all 18 under 60 s). --seed seeds the random source of each world (default 1). One mission, or --trace, flies in this process; --trace prints the
/// autopilot's phase and the airplane's state every two seconds of game time.
/// </summary>
internal static class AutopilotMissionsBenchmark
{
    private const float FrameTime = 1f / 60f;

    public static int Run(string[] args)
    {
        bool trace = args.Contains("--trace");
        int seedAt = Array.IndexOf(args, "--seed");
        int seed = seedAt >= 0 && seedAt + 1 < args.Length ? int.Parse(args[seedAt + 1]) : 1;
        var ids = args.Where((a, i) => a != "--trace" && (seedAt < 0 || (i != seedAt && i != seedAt + 1))).Select(int.Parse).ToList();
        if (ids.Count == 0) ids = MissionTable.All.Select(m => m.Id).ToList();
        if (ids.Count == 1 || trace)
        {
            foreach (int id in ids) Console.WriteLine(FlyHere(id, trace, seed));
            return 0;
        }

        var total = Stopwatch.StartNew();
        var lines = new string[ids.Count];
        Parallel.For(0, ids.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => lines[i] = FlyInProcess(ids[i], seed));
        foreach (var line in lines) Console.WriteLine(line);
        int won = lines.Count(l => l.Contains(": won "));
        Console.WriteLine($"autopilot: {won} of {ids.Count} missions won in {total.Elapsed.TotalSeconds:F1} s wall (target for all 18: under 60 s)");
        return 0;
    }

    private static string FlyInProcess(int id, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["autopilot-missions", id.ToString(), "--seed", seed.ToString()]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n').LastOrDefault(l => l.StartsWith("mission", StringComparison.Ordinal)) ?? $"mission {id,2}: no result (exit code {process.ExitCode})";
    }

    private static string FlyHere(int id, bool trace, int seed)
    {
        var clock = Stopwatch.StartNew();
        var runtime = new Runtime();
        // Each flight starts from the game's first state: the pilot and vehicles the last one left in the
        // game state belong to the previous runtime's world.
        Config.RestoreInitialValues();
        Preferences.Store = new PreferenceStore();
        RandomSource.Seed(seed);
        var host = new HeadlessHost(runtime, FrameTime);
        GameContent.Register();
        FreeFlightScene.LoadSeatedAt(id);
        var autopilot = new Autopilot();
        int every = (int)(2f / FrameTime);
        int frames = AutopilotFlight.Run(host, autopilot, AutopilotFlight.MaxFrames(FrameTime), trace ? (frame, input) =>
        {
            if (frame % every != 0 || Config.MyAircraft is not { } a) return;
            var s = new FlightState(a);
            Console.WriteLine($"  {frame * FrameTime,6:F0} s {autopilot.Phase,-40} at ({s.Position.X:F0}, {s.Position.Y:F0}, {s.Position.Z:F0}) {s.Speed:F1} m/s " +
                              $"climb {s.VerticalSpeed:F1} bank {s.Bank:F0} nose {s.NosePitch:F0} agl {s.HeightAboveGround:F0} " +
                              $"stick ({input.Gamepad.LeftStick.X:F2}, {input.Gamepad.LeftStick.Y:F2}) thr {input.Gamepad.RightTrigger:F2} {a.Status}");
        } : null);
        bool won = Config.Step == PlayStep.Won;
        int stars = Preferences.GetInt(Config.Keys.Mission(id));
        string outcome = won ? "won    " : "not won";
        string why = won ? "" : ": " + (Config.MyAirplaneMaps?.LostExplication ?? "");
        return $"mission {id,2}: {outcome} {stars} stars, {clock.Elapsed.TotalSeconds,5:F1} s wall, {frames,6} frames ({frames * FrameTime:F0} s of game), {autopilot.Phase}{why}";
    }
}
