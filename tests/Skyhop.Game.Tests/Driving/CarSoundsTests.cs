/*
 * Runs the car sound clips through one shared check, giving for each its name, the range its
 * length in seconds must fall in, and whether it is meant to loop.
 */
using Skyhop.Content;

namespace Skyhop.Game.Tests.Driving;

public class CarSoundsTests
{
    public static TheoryData<string, float, float, bool> Clips => new()
    {
        // name, shortest and longest length in seconds, loops
        { CarSounds.StarterName, 0.55f, 0.65f, false },
        { CarSounds.EngineName, 0.9f, 1.1f, true },
        { CarSounds.SkidName, 0.9f, 1.1f, true },
        { CarSounds.BoostName, 0.9f, 1.1f, true },
        { CarSounds.ImpactName, 0.5f, 0.7f, false },
        { CarSounds.WailName, 3.9f, 4.1f, true },
        { CarSounds.YelpName, 1.9f, 2.1f, true },
    };

    /// <summary>
    /// Runs once per row of Clips, so a clip added there is checked too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipsAreAudibleCleanAndLoopWithoutAClick(string name, float shortest, float longest, bool loops)
        => Sounds.ClipChecks.AudibleCleanAndSeamless(name, shortest, longest, loops);
}
