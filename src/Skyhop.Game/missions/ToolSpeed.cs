using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The airspeed indicator: a smoothed speed in the readout and a needle over the airplane's speed range.</summary>
public class ToolSpeed : Behaviour
{
    public RectTransform? rectAiguille;
    public Text? textSpeed;
    /// <summary>The smoothed speed shown, also the airplane's speed on the head-up display.</summary>
    public float avgSpeed;
    public float avgSpeed01;

    /// <summary>Degrees of needle at the airplane's top speed, and the needle's stop.</summary>
    public const float FullScale = 280f;
    public const float NeedleStop = 300f;

    private readonly GaugeReadout readout = new();

    protected override void OnEnable() => ResetAverages();

    protected override void OnDisable() => ResetAverages();

    protected override void Update()
    {
        var aircraft = Config.MyAircraft;
        if (aircraft == null) return;
        float dt = Time.DeltaTime;
        avgSpeed = Maths.Lerp(avgSpeed, aircraft.vitesseSpeed * aircraft.coefRealVitesse, 2f * dt);
        float top = aircraft.THRUST_MAXSPEED;
        avgSpeed01 = Maths.Lerp(avgSpeed01, top > 0f ? aircraft.vitesseSpeed / top : 0f, dt);
        readout.Show(textSpeed, GaugeText.SpeedKey(avgSpeed));
        if (rectAiguille != null)
            rectAiguille.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -Math.Clamp(avgSpeed01 * FullScale, 0f, NeedleStop));
    }

    private void ResetAverages()
    {
        avgSpeed = 0f;
        avgSpeed01 = 0f;
        readout.Clear();
    }
}
