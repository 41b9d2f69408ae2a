using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CarPhysics
{
    /// <summary>What lies below the car.</summary>
    public Config.GroundEnum GroundType;

    /// <summary>The ground probe's hit.</summary>
    public RaycastHit GroundHit;

    /// <summary>min(1, |Speed| / 30).</summary>
    public float Speed01;

    /// <summary>The car sank: all physics-step work stops.</summary>
    public bool IsCrashed;
}
