using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A developer start of the play scene in the helicopter: it stands cold on the City airport's apron with the
/// game camera behind it and its on-screen controls, until the map director places the pilot.
/// </summary>
public static class HelicopterStart
{
    /// <summary>True to start in the helicopter (the --start-helicopter option).</summary>
    public static bool Enabled { get; set; }

    /// <summary>Height above the apron the helicopter is let down from onto its skids.</summary>
    public const float DropHeight = 0.2f;

    public static HelicopterPhysics Build(WorldLayout world)
    {
        FreeFlightStart.BuildCamera();
        var control = FreeFlightStart.BuildControlObject();

        var record = HelicopterRecord.Default;
        var model = HelicopterBuilder.Build(record);
        model.Root.SetActive(false);
        var heli = HelicopterFlight.Fit(model, record);
        var apron = world.Airport(Config.AirportEnum.City).Apron;
        var airport = world.Airport(Config.AirportEnum.City);
        model.Root.Transform.Position = new Vector3(apron.Centre.X, airport.Elevation + DropHeight, apron.Centre.Y);
        model.Root.Transform.Rotation = Maths.FromEuler(0f, apron.Heading, 0f);
        var canvas = AirplaneControls.BuildHelicopter(heli.GetComponent<PlayerMoveCopter2>()!, model.Root.GetComponentInChildren<Ladder>(true));
        model.Root.SetActive(true);
        // The camera starts by the helicopter, so that the ground colliders under it are there from the first frame.
        if (Camera.Main is { } camera) camera.Transform.Position = model.Root.Transform.Position + new Vector3(0f, 6f, -14f);

        var take = control.GameObject.AddComponent<TakeHelicopter>();
        take.Helicopter = heli;
        take.Aim = model.CameraPositions.Count > 0 ? model.CameraPositions[0] : null;
        take.Canvas = canvas;
        return heli;
    }

    /// <summary>On the first frame, once every object has woken: the camera takes the helicopter and its controls show.</summary>
    private sealed class TakeHelicopter : Behaviour
    {
        public HelicopterPhysics? Helicopter;
        public Transform? Aim;
        public GameObject? Canvas;

        protected override void Start()
        {
            Config.MyControl?.ChangeControl(Config.PlayerControlEnum.None, true, null, null);
            if (Helicopter != null) Config.MyCamera?.FollowHelicopter(Helicopter, Aim, true);
            Canvas?.SetActive(true);
            Destroy(this);
        }
    }
}
