namespace Skyhop.Game;

/// <summary>One input lock on the stack of <see cref="ClickLockManager"/>.</summary>
public sealed class ClickLock
{
    public string centerTextString = "";
    /// <summary>The player may skip this lock once it has been visible long enough.</summary>
    public bool showSkipAfterTime;
    /// <summary>When its time is up the lock lifts by itself instead of offering the skip control.</summary>
    public bool silentSkip;
    /// <summary>Seconds of unscaled time the lock has been visible while the game had the focus.</summary>
    public float visibleTime;
}
