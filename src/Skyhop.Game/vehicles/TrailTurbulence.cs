using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A wing-tip trail that wobbles sideways about its resting place.</summary>
public class TrailTurbulence : Behaviour
{
    public Vector3 initPos;

    protected override void Awake() => initPos = Transform.LocalPosition;
}
