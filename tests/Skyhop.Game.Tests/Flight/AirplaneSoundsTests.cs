/*
 * Checks the airplane's synthesised sounds in two ways. Each clip in a table is passed by name to
 * the shared clip checks with its allowed length and whether it loops. A bare airplane is then
 * equipped by AirplaneSounds.Equip, and the audio sources it assigns to the flight model and the
 * break-up are inspected.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Flight;

public class AirplaneSoundsTests
{
    public static TheoryData<string, float, float, bool> Clips => new()
    {
        // name, shortest and longest length in seconds, loops
        { AirplaneSounds.PropellerStartName, 2.9f, 3.1f, false },
        { AirplaneSounds.PropellerLoopName, 0.9f, 1.1f, true },
        { AirplaneSounds.WindName, 1.9f, 2.1f, true },
        { AirplaneSounds.WaterName, 1.9f, 2.1f, true },
        { AirplaneSounds.WheelName, 0.9f, 1.1f, true },
        { AirplaneSounds.BrakeName, 1f, 1.5f, false },
        { AirplaneSounds.GearName, 1.9f, 2.1f, false },
        { AirplaneSounds.TouchDownName, 0.3f, 0.6f, false },
        { AirplaneSounds.CrashName, 2f, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipsAreAudibleCleanAndLoopWithoutAClick(string name, float shortest, float longest, bool loops)
        => Sounds.ClipChecks.AudibleCleanAndSeamless(name, shortest, longest, loops);

    [Fact]
    public void AnAirplaneIsEquippedWithEverySoundItPlays()
    {
        // The runtime comes first, then the content registration, and only then the objects that
        // use them.
        _ = new Runtime();
        GameContent.Register();
        var root = new GameObject("Airplane");
        var aircraft = root.AddComponent<Skyhop.Game.AircraftPhysics>();
        var breakUp = root.AddComponent<Skyhop.Game.ExplodeAll>();
        AirplaneSounds.Equip(aircraft, breakUp);
        AudioSource?[] loops = [aircraft.AudioLoopProp, aircraft.myAudioWind, aircraft.myAudioWater, aircraft.myAudioWheel];
        AudioSource?[] once = [aircraft.AudioStartProp, aircraft.myAudioBrake, aircraft.myAudioGear, aircraft.myAudioGrounding, breakUp.CrashSound];
        Assert.All(loops, s => Assert.True(s is { Loop: true, Clip: not null }));
        Assert.All(once, s => Assert.True(s is { Loop: false, Clip: not null }));
        // Four looping and five single sounds make nine. Two sources sharing a clip would lower
        // the distinct count, so this catches a sound wired to the wrong clip.
        Assert.Equal(9, root.GetComponents<AudioSource>().Select(s => s.Clip!.Name).Distinct().Count());
    }
}
