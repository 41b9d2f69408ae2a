namespace Skyhop.Content;

public enum CarStyle { Sedan, Muscle, Pickup, Van, OffRoad, Sports }

/// <summary>The proportions a car is built from, in metres; the nose points to +z and the origin lies on the ground under the car's middle.</summary>
public sealed record CarShape
{
    public CarStyle Style { get; init; } = CarStyle.Sedan;
    public float Length { get; init; } = 4.6f;
    public float Width { get; init; } = 1.8f;
    public float Height { get; init; } = 1.45f;
    public float WheelRadius { get; init; } = 0.33f;
    public float WheelBase { get; init; } = 2.7f;
    public float GroundClearance { get; init; } = 0.16f;
    /// <summary>Height of the body's shoulder line above the ground.</summary>
    public float ShoulderHeight { get; init; } = 0.85f;
    /// <summary>The glass house from its back to its front, as fractions of the length from the tail (0) to the nose (1).</summary>
    public float CabinBack { get; init; } = 0.22f;
    public float CabinFront { get; init; } = 0.66f;
    /// <summary>An emergency car: a flashing light bar on the roof and a siren.</summary>
    public bool Emergency { get; init; }
}

/// <summary>The car-controller kit's values for one car: its default speed limit in km/h, engine torque, gears and mass.</summary>
public sealed record CarKit
{
    public float DefaultSpeedLimitKmh { get; init; } = 140f;
    /// <summary>Peak engine torque, N·m.</summary>
    public float Torque { get; init; } = 260f;
    public IReadOnlyList<float> GearRatios { get; init; } = [3.5f, 2.1f, 1.45f, 1.1f, 0.9f];
    public float ReverseRatio { get; init; } = 3.2f;
    public float FinalDrive { get; init; } = 3.9f;
    /// <summary>Engine speed at which the kit changes up, rpm.</summary>
    public float ShiftUpRpm { get; init; } = 5800f;
    public float MaxRpm { get; init; } = 6500f;
    public float Mass { get; init; } = 1400f;
    public float BrakeTorque { get; init; } = 3000f;
    /// <summary>The boost works only while this is above 0.</summary>
    public float Nos { get; init; } = 1f;
    public bool FourWheelDrive { get; init; }
    public float SpawnYOffset { get; init; } = 0.6f;
}
