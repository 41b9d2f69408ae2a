/*
 * Keeps yaw, pitch and distance as plain numbers and turns them into a camera position around
 * Focus. Update folds pointer, key and wheel input into those numbers and clamps pitch and
 * distance; LateUpdate then places View from the result. Other code may set the properties at any
 * time, since the next pass through both methods picks them up.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The Garage camera: it circles the vehicle on the turntable. Dragging with the right mouse button turns it,
/// the wheel zooms; the arrow keys turn it and Page Up / Page Down zoom.
/// </summary>
public sealed class GarageOrbit : Behaviour
{
    public const float DegreesPerPixel = 0.3f;
    public const float KeyDegreesPerSecond = 70f;
    public const float ZoomPerWheelStep = 0.9f;
    public const float KeyZoomPerSecond = 1.8f;
    public const float MinPitch = -5f;
    public const float MaxPitch = 75f;

    private Vector2 lastPointer;

    public Camera? View { get; set; }
    public Vector3 Focus { get; set; }
    public float Yaw { get; set; } = 215f;
    public float Pitch { get; set; } = 18f;
    public float Distance { get; set; } = 10f;
    public float MinDistance { get; set; } = 2f;
    public float MaxDistance { get; set; } = 60f;

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        float dt = Time.UnscaledDeltaTime;
        // The frame of the press is skipped; lastPointer is refreshed even while the button is up,
        // so a drag starts without a jump.
        if (input.SecondaryHeld && !input.SecondaryPressed)
        {
            var delta = input.PointerPosition - lastPointer;
            Yaw += delta.X * DegreesPerPixel;
            Pitch += delta.Y * DegreesPerPixel;
        }
        lastPointer = input.PointerPosition;
        float turn = (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f);
        float tilt = (Input.GetKey(Key.Up) ? 1f : 0f) - (Input.GetKey(Key.Down) ? 1f : 0f);
        Yaw += turn * KeyDegreesPerSecond * dt;
        // This one clamp also covers the pitch added by the drag above.
        Pitch = Maths.Clamp(Pitch + tilt * KeyDegreesPerSecond * dt, MinPitch, MaxPitch);
        float zoom = MathF.Pow(ZoomPerWheelStep, input.ScrollDelta);
        // Raising to the power dt makes the zoom independent of frame rate: one second held takes
        // a distance of 10 to about 5.6.
        if (Input.GetKey(Key.PageUp)) zoom *= MathF.Pow(1f / KeyZoomPerSecond, dt);
        if (Input.GetKey(Key.PageDown)) zoom *= MathF.Pow(KeyZoomPerSecond, dt);
        Distance = Maths.Clamp(Distance * zoom, MinDistance, MaxDistance);
    }

    protected override void LateUpdate()
    {
        if (View == null) return;
        var offset = Vector3.Transform(new Vector3(0f, 0f, -Distance), Maths.FromEuler(Pitch, Yaw, 0f));
        View.Transform.Position = Focus + offset;
        View.Transform.LookAt(Focus);
    }
}
