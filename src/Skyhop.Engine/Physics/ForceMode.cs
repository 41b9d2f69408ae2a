namespace Skyhop.Engine;

/// <summary>How a force or torque handed to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the physics step (mass matters).</summary>
    Force,
    /// <summary>An acceleration acting over the physics step (mass ignored).</summary>
    Acceleration,
    /// <summary>A sudden impulse in newton seconds (mass matters).</summary>
    Impulse,
    /// <summary>A sudden change of velocity (mass ignored).</summary>
    VelocityChange,
}

/// <summary>Rotations and translations a rigid body may not make (world axes).</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Discrete collision can let a fast body pass through a thin wall in one step; continuous sweeps it.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
}

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
