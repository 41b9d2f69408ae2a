using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Spawns the blood marks of a hurt or killed pilot.</summary>
public partial class BloodController : Behaviour
{
}
