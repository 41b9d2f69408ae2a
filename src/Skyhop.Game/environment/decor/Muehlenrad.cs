using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A water wheel turning at 50 degrees a second about its axle.</summary>
public class Muehlenrad : Behaviour
{
    public float zrot;

    protected override void Update()
    {
        zrot += 50f * Time.DeltaTime;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, zrot);
    }
}
