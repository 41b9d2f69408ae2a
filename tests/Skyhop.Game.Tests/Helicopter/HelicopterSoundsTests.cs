/*
 * Runs the shared clip check once for each helicopter sound in the table, with the length range
 * and loop flag expected of it.
 */
using Skyhop.Content;

namespace Skyhop.Game.Tests.Helicopter;

public class HelicopterSoundsTests
{
    /// <summary>
    /// The values reach the theory by position, so their order must match its parameters.
    /// </summary>
    public static TheoryData<string, float, float, bool> Clips => new()
    {
        // name, shortest and longest length in seconds, loops
        { HelicopterSounds.RotorName, 0.9f, 1.1f, true },
        { HelicopterSounds.StartName, 3.9f, 4.1f, false },
        { HelicopterSounds.StopName, 3.9f, 4.1f, false },
        { HelicopterSounds.ScrapeName, 0.7f, 1.1f, true },
        { HelicopterSounds.WinchName, 0.7f, 1.1f, true },
        { HelicopterSounds.WinchEndName, 0.2f, 0.4f, false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipsAreAudibleCleanAndLoopWithoutAClick(string name, float shortest, float longest, bool loops)
        => Sounds.ClipChecks.AudibleCleanAndSeamless(name, shortest, longest, loops);
}
