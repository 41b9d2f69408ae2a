using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The turning rotors of the menu's helicopter: the main rotor (and a second one on the same axis, when there is one) about its shaft, the tail rotor about its own.</summary>
public class RotateHeliMenu : Behaviour
{
    /// <summary>Degrees per second of the main rotor and of the tail rotor.</summary>
    public float RotarSpeed1 = 200f;
    public float RotarSpeed2 = 300f;
    public float CoefPale1 = 1f;
    public float CoefPale2 = 1f;
    public float rotateDegree1, rotateDegree2, rotateDegree3;
    public Vector3 OriginalRotate1, OriginalRotate2, OriginalRotate3;
    public Transform? transform1;
    public Transform? transform2;
    public Transform? transform3;

    protected override void Start()
    {
        if (transform1 != null) OriginalRotate1 = transform1.LocalEulerAngles;
        if (transform2 != null) OriginalRotate2 = transform2.LocalEulerAngles;
        rotateDegree1 = OriginalRotate1.Y;
        rotateDegree3 = OriginalRotate3.Y;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        rotateDegree1 = Wrap(rotateDegree1 + RotarSpeed1 * dt * CoefPale1);
        rotateDegree3 = Wrap(rotateDegree3 + RotarSpeed1 * dt * CoefPale1);
        rotateDegree2 = Wrap(rotateDegree2 + RotarSpeed2 * dt * CoefPale2);
        if (transform1 != null) transform1.LocalEulerAngles = new Vector3(OriginalRotate1.X, rotateDegree1, OriginalRotate1.Z);
        if (transform2 != null) transform2.LocalEulerAngles = new Vector3(OriginalRotate2.X, OriginalRotate2.Y, -rotateDegree2);
        if (transform3 != null) transform3.LocalEulerAngles = new Vector3(0f, rotateDegree3, 0f);
    }

    private static float Wrap(float degrees) => degrees > 360f ? degrees - 360f : degrees;
}
