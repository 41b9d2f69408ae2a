using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The gear failure: the checklist on the stand, the take-off towards the water landing area, and a long
/// straight-in approach to the water along the line through the mission star, flown like a runway: the gear
/// falls away on the way and the aircraft settles on the water and stops.
/// </summary>
public sealed class EmergencyLandingTactic : MissionTactic<EmergencyLanding>
{
    public const float MaxWaitOnStand = 60f;
    public const float GlideDegrees = 3.5f;
    /// <summary>Metres before the touch-down where the straight-in final starts.</summary>
    public const float FinalLength = 1500f;
    public const float WaterLength = 600f;
    public const float WaterWidth = 120f;

    private RunwayLine water;
    private float touchDown;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private float waited;

    protected override void Attached()
    {
        var goal = Script.DestinationPos2?.Position ?? Vector3.Zero;
        var star = Script.Star1Pos?.Position ?? goal - Vector3.UnitX * 200f;
        var towards = new Vector3(goal.X - star.X, 0f, goal.Z - star.Z);
        var direction = towards.LengthSquared() > 1f ? Vector3.Normalize(towards) : Vector3.UnitX;
        water = new RunwayLine(goal, direction, WaterLength, WaterWidth, goal.Y);
        // The glide path that passes through the star meets the water here.
        touchDown = water.Along(star) + MathF.Max(0f, star.Y - goal.Y) / MathF.Tan(GlideDegrees * Maths.Deg2Rad);
    }

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        if (!airborne)
        {
            pilot.StartEngine();
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            if (!ReadyToRoll(pilot))
            {
                Phase = "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(RunwayLine.Nearest(s.Position, water.Centre) ?? water.Reversed);
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (landing == null)
        {
            var fix = water.At(touchDown - FinalLength) + Vector3.UnitY * (FinalLength * MathF.Tan(GlideDegrees * Maths.Deg2Rad));
            Phase = "to the final";
            var to = fix - s.Position;
            pilot.Controller.Steer(s, pilot.Hands, to);
            pilot.Controller.HoldAltitude(s, pilot.Hands, fix.Y);
            pilot.Controller.HoldSpeed(s, pilot.Hands, pilot.Tuning.CruiseSpeed);
            bool lined = MathF.Abs(water.Across(s.Position)) < 60f && MathF.Abs(s.TurnTo(water.Direction)) < 30f;
            if (!lined && pilot.FlatDistance(fix) > 200f) return;
            landing = new LandingRun(water, touchDown);
        }
        landing.Fly(pilot);
        Phase = (Script.stepWarning == 1 ? "gear lost, " : "") + "landing: " + landing.Phase;
    }

    private bool ReadyToRoll(Pilot pilot)
    {
        waited += Time.DeltaTime;
        if (!pilot.EngineOn) return false;
        var checklist = Script.myCheckList;
        return checklist == null || checklist.ChecklistOK || waited > MaxWaitOnStand;
    }
}
