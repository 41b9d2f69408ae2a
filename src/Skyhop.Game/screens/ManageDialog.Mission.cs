namespace Skyhop.Game;

public partial class ManageDialog
{
    /// <summary>The mission panel: instructions, checklist, scores and gauge of the running mission.</summary>
    public MissionGui? myMissionGui;
}
