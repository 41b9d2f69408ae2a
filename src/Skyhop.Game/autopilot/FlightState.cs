using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What the pilot reads off the airplane and its instruments this frame.</summary>
public readonly struct FlightState
{
    public FlightState(AircraftPhysics aircraft)
    {
        Aircraft = aircraft;
        var body = aircraft.thisRigidbody;
        var t = aircraft.Transform;
        Position = t.Position;
        Velocity = body?.Velocity ?? Vector3.Zero;
        Forward = t.Forward;
        Right = t.Right;
        Speed = aircraft.vitesseSpeed;
        // Below the probe's reach the ground counts as far away.
        HeightAboveGround = aircraft.GroundType == Config.GroundEnum.None ? 1000f : Position.Y - aircraft.GroundHit.Point.Y;
    }

    public AircraftPhysics Aircraft { get; }
    public Vector3 Position { get; }
    public Vector3 Velocity { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public float Speed { get; }
    public float HeightAboveGround { get; }

    public bool Flying => Aircraft.Status == AircraftPhysics.StatusEnum.Fly;
    public float Altitude => Position.Y;
    public float VerticalSpeed => Velocity.Y;
    public Vector2 Flat => new(Position.X, Position.Z);

    /// <summary>Degrees of bank, right wing down positive.</summary>
    public float Bank => MathF.Asin(Maths.Clamp(-Right.Y, -1f, 1f)) * Maths.Rad2Deg;

    /// <summary>Degrees of nose above the horizon.</summary>
    public float NosePitch => MathF.Asin(Maths.Clamp(Forward.Y, -1f, 1f)) * Maths.Rad2Deg;

    /// <summary>Degrees to turn to face a point, right positive, in the horizontal plane.</summary>
    public float BearingTo(Vector3 point) => TurnTo(point - Position);

    /// <summary>Degrees to turn to fly along a direction, right positive, in the horizontal plane.</summary>
    public float TurnTo(Vector3 direction)
    {
        float ahead = direction.X * Forward.X + direction.Z * Forward.Z;
        float right = direction.X * Right.X + direction.Z * Right.Z;
        return MathF.Atan2(right, ahead) * Maths.Rad2Deg;
    }
}
