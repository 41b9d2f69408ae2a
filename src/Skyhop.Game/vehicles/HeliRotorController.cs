using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Spins a rotor model about one of its local axes at the speed the helicopter sets, until the helicopter crashes.</summary>
public class HeliRotorController : Behaviour
{
    public enum Axis { X = 0, Y = 1, Z = 2 }

    public float CoefPale4 = 1f;
    public Axis RotateAxis = Axis.Y;
    public HelicopterPhysics? myHeli;
    public float rotateDegree;
    public System.Numerics.Vector3 OriginalRotate;

    private float _rotarSpeed;

    /// <summary>Degrees per second, kept within 0..3000.</summary>
    public float RotarSpeed
    {
        get => _rotarSpeed;
        set => _rotarSpeed = Maths.Clamp(value, 0f, 3000f);
    }

    protected override void Start()
    {
        OriginalRotate = Transform.LocalEulerAngles;
        if (RotateAxis == Axis.Y) rotateDegree = OriginalRotate.Y;
    }

    protected override void Update()
    {
        if (myHeli != null && myHeli.IsCrashing) return;
        rotateDegree += _rotarSpeed * Time.DeltaTime * CoefPale4;
        if (rotateDegree > 360f) rotateDegree -= 360f;
        var angles = OriginalRotate;
        switch (RotateAxis)
        {
            case Axis.X: angles.X = rotateDegree; break;
            case Axis.Y: angles.Y = rotateDegree; break;
            default: angles.Z = rotateDegree; break;
        }
        Transform.LocalEulerAngles = angles;
    }
}
