using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The real world started as the game starts it: the director places the pilot and parks the spots.</summary>
internal sealed class MissionWorld
{
    public const int FramesPerSecond = 50;

    public MissionWorld(HeadlessHost host)
    {
        Host = host;
        GameContent.Register();
        Scenes.LoadScene(SceneNames.FreeFlight);
        // One frame per spot parks them all.
        Host.Run(MissionTable.All.Count + 2);
    }

    public HeadlessHost Host { get; }
    public AirplaneMaps Director => Config.MyAirplaneMaps!;
    public ManageMission Flow => Config.myMissionManager!;
    public ManageDialog Dialog => Config.MyManageDialog!;
    public MissionOne Mission(int id) => Director.AllMissions.Single(m => m.Id == id);
    public Vector3 Pilot => Config.MyCharacter!.Transform.Position;

    public void Run(float seconds) => Host.Run((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>Seats the pilot in a mission's parked aircraft with the mission chosen, as picking it in the selection does.</summary>
    public AircraftPhysics Board(int id)
    {
        var mission = Mission(id);
        Director.SeatInMission(mission);
        var aircraft = Config.MyAircraft!;
        Run(0.2f);
        return aircraft;
    }

    /// <summary>Boards mission N, waits out the briefing and presses its launch button.</summary>
    public AircraftPhysics Launch(int id)
    {
        var aircraft = Board(id);
        Run(LoadingMissionGui.OpenDelay + LoadingMissionGui.LaunchAfter + 0.2f);
        Dialog.myLoadingGui!.onClickLaunchMission();
        Host.Run(LoadingMissionGui.CloseAfterFrames + 1);
        return aircraft;
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
