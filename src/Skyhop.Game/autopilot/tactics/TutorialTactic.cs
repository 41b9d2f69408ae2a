using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The first flight: engine and cockpit checklist on the stand, the take-off, out to the mission star past the
/// runway's far end, and back to land on the runway, braking to a stop in its zone.
/// </summary>
public sealed class TutorialTactic : MissionTactic<Tutorial>
{
    /// <summary>Metres past the landing threshold the wheels are aimed at.</summary>
    public const float TouchDownPastThreshold = 300f;

    private RunwayLine zoneLine;
    private Vector3 starAt;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private bool starDone;
    private float waited;
    private bool engineHeld;

    protected override void Attached()
    {
        if (ScriptObject?.GetComponentInChildren<EndMission>(true) is { } zone && zone.GameObject.GetComponent<BoxCollider>() is { } box)
            zoneLine = RunwayLine.OfZone(zone.Transform, box);
        var destination = Script.DestinationPos?.Position ?? zoneLine.Centre;
        if (zoneLine.Length <= 0f) zoneLine = new RunwayLine(destination, Vector3.UnitZ, 1200f, 45f, destination.Y);
        starAt = Script.Star1Pos?.Position ?? zoneLine.At(zoneLine.End + 1500f) + Vector3.UnitY * 120f;
    }

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        if (!airborne)
        {
            // Play begins with the first touch of the stick; the cockpit's buttons alone do not start it.
            if (Config.Step == PlayStep.Ready) pilot.Hands.Pitch = 0.3f;
            StartEngine(pilot);
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            if (!ReadyToRoll(pilot))
            {
                Phase = "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(RunwayLine.Nearest(s.Position, starAt) ?? TowardsStar(zoneLine));
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        if (!starDone)
        {
            // Taken, or flown past: either way it is time to come back.
            if (Script.NbStars > 0 || (pilot.FlatDistance(starAt) < 60f && Vector3.Dot(starAt - s.Position, s.Forward) < 0f)) starDone = true;
            else
            {
                Phase = "star";
                pilot.FlyTo(starAt, pilot.Tuning.CruiseSpeed);
                return;
            }
        }

        // Back from the star, the runway is flown the other way.
        landing ??= new LandingRun(TowardsStar(zoneLine).Reversed, -zoneLine.Length * 0.5f + TouchDownPastThreshold);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }

    /// <summary>
    /// The first flight's aircraft waits cold. A press of the start key made while the controls were still put away
    /// (the briefing) is never seen by the button: held on, it would never be seen, so the key is let go for a
    /// frame and pressed afresh.
    /// </summary>
    private void StartEngine(Pilot pilot)
    {
        var engine = pilot.Aircraft.MyEngine;
        if (engineHeld && engine is { EngineOn: false, isStarting: false })
        {
            engineHeld = false;
            return;
        }
        engineHeld = !pilot.StartEngine() && engine is { EngineOn: false, isFailure: false };
    }

    private RunwayLine TowardsStar(RunwayLine line) => line.Along(starAt) >= 0f ? line : line.Reversed;

    /// <summary>Engine running and the ground part of the checklist done (or waited for long enough).</summary>
    private bool ReadyToRoll(Pilot pilot)
    {
        waited += Time.DeltaTime;
        if (!pilot.EngineOn) return false;
        return pilot.StandReady(Script.myCheckList, waited);
    }
}
