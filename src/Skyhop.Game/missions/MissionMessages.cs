using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The timed steps the mission scripts' instruction sequences share: waiting a poll at a time for a condition,
/// and the brake reminder a second after the aircraft has come down.
/// </summary>
public static class MissionMessages
{
    /// <summary>Seconds an instruction waits before it starts typing out.</summary>
    public const float MessageDelay = 0.3f;
    /// <summary>Seconds the first instruction stays before the next one follows.</summary>
    public const float GoalSeconds = 8f;

    /// <summary>Waits, a poll at a time, until the condition holds; a condition true already passes at once.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
    }

    /// <summary>Once the aircraft is down, a second to settle, then the brake reminder.</summary>
    public static IEnumerator BrakeOnceDown(Func<bool> down, string brake)
    {
        yield return Until(down);
        yield return new WaitForSeconds(BrakeDelay);
        Config.MyManageDialog?.myMissionGui?.SetInstruction(brake, 0f, MessageDelay);
    }

    public const float BrakeDelay = 1f;

    public static bool OnGround() => Config.MyAircraft is { Status: AircraftPhysics.StatusEnum.Ground };

    public static bool OnWater() => Config.MyAircraft is { Status: AircraftPhysics.StatusEnum.Water };
}
