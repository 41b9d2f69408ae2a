using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The loading spinner: turns its element about the view axis.</summary>
public class RotateLoading : Behaviour
{
    /// <summary>Degrees per second; negative turns clockwise on screen.</summary>
    public float Speed;

    protected override void Update() => Transform.Rotate(Vector3.UnitZ, Time.DeltaTime * Speed);
}
