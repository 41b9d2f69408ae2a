using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

public class CarSoundsTests
{
    public static TheoryData<string, float, float, bool> Clips => new()
    {
        // name, shortest and longest length in seconds, loops
        { CarSounds.StarterName, 0.55f, 0.65f, false },
        { CarSounds.EngineName, 0.9f, 1.1f, true },
        { CarSounds.SkidName, 0.9f, 1.1f, true },
        { CarSounds.BoostName, 0.9f, 1.1f, true },
        { CarSounds.ImpactName, 0.5f, 0.7f, false },
        { CarSounds.WailName, 3.9f, 4.1f, true },
        { CarSounds.YelpName, 1.9f, 2.1f, true },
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
        double energy = clip.Samples.Sum(s => (double)s * s) / clip.Samples.Length;
        Assert.True(energy > 0.003, $"{name} is nearly silent");
        if (!loops) return;
        float seam = MathF.Abs(clip.Samples[^1] - clip.Samples[0]);
        float typical = 0f;
        for (int i = 1; i < clip.Samples.Length; i++) typical = MathF.Max(typical, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        Assert.True(seam <= typical, $"{name} clicks at its seam: {seam} against steps up to {typical}");
    }
}
