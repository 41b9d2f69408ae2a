using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Sizes the sky sphere to the camera's far plane: flattened a little, and inside the far plane along its diagonal.</summary>
public class SphereSkySize : Behaviour
{
    public float CameraFar = 800f;

    protected override void Start()
    {
        float s = CameraFar / MathF.Sqrt(2f);
        Transform.LocalScale = new Vector3(s, 0.85f * s, s);
    }
}
