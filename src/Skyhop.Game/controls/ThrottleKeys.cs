using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Moves the on-screen throttle lever with the keyboard, as a finger would: while a throttle key is held the
/// lever is touched and travels, and when it is let go the lever stays (a reverse setting springs back, as
/// the lever does for a finger).
/// </summary>
public class ThrottleKeys : Behaviour
{
    public Key[] UpKeys = [Key.LeftShift, Key.RightShift, Key.PageUp];
    public Key[] DownKeys = [Key.LeftControl, Key.RightControl, Key.PageDown];
    /// <summary>Lever travel per second of a held key, in units of the forward range.</summary>
    public float Rate = 0.5f;

    private CtrlThrottle? throttle;
    private bool holding;

    protected override void Awake() => throttle = GameObject.GetComponent<CtrlThrottle>();

    protected override void OnDisable() => holding = false;

    protected override void Update()
    {
        if (throttle == null) return;
        float direction = (AnyHeld(UpKeys) ? 1f : 0f) - (AnyHeld(DownKeys) ? 1f : 0f);
        if (direction == 0f)
        {
            if (holding) throttle.status = 0;
            holding = false;
            return;
        }
        // A finger on the lever has the last word.
        if (!holding && throttle.status != 0) return;
        holding = true;
        throttle.status = 1;
        float value = Maths.Clamp(throttle.positionY + direction * Rate * Time.DeltaTime, -1f, 1f);
        throttle.SetPosition(throttle.ScreenYOf(value));
    }

    private static bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
            if (Input.GetKey(key)) return true;
        return false;
    }
}
