/*
 * Checks that PreferenceStore keeps typed values across a commit and a reopen, and what it falls
 * back on when its file is damaged, missing or only partly written. Each test works on a
 * preferences file in a temporary folder of its own, and reopens that path to see what really
 * reached the disk. Warnings are collected through the static Log.Written event, so a test can
 * tell a quiet open from a recovery. Dispose detaches the listener and deletes the folder.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a
    /// folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-prefs-").FullName;
    private readonly List<string> warnings = new();
    private string FilePath => Path.Combine(folder, "preferences.json");

    public PreferenceStoreTests()
    {
        Log.ToConsole = false;
        Log.Written += Record;
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    public void Dispose()
    {
        // Log is static and outlives this instance; a handler left attached would go on collecting
        // messages from later tests.
        Log.Written -= Record;
        Log.ToConsole = true;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AllThreeTypesSurviveACommitAndReopen()
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("coins", 1234567);
        store.SetFloat("distancekm", 12.345678f);
        // Quotes and non-ASCII characters have to survive being escaped in JSON and read back.
        store.SetString("secfirstlaunch", "378691200.5 \"quoted\" 中文");
        store.SetInt("mission_3", -1);
        Assert.True(store.Commit());

        var reopened = PreferenceStore.Open(FilePath);
        Assert.Equal(1234567, reopened.GetInt("coins"));
        Assert.Equal(12.345678f, reopened.GetFloat("distancekm"));
        Assert.Equal("378691200.5 \"quoted\" 中文", reopened.GetString("secfirstlaunch"));
        Assert.Equal(-1, reopened.GetInt("mission_3"));
        Assert.True(reopened.HasKey("coins"));
        Assert.False(reopened.HasKey("stars"));
        Assert.Equal(7, reopened.GetInt("stars", 7));
        // A key stored as an int is not converted when read as a float; the caller gets the
        // default 0 instead.
        Assert.Equal(0f, reopened.GetFloat("coins"));
        // A normal open must not warn, which gives the warnings in the damage tests their meaning.
        Assert.Empty(warnings);
    }

    [Fact]
    public void DeleteAllErasesEveryKeyOnCommit()
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Commit();
        // The first commit put both keys on disk, so the empty result must come from the second
        // commit.
        store.DeleteAll();
        store.Commit();
        Assert.Equal(0, PreferenceStore.Open(FilePath).Count);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void AnUnreadableFileFallsBackToTheLastGoodCopyWithAWarning(string damage)
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("coins", 10);
        store.Commit();
        // The second commit is needed: it makes 20 the current value and leaves 10 as the earlier
        // good copy.
        store.SetInt("coins", 20);
        store.Commit();

        var text = File.ReadAllText(FilePath);
        // Damages only the main file: cut in half, replaced by text that is not JSON, or emptied.
        File.WriteAllText(FilePath, damage switch
        {
            "truncated" => text[..(text.Length / 2)],
            "garbage" => "\u0001\u0002 not json at all {{{",
            _ => "",
        });

        var reopened = PreferenceStore.Open(FilePath);
        // Getting 10 and not 20 shows that the value came from the copy before the last commit.
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.NotEmpty(warnings);
    }

    [Fact]
    public void WithoutAnyGoodCopyTheStoreStartsEmpty()
    {
        // Nothing was committed here, so there is no earlier copy to fall back on; the text breaks
        // off in the middle of a value.
        File.WriteAllText(FilePath, "{\"format\":\"skyhop-preferences\",\"values\":{\"coins\":{\"int\":");
        var reopened = PreferenceStore.Open(FilePath);
        Assert.Equal(0, reopened.Count);
        Assert.NotEmpty(warnings);

        // A file that does not exist also opens as an empty store.
        var missing = PreferenceStore.Open(Path.Combine(folder, "never-written.json"));
        Assert.Equal(0, missing.Count);
    }

    [Fact]
    public void ACrashBetweenWriteAndRenameKeepsTheOldValues()
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("coins", 10);
        store.Commit();
        // What a commit interrupted before its rename leaves behind: a complete or partial temporary file.
        File.WriteAllText(FilePath + ".tmp", "{\"format\":\"skyhop-preferences\",\"version\":1,\"values\":{\"coins\":{\"int\":99");

        var reopened = PreferenceStore.Open(FilePath);
        // The 99 in the temporary file must not be picked up.
        Assert.Equal(10, reopened.GetInt("coins"));
        reopened.SetInt("coins", 11);
        // A leftover temporary file must not block the next commit.
        Assert.True(reopened.Commit());
        Assert.Equal(11, PreferenceStore.Open(FilePath).GetInt("coins"));
    }
}
