using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Turns about <see cref="direction"/> at <see cref="speed"/> degrees a second (propellers, rotors, radar).</summary>
public class RotationModel : Behaviour
{
    public Vector3 direction = new(0f, 1f, 0f);
    public float speed = 1f;
    public float initSpeed = 800f;

    public void setSpeed(float s) => speed = initSpeed + s;

    public void setSpeedAbs(float s) => speed = s;

    protected override void Update() => Transform.Rotate(direction, speed * Time.DeltaTime);
}
