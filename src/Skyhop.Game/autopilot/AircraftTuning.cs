namespace Skyhop.Game;

/// <summary>
/// The autopilot's speeds, angles and gains for one airplane, worked out from the airplane's own flight data
/// (top speed, take-off speed, the attitude limits of its flight model), so that every class of airplane, from
/// the light single to the airliner, is flown by the same controller.
/// </summary>
public sealed class AircraftTuning
{
    public AircraftTuning(AircraftPhysics aircraft)
    {
        TopSpeed = MathF.Max(10f, aircraft.THRUST_MAXSPEED_REALMAX);
        TakeOffSpeed = MathF.Max(5f, aircraft.GROUND_TAKEOFF_SPEED);
        EasyModel = aircraft.EasyPitch;
        MaxBankInput = EasyModel ? aircraft.ROLL_EZ_MAX : 45f;
        MaxBank = MathF.Min(35f, MaxBankInput * 0.9f);
        MaxNose = EasyModel ? aircraft.PITCH_EZ_MAX : 20f;
        CruiseSpeed = MathF.Max(TakeOffSpeed * 1.45f, TopSpeed * 0.72f);
        ApproachSpeed = MathF.Min(CruiseSpeed, TakeOffSpeed * 1.2f);
        TouchDownSpeed = TakeOffSpeed * 1.05f;
        FastestTouchDown = aircraft.GROUND_LAND_SPEEDFWD_BEFORECRASH;
        HardestSink = aircraft.GROUND_LAND_SPEEDDOWN_BEFORECRASH;
        RetractsGear = aircraft.hasAnimGear && !aircraft.hasWaterLanding;
        Seaplane = aircraft.hasWaterLanding;
        // A faster airplane turns wider: the lead of its turns grows with the speed.
        TurnRadius = CruiseSpeed * CruiseSpeed / (9.81f * MathF.Tan(MaxBank * MathF.PI / 180f));
    }

    public float TopSpeed { get; }
    public float TakeOffSpeed { get; }
    public bool EasyModel { get; }
    /// <summary>The bank that full roll input asks of the easy flight model.</summary>
    public float MaxBankInput { get; }
    /// <summary>The steepest bank the autopilot flies.</summary>
    public float MaxBank { get; }
    public float MaxNose { get; }
    public float CruiseSpeed { get; }
    public float ApproachSpeed { get; }
    public float TouchDownSpeed { get; }
    public float FastestTouchDown { get; }
    public float HardestSink { get; }
    public bool RetractsGear { get; }
    public bool Seaplane { get; }
    public float TurnRadius { get; }
}
