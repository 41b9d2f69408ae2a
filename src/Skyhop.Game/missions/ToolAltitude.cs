using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The altimeter: a needle turning once per 100 units and a readout, above the sea or above the ground below.</summary>
public class ToolAltitude : Behaviour
{
    public bool isSeaLevel = true;
    public float seaLevel;
    public RectTransform? rectAiguille;
    public Text? textAltitude;
    public float currentAngle;

    /// <summary>Degrees of needle per unit of height: one turn per 100.</summary>
    public const float DegreesPerUnit = 3.6f;

    private readonly GaugeReadout readout = new();

    protected override void Update()
    {
        var aircraft = Config.MyAircraft;
        if (aircraft == null) return;
        float h = isSeaLevel ? aircraft.Transform.Position.Y - seaLevel : aircraft.GroundHit.Distance - 1f;
        float hc = Math.Clamp(h, 0f, 9999f);
        readout.Show(textAltitude, GaugeText.AltitudeKey(h));
        currentAngle = Maths.LerpUnclamped(currentAngle, hc * DegreesPerUnit, MathF.Min(Time.DeltaTime, 1f));
        if (rectAiguille != null) rectAiguille.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -currentAngle);
    }
}
