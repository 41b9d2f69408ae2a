/*
 * Typed instructions advance over time, while the checklist, score and gauge setters write
 * straight to their widgets. Awake registers the panel with the dialog manager, through which
 * mission code reaches it, and Start subscribes ActiveMission to the map's mission-mode event.
 * SetInstruction only stores the text and clears the counters; Update then moves them each frame
 * until the time runs out and InstructionEnd hides the box. ActiveMission cancels a running
 * instruction, so an instruction for a new mission has to be set after it. Widgets left unassigned
 * are skipped.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The mission panel: an instruction typed out letter by letter, the current step of the cockpit checklist with
/// its tick, two score lines and a gauge, laid out for the kind of mission that runs.
/// </summary>
public partial class MissionGui : Behaviour
{
    public string msgInstruction = "";
    /// <summary>
    /// The instruction without its colour tags; Update types from this copy so that a half-typed
    /// tag never reaches the screen.
    /// </summary>
    public string msgInstructionPur = "";
    public bool isInstruction;
    /// <summary>
    /// Seconds from SetInstruction until the box closes, the delay included: with a time of 8 and a
    /// delay of 0.3, about 7.7 seconds are left for typing and reading.
    /// </summary>
    public float countTotalInstruction;
    public float delayInstruction;
    public Text? InstructionText;
    public AudioSource? audioType;
    public GameObject? CanvasInstruction;
    public Animator? checkAnim;
    public Text? checkListTexte;
    public Text? scoreTexte;
    public Text? scoreTexte2;
    public GameObject? CanvasChecklist;
    public GameObject? CanvasLabel;
    public GameObject? CanvasLabel2;
    public GameObject? CanvasProgress;
    public GameObject? SeuilStarFollow;
    public GameObject? SeuilStarSatisfied;
    public GameObject? SeuilNearGround;
    public Image? progressBar;
    public Image? progressBarLabel;
    public Sprite? spriteContent;
    public Sprite? spritePasContent;
    public Sprite? spriteDistance;
    public Sprite? spritePasDistance;
    public Sprite? spriteNearGround;
    public Sprite? spritePasNearGround;
    public float countTimeInstruction;
    /// <summary>
    /// Seconds since SetInstruction, compared with both the delay and the total.
    /// </summary>
    public float countDelayInstruction;
    /// <summary>
    /// Letters of the plain text typed so far; it runs one past the text's length, and that extra
    /// step marks the end of typing.
    /// </summary>
    public int countLettreInstruction;

    public const string CheckState = "Check";
    public const string UncheckState = "Uncheck";
    public const string ChecklistDoneText = "检查表<color=lime>完成</color>";
    /// <summary>Seconds per typed character.</summary>
    public const float LetterSeconds = 0.04f;
    /// <summary>The shown time of an instruction without limit.</summary>
    public const float Unlimited = 99999f;
    public const float CheckSoundDelay = 0.25f;

    /// <summary>
    /// Only these exact tags are stripped. An instruction using another colour needs its tag added
    /// here, or the tag is typed out letter by letter.
    /// </summary>
    private static readonly string[] MarkupTags = ["</color>", "<color=orange>", "<color=lime>", "<color=red>"];

    /// <summary>
    /// The letter count last written to the text; -1 forces the next write.
    /// </summary>
    private int shownLetters = -1;
    private Action? playCheckSound;
    /// <summary>
    /// The map subscribed to in Start, kept so that OnDestroy unsubscribes from that same object
    /// even if Config holds another by then.
    /// </summary>
    private AirplaneMaps? subscribed;

    protected override void Awake()
    {
        // With no dialog manager set at this moment the panel stays unregistered, as nothing here
        // tries again.
        if (Config.MyManageDialog != null) Config.MyManageDialog.myMissionGui = this;
    }

    // The director switches the panel in and out of mission mode as missions start and the map resets.
    protected override void Start()
    {
        subscribed = Config.MyAirplaneMaps;
        if (subscribed != null) subscribed.OnMissionMode += ActiveMission;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.OnMissionMode -= ActiveMission;
    }

    /// <summary>The panel is its boxes: out of a mission all are hidden, in one those of the mission's kind show.</summary>
    public void ActiveMission(bool yes)
    {
        // Stops Update from typing or timing an instruction whose box is hidden just below.
        isInstruction = false;
        foreach (var box in (ReadOnlySpan<GameObject?>)[CanvasInstruction, CanvasProgress, CanvasChecklist, SeuilStarFollow, SeuilStarSatisfied, SeuilNearGround, CanvasLabel, CanvasLabel2])
            box?.SetActive(false);
        if (!yes) return;
        // No current mission, or a type without a case, leaves every box hidden. The instruction
        // box belongs to no layout; SetInstruction opens it.
        switch (Config.MyAirplaneMaps?.CurrentMission?.Type)
        {
            case Config.MissionTypeEnum.Timeleft:
                Show(CanvasLabel, CanvasChecklist);
                break;
            case Config.MissionTypeEnum.Stars:
                Show(CanvasLabel);
                break;
            case Config.MissionTypeEnum.ChecklistStar:
            case Config.MissionTypeEnum.ChecklistRings:
                Show(CanvasChecklist, CanvasLabel);
                break;
            case Config.MissionTypeEnum.ChecklistSatisfaction:
                Show(CanvasChecklist, CanvasProgress, SeuilStarSatisfied);
                break;
            case Config.MissionTypeEnum.ChecklistFollow:
                Show(CanvasChecklist, CanvasProgress, SeuilStarFollow);
                break;
            case Config.MissionTypeEnum.RazmotteStar:
                Show(CanvasLabel2, CanvasProgress, SeuilNearGround);
                break;
        }
    }

    private static void Show(params GameObject?[] boxes)
    {
        foreach (var box in boxes) box?.SetActive(true);
    }

    public void SetInstruction(string msg, float time, float delay)
    {
        CanvasInstruction?.SetActive(true);
        msgInstruction = msg;
        isInstruction = true;
        countTimeInstruction = 0f;
        countDelayInstruction = 0f;
        countLettreInstruction = 0;
        // A time of 0 means the instruction stays until it is replaced, ended or cleared by a mode
        // change.
        countTotalInstruction = time == 0f ? Unlimited : time;
        delayInstruction = delay;
        msgInstructionPur = PlainText(msg);
        shownLetters = -1;
        if (InstructionText != null)
        {
            InstructionText.Alignment = TextAnchor.MiddleLeft;
            InstructionText.Content = "";
        }
    }

    /// <summary>The text without its colour tags: what the typing counts.</summary>
    public static string PlainText(string msg)
    {
        foreach (var tag in MarkupTags) msg = msg.Replace(tag, "");
        return msg;
    }

    public void InstructionEnd()
    {
        isInstruction = false;
        CanvasInstruction?.SetActive(false);
    }

    public void SetScore(string msg)
    {
        if (scoreTexte != null) scoreTexte.Content = msg;
    }

    public void SetScore2(string msg)
    {
        if (scoreTexte2 != null) scoreTexte2.Content = msg;
    }

    public void SetProgressBar(float v)
    {
        if (progressBar != null) progressBar.FillAmount = v;
    }

    public void SetProgressBarLabel(string label)
    {
        var sprite = label switch
        {
            "content" => spriteContent,
            "pascontent" => spritePasContent,
            "distance" => spriteDistance,
            "pasdistance" => spritePasDistance,
            "nearground" => spriteNearGround,
            "pasnearground" => spritePasNearGround,
            _ => null,
        };
        // An unknown label or an unassigned sprite keeps the icon already shown.
        if (sprite != null && progressBarLabel != null) progressBarLabel.Sprite = sprite;
    }

    public void SetNewCheck(string msg)
    {
        if (checkAnim != null)
        {
            // SetCheckAllOK switches this object off, so a new checklist has to switch it on
            // before the animator's state can be read.
            checkAnim.GameObject.SetActive(true);
            // The tick is taken back only if it is showing; a step set before any tick needs no
            // trigger.
            if (checkAnim.IsActiveAndEnabled && checkAnim.GetCurrentStateInfo().IsName(CheckState)) checkAnim.SetTrigger(UncheckState);
        }
        if (checkListTexte != null) checkListTexte.Content = msg;
    }

    public void SetCheckOK()
    {
        checkAnim?.SetTrigger(CheckState);
        Invoke(playCheckSound ??= PlayCheckSound, CheckSoundDelay);
    }

    public void SetCheckAllOK()
    {
        // Triggered while the object is still active, since it is switched off two lines below.
        checkAnim?.SetTrigger(UncheckState);
        if (checkListTexte != null) checkListTexte.Content = ChecklistDoneText;
        checkAnim?.GameObject.SetActive(false);
    }

    private static void PlayCheckSound() => Config.MyAirplaneMaps?.audioOK?.Play();

    protected override void Update()
    {
        if (!isInstruction || msgInstructionPur.Length == 0) return;
        // Once the delay has passed, the same frame goes on to the typing below.
        if (countDelayInstruction < countTotalInstruction)
        {
            countDelayInstruction += Time.DeltaTime;
            if (countDelayInstruction < delayInstruction) return;
            if (countDelayInstruction > countTotalInstruction)
            {
                InstructionEnd();
                return;
            }
        }
        // Typing is over: the sound stops and the full text replaces the plain one, which brings
        // the colours in all at once. Later frames come here too, but ShowTyped ignores the
        // repeated count.
        if (countLettreInstruction > msgInstructionPur.Length)
        {
            if (audioType != null && audioType.IsPlaying) audioType.Stop();
            ShowTyped(msgInstruction, int.MaxValue);
            return;
        }
        countTimeInstruction += Time.DeltaTime;
        ShowTyped(null, countLettreInstruction);
        if (countTimeInstruction > LetterSeconds)
        {
            // The remainder carries over to keep the pace: with frames of 0.016 seconds the third
            // reaches 0.048, types a letter and leaves 0.008. At most one letter is added per
            // frame, so long frames slow the typing.
            countTimeInstruction -= LetterSeconds;
            countLettreInstruction++;
            if (audioType != null && !audioType.IsPlaying) audioType.Play();
        }
    }

    /// <summary>The line is rewritten only when the number of letters shown changes.</summary>
    private void ShowTyped(string? full, int letters)
    {
        if (InstructionText == null || letters == shownLetters) return;
        shownLetters = letters;
        // The slice is taken only when no full text is given, so the int.MaxValue passed with the
        // finished text never serves as a length.
        InstructionText.Content = full ?? msgInstructionPur[..letters];
    }
}
