/*
 * Keeps a tint in step with an element's interaction state. Pointer handlers and the Interactable
 * setter change flags and call ApplyState, which compares CurrentState with the state last shown
 * and starts a fade or sets the tint at once; Update repeats that check every frame and advances
 * the fade. Enabling snaps to the current state, and disabling resets the flags and the tint.
 * Subclasses that override the lifecycle or pointer methods need to call the base versions to keep
 * this working.
 */
namespace Skyhop.Engine;

/// <summary>
/// An element the player acts on: interactable or not, tinting its target graphic by its state (normal, highlighted
/// under the pointer, pressed, selected, disabled), fading between tints in real time.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeElapsed;
    /// <summary>
    /// The value -1 stands for nothing shown yet, so the next ApplyState gets past its equality
    /// check.
    /// </summary>
    private SelectionState shownState = (SelectionState)(-1);

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyState(instant: false);
        }
    }

    /// <summary>The graphic tinted by the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.InteractableOf(GameObject);

    /// <summary>
    /// The order of the checks is the priority: a pressed element that is also under the pointer
    /// and selected reports Pressed, and one that is not interactable reports Disabled whatever
    /// else holds.
    /// </summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown) return SelectionState.Pressed;
            if (IsPointerInside) return SelectionState.Highlighted;
            if (EventSystem.Current.SelectedGameObject == GameObject) return SelectionState.Selected;
            return SelectionState.Normal;
        }
    }

    /// <summary>The tint of a state, multiplied and clamped to 0..1 as drawing expects.</summary>
    public Color TintFor(SelectionState state)
    {
        var c = Colors;
        var baseColour = state switch
        {
            SelectionState.Highlighted => c.Highlighted,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Selected => c.Selected,
            SelectionState.Disabled => c.Disabled,
            _ => c.Normal,
        };
        // The multiplier can push a channel past 1: 0.8 times 2 gives 1.6, which is clamped to 1.
        var m = baseColour * c.ColorMultiplier;
        return new Color(Maths.Clamp01(m.R), Maths.Clamp01(m.G), Maths.Clamp01(m.B), Maths.Clamp01(m.A));
    }

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
        // Keeps a graphic that was assigned before Awake.
        TargetGraphic ??= GetComponent<Image>();
    }

    protected internal override void OnEnable() => ApplyState(instant: true);

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic != null) TargetGraphic.Tint = Color.White;
        // Forgets the shown state so that OnEnable applies the tint again, even if the state is
        // the same as before.
        shownState = (SelectionState)(-1);
    }

    protected internal override void Update()
    {
        // Polled because a canvas group or the event system can change the state without calling
        // this element.
        ApplyState(instant: false);
        if (TargetGraphic == null || fadeElapsed >= Colors.FadeDuration) return;
        fadeElapsed += Time.UnscaledDeltaTime;
        float t = Colors.FadeDuration > 0f ? fadeElapsed / Colors.FadeDuration : 1f;
        TargetGraphic.Tint = Color.Lerp(fadeFrom, fadeTo, t);
    }

    private void ApplyState(bool instant)
    {
        // While inactive, a change to Interactable is just stored; OnEnable shows it later through
        // the instant path.
        if (!IsActiveAndEnabled && !instant) return;
        var state = CurrentState;
        if (state == shownState) return;
        shownState = state;
        if (TargetGraphic == null) return;
        // Starting from the tint on display lets a fade that is interrupted halfway turn without a
        // jump.
        fadeFrom = TargetGraphic.Tint;
        fadeTo = TintFor(state);
        if (instant || Colors.FadeDuration <= 0f)
        {
            // Marks the fade as finished, so Update does not blend over the tint set here.
            fadeElapsed = Colors.FadeDuration;
            TargetGraphic.Tint = fadeTo;
        }
        else
        {
            fadeElapsed = 0f;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        EventSystem.Current.SetSelectedGameObject(GameObject);
        ApplyState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Not guarded by IsInteractable, so an element disabled during a press still lets go of
        // it.
        IsPointerDown = false;
        ApplyState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyState(instant: false);
    }
}
