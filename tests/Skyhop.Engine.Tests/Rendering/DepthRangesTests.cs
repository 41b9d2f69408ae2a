/*
 * Checks how a camera's near-to-far range is split into slices of limited far/near ratio. Split
 * fills a buffer supplied by the caller, farthest slice first, and returns how many entries it
 * used, so only those are inspected.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Rendering;

public sealed class DepthRangesTests
{
    [Theory]
    [InlineData(0.3f, 100f, 1)]
    [InlineData(0.3f, 300f, 1)]
    [InlineData(0.25f, 6000f, 2)]
    [InlineData(0.5f, 5200f, 2)]
    [InlineData(0.01f, 100000f, 3)]
    public void Slices_run_from_far_to_near_without_gaps_and_within_the_ratio(float near, float far, int expected)
    {
        var slices = new DepthRange[DepthRanges.MaxSlices];
        int count = DepthRanges.Split(near, far, slices);

        Assert.Equal(expected, count);
        Assert.Equal(far, slices[0].Far);
        Assert.Equal(near, slices[count - 1].Near);
        for (int i = 0; i < count; i++)
        {
            // The extra 0.1% absorbs floating-point rounding in the division.
            Assert.True(slices[i].Far / slices[i].Near <= DepthRanges.MaxRatio * 1.001f, $"slice {i} spans {slices[i].Far / slices[i].Near}");
            // Neighbours must share the identical boundary value, since any difference would be a
            // gap or an overlap in depth.
            if (i > 0) Assert.Equal(slices[i - 1].Near, slices[i].Far);
        }
    }

    [Fact]
    public void A_degenerate_camera_still_gets_one_usable_slice()
    {
        var slices = new DepthRange[DepthRanges.MaxSlices];
        Assert.Equal(1, DepthRanges.Split(0f, 0f, slices));
        Assert.True(slices[0].Near > 0f && slices[0].Far > slices[0].Near);
    }
}
