/*
 * Starts the built game headless with one faulty option or script per case and checks what reaches
 * the exit code, standard output and standard error. The cases are named by short labels, and the
 * switch turns each label into arguments, since the paths depend on the temporary folder of the
 * running test.
 */
namespace Skyhop.Desktop.Tests.Launch;

/// <summary>The built game refuses bad command lines and scripts as a player meets them: exit code 2, one line, no stack trace.</summary>
public sealed class RefusalProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-refusal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Writes a script with a single key event and returns its path. The key goes into the JSON
    /// unescaped, so it must hold no quote or backslash.
    /// </summary>
    private string Script(string key, int frame)
    {
        string path = Path.Combine(folder, "script.json");
        File.WriteAllText(path, $"{{ \"events\": [ {{ \"frame\": {frame}, \"key\": \"{key}\" }} ] }}");
        return path;
    }

    [Theory]
    [InlineData("data-dir is a file")]
    [InlineData("dump-state unwritable")]
    [InlineData("aircraft flags")]
    [InlineData("script key flags")]
    [InlineData("script frame overflow")]
    [InlineData("script huge key")]
    public void TheGameRefusesWithExitCodeTwoAndOneLine(string fault)
    {
        string file = Path.Combine(folder, "file.txt");
        File.WriteAllText(file, "not a folder");
        // The last arm takes any label not listed above it, so a new case needs its own arm or it
        // silently runs the huge key.
        string[] options = fault switch
        {
            "data-dir is a file" => ["--data-dir", file],
            "dump-state unwritable" => ["--data-dir", folder, "--dump-state", "/proc/skyhop-test/state.json"],
            "aircraft flags" => ["--data-dir", folder, "--start-aircraft", "Cesna, B600"],
            "script key flags" => ["--data-dir", folder, "--input-script", Script("A, B", 1)],
            "script frame overflow" => ["--data-dir", folder, "--input-script", Script("E", int.MaxValue)],
            _ => ["--data-dir", folder, "--input-script", Script(new string('Q', 10_000_000), 1)],
        };
        var result = GameProcess.RunWithoutDisplay(["--headless", .. options]);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal("", result.Output);
        // TrimEnd drops the closing line break, which would otherwise count as a second line.
        // Empty errors also give one entry, and the prefix check below catches that.
        string[] lines = result.Errors.TrimEnd().Split('\n');
        Assert.True(lines.Length == 1, $"{lines.Length} lines: {result.Errors[..Math.Min(500, result.Errors.Length)]}");
        Assert.StartsWith("Skyhop: ", lines[0]);
        Assert.True(lines[0].Length < 300, $"the line is {lines[0].Length} characters long");
    }
}
