using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Turns a pickup slowly about the vertical, so that it catches the eye.</summary>
public sealed class SpinY : Behaviour
{
    public float DegreesPerSecond = 90f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f), Space.World);
}
