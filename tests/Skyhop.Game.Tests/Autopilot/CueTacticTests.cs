/*
 * Loads the free-flight scene with a Pipper, points the map's destination at the main runway of
 * the Church airport and lets a CueTactic fly there. In each frame the hands are cleared, the
 * pilot reads the aircraft, the tactic decides, and only then are the hands written to the input.
 * The loop ends on a stop after landing, on a crash or after 500 seconds of frames.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Autopilot;

/// <summary>A mission no tactic knows is flown by its cues: from the City runway to the map's destination, landed there.</summary>
public sealed class CueTacticTests : GameFixture
{
    [Fact]
    public void It_flies_to_the_map_destination_and_lands_to_a_stop_on_the_runway_nearest_it()
    {
        GameContent.Register();
        FreeFlightStart.Aircraft = Config.AircraftEnum.Pipper;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            // The start aircraft is static, so it is cleared even when the load throws; a later
            // test would otherwise start in the Pipper.
            FreeFlightStart.Aircraft = null;
        }
        Host.Run(1);
        var runway = WorldLayout.Default.Airport(Config.AirportEnum.Church).MainRunway;
        var destination = new GameObject("Destination");
        destination.Transform.Position = Compass.OnGround(runway.Centre, runway.Elevation);
        Config.MyManageDialog!.myMap!.SetDesitination(destination.Transform);

        var aircraft = Config.MyAircraft!;
        var hands = new PilotHands();
        var pilot = new Pilot(aircraft, hands);
        var tactic = new CueTactic();
        tactic.TryAttach(new GameObject("Rules"));
        var axes = Runtime.GetSystem<InputAxes>();
        bool stopped = false;
        for (int frame = 0; frame < 500f / Host.FrameTime && !stopped && !aircraft.IsCrashed; frame++)
        {
            Host.Run(1, (_, input) =>
            {
                hands.Clear();
                pilot.Read();
                tactic.Fly(pilot);
                hands.WriteTo(input, axes);
            });
            stopped = tactic.Phase == "landing: roll-out" && aircraft.vitesseSpeed < 0.5f;
        }

        Assert.False(aircraft.IsCrashed, aircraft.LossText);
        Assert.True(stopped, tactic.Phase);
        // Local X runs across the runway and is allowed a full width either side; Y runs along it
        // and must stay within its length.
        var local = runway.Footprint.ToLocal(new Vector2(aircraft.Transform.Position.X, aircraft.Transform.Position.Z));
        Assert.InRange(local.X, -runway.Width, runway.Width);
        Assert.InRange(local.Y, -runway.Length * 0.5f, runway.Length * 0.5f);
    }
}
