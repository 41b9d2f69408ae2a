using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Where a wheel touches the ground and what the tyre does there.</summary>
public struct WheelHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public Vector3 ForwardDir { get; internal set; }
    public Vector3 SidewaysDir { get; internal set; }

    /// <summary>Load pressing the wheel on the ground, in newtons.</summary>
    public float Force { get; internal set; }

    /// <summary>Longitudinal slip: tyre surface speed minus ground speed, relative to the ground speed.</summary>
    public float ForwardSlip { get; internal set; }

    /// <summary>Sideways slip: sideways speed relative to the speed over the ground.</summary>
    public float SidewaysSlip { get; internal set; }

    public Collider Collider { get; internal set; }
}
