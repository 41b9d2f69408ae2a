using System.Numerics;

namespace Skyhop.Game;

/// <summary>
/// How every mission script ends its mission. A script marks itself finished, stops its own sequences and shows
/// its message, then calls <see cref="Succeeded"/> and, after its delay, <see cref="AirplaneMaps.ShowWin"/>; or it
/// calls <see cref="Failed"/>. The star rules the scripts rate a completed mission by are here too.
/// </summary>
public static class MissionProtocol
{
    /// <summary>Below this speed an aircraft counts as stopped, and a mission that ends on a stop may end.</summary>
    public const float StopSpeed = 4f;

    /// <summary>A passenger's way out starts under the aircraft, wherever it stopped, and he walks it to its end.</summary>
    public static void GetOut(ManBrain? man, CheckPoint? path)
    {
        var aircraft = Config.MyAircraft;
        if (man == null || path == null || aircraft == null) return;
        var start = path.Transform.Parent ?? path.Transform;
        start.SetPositionAndRotation(aircraft.Transform.Position - Vector3.UnitY * aircraft.SpawnYOffset, aircraft.Transform.Rotation);
        man.SetGoalAndGo(path, false);
    }

    /// <summary>
    /// The shared part of a success: the success sound, the controls put away, the rating on the director (its other
    /// record fields are the script's to write), a respawn on continue where the mission ends away from a spot, and
    /// play stopped while the win dialog is waited for.
    /// </summary>
    public static void Succeeded(int finalStars, bool mustRespawn = false)
    {
        var maps = Config.MyAirplaneMaps;
        maps?.audioOK?.Play();
        Config.MyControl?.CanvasAllControl?.SetActive(false);
        if (maps != null)
        {
            if (mustRespawn) maps.MissionMustRepawn = true;
            maps.winFinalStar = finalStars;
        }
        Config.Step = PlayStep.Won;
        Config.MyAircraft?.StopAll();
    }

    /// <summary>
    /// A mission's own failure: the reason for the loss dialog, which opens at once unless <paramref name="direct"/>
    /// is false (the clock-bound rescue lets the usual delay run), and the loss.
    /// </summary>
    public static void Failed(string reason, bool direct = true)
    {
        if (Config.MyAirplaneMaps != null) Config.MyAirplaneMaps.LostExplication = reason;
        if (direct) Config.LostDirectShow = true;
        Config.myMissionManager?.LostMission();
    }

    /// <summary>Missions rated by two criteria: one star for completing, one for each criterion kept.</summary>
    public static int Stars(bool criterionA, bool criterionB) => 1 + (criterionA ? 1 : 0) + (criterionB ? 1 : 0);

    /// <summary>Two-star hunts: both stars found give three, anything less one; never two.</summary>
    public static int HuntStars(int starsFound) => starsFound > 1 ? 3 : 1;
}
