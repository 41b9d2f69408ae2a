using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// How an AI aircraft flies toward this waypoint: its speed as a share of its full speed (slow on the taxiways,
/// full on the take-off roll and in the air, a walking pace on the roll-out), and whether the leg runs on the
/// ground, where the runway holds the wheels at the waypoint's height.
/// </summary>
public sealed class TrafficLeg : Behaviour
{
    public float SpeedRatio = 1f;
    public bool OnGround;
}
