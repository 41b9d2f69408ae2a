using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

/// <summary>
/// A small headless world for flight scenarios: a flat runway or a lake, and a light airplane with a
/// tricycle gear, its engine, lights, anti-roll bar and turbulence, controlled by the player.
/// </summary>
internal sealed class TestAirplane
{
    public const float GroundHeight = 0f;

    public AircraftPhysics Aircraft { get; }
    public Engine Engine { get; }
    public Rigidbody Body { get; }
    public Collider Surface { get; }

    private TestAirplane(AircraftPhysics aircraft, Engine engine, Rigidbody body, Collider surface)
    {
        Aircraft = aircraft;
        Engine = engine;
        Body = body;
        Surface = surface;
    }

    /// <summary>A flat surface 4 km square with its top at height 0: a runway (layer 9) or water (layer 4).</summary>
    public static Collider BuildSurface(bool water)
    {
        var surface = new GameObject(water ? "Lake" : "Runway") { Layer = water ? AirplaneLayers.Water : 9 };
        var box = surface.AddComponent<BoxCollider>();
        box.Size = new Vector3(4000f, 2f, 4000f);
        surface.Transform.Position = new Vector3(0f, GroundHeight - 1f, 0f);
        return box;
    }

    /// <summary>The airplane at a position, set up by <paramref name="configure"/> before it wakes, then taken under control.</summary>
    public static TestAirplane Build(Collider surface, Vector3 position, Action<AircraftPhysics>? configure = null)
    {
        var root = new GameObject("Test airplane") { Layer = AirplaneLayers.PlayerVehicle };
        root.SetActive(false);
        root.Transform.Position = position;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        body.AngularDrag = 3f;
        // Short legs and a short tail: the nose meets the runway in a gear-up landing, the tail clears it at rotation.
        var fuselage = root.AddComponent<BoxCollider>();
        fuselage.Size = new Vector3(1.2f, 1.2f, 6f);
        fuselage.Center = new Vector3(0f, 0f, 0.5f);
        // The wings give the body the roll inertia of an airplane, which keeps it steady on its springs.
        var wing = Child(root, "Wing", new Vector3(0f, 0.5f, 0.3f)).GameObject.AddComponent<BoxCollider>();
        wing.Size = new Vector3(10f, 0.2f, 1.5f);

        var aircraft = root.AddComponent<AircraftPhysics>();
        var engine = root.AddComponent<Engine>();
        root.AddComponent<LightsManager>();
        var antiRoll = root.AddComponent<AntiRollBar>();
        root.AddComponent<Turbulence>();

        aircraft.FrontWheel = Wheel(root, "Nose wheel", new Vector3(0f, -0.5f, 2.2f));
        antiRoll.WheelL = Wheel(root, "Left wheel", new Vector3(-1.2f, -0.5f, 0f));
        antiRoll.WheelR = Wheel(root, "Right wheel", new Vector3(1.2f, -0.5f, 0f));
        aircraft.COM = Child(root, "COM", Vector3.Zero);
        aircraft.hasWaterLanding = false;
        aircraft.InitEngineOn = false;
        aircraft.SPEEDPOURCENT_ASCENSION = 0.1f;
        aircraft.TURN_EZ_FORCE = 1.5f;
        // Stall fades out below the minimum flying speed; control authority comes with speed.
        aircraft.THRUST_DECROCHE_CURVE = new ResponseCurve(new CurveKey(0f, 1f), new CurveKey(0.45f, 0f));
        aircraft.ALLCONTROL_SPEED_CURVE = new ResponseCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f));
        aircraft.GROUND_THRUST_CURVE = ResponseCurve.Linear(0f, 0f, 1f, 1f);
        aircraft.COEF_ASCENSION_CURVE = ResponseCurve.Linear(0f, 0f, 1f, 1f);
        aircraft.PITCH_HD_BYSPEED_CURVE = ResponseCurve.Constant(0f, 1f, 1f);
        aircraft.GROUND_TURN_CURVE = ResponseCurve.Linear(0f, 1f, 1f, 0.3f);
        aircraft.myAudioGrounding = Sound(root, "touch-down", 0.5f);
        aircraft.myAudioGear = Sound(root, "gear", 2f);
        aircraft.myAudioWind = Sound(root, "wind", 1f);
        aircraft.myAudioWheel = Sound(root, "wheel", 1f);
        configure?.Invoke(aircraft);
        root.SetActive(true);

        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        Config.Step = PlayStep.InPlay;
        aircraft.InputChangeControl(true);
        return new TestAirplane(aircraft, engine, body, surface);
    }

    private static Transform Child(GameObject root, string name, Vector3 local)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = local;
        return child.Transform;
    }

    private static WheelCollider Wheel(GameObject root, string name, Vector3 local)
    {
        var wheel = Child(root, name, local).GameObject.AddComponent<WheelCollider>();
        wheel.Radius = 0.35f;
        wheel.SuspensionDistance = 0.3f;
        return wheel;
    }

    private static AudioSource Sound(GameObject root, string name, float seconds)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new float[(int)(seconds * 8000)], 1, 8000);
        return source;
    }

    public float Height => Body.Position.Y - GroundHeight;
}
