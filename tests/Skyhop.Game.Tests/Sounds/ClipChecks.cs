using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Sounds;

/// <summary>What every synthesised clip must be: registered, of its length, audible, within full scale, and, for a loop, without a click at its seam.</summary>
internal static class ClipChecks
{
    public static void AudibleCleanAndSeamless(string name, float shortest, float longest, bool loops)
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
        // The jump from the last sample back to the first is no bigger than an ordinary step inside.
        float seam = MathF.Abs(clip.Samples[^1] - clip.Samples[0]);
        float typical = 0f;
        for (int i = 1; i < clip.Samples.Length; i++) typical = MathF.Max(typical, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        Assert.True(seam <= typical, $"{name} clicks at its seam: {seam} against steps up to {typical}");
    }
}
