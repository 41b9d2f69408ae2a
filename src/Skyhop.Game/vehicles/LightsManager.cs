/*
 * Switches an airplane's lens flares and landing lights, each setter storing its state in a public
 * flag and applying it at once. The strobe runs on timers: SetLightCollision starts two repeating
 * calls of Flash, and each Flash lights the flares and schedules their switch-off. Enabling the
 * component puts everything out through DisableAll.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>An airplane's position lights, landing lights and the double-flash anti-collision strobe.</summary>
public class LightsManager : Behaviour
{
    private const float StrobePeriod = 2f;
    private const float SecondFlashDelay = 0.3f;
    private const float FlashLength = 0.1f;

    public bool blightPosition;
    public bool blightCollision;
    public bool blightLanding;
    public LensFlare[] flareRight = [];
    public LensFlare[] flareLeft = [];
    public LensFlare[] flareCollision = [];
    public LensFlare[] flareLanding = [];
    public Light[] lightLanding = [];

    private Action? flash;
    private Action? flashOff;

    protected override void OnEnable() => DisableAll();

    public void SetLightPosition(bool on)
    {
        blightPosition = on;
        SetBrightness(flareRight, on ? 1f : 0f);
        SetBrightness(flareLeft, on ? 1f : 0f);
    }

    public void SetLightLanding(bool on)
    {
        blightLanding = on;
        EnableLandingLight(on);
    }

    /// <summary>
    /// Leaves blightLanding as it is, so the flag need not match the lamps after a direct call;
    /// SetLightLanding and DisableAll set both.
    /// </summary>
    public void EnableLandingLight(bool on)
    {
        SetBrightness(flareLanding, on ? 1f : 0f);
        foreach (var light in lightLanding) light.Enabled = on;
    }

    /// <summary>The strobe: a double flash every 2 s while on.</summary>
    public void SetLightCollision(bool on)
    {
        blightCollision = on;
        // Clears the earlier timers first, or switching on twice would stack a second pair of
        // repeats.
        CancelInvoke();
        if (!on)
        {
            SetBrightness(flareCollision, 0f);
            return;
        }
        flash ??= Flash;
        InvokeRepeating(flash, 0f, StrobePeriod);
        // Together the two repeats flash at 0, 0.3, 2 and 2.3 s, each time for 0.1 s.
        InvokeRepeating(flash, SecondFlashDelay, StrobePeriod);
    }

    private void Flash()
    {
        SetBrightness(flareCollision, 1f);
        flashOff ??= () => SetBrightness(flareCollision, 0f);
        Invoke(flashOff, FlashLength);
    }

    public void DisableAll()
    {
        SetLightPosition(false);
        blightLanding = false;
        EnableLandingLight(false);
        SetLightCollision(false);
    }

    private static void SetBrightness(LensFlare[] flares, float brightness)
    {
        foreach (var flare in flares) flare.Brightness = brightness;
    }
}
