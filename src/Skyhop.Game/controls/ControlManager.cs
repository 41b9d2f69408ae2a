using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Switches the control modes between airplane, car, pilot and ragdoll and maps the inputs onto the controlled body.</summary>
public partial class ControlManager : Behaviour
{
    protected override void Awake()
    {
        Config.MyControl = this;
        if (!Config.muteAll) AudioListener.Pause = false;
    }

    protected override void Start()
    {
        inClavier = GameObject.GetComponent<InputClavier>();
        inClavier?.StartMe();
        SetLeftMode();
        SetPad();
        Config.Step = PlayStep.Ready;
    }

    protected override void Update()
    {
        inClavier?.UpdateMe();
        if (Input.BackPressed) OnBack();
    }

    private static void OnBack()
    {
        switch (Config.Step)
        {
            // The dialogs over the game take the back key as their own close, and the game does not pause.
            case PlayStep.LowFrameRateDialog:
                GameObject.Find(Fps.ObjectName)?.GetComponent<Fps>()?.HideCheckFpsDialog();
                break;
            case PlayStep.Shop:
                Config.MyManageDialog?.OnCickShopBT(false);
                break;
            case PlayStep.VehicleSelection:
                Config.MyManageDialog?.HideSelection(false);
                break;
            case PlayStep.MissionLoading:
                Config.MyManageDialog?.myLoadingGui?.onClickAbort();
                break;
            default:
                TogglePause();
                break;
        }
    }

    /// <summary>The pause toggle, through the pause dialog when the scene has one.</summary>
    private static void TogglePause()
    {
        if (Config.MyManageDialog?.pauseMenu is { } pause) pause.askForPause();
        else GamePause.Toggle();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Config.Step is not (PlayStep.Paused or PlayStep.LowFrameRateDialog or PlayStep.Shop))
            TogglePause();
        else if (Config.Step == PlayStep.Paused)
            // Coming back with the pause dialog open keeps the game silent.
            AudioListener.Pause = true;
    }
}
