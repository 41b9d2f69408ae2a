using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Swings its yaw to and fro by <see cref="DistX"/> degrees about where it started (windsocks, signs).</summary>
public class SinRotate : Behaviour
{
    public float timeX;
    public float HzX = 1f;
    public float DistX = 45f;
    public float Init;

    protected override void Start() => Init = Transform.LocalEulerAngles.Y;

    protected override void Update()
    {
        timeX += Time.DeltaTime * HzX;
        if (timeX > Config.TwoPi) timeX -= Config.TwoPi;
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, Init + CosSinFast.Sine(timeX) * DistX, euler.Z);
    }
}
