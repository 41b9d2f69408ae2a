using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Turns about <see cref="direction"/> at a steady <see cref="speed"/> degrees a second (wheels, beacons).</summary>
public class RotationWheel : Behaviour
{
    public Vector3 direction = new(1f, 0f, 0f);
    public float speed = 60f;

    protected override void Update() => Transform.Rotate(direction, speed * Time.DeltaTime);
}
