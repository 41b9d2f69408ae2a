using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The game camera that follows whatever the player controls.</summary>
public partial class CameraMove : Behaviour
{
}
