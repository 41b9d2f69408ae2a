/*
 * Checks the airplane's sound clips in two ways. The first test loads a clip by name after content
 * registration and judges its raw samples for length, range, loudness and, for loops, a smooth
 * seam. The second equips a bare airplane and checks that its nine sources carry distinct clips
 * with the right loop flag. Both need a fresh Runtime and then GameContent.Register before they
 * touch a clip.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Flight;

public class AirplaneSoundsTests
{
    /// <summary>
    /// A clip listed as looping also gets the seam check; the others may end on a different level
    /// than they began.
    /// </summary>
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
    {
        _ = new Runtime();
        GameContent.Register();
        var clip = Resources.Load<AudioClip>(name);
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // Mean square of the samples. The floor of 0.003 equals an effective level of about 0.055,
        // so a clip with a few loud samples among silence can still fail.
        double energy = clip.Samples.Sum(s => (double)s * s) / clip.Samples.Length;
        Assert.True(energy > 0.003, $"{name} is nearly silent");
        if (loops)
        {
            // The jump from the last sample back to the first is no bigger than an ordinary step inside.
            float seam = MathF.Abs(clip.Samples[^1] - clip.Samples[0]);
            // The largest step between neighbours, not the average, is the yardstick for the seam.
            float typical = 0f;
            for (int i = 1; i < clip.Samples.Length; i++) typical = MathF.Max(typical, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
            Assert.True(seam <= typical, $"{name} clicks at its seam: {seam} against steps up to {typical}");
        }
    }

    [Fact]
    public void AnAirplaneIsEquippedWithEverySoundItPlays()
    {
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
        // Four loops and five single sounds make nine. Counting distinct names catches one clip
        // wired to two sources, which the checks above would let through.
        Assert.Equal(9, root.GetComponents<AudioSource>().Select(s => s.Clip!.Name).Distinct().Count());
    }
}
