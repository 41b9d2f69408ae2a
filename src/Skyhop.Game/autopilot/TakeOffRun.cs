using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// From a standstill anywhere near a runway into the climb along it: taxi onto the centre line (steering at a
/// point ahead on it, which brings the airplane round and onto the line), full throttle, the stick back at
/// take-off speed, and a straight climb to a safe height with the gear coming up.
/// </summary>
public sealed class TakeOffRun
{
    public const float TaxiSpeed = 7f;
    public const float LineUpLead = 45f;
    public const float RollLead = 90f;
    /// <summary>Height above the ground at which the take-off is done and the course may turn.</summary>
    public const float SafeHeight = 35f;

    private readonly RunwayLine runway;
    private bool rolling;
    private float taxiThrottle = 0.3f;

    public TakeOffRun(RunwayLine runway) => this.runway = runway;

    public RunwayLine Runway => runway;

    /// <summary>
    /// Where to take off towards a point: on water a seaplane's own line from where it floats straight towards it,
    /// else the runway nearest the airplane, flown the way closer to the point.
    /// </summary>
    public static RunwayLine LineTowards(Pilot pilot, Vector3 towards)
    {
        var s = pilot.State;
        var to = new Vector3(towards.X - s.Position.X, 0f, towards.Z - s.Position.Z);
        var direction = to.LengthSquared() > 1f ? Vector3.Normalize(to) : Vector3.Normalize(new Vector3(s.Forward.X, 0f, s.Forward.Z));
        bool afloat = pilot.Aircraft.Status == AircraftPhysics.StatusEnum.Water;
        if (!afloat && RunwayLine.Nearest(s.Position, towards) is { } runway) return runway;
        float surface = s.Position.Y - s.HeightAboveGround;
        return new RunwayLine(s.Position with { Y = surface }, direction, 1500f, 60f, surface);
    }

    public string Phase { get; private set; } = "taxi";

    /// <summary>Flies the take-off; true once the airplane is safely up.</summary>
    public bool Fly(Pilot pilot)
    {
        var s = pilot.State;
        var hands = pilot.Hands;
        var tuning = pilot.Tuning;
        if (s.Flying)
        {
            Phase = "climb-out";
            if (s.VerticalSpeed > 1f && s.HeightAboveGround > 8f && tuning.RetractsGear) pilot.Gear(down: false);
            pilot.Controller.Steer(s, hands, runway.Direction, bankLimit: 5f);
            pilot.Controller.HoldVerticalSpeed(s, hands, MathF.Min(8f, s.Speed * 0.2f));
            hands.Throttle = 1f;
            return s.HeightAboveGround > SafeHeight;
        }

        float across = runway.Across(s.Position);
        float along = runway.Along(s.Position);
        float lead = rolling ? RollLead : LineUpLead;
        var aim = runway.At(along + lead);
        float error = s.BearingTo(aim);
        // Nose wheel steering: roll input turns it.
        hands.Roll = Maths.Clamp(error / 25f, -1f, 1f);
        if (!rolling && MathF.Abs(across) < 4f && MathF.Abs(s.TurnTo(runway.Direction)) < 6f) rolling = true;
        if (rolling)
        {
            Phase = "roll";
            hands.Throttle = 1f;
            if (s.Speed >= tuning.TakeOffSpeed * 0.98f) hands.Pitch = 0.7f;
        }
        else
        {
            Phase = "taxi";
            float wanted = MathF.Abs(error) > 30f ? TaxiSpeed * 0.6f : TaxiSpeed;
            // Some airplanes need a good push to start rolling: the throttle creeps up until the speed comes.
            taxiThrottle = Maths.Clamp(taxiThrottle + (wanted - s.Speed) * 0.05f * Time.DeltaTime, 0f, 1f);
            hands.Throttle = taxiThrottle;
            if (s.Speed > wanted + 3f) hands.Hold(Key.Space);
        }
        return false;
    }
}
