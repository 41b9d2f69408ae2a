namespace Skyhop.Engine;

/// <summary>
/// The kit's automatic gearbox: it changes up when the engine passes its change-up speed and down when the
/// next lower gear would still stay well below it, so that it never hunts between two gears. A change takes
/// a moment without drive.
/// </summary>
public sealed class AutomaticGearbox
{
    /// <summary>Seconds without drive while a gear changes.</summary>
    public const float ShiftTime = 0.2f;

    /// <summary>Share of the change-up speed the lower gear must stay under before the box changes down.</summary>
    public const float DownShiftShare = 0.8f;

    /// <summary>-1 reverse, 0 the first forward gear, then upwards.</summary>
    public int Gear { get; private set; }

    /// <summary>Seconds left of the change under way.</summary>
    public float Shifting { get; private set; }

    public float[] Ratios { get; set; } = [3.5f, 2.1f, 1.45f, 1.1f, 0.9f];

    public float ReverseRatio { get; set; } = 3.2f;

    public float Ratio => Gear < 0 ? ReverseRatio : Ratios[Gear];

    public void Reset()
    {
        Gear = 0;
        Shifting = 0f;
    }

    /// <summary>One step: selects reverse or forward, and changes gear by the engine speed in the current gear.</summary>
    public void Step(bool reverse, float engineRpm, float shiftUpRpm, float dt)
    {
        if (Shifting > 0f) Shifting = MathF.Max(0f, Shifting - dt);
        if (reverse)
        {
            if (Gear != -1) Change(-1);
            return;
        }
        if (Gear < 0)
        {
            Change(0);
            return;
        }
        if (Shifting > 0f) return;
        if (engineRpm > shiftUpRpm && Gear < Ratios.Length - 1) Change(Gear + 1);
        else if (Gear > 0 && engineRpm * Ratios[Gear - 1] / Ratios[Gear] < shiftUpRpm * DownShiftShare) Change(Gear - 1);
    }

    private void Change(int gear)
    {
        Gear = gear;
        Shifting = ShiftTime;
    }
}
