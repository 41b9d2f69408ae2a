/*
 * Flies the comfort mission toward its destination with the gear raised until the hint shows, then
 * lowers the gear and expects the hint to go. EscortRig places the aircraft each frame while the
 * game runs on around it.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The gear hint of the approach, in the real cockpit of the comfort flight.</summary>
public sealed class GearHintTests : GameFixture
{
    public GearHintTests() : base(1f / MissionWorld.FramesPerSecond) { }

    [Fact]
    public void Approaching_with_the_gear_up_the_hint_asks_to_lower_it_and_goes_once_it_is_down()
    {
        var rig = new EscortRig(Host, 4);
        var main = rig.Script<TransportTraffic>();
        var hint = Config.MyControl!.TutoGears!;
        var destination = main.DestinationPos!.Position;
        var inbound = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        // The extra 2500 m take 50 s at 50 m/s, inside the 120 s limit below.
        var start = destination - inbound * (TransportTraffic.ApproachDistance + 2500f) + Vector3.UnitY * 300f;
        rig.FlyAt(start, inbound, 50f);
        rig.Aircraft.GearOnOff(false);
        Assert.False(rig.Aircraft.GearON);

        var at = rig.FlyAlong(start, inbound, 50f, 120f, () => hint.ActiveInHierarchy);
        Assert.True(hint.ActiveInHierarchy, $"no gear hint {MissionWorld.Flat(at, destination):0} m out");
        string asked = hint.GetComponentInChildren<Text>()!.Content;
        Assert.Contains("放下", asked);
        Assert.DoesNotContain("收起", asked);

        rig.Aircraft.GearOnOff(true);
        rig.FlyAlong(at, inbound, 50f, 2f * Config.ActiveWaitCoroutineHz);
        // Checks the hint's own switch, so a hidden parent cannot make this pass.
        Assert.False(hint.ActiveSelf);
    }
}
