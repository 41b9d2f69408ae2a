using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A developer readout of the forward speed of a rigid body, in the top-left corner of the screen.</summary>
public class Speed : Behaviour
{
    public float speed;
    public Rigidbody? thisRigidbody;
    public Transform? thisTransform;

    protected override void Update()
    {
        if (thisRigidbody == null || thisTransform == null) return;
        speed = Vector3.Dot(thisRigidbody.Velocity, thisTransform.Forward);
        var screen = RenderWorld.Current.ScreenSize;
        DevOverlay.Label(new Rect(0f, 0f, screen.X * 0.1f, screen.Y * 0.1f), "Speed : " + speed.ToString(CultureInfo.InvariantCulture));
    }
}
