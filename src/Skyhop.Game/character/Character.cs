using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The pilot on foot: walking, running, jumping, swimming and the way into vehicles.</summary>
public partial class Character : Behaviour
{
}
