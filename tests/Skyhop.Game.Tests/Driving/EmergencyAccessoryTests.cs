/*
 * Tests the light bar and the siren alone on bare objects, then walks the car catalogue to see
 * which cars are fitted with them. The light bar keeps its own clock, from which the flare
 * brightnesses follow, so the test works out the same sine and compares. The siren is played
 * repeatedly, since the call it sounds is drawn anew.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>The flashing lights and the siren of the emergency cars, each against its own rules.</summary>
public class EmergencyAccessoryTests : GameFixture
{
    [Fact]
    public void TheLightsPulseAQuarterTurnApartOnlyWhileSwitchedOn()
    {
        var go = new GameObject("Light bar");
        var flares = Enumerable.Range(0, 6).Select(i => new GameObject("flare" + i).AddComponent<LensFlare>()).ToArray();
        var lights = go.AddComponent<Gyrophare>();
        (lights.red, lights.white, lights.blue, lights.red2, lights.white2, lights.blue2) = (flares[0], flares[1], flares[2], flares[3], flares[4], flares[5]);
        lights.SetActive(false);
        Host.Run(10);
        // Ten frames have passed, yet the clock stands at zero: it runs only while the lights are
        // on.
        Assert.Equal(0f, lights.time);
        Assert.All(flares, f => Assert.False(f.Enabled));

        lights.SetActive(true);
        Assert.True(lights.isActive && lights.Enabled);
        Assert.All(flares, f => Assert.True(f.Enabled));
        Host.Run(7);
        // Seven frames of 0.02 s, scaled by the pulse rate, give the angle in radians. Brightness
        // swings between 0 and 6 around 3, with white a quarter turn and blue half a turn ahead of
        // red, so red and blue always add up to 6.
        float t = 7 * 0.02f * Gyrophare.PulseRate;
        Assert.Equal(t, lights.time, 4);
        Assert.Equal(3f + 3f * MathF.Sin(t), lights.red!.Brightness, 3);
        Assert.Equal(3f + 3f * MathF.Sin(t + MathF.PI / 2f), lights.white!.Brightness, 3);
        Assert.Equal(3f + 3f * MathF.Sin(t + MathF.PI), lights.blue!.Brightness, 3);
        Assert.Equal(lights.red.Brightness, lights.red2!.Brightness);
        Assert.Equal(lights.blue.Brightness, lights.blue2!.Brightness);

        // Missing flares are simply left out.
        lights.white2 = null;
        lights.SetActive(false);
        Host.Run(3);
        Assert.Equal(t, lights.time, 4);
    }

    [Fact]
    public void TheSirenIsHeardTheSameEverywhereAndPlaysOneOfItsCalls()
    {
        var go = new GameObject("Siren");
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        var siren = go.AddComponent<Siren>();
        siren.a = CarSounds.SirenClips();
        // The first frame lets the siren set up its source, replacing the fully spatial blend
        // given above.
        Host.Run(1);
        Assert.Equal(0.47f, source.Volume, 5);
        Assert.Equal(0f, source.SpatialBlend);
        // Gathers the clips heard over twenty plays. Comparing sets at the end demands that each
        // call turns up at least once and that nothing else does.
        var heard = new HashSet<AudioClip>();
        for (int i = 0; i < 20; i++)
        {
            siren.Play();
            Assert.True(source.IsPlaying);
            heard.Add(source.Clip!);
            siren.Stop();
            Assert.False(source.IsPlaying);
        }
        Assert.Equal(siren.a.ToHashSet(), heard);
    }

    [Fact]
    public void TheEmergencyCarsCarryLightsAndASirenAndTheOthersNeither()
    {
        foreach (var record in CarCatalogue.All)
        {
            var car = CarDriving.Build(record.Id);
            var lights = car.GetComponentInChildren<Gyrophare>(true);
            var siren = car.GetComponentInChildren<Siren>(true);
            Assert.Equal(record.Shape.Emergency, lights != null);
            Assert.Equal(record.Shape.Emergency, siren != null);
            // A car without lights has no more to check; the siren was compared above.
            if (lights == null) continue;
            Assert.False(lights.isActive);
            Assert.All(new[] { lights.red, lights.white, lights.blue, lights.red2, lights.white2, lights.blue2 }, Assert.NotNull);
        }
        // Without an emergency car in the catalogue, the loop would pass having tested no lights
        // at all.
        Assert.Contains(CarCatalogue.All, r => r.Shape.Emergency);
    }
}
