using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A developer camera for touring the world (not a game mode): W/S/A/D or the arrows move, Q/E
/// (or Page Down/Up) sink and climb, Shift goes five times faster, the mouse wheel changes the
/// speed, and dragging with either mouse button looks around. Tab jumps to the next airport.
/// It never goes below the ground.
/// </summary>
public sealed class FreeFlyCamera : Behaviour
{
    public float Speed { get; set; } = 80f;
    public float LookSensitivity { get; set; } = 0.2f;
    public float Yaw { get; set; }
    public float Pitch { get; set; }

    public Func<Vector2, float>? GroundHeight { get; set; }

    private Vector2? lastPointer;
    private int airport = -1;

    /// <summary>Puts the camera at a point looking along a compass heading, pitched down by <paramref name="pitch"/> degrees.</summary>
    public void Place(Vector3 position, float yaw, float pitch)
    {
        Transform.Position = position;
        Yaw = yaw;
        Pitch = pitch;
        Transform.Rotation = Maths.FromEuler(Pitch, Yaw, 0f);
    }

    protected override void Update()
    {
        InputState input = Runtime.Current.Input;
        float dt = Time.UnscaledDeltaTime;

        if (input.PointerHeld || input.SecondaryHeld)
        {
            if (lastPointer is Vector2 last)
            {
                Vector2 delta = input.PointerPosition - last;
                Yaw = Compass.Normalise(Yaw + delta.X * LookSensitivity);
                Pitch = Math.Clamp(Pitch + delta.Y * LookSensitivity, -89f, 89f);
            }
            lastPointer = input.PointerPosition;
        }
        else lastPointer = null;

        if (input.ScrollDelta != 0f) Speed = Math.Clamp(Speed * MathF.Pow(1.25f, input.ScrollDelta), 5f, 2000f);
        if (input.GetKeyDown(Key.Tab)) NextAirport();

        Quaternion rotation = Maths.FromEuler(Pitch, Yaw, 0f);
        Transform.Rotation = rotation;
        Vector3 move = Vector3.Zero;
        if (input.GetKey(Key.W) || input.GetKey(Key.Up)) move += Vector3.UnitZ;
        if (input.GetKey(Key.S) || input.GetKey(Key.Down)) move -= Vector3.UnitZ;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right)) move += Vector3.UnitX;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left)) move -= Vector3.UnitX;
        Vector3 world = Vector3.Transform(move, rotation);
        if (input.GetKey(Key.E) || input.GetKey(Key.PageUp)) world += Vector3.UnitY;
        if (input.GetKey(Key.Q) || input.GetKey(Key.PageDown)) world -= Vector3.UnitY;
        if (world == Vector3.Zero) return;
        float speed = Speed * (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? 5f : 1f);
        Vector3 next = Transform.Position + Vector3.Normalize(world) * speed * dt;
        if (GroundHeight != null) next.Y = MathF.Max(next.Y, GroundHeight(new Vector2(next.X, next.Z)) + 1.5f);
        Transform.Position = next;
    }

    private void NextAirport()
    {
        IReadOnlyList<Airport> airports = WorldLayout.Default.Airports;
        airport = (airport + 1) % airports.Count;
        Airport a = airports[airport];
        Vector2 from = a.Apron.Centre + (a.Apron.Centre - a.MainRunway.Centre) * 2.5f - a.MainRunway.Footprint.Forward * 300f;
        Vector2 look = a.MainRunway.Centre - from;
        Place(Compass.OnGround(from, a.Elevation + 180f), Compass.HeadingOf(look), 18f);
    }
}
