using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The boarding of the helicopter: seated and let out like an airplane's pilot. The helicopter takes its
/// inputs from its own controls rather than through a control mode, so boarding hands the control manager
/// no body and tells the helicopter instead.
/// </summary>
public class InteractionHelicopter : InteractionAirplane
{
    /// <summary>The helicopter boarded: the get-out button asks it whether it stands on the ground.</summary>
    public HelicopterPhysics? thisHelicopter;

    /// <summary>Raised with true when the pilot has sat down, with false when the pilot gets out.</summary>
    public event Action<bool>? ControlChanged;

    public override void StartInteraction(Character character)
    {
        Config.MyControl?.ChangeControl(Config.PlayerControlEnum.None, false, null, null);
        ControlChanged?.Invoke(true);
    }

    public override void InterruptInteraction(Character character)
    {
        ControlChanged?.Invoke(false);
        base.InterruptInteraction(character);
    }
}
