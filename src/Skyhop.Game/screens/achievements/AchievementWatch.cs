using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Looks at the player's progress once a second and, when an achievement has been earned whose fireworks were never
/// shown, remembers it at once and asks the dialog manager for the fireworks. It waits while a mission is under way
/// or a dialog other than the win has stopped play, and while fireworks are already up.
/// </summary>
public class AchievementWatch : Behaviour
{
    public const float CheckEvery = 1f;

    private ManageDialog? dialog;

    protected override void Start()
    {
        dialog = GetComponent<ManageDialog>();
        InvokeRepeating(Check, CheckEvery, CheckEvery, realTime: true);
    }

    /// <summary>Fireworks fit free play and the win dialog; a running mission, the pause, the shop and the selection keep them back.</summary>
    public static bool MomentFits()
        => Config.Step is PlayStep.InPlay or PlayStep.Ready or PlayStep.Won
           && Config.MissionStep is MissionPhase.None or MissionPhase.Ended;

    public void Check()
    {
        if (dialog == null || dialog.activeAchievement || dialog.achievementPending || !MomentFits()) return;
        var earned = AchievementList.NextEarned(AchievementProgress.Current(), a => Preferences.GetInt(a.StoreKey, 0) != 0);
        if (earned == null) return;
        // Remembered before it shows, so that a quit meanwhile never brings the same fireworks twice.
        Preferences.SetInt(earned.StoreKey, 1);
        Preferences.Commit();
        dialog.CurrentAchievement = earned;
        dialog.showAchievement();
    }
}
