using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Spins fast about its own vertical axis (500 degrees a second).</summary>
public class RotateY : Behaviour
{
    public float rotationSpeedInit = 400f;
    public Vector3 rotation;

    protected override void Start()
    {
        // The spin is always 500 a second, whatever the creation value says.
        rotationSpeedInit = 500f;
        rotation = new Vector3(0f, rotationSpeedInit, 0f);
    }

    protected override void Update() => Transform.Rotate(rotation * Time.DeltaTime);
}
