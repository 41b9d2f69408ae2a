using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Autopilot;

/// <summary>The world loaded with the pilot seated in a mission's aircraft, briefing open, and the autopilot flying it to its end.</summary>
internal static class AutopilotMissionRun
{
    public static Game.Autopilot Fly(HeadlessHost host, int mission)
    {
        GameContent.Register();
        FreeFlightScene.LoadSeatedAt(mission);
        var autopilot = new Game.Autopilot();
        AutopilotFlight.Run(host, autopilot, AutopilotFlight.MaxFrames(host.FrameTime));
        return autopilot;
    }
}
