namespace Skyhop.Desktop.Tests;

/// <summary>A test that needs a window: skipped, with the reason, where no display can be had at all.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (GameProcess.DisplayUnavailableReason is { } reason) Skip = reason;
    }
}
