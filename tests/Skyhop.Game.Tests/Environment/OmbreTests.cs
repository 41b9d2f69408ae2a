/*
 * Checks the ground effects that Ombre places under a vehicle, using a land slab and a sea slab
 * that meet at x = 0. Car and Airplane assemble a vehicle through Build, disable its physics
 * component and call Probe, which raycasts down and writes ground type, hit, speed and crash state
 * into that component. Host.Run then lets Ombre react to those values, and the tests read the
 * shadow, splash and crash transforms and the particle system. After moving a vehicle a test has
 * to call Probe again, or Ombre keeps reading the old ground. The last test uses a complete
 * catalogue airplane instead.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Environment;

/// <summary>The shadow, splash and crash mark under a vehicle, read from its ground probe.</summary>
public class OmbreTests : GameFixture
{
    private const float GroundTop = 0f;
    private readonly Collider land;
    private readonly Collider water;

    /// <summary>
    /// Both boxes are 2 high and centred 1 below GroundTop, so their upper faces lie level at y =
    /// 0. Land covers x from -1000 to 0 and sea from 0 to 1000, so the sign of x alone decides the
    /// surface under a vehicle.
    /// </summary>
    public OmbreTests()
    {
        land = Surface("Land", 9, new Vector3(-500f, GroundTop - 1f, 0f));
        water = Surface("Sea", AirplaneLayers.Water, new Vector3(500f, GroundTop - 1f, 0f));
        Host.Run(1);
    }

    private static Collider Surface(string name, int layer, Vector3 centre)
    {
        var go = new GameObject(name) { Layer = layer };
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1000f, 2f, 1000f);
        go.Transform.Position = centre;
        return box;
    }

    private sealed record Rig(GameObject Root, Ombre Ombre, Transform Shadow, Transform Splash, Transform Crash, ParticleSystem Particles, Material SplashMaterial);

    /// <summary>
    /// The root stays inactive until the vehicle's components, the three child transforms and the
    /// references in Ombre are in place, so activation meets a complete vehicle. The callback runs
    /// first, which puts the physics component on the root before Ombre is added.
    /// </summary>
    private static Rig Build(Vector3 at, Action<GameObject> vehicle)
    {
        var root = new GameObject("Vehicle");
        root.SetActive(false);
        root.Transform.Position = at;
        vehicle(root);
        Transform Child(string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform, false);
            return go.Transform;
        }
        var shadow = Child("Shadow");
        var crash = Child("Crash");
        var splash = Child("Splash");
        var particles = splash.GameObject.AddComponent<ParticleSystem>();
        particles.Material = new Material(ShaderKind.Transparent, Color.White);
        // Emission starts switched on, so a test that finds it off knows that Ombre turned it off.
        particles.Emission.Enabled = true;
        var ombre = root.AddComponent<Ombre>();
        ombre.OmbreOrigin = root.Transform;
        ombre.OmbrePosition = shadow;
        ombre.CrashPosition = crash;
        ombre.WaterPosition = splash;
        root.SetActive(true);
        return new Rig(root, ombre, shadow, splash, crash, particles, particles.Material);
    }

    /// <summary>A car in use whose own ground probe is kept still (over the sea it would sink), so the test sets what it read.</summary>
    private static Rig Car(Vector3 at)
    {
        var rig = Build(at, root => root.AddComponent<CarPhysics>());
        var car = rig.Root.GetComponent<CarPhysics>()!;
        car.Enabled = false;
        // The car stays the one in use: its parking, which switches the shadow off, never comes.
        car.CancelInvoke();
        Probe(rig);
        return rig;
    }

    /// <summary>An airplane whose own ground probe is kept still, so the test sets what it read.</summary>
    private Rig Airplane(Vector3 at, bool engineOn)
    {
        var rig = Build(at, root =>
        {
            // Kinematic, so gravity does not pull the airplane away from the height the test
            // chose.
            root.AddComponent<Rigidbody>().IsKinematic = true;
            root.AddComponent<AircraftPhysics>();
            root.AddComponent<Engine>();
        });
        var aircraft = rig.Root.GetComponent<AircraftPhysics>()!;
        aircraft.Enabled = false;
        // MyEngine must be set by now; Build has activated the root, and nothing in this class
        // assigns the field.
        aircraft.MyEngine!.EngineOn = engineOn;
        Probe(rig);
        return rig;
    }

    /// <summary>Drops the probe from the vehicle to the surface under it, as the vehicle model does.</summary>
    private static void Probe(Rig rig, float speed01 = 0f, bool crashed = false)
    {
        var position = rig.Root.Transform.Position;
        // With nothing under the vehicle these defaults are what gets written: no ground type and
        // an empty hit.
        var kind = Config.GroundEnum.None;
        RaycastHit hit = default;
        if (Physics.Raycast(position, -Vector3.UnitY, out var found, 1000f, 57872))
        {
            hit = found;
            kind = found.Collider.GameObject.Layer == AirplaneLayers.Water ? Config.GroundEnum.Water : Config.GroundEnum.Ground;
        }
        // A rig carries either a car or an airplane, so one of these two blocks applies and the
        // other is skipped. Speed and crash state are overwritten too, so a call that omits them
        // resets them to 0 and false.
        if (rig.Root.GetComponent<CarPhysics>() is { } car)
        {
            car.GroundType = kind;
            car.GroundHit = hit;
            car.Speed01 = speed01;
            car.IsCrashed = crashed;
        }
        if (rig.Root.GetComponent<AircraftPhysics>() is { } aircraft)
        {
            aircraft.GroundType = kind;
            aircraft.GroundHit = hit;
            aircraft.vitesseSpeed01 = speed01;
            aircraft.IsCrashed = crashed;
        }
    }

    private static Vector3 Land(float height = 3f) => new(-100f, GroundTop + height, 20f);

    private static Vector3 Sea(float height = 3f) => new(100f, GroundTop + height, 20f);

    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, true, 0.3f, 15f)]
    public void AnAirplaneFloatingOnWaterSplashesOnlyWithItsEngineRunning(bool engineOn, bool splashing, float alpha, float rate)
    {
        var rig = Airplane(Sea(), engineOn);
        Host.Run(3);
        // Over water the shadow is expected at the world origin, not under the vehicle at x = 100;
        // the object itself is not checked for being hidden.
        Assert.Equal(Vector3.Zero, rig.Shadow.Position);
        Assert.Equal(splashing, rig.Particles.Emission.Enabled);
        // Without a splash, opacity and rate are left unchecked, so the zeros in the first data
        // row are placeholders.
        if (!splashing) return;
        Assert.Equal(alpha, rig.SplashMaterial.Color.A, 4);
        Assert.Equal(rate, rig.Particles.Emission.RateOverTimeMax, 4);
    }

    /// <summary>
    /// The rows fit alpha = 0.3 + 0.7 × speed and rate = 15 + 60 × speed, with speed capped at 1.
    /// Half speed gives 0.65 and 45; at 1.4 both stay at their full-speed values, 1 and 75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 15f)]
    [InlineData(0.5f, 0.65f, 45f)]
    [InlineData(1.4f, 1f, 75f)]
    public void TheRidingSplashFollowsTheSpeedAndLeadsTheVehicle(float speed01, float alpha, float rate)
    {
        var rig = Car(Sea());
        // Replaces the zero speed that Car's own probe has just written.
        Probe(rig, speed01);
        Host.Run(2);
        Assert.Equal(alpha, rig.SplashMaterial.Color.A, 4);
        Assert.Equal(rate, rig.Particles.Emission.RateOverTimeMax, 4);
        // The lead is not capped as opacity and rate are: speed 1.4 puts the splash 7 units ahead.
        // The vehicle is not rotated, so ahead is +Z.
        var expected = Sea() + Vector3.UnitZ * (5f * speed01);
        Assert.Equal(expected.X, rig.Splash.Position.X, 3);
        Assert.Equal(expected.Z, rig.Splash.Position.Z, 3);
        Assert.Equal(GroundTop + 0.51f, rig.Splash.Position.Y, 3);
    }

    [Fact]
    public void DrivingFromLandOntoWaterAndBackSwapsTheShadowForTheSplash()
    {
        var rig = Car(Land());
        Host.Run(2);
        Assert.Equal(GroundTop + 0.06f, rig.Shadow.Position.Y, 3);
        Assert.Equal(Land().X, rig.Shadow.Position.X, 3);
        Assert.False(rig.Particles.Emission.Enabled);

        rig.Root.Transform.Position = Sea();
        // The car's own probe is disabled, so moving the root changes nothing for Ombre until the
        // new surface is written here.
        Probe(rig);
        Host.Run(1);
        Assert.Equal(Vector3.Zero, rig.Shadow.Position);
        Assert.True(rig.Particles.Emission.Enabled);

        rig.Root.Transform.Position = Land();
        Probe(rig);
        Host.Run(1);
        Assert.False(rig.Particles.Emission.Enabled);
        Assert.Equal(GroundTop + 0.06f, rig.Shadow.Position.Y, 3);
    }

    [Fact]
    public void ACrashOnLandLeavesTheMarkAtTheGroundHitAndHidesTheShadowForGood()
    {
        var rig = Car(Land(1.5f));
        Host.Run(2);
        Assert.False(rig.Crash.GameObject.ActiveSelf);
        // The crash is set after two ordinary frames, so the mark is first seen hidden and its
        // appearance can be put down to the crash.
        Probe(rig, crashed: true);
        Host.Run(1);
        Assert.False(rig.Shadow.GameObject.ActiveSelf);
        Assert.True(rig.Crash.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(Land().X, GroundTop + 0.1f, Land().Z), rig.Crash.Position);

        // Driven on (the wreck rolls) and later no longer crashed: the shadow stays hidden.
        Probe(rig, crashed: false);
        Host.Run(30);
        Assert.False(rig.Shadow.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACrashInWaterSplashesAndTheSplashDiesOutWithinTwoAndAHalfSeconds()
    {
        var rig = Car(Sea(1f));
        Probe(rig, crashed: true);
        Host.Run(1);
        Assert.True(rig.Particles.Emission.Enabled);
        // The fade may already have taken a little off the full rate of 75 in this first frame,
        // hence a range and not an exact value.
        Assert.InRange(rig.Particles.Emission.RateOverTimeMax, 74f, 75f);
        Assert.Equal(Sea(1f).X, rig.Splash.Position.X, 3);
        // At 0.02 s a frame, this reading comes 61 frames or 1.22 s after the crash, when the rate
        // must be clearly down but not gone. The next 76 frames bring the total to 2.74 s, past
        // the time allowed, so the rate must be exactly zero.
        Host.Run(60);
        float halfway = rig.Particles.Emission.RateOverTimeMax;
        Assert.InRange(halfway, 20f, 60f);
        Host.Run(76);
        Assert.Equal(0f, rig.Particles.Emission.RateOverTimeMax);
    }

    [Fact]
    public void TheEffectsOfARealAirplaneAreDrawnStayBehindWhenItMovesAndGoWithIt()
    {
        var aircraft = Content.AirplaneFlight.Build(Config.AircraftEnum.Cesna);
        aircraft.Transform.Position = Land(0.5f);
        // The airplane is made the player's current one, in airplane control, before it is told of
        // the change of control.
        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        aircraft.InputChangeControl(true);
        Host.Run(5);
        var ombre = aircraft.GetComponent<Ombre>()!;
        var shadow = ombre.OmbrePosition!;
        // A shadow without a parent does not follow the airplane through the hierarchy, nor is it
        // destroyed as its child. That is why its removal is checked separately below.
        Assert.Null(shadow.Parent);
        var drawn = Enumerable.Range(0, RenderWorld.Current.RendererCount).Select(RenderWorld.Current.GetRenderer).ToHashSet();
        Assert.Contains(shadow.GameObject.GetComponent<MeshRenderer>()!, drawn);
        Assert.Equal(Land().X, shadow.Position.X, 1);

        EngineObject.Destroy(aircraft.GameObject);
        // Gives the destruction a frame to take effect before the three effect objects are tested
        // through references kept from before.
        Host.Run(1);
        Assert.False(shadow.GameObject.IsAlive);
        Assert.False(ombre.WaterPosition!.GameObject.IsAlive);
        Assert.False(ombre.CrashPosition!.GameObject.IsAlive);
    }
}
