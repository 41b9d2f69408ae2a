using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// An AI aircraft from a catalogue airplane: the same model with its gear animation, lights and engine sound,
/// but no wheels, no boarding point and no flight model. It is a kinematic obstacle on the obstacle layer, so
/// the player can hit it but it never counts as the player's vehicle (rings and zones ignore it).
/// </summary>
public static class AiAircraftBuilder
{
    public const int ObstacleLayer = 11;

    /// <summary>Seconds the throttle takes to fall over the roll-out; the roll-out stretch is sized from it.</summary>
    public const float RollOutSeconds = 2f;

    public static AircraftAI Build(Config.AircraftEnum id, float cruiseSpeed, TrafficRouteShape shape)
    {
        var record = AirplaneCatalogue.ById(id);
        var model = AirplaneBuilder.Build(record);
        var root = model.Root;
        root.SetActive(false);
        root.Name = "AI " + record.Key;
        foreach (var wheel in root.GetComponentsInChildren<WheelCollider>(true)) EngineObject.DestroyImmediate(wheel);
        if (model.TryPart(PartNames.Interaction) is { } boarding) EngineObject.DestroyImmediate(boarding.GameObject);
        SetLayer(root.Transform, ObstacleLayer);

        var lights = root.AddComponent<LightsManager>();
        AirplaneFlight.FitLights(lights, model);
        var ai = root.AddComponent<AircraftAI>();
        ai.MAXSPEED = cruiseSpeed;
        ai.LANDSPEED = 1f / RollOutSeconds;
        // The throttle falls from the roll-out speed over the last stretch: short enough that the aircraft
        // reaches its stop before it has slowed to nothing.
        ai.LANDDISTANCE = 0.8f * shape.RollOutSpeed * RollOutSeconds;
        ai.AnimGear = model.TryPart(PartNames.Gear)?.GameObject.GetComponent<Animator>();
        ai.audioEngine = SpatialSound.Add(root, AirplaneSounds.PropellerLoopName, AirplaneSounds.PropellerLoop, loop: true, 25f, 1200f);
        root.AddComponent<TrafficPilot>();
        root.AddComponent<TrafficLights>();
        root.SetActive(true);
        return ai;
    }

    /// <summary>The height of the aircraft's origin above the ground when it stands on its wheels.</summary>
    public static float RestHeight(Config.AircraftEnum id) => AirplaneCatalogue.ById(id).Tuning.SpawnYOffset;

    private static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }

    /// <summary>Position lights and the strobe always on; the landing light while the gear is down and the aircraft moves.</summary>
    private sealed class TrafficLights : Behaviour
    {
        private LightsManager? lights;
        private AircraftAI? ai;

        protected override void Start()
        {
            lights = GameObject.GetComponent<LightsManager>();
            ai = GameObject.GetComponent<AircraftAI>();
            lights?.SetLightPosition(true);
            lights?.SetLightCollision(true);
        }

        protected override void LateUpdate()
        {
            if (lights == null || ai == null) return;
            bool landing = ai.GearON && ai.CurrentGoal != null;
            if (landing != lights.blightLanding) lights.SetLightLanding(landing);
        }
    }
}
