/*
 * Builds the in-game screens without a world, for tests that need only the display. The
 * constructor creates the control layer and the map director, publishes the director in Config,
 * then has HudLayout build the dialog and runs one frame before a test touches it. Wait and
 * PressBack then advance that same host.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The in-game screens alone: the dialog manager with its display, panels and frame-rate watch, a control layer and a map director.</summary>
internal sealed class ScreensRig
{
    public ScreensRig(HeadlessHost host)
    {
        Host = host;
        var controls = new GameObject("Controls");
        // Inactive until its canvas is assigned, so ControlManager does not become active without
        // one.
        controls.SetActive(false);
        Controls = controls.AddComponent<ControlManager>();
        Controls.CanvasAllControl = new GameObject("CanvasAllControl");
        controls.SetActive(true);
        Maps = new GameObject("Maps").AddComponent<AirplaneMaps>();
        Config.MyAirplaneMaps = Maps;
        Dialog = HudLayout.Build();
        Fps = GameObject.Find(Fps.ObjectName)!.GetComponent<Fps>()!;
        Host.Run(1);
    }

    public HeadlessHost Host { get; }
    public ControlManager Controls { get; }
    public AirplaneMaps Maps { get; }
    public ManageDialog Dialog { get; }
    public Fps Fps { get; }

    public bool ControlsShown => Controls.CanvasAllControl!.ActiveSelf;

    /// <summary>
    /// Time is turned into whole frames, so it passes even when the game's time scale is 0; with
    /// frames of 0.05 seconds, 2.6 seconds make 52 frames.
    /// </summary>
    public void Wait(float seconds) => Host.Run((int)MathF.Round(seconds / Host.FrameTime));

    public void PressBack()
    {
        Host.Run(1, (_, input) => input.SetKey(Key.Escape, true));
        Host.Run(1, (_, input) => input.SetKey(Key.Escape, false));
    }
}
