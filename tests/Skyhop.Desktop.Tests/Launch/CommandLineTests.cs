/*
 * Feeds command lines to CommandLine.Parse and, where a refusal or a disk effect is wanted, passes
 * the result on to LaunchChecks.Check, without starting the game. Refusal joins both steps, so a
 * test there does not say which of them objected. The remaining tests read the parsed options
 * directly or look at the disk after a check. xUnit builds the class anew for each test case, so
 * each one works in its own temporary folder, which Dispose removes.
 */
using Skyhop.Game;

namespace Skyhop.Desktop.Tests.Launch;

/// <summary>
/// The options and the checks made before a run, in this process: a bad command line is refused with one short
/// line before anything runs, and names are taken only as documented.
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-command-line-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The arguments with {dir} as an empty folder and {file} as a file in it.</summary>
    private string[] Arguments(string line)
    {
        // The file is written on each call because the rows with {file} need a real file where a
        // folder is expected.
        string file = Path.Combine(folder, "file.txt");
        File.WriteAllText(file, "not a folder");
        // The line is split before the placeholders are filled, so a temporary path with a space
        // in it stays one argument and {empty} becomes an argument of length zero. A row's own
        // values therefore cannot contain a space.
        return line.Split(' ').Select(a => a.Replace("{dir}", folder).Replace("{file}", file).Replace("{empty}", "")).ToArray();
    }

    /// <summary>
    /// Returns the message of the refusal after holding it to the common form: a single line under
    /// 300 characters. Assert.Throws wants exactly CommandLineException, so another exception type,
    /// even a derived one, fails the test.
    /// </summary>
    private static string Refusal(string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => LaunchChecks.Check(CommandLine.Parse(args)));
        Assert.DoesNotContain('\n', error.Message);
        Assert.True(error.Message.Length < 300, $"the line is {error.Message.Length} characters long");
        return error.Message;
    }

    /// <summary>
    /// Each row pairs a line with a part of its refusal. Several values are ones Enum.TryParse
    /// would accept, such as the number 3 or the list Cesna,B600, so names must be matched more
    /// strictly than that, letter case included. The value -1 is refused for --quality although low
    /// parses to -1, because only the names count. The {file}/below row fails since a file cannot
    /// have children, and the /proc rows rely on Linux not letting folders be made there.
    /// </summary>
    [Theory]
    [InlineData("--start-aircraft 3", "--start-aircraft takes an airplane name (Cesna, B600,")]
    [InlineData("--start-aircraft Cesna,B600", "not \"Cesna,B600\"")]
    [InlineData("--start-aircraft cesna", "not \"cesna\"")]
    [InlineData("--scene menu", "--scene takes a scene name (Adverts, Characters, FreeFlight, Garage, Hangar, Menu,")]
    [InlineData("--scene Garage --vehicle cesna", "--vehicle takes an airplane or car name (Cesna, B600,")]
    [InlineData("--vehicle Zubra", "--vehicle chooses the vehicle of the Garage; it needs --scene Garage")]
    [InlineData("--scene FreeFlight --start-aircraft Cesna --scene Showcase", "--start-aircraft starts in the world")]
    [InlineData("--data-dir {file}", "is a file, not a folder")]
    [InlineData("--data-dir {file}/below", "cannot be made:")]
    [InlineData("--data-dir {empty}", "--data-dir \"\" is empty")]
    [InlineData("--data-dir /proc/skyhop-test", "--data-dir \"/proc/skyhop-test\" cannot be written")]
    [InlineData("--data-dir {dir} --dump-state {dir}", "is a folder, not a file")]
    [InlineData("--data-dir {dir} --dump-state {file}/state.json", "cannot be written:")]
    [InlineData("--data-dir {dir} --dump-state /proc/skyhop-test/state.json", "cannot be written")]
    [InlineData("--data-dir {dir} --record /proc/skyhop-test/run.json", "--record \"/proc/skyhop-test/run.json\" cannot be written")]
    [InlineData("--data-dir {dir} --screenshot {dir}", "--screenshot")]
    [InlineData("--frames 0", "--frames takes a whole number of at least 1, not \"0\"")]
    [InlineData("--quality Low", "--quality takes a quality level (low, medium, high), not \"Low\"")]
    [InlineData("--quality -1", "--quality takes a quality level (low, medium, high), not \"-1\"")]
    [InlineData("--frobnicate", "unknown option \"--frobnicate\"")]
    [InlineData("--weather sunny", "--weather takes a weather kind (Foggy, LightRain,")]
    [InlineData("--weather 5", "not \"5\"")]
    [InlineData("--time 25", "--time takes an hour from 0 to 24, not \"25\"")]
    [InlineData("--time -1", "--time takes an hour from 0 to 24, not \"-1\"")]
    [InlineData("--scene Hangar --weather Sunny", "--weather and --time set the world's sky")]
    [InlineData("--autopilot", "--autopilot flies a mission; it needs --start-mission N or --scene FreeFlight")]
    [InlineData("--start-aircraft Cesna --autopilot", "--autopilot flies a mission; it needs --start-mission N or --scene FreeFlight")]
    [InlineData("--start-mission 2 --autopilot --input-script run.json", "--autopilot and --input-script both play the input")]
    [InlineData("--headless --record run.json", "--record records a windowed run (or the autopilot's)")]
    [InlineData("--generate-map --scene FreeFlight", "--generate-map writes the map picture and exits")]
    [InlineData("--generate-map --start-mission 3", "--generate-map writes the map picture and exits")]
    public void ABadCommandLineIsRefusedInOneShortLine(string line, string expected)
    {
        Assert.Contains(expected, Refusal(Arguments(line)));
    }

    [Fact]
    public void AHugeValueIsQuotedOnlyByItsBeginning()
    {
        // Of the ten million and five characters given, the message quotes the first 60, \"Cesna\"
        // and 55 times x, followed by three dots. Refusal's length limit would fail if the value
        // were quoted whole.
        string huge = "Cesna" + new string('x', 10_000_000);
        Assert.EndsWith("not \"Cesnaxxxxx" + new string('x', 50) + "...\"", Refusal(["--start-aircraft", huge]));
        // The line break inside the value is shown as a question mark, which keeps the refusal on
        // one line.
        Assert.Contains("\"a?b\"", Refusal(["--scene", "a\nb"]));
    }

    [Fact]
    public void ARunWithoutASceneOpensTheMainMenuAndAStartOpensTheWorld()
    {
        Assert.Equal(("Menu", null), Start([]));
        Assert.Equal(("Menu", null), Start(["--frames", "10", "--size", "1920x1080"]));
        // A start option with no --scene selects FreeFlight by itself, in place of the Menu
        // default.
        Assert.Equal(("FreeFlight", Config.AircraftEnum.B777), Start(["--start-aircraft", "B777"]));
        // A named scene opens as it is: the world alone is the free-fly tour, and the menu stays reachable.
        Assert.Equal(("FreeFlight", null), Start(["--scene", "FreeFlight"]));
        Assert.Equal(("Menu", null), Start(["--scene", "Menu"]));
        // A script plays in the window too.
        Assert.Equal("run.json", CommandLine.Parse(["--input-script", "run.json"]).InputScriptPath);

        // Only parses, so the scene must already be settled by CommandLine.Parse, before
        // LaunchChecks.Check sees the options.
        static (string, Config.AircraftEnum?) Start(string[] args)
        {
            var options = CommandLine.Parse(args);
            return (options.Scene, options.StartAircraft);
        }
    }

    /// <summary>
    /// Without the option the level is null, which must stay distinct from medium, since medium is
    /// 0. Empty entries are removed because splitting an empty line would otherwise give one empty
    /// argument instead of none.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--quality low", -1)]
    [InlineData("--quality medium", 0)]
    [InlineData("--quality high", 1)]
    public void TheQualityLevelOfARunIsNamed(string line, int? level)
        => Assert.Equal(level, CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Quality);

    [Fact]
    public void OutputFilesMayGoIntoFoldersThatDoNotExistYet()
    {
        // Two missing levels, new and deeper, show that the check makes the whole chain of parent
        // folders and not just the last one.
        string state = Path.Combine(folder, "new", "deeper", "state.json");
        string data = Path.Combine(folder, "data");
        LaunchChecks.Check(CommandLine.Parse(["--data-dir", data, "--dump-state", state]));
        Assert.True(Directory.Exists(Path.GetDirectoryName(state)));
        Assert.True(Directory.Exists(data));
        // The check leaves no file of its own behind, and an existing output is left as it is until the run ends.
        Assert.Empty(Directory.GetFileSystemEntries(data));
        Assert.False(File.Exists(state));
        // A check that tried the path by creating the file afresh would empty it, and the text
        // read back would no longer be \"earlier\".
        File.WriteAllText(state, "earlier");
        LaunchChecks.Check(CommandLine.Parse(["--data-dir", data, "--dump-state", state]));
        Assert.Equal("earlier", File.ReadAllText(state));
    }
}
