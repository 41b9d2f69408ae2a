using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;
using Skyhop.Game.Tests.Flight;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// A mission in a small headless scene: the real display with its mission panel, the real airplane controls
/// with their cockpit tools, the test airplane on a runway at a given height, the mission flow, and a director
/// that holds only the running mission's record.
/// </summary>
internal sealed class CourseRig
{
    public required HeadlessHost Host { get; init; }
    public required TestAirplane Plane { get; init; }
    public required ControlManager Control { get; init; }
    public required MissionGui Gui { get; init; }
    public required AirplaneMaps Maps { get; init; }

    public static CourseRig Build(HeadlessHost host, Vector3 planeAt, Config.MissionTypeEnum type, Action<AircraftPhysics>? configure = null, bool water = false)
    {
        var dialog = HudLayout.Build();
        var control = FreeFlightStart.BuildControls();
        var surface = TestAirplane.BuildSurface(water);
        surface.Transform.Position = planeAt - Vector3.UnitY;
        var plane = TestAirplane.Build(surface, planeAt + Vector3.UnitY * 0.6f, configure);
        // Every part of a real airplane is on the vehicle layer, the wing's collider included.
        foreach (var part in plane.Aircraft.GetComponentsInChildren<Transform>(true)) part.GameObject.Layer = AirplaneLayers.PlayerVehicle;

        // The director never wakes: it only carries the record and the running mission.
        var directorObject = new GameObject("Director");
        directorObject.SetActive(false);
        var maps = directorObject.AddComponent<AirplaneMaps>();
        var spot = new GameObject("Spot");
        spot.SetActive(false);
        var mission = spot.AddComponent<MissionOne>();
        mission.Id = 2;
        mission.Type = type;
        maps.CurrentMission = mission;
        Config.MyAirplaneMaps = maps;
        new GameObject("Flow").AddComponent<ManageMission>();

        host.Run(1);
        control.ChangeControl(Config.PlayerControlEnum.Airplane, true, null, plane.Aircraft);
        dialog.myMissionGui!.ActiveMission(true);
        Config.Step = PlayStep.InPlay;
        Config.MissionStep = MissionPhase.Running;
        return new CourseRig { Host = host, Plane = plane, Control = control, Gui = dialog.myMissionGui!, Maps = maps };
    }

    public void Press(Key key) => Host.Run(2, (frame, input) => input.SetKey(key, frame == 0));

    /// <summary>Moves the airplane along a line through a point, two metres a frame, as if it flew there.</summary>
    public void FlyThrough(Vector3 point, Vector3 direction, float before = 24f, float after = 24f)
    {
        var dir = Vector3.Normalize(direction);
        var rotation = Maths.LookRotation(dir);
        for (float s = -before; s <= after; s += 2f)
        {
            Plane.Body.Transform.SetPositionAndRotation(point + dir * s, rotation);
            Plane.Body.Velocity = dir * 40f;
            Host.Run(1);
        }
    }
}
