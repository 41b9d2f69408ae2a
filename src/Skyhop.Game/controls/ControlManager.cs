using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Switches the control modes between airplane, car, pilot and ragdoll and maps the inputs onto the controlled body.</summary>
public partial class ControlManager : Behaviour
{
}
