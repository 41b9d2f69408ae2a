using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class Menu46 : IDebugMenu
{
    public const string ResetDoneText = "All saved data was deleted. Restart the game now!";

    /// <summary>The question the debug screen asks before it deletes anything, and the buttons it stands in for meanwhile.</summary>
    public GameObject? uiResetConfirm, uiDebugButtons;

    private Coroutine? resetting;

    /// <summary>The debug screen's reset button: nothing is deleted until the question is answered yes.</summary>
    public void onClickResetAsk()
    {
        Click();
        AskReset(true);
    }

    public void onClickResetNo()
    {
        Click();
        AskReset(false);
    }

    private void AskReset(bool asking)
    {
        uiResetConfirm?.SetActive(asking);
        uiDebugButtons?.SetActive(!asking);
    }

    /// <summary>Deletes every stored preference, a few frames on, and asks for a restart; a reset under way is not started twice.</summary>
    public void ResetAll()
    {
        AskReset(false);
        resetting ??= StartCoroutine(DoResetAll());
    }

    private IEnumerator DoResetAll()
    {
        for (int i = 0; i < 3; i++) yield return null;
        SavedDataReset.DeleteAll();
        optLefthand?.SetIsOnWithoutNotify(Config.leftHand);
        optSound?.SetIsOnWithoutNotify(Config.muteAll);
        optGreenBlood?.SetIsOnWithoutNotify(Config.greenBlood);
        yield return null;
        SetUIScreen();
        Config.myToast?.showToast(ResetDoneText);
        resetting = null;
    }
}
