using Skyhop.Engine;

namespace Skyhop.Game.Tests;

/// <summary>A mission flow registered for the scene that counts the losses it is told of.</summary>
internal sealed class RecordingMissionFlow : ManageMission, IMissionLoss
{
    public int Losses { get; private set; }

    void IMissionLoss.LostMission() => Losses++;

    public static RecordingMissionFlow Register()
    {
        var flow = new GameObject("Missions").AddComponent<RecordingMissionFlow>();
        Config.myMissionManager = flow;
        return flow;
    }
}
