using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Shows short messages that fade out over the game.</summary>
public partial class ToastManager : Behaviour
{
}
