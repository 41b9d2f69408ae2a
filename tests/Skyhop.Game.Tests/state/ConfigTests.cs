/*
 * Checks how stored preferences become the static fields of Config, and how those fields go back
 * to their initial values. Most tests write keys to Preferences, call
 * ConfigLoader.LoadStoredValues and then read Config. The target frame rate needs a further call
 * to ApplyTargetFrameRate after the load, since it follows from the loaded quality. Config and
 * Preferences are static state, so a test must set what it depends on before it loads.
 */
using System.Reflection;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.State;

public class ConfigTests : GameFixture
{
    [Fact]
    public void AFreshInstallStartsLeftHandedWithThePadAtMediumQualityAndNothingEarned()
    {
        ConfigLoader.LoadStoredValues();
        ConfigLoader.ApplyTargetFrameRate();

        Assert.True(Config.leftHand);
        Assert.Equal(1, Config.PadMode);
        Assert.Equal(0, Config.Quality);
        Assert.Equal(50, Time.TargetFrameRate);
        Assert.Equal((0, 0, 0, 0f, 0f), (Config.STARS, Config.COINS, Config.CHARACTER, Config.StatDistance, Config.StatTimeflight));
        Assert.False(Config.muteAll || Config.muteMusic || Config.greenBlood || Config.AdPersonalised);
        Assert.False(AudioListener.Pause);
        Assert.True(Config.checkLowFps);
        Assert.Equal((PlayStep.Start, MissionPhase.None, Config.PlayerControlEnum.None), (Config.Step, Config.MissionStep, Config.PlayerControl));
        Assert.Equal((18, 150, 25, 2), (Config.NbMission, Config.NbStars, Config.constLowFps, Config.PubHz));
        Assert.Equal(5, Config.AllChecklist.Length);
        Assert.Equal("<color=orange>起落架</color> 关闭", Config.AllChecklist[4]);
    }

    [Theory]
    [InlineData(-1, 45)]
    [InlineData(0, 50)]
    [InlineData(1, 60)]
    // A stored level beyond the three is read as the nearest of them.
    [InlineData(2, 60)]
    [InlineData(-2, 45)]
    public void TheTargetFrameRateFollowsTheStoredQuality(int quality, int framesPerSecond)
    {
        Preferences.SetInt(Config.Keys.Quality, quality);
        ConfigLoader.LoadStoredValues();
        ConfigLoader.ApplyTargetFrameRate();
        Assert.Equal(framesPerSecond, Time.TargetFrameRate);
    }

    [Fact]
    public void ALevelOtherThanLowOrHighAimsForFiftyFramesPerSecond()
        => Assert.Equal(50, ConfigLoader.TargetFrameRate(7));

    [Fact]
    public void StoredValuesReplaceTheDefaultsAndAnyNonZeroIntIsTrue()
    {
        Preferences.SetInt("stars", 42);
        Preferences.SetInt("coins", 1234);
        Preferences.SetInt("character", 3);
        Preferences.SetFloat("distancekm", 12.5f);
        Preferences.SetFloat("flighttime", 3600f);
        // The default is true, so a stored 0 shows that the load really overrides it.
        Preferences.SetInt("lefthand", 0);
        Preferences.SetInt("greenblood", 2);
        Preferences.SetInt("adpersonalised", 1);
        Preferences.SetInt("pad", 0);
        Preferences.SetInt("quality", -1);
        Preferences.SetInt("muteall", 7);
        Preferences.SetInt("mutemusic", 1);
        // This key holds a count, not a flag: 2 means the dialog was shown twice, so checkLowFps
        // must come out false.
        Preferences.SetInt("checklowfps", 2);

        ConfigLoader.LoadStoredValues();

        Assert.Equal((42, 1234, 3, 12.5f, 3600f), (Config.STARS, Config.COINS, Config.CHARACTER, Config.StatDistance, Config.StatTimeflight));
        Assert.False(Config.leftHand);
        Assert.True(Config.greenBlood && Config.AdPersonalised && Config.muteAll && Config.muteMusic);
        Assert.Equal((0, -1), (Config.PadMode, Config.Quality));
        Assert.True(AudioListener.Pause);
        Assert.False(Config.checkLowFps);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void TheLowFrameRateWatchStaysArmedUntilItsDialogWasShownTwice(int shown, bool armed)
    {
        Preferences.SetInt("checklowfps", shown);
        // Starts from the opposite of the expected value, so the test passes only if the call
        // writes the flag. With 2 showings it begins true and must end false.
        Config.checkLowFps = !armed;
        ConfigLoader.RearmLowFrameRateWatch();
        Assert.Equal(armed, Config.checkLowFps);
    }

    [Fact]
    public void PerItemKeysUseTheirPrefixAndTheDecimalId()
    {
        Assert.Equal("mission_7", Config.Keys.Mission(7));
        Assert.Equal("star-0", Config.Keys.Star(0));
        // The enum's number goes into the key, so renumbering Zubra from 101 would lose touch with
        // entries players have already stored.
        Assert.Equal("vehicle-101", Config.Keys.Vehicle((int)Config.CarEnum.Zubra));
        Assert.Equal("ads-vehicle-9", Config.Keys.AdsVehicle((int)Config.AircraftEnum.CL415));
        Assert.Equal("firebase_messaging_state_news", Config.Keys.FirebaseMessagingState("news"));
    }

    [Fact]
    public void RestoringInitialValuesResetsEveryField()
    {
        // Constants are left out because they cannot be assigned. Reflection picks up a newly
        // added public static field by itself, so forgetting it in RestoreInitialValues fails
        // here.
        var fields = typeof(Config).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral).ToArray();
        // The snapshot must be taken before the loop below overwrites the fields.
        var initial = fields.ToDictionary(f => f.Name, f => Snapshot(f.GetValue(null)));

        foreach (var field in fields) field.SetValue(null, Changed(field.FieldType, field.GetValue(null)));
        Config.RestoreInitialValues();

        foreach (var field in fields) Assert.True(Equals(initial[field.Name], Snapshot(field.GetValue(null))), $"{field.Name} was not restored");
    }

    // Arrays are compared by content, so that a restore must rebuild the checklist, not just keep it.
    private static object? Snapshot(object? value) => value is string[] lines ? string.Join("|", lines) : value;

    /// <summary>
    /// Returns a value that differs from the current one, since an unchanged field would pass
    /// without being restored. An int of 0 becomes 17, and a bool is flipped.
    /// </summary>
    private static object? Changed(Type type, object? value)
    {
        if (type == typeof(int)) return (int)value! + 17;
        if (type == typeof(float)) return (float)value! + 17.5f;
        if (type == typeof(bool)) return !(bool)value!;
        if (type == typeof(string[])) return new[] { "changed" };
        if (type == typeof(Action)) return new Action(() => { });
        // The next number need not have a named member; Enum.ToObject accepts it anyway, and it
        // only has to differ.
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt32(value) + 1);
        if (type == typeof(GameObject)) return new GameObject("changed");
        if (typeof(Component).IsAssignableFrom(type)) return new GameObject("changed").AddComponent(type);
        // A Config field of a type not handled above stops the test here, so it cannot go
        // unchecked; add a case for it.
        throw new InvalidOperationException($"no changed value for a field of type {type}");
    }
}
