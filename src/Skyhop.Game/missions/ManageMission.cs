using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The mission flow: loading, begin, win, loss and respawn.</summary>
public partial class ManageMission : Behaviour
{
}
