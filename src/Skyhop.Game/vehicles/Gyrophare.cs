/*
 * Pulses up to six optional lens flares in three colour pairs. SetActive switches the flares and
 * this behaviour's own Enabled together, so the phase in time stands still while the lights are
 * off and resumes from there.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Flashing emergency lights: red, white and blue glows pulsing a quarter turn apart.</summary>
public class Gyrophare : Behaviour
{
    public LensFlare? blue;
    public LensFlare? red;
    public LensFlare? white;
    public LensFlare? blue2;
    public LensFlare? red2;
    public LensFlare? white2;
    public float MaxBright = 6f;
    public bool isActive;
    public float time;

    /// <summary>Radians of the pulse per second.</summary>
    public const float PulseRate = 15f;

    public void SetActive(bool yes)
    {
        isActive = yes;
        Enabled = yes;
        foreach (var flare in (ReadOnlySpan<LensFlare?>)[blue, red, white, blue2, red2, white2])
            if (flare != null) flare.Enabled = yes;
    }

    protected override void Update()
    {
        time += Time.DeltaTime * PulseRate;
        // Half of MaxBright serves as both middle and swing, so the brightness never goes
        // negative: at 6 it runs from 0 to 6, and at time 0 red is 3, white 6 and blue 3.
        float h = MaxBright / 2f;
        SetBrightness(red, red2, h + h * MathF.Sin(time));
        SetBrightness(white, white2, h + h * MathF.Sin(time + MathF.PI / 2f));
        SetBrightness(blue, blue2, h + h * MathF.Sin(time + MathF.PI));
    }

    private static void SetBrightness(LensFlare? first, LensFlare? second, float brightness)
    {
        if (first != null) first.Brightness = brightness;
        if (second != null) second.Brightness = brightness;
    }
}
