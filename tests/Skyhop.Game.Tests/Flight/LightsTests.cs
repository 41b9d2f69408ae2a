/*
 * Checks when navigation, landing and collision lights burn by driving a LightsManager directly
 * and reading flare brightness back. xUnit constructs the class anew per test, so the
 * constructor's wiring and the frame clock start fresh. The strobe test needs the host to advance
 * frames, while the switching test reads results straight after the calls.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

public class LightsTests : GameFixture
{
    private readonly LightsManager lights;
    private readonly LensFlare strobe;

    public LightsTests()
    {
        var root = new GameObject("Lights test");
        // Kept inactive while components and arrays are attached, so the manager wakes with its
        // flares and lamp already assigned.
        root.SetActive(false);
        lights = root.AddComponent<LightsManager>();
        strobe = root.AddComponent<LensFlare>();
        lights.flareCollision = [strobe];
        lights.flareRight = [root.AddComponent<LensFlare>()];
        lights.flareLeft = [root.AddComponent<LensFlare>()];
        lights.flareLanding = [root.AddComponent<LensFlare>()];
        lights.lightLanding = [root.AddComponent<Light>()];
        root.SetActive(true);
    }

    [Fact]
    public void AllLightsStartOffAndSwitchOneByOne()
    {
        Assert.All([lights.flareRight[0], lights.flareLeft[0], lights.flareLanding[0], strobe], f => Assert.Equal(0f, f.Brightness));
        Assert.False(lights.lightLanding[0].Enabled);
        lights.SetLightPosition(true);
        lights.SetLightLanding(true);
        Assert.Equal(1f, lights.flareRight[0].Brightness);
        Assert.Equal(1f, lights.flareLeft[0].Brightness);
        Assert.True(lights.lightLanding[0].Enabled);
        Assert.Equal(1f, lights.flareLanding[0].Brightness);
        lights.DisableAll();
        Assert.False(lights.blightLanding);
        Assert.False(lights.lightLanding[0].Enabled);
        Assert.Equal(0f, lights.flareLeft[0].Brightness);
    }

    [Fact]
    public void StrobeGivesADoubleFlashEveryTwoSeconds()
    {
        lights.SetLightCollision(true);
        // Collects the frame numbers with light; 250 frames of 0.02 s span 5 s, enough for three
        // pairs of flashes.
        var lit = new List<int>();
        for (int frame = 0; frame < 250; frame++)
        {
            Host.Run(1);
            if (strobe.Brightness > 0f) lit.Add(frame);
        }
        // Flashes of 0.1 s starting at 0, 0.3, 2.0 and 2.3 s, at 50 frames per second.
        int[] starts = lit.Where(f => !lit.Contains(f - 1)).ToArray();
        // A start is a lit frame whose predecessor was dark: 0.3 s / 0.02 s gives frame 15, and 2
        // s gives frame 100.
        Assert.Equal([0, 15, 100, 115, 200, 215], starts);
        Assert.All(starts, s => Assert.InRange(lit.Count(f => f >= s && f < s + 10), 4, 6));

        lights.SetLightCollision(false);
        Host.Run(150);
        Assert.Equal(0f, strobe.Brightness);
    }
}
