using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Game.Tests.State;

/// <summary>What a player's saved file gives the game: old files keep loading, unsound values are mended.</summary>
public sealed class StoredProgressTests : GameFixture, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-progress-").FullName;
    private readonly WarningRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A file written by the first version of the store, holding every key of the game. Later versions
    /// must read it to these same values: players keep their files across updates.
    /// </summary>
    [Fact]
    public void APreferencesFileOfTheFirstFormatKeepsLoadingToTheSameValues()
    {
        string path = Path.Combine(folder, "preferences.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "state", "fixtures", "preferences-v1.json"), path);

        Preferences.Store = PreferenceStore.Open(path);
        ConfigLoader.LoadStoredValues();
        ConfigLoader.ApplyTargetFrameRate();

        Assert.Equal((42, 98765, 4, 1234.5f, 7200.25f), (Config.STARS, Config.COINS, Config.CHARACTER, Config.StatDistance, Config.StatTimeflight));
        Assert.Equal((0, -1, 45), (Config.PadMode, Config.Quality, Time.TargetFrameRate));
        Assert.False(Config.leftHand);
        Assert.True(Config.greenBlood && Config.muteAll && Config.muteMusic && Config.AdPersonalised);
        Assert.True(AudioListener.Pause);
        Assert.False(Config.checkLowFps);

        // The keys other Parts read on their own.
        Assert.Equal((-1520.5f, 35.25f, 2210.75f), (Preferences.GetFloat("lastposX"), Preferences.GetFloat("lastposY"), Preferences.GetFloat("lastposZ")));
        Assert.Equal((3, 2, 1, 0), (Preferences.GetInt("mission_1"), Preferences.GetInt("mission_7"), Preferences.GetInt("mission_18"), Preferences.GetInt("mission_2")));
        Assert.Equal((1, 1, 2), (Preferences.GetInt("star-0"), Preferences.GetInt("star-95"), Preferences.GetInt("findstars")));
        Assert.Equal((1, 1, 2, 1), (Preferences.GetInt("vehicle-3"), Preferences.GetInt("vehicle-101"), Preferences.GetInt("ads-vehicle-9"), Preferences.GetInt("ads-vehicle-104")));
        Assert.Equal("378691200.5", Preferences.GetString("secfirstlaunch"));
        Assert.Equal((3, 2, 1, 1, 2), (Preferences.GetInt("tutostart"), Preferences.GetInt("checklowfps"), Preferences.GetInt("firstlaunch"), Preferences.GetInt("already_rate"), Preferences.GetInt("pubprovider")));
        Assert.Equal(31, Preferences.Store.Count);
        Assert.Empty(log.Lines);
    }

    [Theory]
    // key, stored value, stored as a float, what the game state takes
    [InlineData("coins", -50, false, 0)]
    [InlineData("stars", -1, false, 0)]
    [InlineData("quality", 99, false, 1)]
    [InlineData("quality", -7, false, -1)]
    [InlineData("pad", 5, false, 1)]
    [InlineData("pad", -1, false, 0)]
    [InlineData("character", 9, false, 5)]
    [InlineData("character", -2, false, 0)]
    [InlineData("distancekm", double.PositiveInfinity, true, float.MaxValue)]
    [InlineData("distancekm", double.NaN, true, 0)]
    [InlineData("distancekm", -3, true, 0)]
    [InlineData("flighttime", double.NegativeInfinity, true, 0)]
    [InlineData("flighttime", double.NaN, true, 0)]
    public void AnUnsoundStoredValueGivesTheNearestSoundOneAndIsReported(string key, double stored, bool asFloat, double expected)
    {
        if (asFloat) Preferences.SetFloat(key, (float)stored);
        else Preferences.SetInt(key, (int)stored);
        // A sound neighbour shows that only the unsound entry is touched.
        Preferences.SetInt(key == "coins" ? "stars" : "coins", 250);

        ConfigLoader.LoadStoredValues();

        var game = new Dictionary<string, double>
        {
            ["coins"] = Config.COINS,
            ["stars"] = Config.STARS,
            ["quality"] = Config.Quality,
            ["pad"] = Config.PadMode,
            ["character"] = Config.CHARACTER,
            ["distancekm"] = Config.StatDistance,
            ["flighttime"] = Config.StatTimeflight,
        };
        Assert.Equal(expected, game[key]);
        Assert.Equal(250, game[key == "coins" ? "stars" : "coins"]);
        Assert.Single(log.Lines);
        Assert.Contains($"\"{key}\"", log.Lines[0]);
    }
}
