/*
 * Measures the samples of the pilot's sounds instead of comparing them with stored audio. Clips
 * names each group with its allowed length, and Named turns that name into the clips to check. A
 * second test compares pitch and footstep lengths.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Sounds;

public class PilotSoundsTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        // which, shortest and longest length in seconds
        { "footstep", 0.08f, 0.15f },
        { "cry m", 0.7f, 0.9f },
        { "cry f", 0.7f, 0.9f },
        { "hit", 0.25f, 0.35f },
        { "door", 0.15f, 0.25f },
        { "splash", 1f, 1.4f },
    };

    /// <summary>
    /// A name without an arm of its own gives the splash, so a new row in Clips needs an arm here
    /// too.
    /// </summary>
    private static IEnumerable<AudioClip> Named(string which) => which switch
    {
        "footstep" => PilotSounds.Footsteps,
        "cry m" => PilotSounds.Cries(male: true),
        "cry f" => PilotSounds.Cries(male: false),
        "hit" => PilotSounds.Hits,
        "door" => [PilotSounds.Door(open: true), PilotSounds.Door(open: false)],
        _ => [PilotSounds.Splash()],
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_are_audible_clean_and_short(string which, float shortest, float longest)
    {
        foreach (var clip in Named(which))
        {
            Assert.InRange(clip.Length, shortest, longest);
            float[] samples = clip.ToSamples();
            Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
            // The mean of the squared samples; the limit of 0.002 is an effective level of about
            // 0.045 of full scale.
            double energy = samples.Sum(s => (double)s * s) / samples.Length;
            Assert.True(energy > 0.002, $"{clip.Name} is nearly silent");
            // One-shot sounds end in silence rather than with a click.
            Assert.True(MathF.Abs(samples[^1]) < 0.05f, $"{clip.Name} ends on {samples[^1]}");
        }
    }

    [Fact]
    public void A_woman_cries_higher_than_a_man_and_the_footsteps_differ()
    {
        // Counts sign changes between neighbouring samples. A plain tone has two per cycle, so the
        // count rises with pitch, but also with length.
        static int Crossings(AudioClip clip) => clip.ToSamples().Zip(clip.ToSamples().Skip(1)).Count(p => p.First < 0f != p.Second < 0f);
        for (int i = 0; i < PilotSounds.CryCount; i++)
            Assert.True(Crossings(PilotSounds.Cries(false)[i]) > 1.4 * Crossings(PilotSounds.Cries(true)[i]));
        // As many different frame counts as footsteps means that no two have the same length.
        Assert.Equal(PilotSounds.FootstepCount, PilotSounds.Footsteps.Select(c => c.Frames).Distinct().Count());
    }
}
