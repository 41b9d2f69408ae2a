using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The kinds of mission script; each names the component that runs a mission's rules.</summary>
public enum MissionScript
{
    Tutorial, CheckMain, EmergencyEngine, EmergencyLanding, TempestMain, TimeleftMain,
    FollowMe, TransportTraffic, Razmotte, StarMission, PubMain, Traffic,
}

public static class MissionScripts
{
    /// <summary>
    /// The mission types a script can be rated by: its star rule decides which criteria the dialogs may
    /// describe. The storm mission rates a runway landing like a ring course and a water landing by its two stars.
    /// </summary>
    public static IReadOnlyList<Config.MissionTypeEnum> TypesFor(MissionScript script) => script switch
    {
        MissionScript.Tutorial or MissionScript.EmergencyEngine or MissionScript.EmergencyLanding => [Config.MissionTypeEnum.ChecklistStar],
        MissionScript.CheckMain => [Config.MissionTypeEnum.ChecklistStar, Config.MissionTypeEnum.ChecklistRings],
        MissionScript.TempestMain => [Config.MissionTypeEnum.ChecklistStar, Config.MissionTypeEnum.Stars],
        MissionScript.TimeleftMain => [Config.MissionTypeEnum.Timeleft],
        MissionScript.FollowMe => [Config.MissionTypeEnum.ChecklistFollow],
        MissionScript.TransportTraffic => [Config.MissionTypeEnum.ChecklistSatisfaction],
        MissionScript.Razmotte => [Config.MissionTypeEnum.RazmotteStar],
        _ => [Config.MissionTypeEnum.Stars],
    };
}
