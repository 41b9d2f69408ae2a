/*
 * Tests the clouds laid around the flying airplane and the lightning strikes of a storm. Helpers
 * build the airplane, the cloud pool and the storm from bare objects, and the airplane is
 * registered in the shared configuration, where the cloud manager looks for it. Positions, sizes
 * and waits are random, so the tests repeat many draws and check ranges. Some call the placing
 * directly, others run frames and let the timers decide.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Environment;

public class CloudAndStormTests : GameFixture
{
    /// <summary>
    /// Twenty frames make a second, so 90 frames are 4.5 s and a timer can overrun its mark by up
    /// to 0.05 s.
    /// </summary>
    public CloudAndStormTests() : base(frameTime: 0.05f) { }

    private static AircraftPhysics Airplane(Vector3 position, float heading)
    {
        // Asleep: the clouds only read where it is and where it points.
        var go = new GameObject("Airplane");
        // Switched off before the component is added, so that the flight physics never starts and
        // the position given stays put.
        go.SetActive(false);
        var airplane = go.AddComponent<AircraftPhysics>();
        go.Transform.Position = position;
        go.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        Config.MyAircraft = airplane;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        return airplane;
    }

    /// <summary>
    /// A pool of one-shot clouds, each with a single burst of four particles. Without looping, a
    /// cloud plays again only when it is placed again.
    /// </summary>
    private static CloudManager Clouds(int pool)
    {
        var manager = new GameObject("Clouds").AddComponent<CloudManager>();
        manager.allCloud = Enumerable.Range(0, pool).Select(i =>
        {
            var cloud = new GameObject($"Cloud {i}").AddComponent<ParticleSystem>();
            cloud.Main.Looping = false;
            cloud.Emission.Bursts.Add(new ParticleBurst(0f, 4));
            return cloud;
        }).ToArray();
        manager.cloudShape = [Primitives.Sphere(1f, 6, 4)];
        return manager;
    }

    [Fact]
    public void CloudsArePlacedAheadOfTheAirplaneWithinTheirSpreads()
    {
        var at = new Vector3(500f, 300f, -200f);
        Airplane(at, 90f);
        var manager = Clouds(4);
        for (int i = 0; i < 200; i++)
        {
            manager.PlaceCloud();
            var cloud = manager.allCloud[manager.currentCloud];
            Assert.True(cloud.IsPlaying);
            var offset = cloud.Transform.Position - at;
            float horizontal = new Vector2(offset.X, offset.Z).Length();
            // The distance runs from 70 to 127 m, with a tenth of a metre to spare for rounding.
            Assert.InRange(horizontal, 69.9f, 127.1f);
            // Heading 90 faces +x: a spread of 90 degrees either side keeps the clouds on that side.
            Assert.True(offset.X >= -0.01f, $"cloud behind the airplane at {offset}");
            Assert.InRange(offset.Y, -50.01f, 45.01f);
            Assert.InRange(cloud.Main.StartSizeMin, 150f, 435f);
            Assert.Equal(2f * cloud.Main.StartSizeMin, cloud.Main.StartSizeMax, 3);
            Assert.Equal(60f, cloud.Main.StartLifetime);
        }
    }

    [Fact]
    public void TheHeightStaysWithinItsLimitsAndTheNightPaletteDarkens()
    {
        // At 990 m a rise of up to 45 m would reach 1035, so the 1000 m ceiling comes into play.
        Airplane(new Vector3(0f, 990f, 0f), 0f);
        var manager = Clouds(2);
        var sky = new GameObject("Sky").AddComponent<SkySystem>();
        manager.mySkySystem = sky;
        sky.SetTimeOfDay(0.5f);
        for (int i = 0; i < 50; i++)
        {
            manager.PlaceCloud();
            var cloud = manager.allCloud[manager.currentCloud];
            Assert.True(cloud.Transform.Position.Y <= 1000f);
            // The day's red of 0.6 is varied by a factor from 0.8 to 1.18, giving 0.48 to 0.708.
            Assert.InRange(cloud.Main.StartColorMax.R, 0.6f * 0.8f - 1e-4f, 0.6f * 1.18f + 1e-4f);
        }
        // Eleven at night. The limit of 0.2 times 1.18 is 0.236, well under the darkest day value
        // of 0.48, so a cloud still in day colours fails.
        sky.SetTimeOfDay(23f / 24f);
        manager.PlaceCloud();
        Assert.True(manager.allCloud[manager.currentCloud].Main.StartColorMax.R <= 0.2f * 1.18f + 1e-4f);
    }

    [Theory]
    [InlineData(-1, Config.PlayerControlEnum.Airplane)]
    [InlineData(0, Config.PlayerControlEnum.Car)]
    public void AtLowQualityOrOutOfTheAirplaneThePoolCyclesButNothingPlays(int quality, Config.PlayerControlEnum control)
    {
        Airplane(Vector3.Zero, 0f);
        Config.Quality = quality;
        Config.PlayerControl = control;
        var manager = Clouds(3);
        // Started by hand, so that finding them stopped at the end is not simply because they had
        // never played.
        foreach (var cloud in manager.allCloud) cloud.Play();
        // Three clouds sharing a lifetime of 3 s means one placing a second.
        manager.cloudLifetime = 3f;
        // Placed from 2 s on, one every second: after 4.5 s each of the three has come round once.
        Host.Run(90);
        Assert.Equal(2, manager.currentCloud);
        Assert.All(manager.allCloud, cloud => Assert.False(cloud.IsPlaying));
    }

    /// <summary>
    /// The flash animator sits on a lamp of its own, apart from the storm's, and is handed out so
    /// that a test can read strikes from it.
    /// </summary>
    private LightningTempest Storm(out Animator flash, out AudioSource thunder)
    {
        var lamp = new GameObject("Main light");
        flash = lamp.AddComponent<Animator>();
        flash.Controller = Flashes("light_intensity");
        var storm = new GameObject("Storm");
        thunder = storm.AddComponent<AudioSource>();
        thunder.Clip = new AudioClip("held", new float[4410], 1, 44100);
        storm.AddComponent<Animator>().Controller = Flashes("lighting");
        var lightning = storm.AddComponent<LightningTempest>();
        lightning.mainLight = lamp;
        lightning.storm1 = new AudioClip("storm1", new float[4410], 1, 44100);
        return lightning;
    }

    /// <summary>
    /// The flash clip lasts ten seconds and does not loop, so its normalized time tells how long
    /// ago it was started: 0.01 is 0.1 s.
    /// </summary>
    private static AnimatorController Flashes(string state)
    {
        var controller = new AnimatorController(state);
        controller.AddState(new AnimatorState("Idle", new ClipMotion(new AnimationClip("Idle", 1f, true))));
        controller.AddState(new AnimatorState(state, new ClipMotion(new AnimationClip(state, 10f, false))));
        return controller;
    }

    [Fact]
    public void StrikesComeAfterTwoToFiveSecondsThenEitherAsASilentDoubleOrAfterThreeToSix()
    {
        var lightning = Storm(out var flash, out _);
        Host.Run(1);
        Assert.InRange(lightning.nextStrikeTimer, 1.9f, 5f);

        int strikes = 0, silent = 0;
        float since = 0f;
        string last = "Idle";
        for (int frame = 0; frame < 20 * 400; frame++)
        {
            // Read before the frame runs, because the strike in that frame may already change it
            // for the next one.
            bool wasSilent = lightning.dontPlay;
            Host.Run(1);
            since += 0.05f;
            // A strike restarts the flash clip, so a time within its first 0.1 s marks a fresh
            // one. That can span more than one frame, and the comparison with the last state
            // counts it once.
            string now = flash.GetCurrentStateInfo().NormalizedTime < 0.01f ? "struck" : last;
            if (now == "struck" && last != "struck")
            {
                strikes++;
                if (wasSilent)
                {
                    silent++;
                    Assert.InRange(since, 0.05f, 0.36f);
                }
                else if (strikes > 1) Assert.InRange(since, 2.99f, 6.06f);
                since = 0f;
            }
            last = flash.GetCurrentStateInfo().NormalizedTime < 0.01f ? "struck" : "playing";
        }
        // If half the gaps are about 0.2 s and half about 4.5 s, the average is 2.35 s, or some
        // 170 strikes in the 400 s run.
        Assert.InRange(strikes, 100, 600);
        Assert.InRange(silent / (float)strikes, 0.35f, 0.65f);
    }

    [Fact]
    public void AStrikeFallsAheadOfTheFollowedObjectAndThunderPlaysUnlessSilenced()
    {
        var lightning = Storm(out _, out var thunder);
        var followed = new GameObject("Followed");
        followed.Transform.Position = new Vector3(100f, 20f, 100f);
        lightning.playerObj = followed;
        Host.Run(1);
        // Set again after the first frame, so that the strike follows this object whatever
        // start-up did.
        lightning.playerObj = followed;
        lightning.dontPlay = false;
        // Shorter than one frame, so the strike falls in the very next one.
        lightning.nextStrikeTimer = 0.01f;
        Host.Run(1);
        var offset = lightning.Transform.Position - followed.Transform.Position;
        Assert.Equal(60f, offset.Y, 3);
        Assert.InRange(offset.Z, 300f, 349f);
        Assert.InRange(offset.X, -400f, 399f);
        Assert.True(thunder.IsPlaying);

        // The thunder clip lasts 0.1 s, two frames, so it is stopped first or it could still be
        // sounding from the strike before.
        thunder.Stop();
        lightning.dontPlay = true;
        lightning.nextStrikeTimer = 0.01f;
        Host.Run(1);
        Assert.False(thunder.IsPlaying);
    }
}
