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
        float[] samples = clip.ToSamples();
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        double energy = samples.Sum(s => (double)s * s) / samples.Length;
        Assert.True(energy > 0.003, $"{name} is nearly silent");
        if (!loops) return;
        // The jump from the last sample back to the first is no bigger than an ordinary step inside.
        float seam = MathF.Abs(samples[^1] - samples[0]);
        float typical = 0f;
        for (int i = 1; i < samples.Length; i++) typical = MathF.Max(typical, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(seam <= typical, $"{name} clicks at its seam: {seam} against steps up to {typical}");
    }
}
