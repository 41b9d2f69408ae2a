/*
 * Tests PreferenceStore against real files in a temporary folder: values are set, committed, and
 * read back through a second store opened on the same path, so that what is checked comes from
 * disk and not from memory. The damage tests write the main file, the ".bak" copy or the ".tmp"
 * leftover by hand before opening. WarningRecorder gathers the log lines meanwhile, and several
 * tests count them, since a repaired or dropped value must be reported and a clean round trip must
 * stay silent.
 */
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-prefs-").FullName;
    private readonly WarningRecorder log = new();
    /// <summary>
    /// The store's side files are this path with ".bak" or ".tmp" added, so they stay in the
    /// temporary folder and go with it in Dispose.
    /// </summary>
    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AllThreeTypesSurviveACommitAndReopen()
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("coins", 1234567);
        store.SetFloat("distancekm", 12.345678f);
        // Quotes and Chinese characters try the escaping and the encoding, and the leading number
        // must not turn the text into a numeric entry.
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
        // The key exists but holds an int. Reading it as a float gives the default, 0, and not a
        // converted 1234567.
        Assert.Equal(0f, reopened.GetFloat("coins"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void DeleteAllErasesEveryKeyOnCommit()
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Commit();
        // The keys are already on disk from the first commit, so the erasure needs a commit of its
        // own before a newly opened store can see it.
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
        // Two commits are needed: the second one leaves the values of the first as the backup.
        // That is why the damaged file yields 10 and not 20.
        store.SetInt("coins", 20);
        store.Commit();

        var text = File.ReadAllText(FilePath);
        File.WriteAllText(FilePath, damage switch
        {
            "truncated" => text[..(text.Length / 2)],
            "garbage" => "\u0001\u0002 not json at all {{{",
            _ => "",
        });

        var reopened = PreferenceStore.Open(FilePath);
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void WithoutAnyGoodCopyTheStoreStartsEmpty()
    {
        // Nothing was committed here, so there is no backup to fall back to. The text breaks off
        // inside the first entry, and the store opens empty with a warning instead of throwing.
        File.WriteAllText(FilePath, "{\"format\":\"skyhop-preferences\",\"values\":{\"coins\":{\"int\":");
        var reopened = PreferenceStore.Open(FilePath);
        Assert.Equal(0, reopened.Count);
        Assert.NotEmpty(log.Lines);

        var missing = PreferenceStore.Open(Path.Combine(folder, "never-written.json"));
        Assert.Equal(0, missing.Count);
    }

    /// <summary>
    /// An entry of the wrong JSON type is dropped, while a number that does not fit is brought into
    /// range: 2.6 rounds to 3, 1e10 stops at the largest int, -1e400 (beyond even a double) at the
    /// smallest, and 1e39 at the largest finite float.
    /// </summary>
    [Theory]
    // the bad entry, then what is kept of it: "int:N", "float:X", or null when it is dropped
    [InlineData("5", null)]
    [InlineData("null", null)]
    [InlineData("{\"int\":\"high\"}", null)]
    [InlineData("{\"int\":true}", null)]
    [InlineData("{\"int\":2.6}", "int:3")]
    [InlineData("{\"int\":1e10}", "int:2147483647")]
    [InlineData("{\"int\":-1e400}", "int:-2147483648")]
    [InlineData("{\"float\":\"fast\"}", null)]
    [InlineData("{\"float\":1e39}", "float:3.4028235E+38")]
    [InlineData("{\"float\":-1e39}", "float:-3.4028235E+38")]
    [InlineData("{\"string\":12}", null)]
    [InlineData("{\"bool\":true}", null)]
    public void OneBadEntryCostsOnlyItselfWithOneLineNamingIt(string badEntry, string? kept)
    {
        // The backup holds other values, so a fall-back to it would show.
        File.WriteAllText(FilePath + ".bak", "{\"format\":\"skyhop-preferences\",\"version\":1,\"values\":{\"coins\":{\"int\":1}}}");
        // The bad entry stands between good ones, so reading has to carry on after it to find the
        // distance and the string.
        File.WriteAllText(FilePath, "{\"format\":\"skyhop-preferences\",\"version\":1,\"values\":{"
            + "\"coins\":{\"int\":120},\"quality\":" + badEntry + ",\"distancekm\":{\"float\":12.5},\"secfirstlaunch\":{\"string\":\"378691200\"}}}");

        var store = PreferenceStore.Open(FilePath);

        Assert.Equal((120, 12.5f, "378691200"), (store.GetInt("coins"), store.GetFloat("distancekm"), store.GetString("secfirstlaunch")));
        // A read of the wrong type returns the given default, so getting -99 back for a key that
        // exists means that it is held as a float.
        string? read = !store.HasKey("quality") ? null
            : store.GetInt("quality", -99) != -99 ? "int:" + store.GetInt("quality")
            : "float:" + store.GetFloat("quality").ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(kept, read);
        // One line is expected for clamped and rounded entries too, not just for dropped ones.
        Assert.Single(log.Lines);
        Assert.Contains("\"quality\"", log.Lines[0]);
    }

    [Fact]
    public void ValuesJsonCannotHoldAreSavedAsTheNearestFiniteNumber()
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetFloat("distancekm", float.PositiveInfinity);
        store.SetFloat("flighttime", float.NegativeInfinity);
        store.SetFloat("lastposX", float.NaN);
        store.SetInt("coins", 5);
        Assert.True(store.Commit());

        var reopened = PreferenceStore.Open(FilePath);
        Assert.Equal((float.MaxValue, float.MinValue, 0f, 5), (reopened.GetFloat("distancekm"), reopened.GetFloat("flighttime"), reopened.GetFloat("lastposX"), reopened.GetInt("coins")));
        // One line for each of the two infinities and the NaN; the ordinary int adds none, and
        // neither does reopening the file.
        Assert.Equal(3, log.Lines.Count);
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
        Assert.Equal(10, reopened.GetInt("coins"));
        // Committing with the broken temporary file still in place shows that the leftover does
        // not block the next save.
        reopened.SetInt("coins", 11);
        Assert.True(reopened.Commit());
        Assert.Equal(11, PreferenceStore.Open(FilePath).GetInt("coins"));
    }
}
