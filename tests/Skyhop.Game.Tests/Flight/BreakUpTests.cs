/*
 * Checks how ExplodeAll breaks up an airplane in a violent and in a mild crash. The constructor
 * builds a small airplane under a "World" object, with forty detachable parts, two main parts, two
 * effects and a crash sound, and runs one frame so that the components have started. Tests then
 * call Explode with a strength of 1 or 0, run a frame and look at what was thrown, kept, shown or
 * removed.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

public class BreakUpTests : GameFixture
{
    private readonly AircraftPhysics aircraft;
    private readonly ExplodeAll explode;
    private readonly GameObject big;
    private readonly GameObject little;

    public BreakUpTests()
    {
        // A fixed seed makes the random choice of parts repeatable from run to run.
        RandomSource.Seed(7);
        var world = new GameObject("World");
        var root = new GameObject("Airplane");
        // Kept inactive until the break-up has its parts, effects and sound, so that these are in
        // place when the components start.
        root.SetActive(false);
        root.Transform.SetParent(world.Transform);
        root.AddComponent<Rigidbody>();
        aircraft = root.AddComponent<AircraftPhysics>();
        var breakUp = new GameObject("Break-up");
        breakUp.Transform.SetParent(root.Transform);
        explode = breakUp.AddComponent<ExplodeAll>();
        aircraft.ExplodeAircraft = explode;
        explode.DetachDetailObject = Enumerable.Range(0, 40).Select(i => Part(root, "part" + i)).ToArray();
        explode.MainObject = [Part(root, "fuselage"), Part(root, "wing")];
        big = Part(root, "big bang");
        little = Part(root, "small bang");
        explode.BigExplosionEffect = big;
        explode.LittleExplosionEffect = little;
        explode.CrashSound = root.AddComponent<AudioSource>();
        // 8000 samples at 8000 per second give one second of silence, long enough to be still
        // playing one frame after the crash.
        explode.CrashSound.Clip = new AudioClip("crash", new float[8000], 1, 8000);
        root.SetActive(true);
        Host.Run(1);
    }

    private static GameObject Part(GameObject root, string name)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform);
        return part;
    }

    [Fact]
    public void EffectsStartHidden()
    {
        Assert.False(big.ActiveSelf);
        Assert.False(little.ActiveSelf);
    }

    [Fact]
    public void AViolentCrashThrowsEveryPartAndRemovesTheMainModel()
    {
        aircraft.thisRigidbody!.Velocity = new Vector3(0f, 0f, 20f);
        explode.Explode(1f);
        Host.Run(1);
        Assert.True(big.ActiveSelf);
        Assert.True(explode.CrashSound!.IsPlaying);
        // Compared with ==, so the engine's own equality decides whether an object counts as gone;
        // Assert.Null would look at the bare reference.
        Assert.All(explode.MainObject, m => Assert.True(m == null));
        Assert.All(explode.DetachDetailObject, p =>
        {
            // Thrown parts move from the airplane to the airplane's own parent, so they no longer
            // follow it.
            Assert.Equal("World", p.Transform.Parent!.GameObject.Name);
            Assert.Equal(AirplaneLayers.Debris, p.Layer);
            Assert.Equal(25f, p.GetComponent<Rigidbody>()!.Mass);
            Assert.NotNull(p.GetComponent<BoxCollider>());
        });
        Assert.Equal(4f, aircraft.thisRigidbody.Drag);
        Assert.True(aircraft.AutoHandBrake, "the airplane is silenced");
    }

    [Fact]
    public void AMildCrashShedsAboutHalfThePartsAndKeepsTheModel()
    {
        explode.Explode(0f);
        Host.Run(1);
        Assert.True(little.ActiveSelf);
        Assert.False(big.ActiveSelf);
        Assert.All(explode.MainObject, m => Assert.True(m != null));
        // The parts are built without a rigidbody, so having one marks a part as thrown. Around 20
        // of 40 are expected, and the wide range allows for chance; the rest must still hang on
        // the airplane.
        int thrown = explode.DetachDetailObject.Count(p => p.GetComponent<Rigidbody>() != null);
        Assert.InRange(thrown, 10, 30);
        Assert.All(explode.DetachDetailObject.Where(p => p.GetComponent<Rigidbody>() == null), p => Assert.Equal("Airplane", p.Transform.Parent!.GameObject.Name));
    }
}
