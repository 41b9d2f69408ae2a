using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The in-game dialog manager: head-up display, interrupting panels, shop and vehicle selection.</summary>
public partial class ManageDialog : Behaviour
{
}
