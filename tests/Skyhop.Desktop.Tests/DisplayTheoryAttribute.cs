namespace Skyhop.Desktop.Tests;

/// <summary>A table of cases that needs a window: skipped, with the reason, where no display can be had at all.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (GameProcess.DisplayUnavailableReason is { } reason) Skip = reason;
    }
}
