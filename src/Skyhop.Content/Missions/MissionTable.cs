/*
 * Holds the authored mission data as one fixed list that the scene builders read.
 * MissionDirectorScene.Build walks it and makes a spot for each record: SpotIn turns the airport
 * and stand into a parking place, and the price, limits and aircraft lists are copied onto the
 * spot's MissionOne. The script object comes from a template registered under the mission's own Id
 * if there is one, otherwise from the one for its script kind, so changing an Id can break that
 * link: PubMainTemplate registers itself for Id 3. The list's count also becomes
 * DebugMission.lastMission, which matches the highest Id only while Ids run from 1 without gaps.
 */
using Skyhop.Game;
using static Skyhop.Game.Config.AircraftEnum;
using static Skyhop.Game.Config.AirportEnum;
using Type = Skyhop.Game.Config.MissionTypeEnum;

namespace Skyhop.Content;

/// <summary>
/// The eighteen missions of the game, ordered by <see cref="MissionRecord.Id"/>. Each airport offers its
/// first two unwon missions, so the order inside an airport is the order the player meets them in; City
/// has four so that its third appears once one of the first two is won.
/// </summary>
public static class MissionTable
{
    /// <summary>
    /// Arguments are positional, so the two floats after the text are MaxSpeed and then
    /// Palier3Stars: mission 3 sets a MaxSpeed of 24, mission 6 a Palier3Stars of 150. A stand of 0
    /// or more indexes the airport's ParkingSpots, and a negative one its WaterSpots through Dock -
    /// Stand: Dock gives -1 - (-1) = 0, SecondDock gives -1 - (-2) = 1. A stand the airport lacks
    /// fails only when SpotIn runs. No two missions share a stand, the parked aircraft also leads
    /// its recommended list, and each type is one that MissionScripts.TypesFor allows for the
    /// script; keep all three when adding a row.
    /// </summary>
    public static IReadOnlyList<MissionRecord> All { get; } =
    [
        new(1, Type.ChecklistStar, 30, "<color=orange>第一次飞行</color>：跟随指示起飞，再降落在大城市机场",
            0f, 0f, City, 0, Cesna, [Cesna], [A380, B747, B777, F14], "Airport City", MissionScript.Tutorial),
        new(2, Type.ChecklistRings, 40, "飞越<color=orange>大城市</color>，穿过所有光圈",
            0f, 0f, City, 1, Pipper, [Pipper, Cesna], [A380, B747, B777], "Airport City", MissionScript.CheckMain),
        new(3, Type.Stars, 50, "拖着<color=orange>广告横幅</color>飞过海滩",
            24f, 0f, Port, MissionRecord.SecondDock, CesnaWater, [CesnaWater, PipperWater], [], "Beach display zone", MissionScript.PubMain),
        new(4, Type.ChecklistSatisfaction, 60, "把乘客舒适地送到<color=orange>岛屿机场</color>",
            0f, 0f, Campaign, 0, B600, [B600, KingB200], [F14, Hawk, Aero], "Airport Island", MissionScript.TransportTraffic),
        new(5, Type.ChecklistStar, 60, "穿过光圈，降落在<color=orange>湖面</color>上",
            0f, 0f, Lake, MissionRecord.Dock, CesnaWater, [CesnaWater, PipperWater], [], "Water landing area", MissionScript.CheckMain),
        new(6, Type.ChecklistFollow, 70, "跟随<color=orange>向导飞机</color>飞到战役镇",
            0f, 150f, Middle, 0, Aero, [Aero, Hawk], [A380, B747, B777], "Airport Campaign", MissionScript.FollowMe),
        new(7, Type.RazmotteStar, 80, "低空飞行避开雷达，飞到<color=orange>核电厂</color>",
            0f, 20f, Nuclear, 0, Hawk, [Hawk, Aero], [A380, B747, B777], "Nuclear plant", MissionScript.Razmotte),
        new(8, Type.Stars, 100, "飞到<color=orange>航空母舰</color>，找到两颗星星",
            0f, 0f, Desert, 0, F14, [F14], [A380, B747, B777, CL415], "Carrier deck", MissionScript.StarMission),
        new(9, Type.ChecklistStar, 90, "发动机故障！降落在<color=orange>紧急跑道14L</color>",
            0f, 0f, City, 2, B747, [B747, B777], [], "Emergency runway 14L", MissionScript.EmergencyEngine),
        new(10, Type.Stars, 90, "穿过<color=orange>风暴</color>，降落在海面上",
            0f, 0f, Island, MissionRecord.Dock, PipperWater, [PipperWater, A6M2Water], [], "Sea landing area", MissionScript.TempestMain),
        new(11, Type.ChecklistRings, 50, "穿过<color=orange>教堂</color>周围的光圈",
            0f, 0f, Church, 0, PLZ104, [PLZ104, Pipper], [A380, B747, B777], "Airport Church", MissionScript.CheckMain),
        new(12, Type.Timeleft, 120, "时间紧迫！飞到<color=orange>山中</color>的坠机现场救援",
            0f, 60f, Japan, 0, PLZ104, [PLZ104, Pipper], [A380, B747, B777, F14], "Rescue landing field", MissionScript.TimeleftMain),
        new(13, Type.ChecklistStar, 80, "<color=orange>起落架</color>故障！安全降落在中部机场",
            0f, 0f, Middle, 1, G100, [G100, KingB200], [A380, B747, B777], "Airport Middle", MissionScript.EmergencyLanding),
        new(14, Type.ChecklistStar, 100, "在<color=orange>暴风雨</color>中降落在核电厂跑道",
            0f, 0f, Track, 0, P180, [P180, KingB200], [A380, B747, B777], "Airport Nuclear", MissionScript.TempestMain),
        new(15, Type.ChecklistFollow, 80, "跟随向导飞机飞越<color=orange>战役镇</color>的农田",
            0f, 120f, Campaign, 1, Pipper, [Pipper, Cesna], [A380, B747, B777], "Airport Campaign", MissionScript.FollowMe),
        new(16, Type.Stars, 110, "在<color=orange>港口城</color>上空找到两颗星星",
            0f, 0f, Port, MissionRecord.Dock, CanadairWater, [CanadairWater, A6M2Water], [], "Port docks", MissionScript.StarMission),
        new(17, Type.Stars, 150, "在机场<color=orange>交通</color>中等待许可，降落在大城市",
            0f, 0f, City, 3, A380, [A380, B777], [], "Airport City", MissionScript.Traffic),
        new(18, Type.ChecklistSatisfaction, 90, "把乘客从湖边送到<color=orange>港口城</color>",
            0f, 0f, Lake, 0, KingB200, [KingB200, P180], [F14, Hawk], "Airport Port", MissionScript.TransportTraffic),
    ];
}
