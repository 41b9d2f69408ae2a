namespace Skyhop.Game;

/// <summary>The mission flow's loss, as a vehicle that fails reaches it; the vehicle skips it while the flow has none.</summary>
public interface IMissionLoss
{
    void LostMission();

    /// <summary>The loss of the scene's registered mission flow; nothing while the scene has none. The reason is written first.</summary>
    static void Report() => (Config.myMissionManager as IMissionLoss)?.LostMission();
}
