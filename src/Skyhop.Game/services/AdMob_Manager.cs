using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The advertising layer: interstitial, banner and rewarded adverts in numbered slots.</summary>
public partial class AdMob_Manager : Behaviour
{
}
