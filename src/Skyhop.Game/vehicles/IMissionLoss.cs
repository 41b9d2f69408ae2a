namespace Skyhop.Game;

/// <summary>The mission flow's loss, as a vehicle that fails reaches it; the vehicle skips it while the flow has none.</summary>
public interface IMissionLoss
{
    void LostMission();
}
