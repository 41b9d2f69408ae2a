/*
 * Checks that a clip gives float samples back within half a quantisation step and clips values
 * outside -1 to 1.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Samples_keep_their_value_to_half_a_step_and_are_clipped_beyond_full_scale()
    {
        float[] given = [0f, 0.5f, -0.25f, 1f, -1f, 0.000_01f, 1.7f, -3f];
        var clip = new AudioClip("test", given, 2, 22050);
        float[] kept = clip.ToSamples();
        float halfStep = 0.5f / AudioClip.FullScale;
        for (int i = 0; i < 6; i++) Assert.InRange(kept[i], given[i] - halfStep, given[i] + halfStep);
        Assert.Equal(1f, kept[6]);
        Assert.Equal(-1f, kept[7]);
        // Eight samples over two channels make four frames.
        Assert.Equal(4, clip.Frames);
    }
}
