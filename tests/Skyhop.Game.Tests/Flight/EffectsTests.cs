/*
 * Checks two visual effects over simulated time: a splash that hides itself and wing-tip trails
 * that swing sideways. Frames last 0.02 s, so frame counts stand for durations.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

public class EffectsTests : GameFixture
{
    [Fact]
    public void TheSplashShowsForTheLengthOfItsParticlesThenHides()
    {
        var splash = new GameObject("Splash").AddComponent<WaterSplash>();
        var spray = new GameObject("Spray");
        spray.Transform.SetParent(splash.Transform);
        // The duration sits on a child, so the splash has to take its showing time from the
        // particles below it.
        spray.AddComponent<ParticleSystem>().Main.Duration = 1.2f;
        splash.SetActive(false);
        Assert.False(splash.GameObject.ActiveSelf);

        splash.SetActive(true);
        Assert.True(splash.GameObject.ActiveSelf);
        // 55 frames are 1.1 s, just short of 1.2 s; the ten after that reach 1.3 s.
        Host.Run(55);
        Assert.True(splash.GameObject.ActiveSelf);
        Host.Run(10);
        Assert.False(splash.GameObject.ActiveSelf);
    }

    [Fact]
    public void WingTipTrailsWobbleSidewaysAboutWhereTheyStarted()
    {
        var manager = new GameObject("Trails");
        // The manager wakes only after its trail is in place, so the position set here is the one
        // to wobble about.
        manager.SetActive(false);
        var trail = new GameObject("Left tip");
        trail.Transform.SetParent(manager.Transform);
        trail.Transform.LocalPosition = new Vector3(-5f, 0.2f, 1f);
        trail.AddComponent<TrailTurbulence>();
        var wobble = manager.AddComponent<TrailTurbulenceManager>();
        manager.SetActive(true);

        var offsets = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            Host.Run(1);
            var local = trail.Transform.LocalPosition;
            Assert.Equal(0.2f, local.Y);
            Assert.Equal(1f, local.Z);
            // Adding 5 takes away the starting X of -5 and leaves the sideways offset.
            offsets.Add(local.X + 5f);
        }
        Assert.All(offsets, x => Assert.InRange(x, -wobble.Amplitude - 1e-5f, wobble.Amplitude + 1e-5f));
        Assert.True(offsets.Max() > wobble.Amplitude * 0.5f && offsets.Min() < -wobble.Amplitude * 0.5f, "the trail swings both ways");
    }
}
