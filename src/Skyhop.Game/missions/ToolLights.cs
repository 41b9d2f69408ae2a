namespace Skyhop.Game;

/// <summary>The three light switches of the cockpit: position lights, landing light and anti-collision strobe.</summary>
public class ToolLights : Skyhop.Engine.Behaviour
{
    public CtrlButton? ctrlButtonLightPosition;
    public CtrlButton? ctrlButtonLightLanding;
    public CtrlButton? ctrlButtonLightCollision;

    /// <summary>Shows the player's airplane's lights on the buttons, without their click.</summary>
    public void SetCurrentState()
    {
        var lights = Config.MyAircraft?.thisLights;
        if (lights == null) return;
        ctrlButtonLightPosition?.SetState(lights.blightPosition, true);
        ctrlButtonLightLanding?.SetState(lights.blightLanding, true);
        ctrlButtonLightCollision?.SetState(lights.blightCollision, true);
    }

    public void OnClickLightPosition(bool on) => Config.MyAircraft?.thisLights?.SetLightPosition(on);

    public void OnClickLightLanding(bool on)
    {
        var lights = Config.MyAircraft?.thisLights;
        if (lights == null) return;
        lights.blightLanding = on;
        lights.EnableLandingLight(on);
    }

    public void OnClickLightCollision(bool on) => Config.MyAircraft?.thisLights?.SetLightCollision(on);
}
