using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The busy-airport arrival: engine started on the stand while the passenger boards, the take-off down the closed
/// runway's heading through the first mission star on the climb-out, a wide circuit on the side away from the
/// departures' turn while the hold runs, and, once cleared, the final through the second star to a stop on the
/// runway. Not yet cleared at the end of the circuit, it flies the circuit again.
/// </summary>
public sealed class TrafficTactic : MissionTactic<Traffic>
{
    public const float CircuitHeight = 300f;
    /// <summary>Metres to the side of the runway the circuit's downwind leg runs.</summary>
    public const float CircuitWidth = 2200f;
    /// <summary>Metres beyond either end of the runway where the circuit turns.</summary>
    public const float CircuitReach = 3200f;
    public const float PointReached = 250f;

    private RunwayLine runway;
    private float runwayLength;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private Vector3[] circuit = [];
    private int leg;
    private bool star1Passed;

    protected override void Attached()
    {
        var zone = ScriptObject?.GetComponentInChildren<EndMission>(true);
        if (zone != null && zone.GameObject.GetComponent<BoxCollider>() is { } box)
        {
            runway = RunwayLine.OfZone(zone.Transform, box);
            runwayLength = box.Size.Z;
        }
        var star1 = Script.Star1Pos?.Position ?? runway.At(runway.End + 1200f);
        // Flown the way the first star lies: out past it, round on the side away from the apron, back onto the final.
        if (Vector3.Dot(star1 - runway.Centre, runway.Direction) < 0f) runway = runway.Reversed;
        float side = -MathF.Sign(runway.Across(Config.MyAircraft?.Transform.Position ?? runway.Centre));
        if (side == 0f) side = 1f;
        Vector3 At(float across, float along) => runway.At(along) + runway.Right * (across * side) + Vector3.UnitY * CircuitHeight;
        float half = runwayLength * 0.5f;
        circuit =
        [
            At(CircuitWidth * 0.5f, half + CircuitReach),
            At(CircuitWidth, half),
            At(CircuitWidth, -half - CircuitReach * 0.5f),
            At(CircuitWidth * 0.5f, -half - CircuitReach),
            At(0f, -half - CircuitReach),
        ];
    }

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        if (!airborne)
        {
            pilot.StartEngine();
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            if (!pilot.EngineOn || Script.myPassanger is { CurrentGoal: not null })
            {
                Phase = "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(runway);
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        if (!star1Passed && Script.Star1Pos is { } star1 && star1.GameObject.ActiveSelf)
        {
            Phase = "star 1";
            pilot.FlyTo(star1.Position, pilot.Tuning.CruiseSpeed);
            if (Vector3.Dot(star1.Position - s.Position, s.Forward) < 0f) star1Passed = true;
            return;
        }
        star1Passed = true;

        if (landing == null && leg < circuit.Length)
        {
            Phase = "circuit " + (leg + 1) + " of " + circuit.Length + (Script.StepMission == Traffic.Cleared ? "" : " (holding)");
            pilot.FlyTo(circuit[leg], pilot.Tuning.CruiseSpeed);
            if (pilot.FlatDistance(circuit[leg]) < PointReached) leg++;
            return;
        }
        if (Script.StepMission != Traffic.Cleared)
        {
            // Still held at the end of the circuit: round again.
            leg = 0;
            return;
        }

        if (landing == null && Script.Star2Pos is { } star2 && star2.GameObject.ActiveSelf
            && Vector3.Dot(star2.Position - s.Position, runway.Direction) > 0f)
        {
            Phase = "star 2";
            pilot.FollowLine(star2.Position, runway.Direction, pilot.Tuning.ApproachSpeed * 1.1f, bankLimit: 15f);
            return;
        }
        landing ??= new LandingRun(runway, -runwayLength * 0.5f + runwayLength * 0.2f);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }
}
