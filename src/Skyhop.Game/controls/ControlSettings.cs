using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The response curves that shape the player's control inputs.</summary>
public partial class ControlSettings : Behaviour
{
}
