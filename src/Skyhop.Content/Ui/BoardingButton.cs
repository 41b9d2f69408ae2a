using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The get-in and get-out buttons of the control sets, shown from the pilot's boarding state: get in near a
/// vehicle (and cancel during the walk to it), get out once the vehicle is slow enough. They call the same
/// operations the in-game dialog's buttons call; while that dialog exists, it shows its own buttons instead.
/// </summary>
public sealed class BoardingButton : Behaviour
{
    /// <summary>Fastest airplane, in m/s, the pilot may leave (on the ground).</summary>
    public const float AirplaneGetOutSpeed = 4f;
    public bool getOut;
    public Text? label;

    private CanvasGroup? group;
    private KeyBinding? key;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>();
        key = GetComponent<KeyBinding>();
        GetComponent<Button>()?.OnClick.AddListener(Click);
        Show(false);
    }

    protected override void LateUpdate()
    {
        int status = getOut ? GetOutStatus() : Interaction()?.ButtonStatus ?? CharacterInteraction.ButtonNone;
        Show(status != CharacterInteraction.ButtonNone && Config.MyManageDialog == null && Config.MissionStep == MissionPhase.None);
        if (label != null) label.Content = status == CharacterInteraction.ButtonGetOut ? "下车" : "上车";
    }

    private void Click()
    {
        if (group == null || !group.Interactable) return;
        var pilot = Pilot();
        if (pilot == null) return;
        if (getOut)
        {
            pilot.InputInteraction(false);
            return;
        }
        // The same button cancels the walk to a vehicle.
        pilot.InputInteraction(pilot.interaction?.ButtonStatus != CharacterInteraction.ButtonGetOut);
    }

    /// <summary>The living pilot; a ragdoll has no buttons.</summary>
    private static Character? Pilot() => Config.MyCharacter is { IsAlive: true } pilot ? pilot : null;

    private static CharacterInteraction? Interaction() => Pilot()?.interaction;

    /// <summary>Get out while seated in a slow vehicle: an airplane at rest on the ground, a car at walking pace.</summary>
    private static int GetOutStatus()
    {
        var interaction = Interaction();
        if (interaction == null || interaction.Current != CharacterInteraction.State.ContinuouslyInteract) return CharacterInteraction.ButtonNone;
        bool slow = Config.PlayerControl switch
        {
            Config.PlayerControlEnum.Airplane => Config.MyAircraft is { } a && a.Status == AircraftPhysics.StatusEnum.Ground && MathF.Abs(a.vitesseSpeed) <= AirplaneGetOutSpeed,
            // The car offers the way out itself, at walking pace.
            Config.PlayerControlEnum.Car => Config.MyPlayer is { GetOutOffered: true },
            _ => false,
        };
        return slow ? CharacterInteraction.ButtonGetOut : CharacterInteraction.ButtonNone;
    }

    private void Show(bool on)
    {
        if (group == null) return;
        group.Alpha = on ? 1f : 0f;
        group.Interactable = on;
        group.BlocksRaycasts = on;
        if (key != null) key.ShowHint = on;
    }
}
