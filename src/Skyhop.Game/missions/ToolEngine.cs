using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The engine start and stop buttons of the cockpit, with the start hint and the hold-time hint.</summary>
public class ToolEngine : Behaviour
{
    public RectTransform? rectAiguille;
    public GameObject? goBTStart;
    public GameObject? goBTStop;
    public EngineTuto? myEngineTuto;

    public void OnClickStartEngine(bool on)
    {
        var engine = Config.MyAircraft?.MyEngine;
        engine?.OnClickStartEngine(on);
        bool running = engine != null && engine.EngineOn;
        var hint = Config.MyControl?.TutoStart;
        if (on && !running) hint?.SetActive(true);
        else if (!on && running) hint?.SetActive(false);
        myEngineTuto?.Hold(on);
    }

    public void OnClickStopEngine(bool on) => Config.MyAircraft?.MyEngine?.OnClickStopEngine(on);

    /// <summary>
    /// The start hint asks for the engine: it goes as soon as the engine runs, however it was started (an
    /// airplane taken with its engine running, a start the button's release did not end).
    /// </summary>
    protected override void Update()
    {
        var hint = Config.MyControl?.TutoStart;
        if (hint is { ActiveSelf: true } && Config.MyAircraft?.MyEngine is { EngineOn: true }) hint.SetActive(false);
    }
}
