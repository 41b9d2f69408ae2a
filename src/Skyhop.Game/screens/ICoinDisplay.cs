using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The in-game screen's coin and star display as the rewards of the world see it: the screen that reward
/// animations are shown on, and the refresh of the counts after a payment.
/// </summary>
public interface ICoinDisplay
{
    Transform? IngameScreen { get; }

    void RefreshCoinUI();
}
