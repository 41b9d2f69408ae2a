/*
 * A press starts a timer that Update advances each frame, and the release, not the moment the time
 * is reached, raises onLongClick if the hold was long enough; Reset then restores the idle state.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A button that acts only when held for a second; its fill shows the progress and turns green when ready.</summary>
public class LongClickButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Color green = new(28f / 255f, 200f / 255f, 43f / 255f, 1f);
    public static readonly Color red = new(200f / 255f, 28f / 255f, 28f / 255f, 1f);

    public bool pointerDown;
    /// <summary>Seconds held.</summary>
    public float pointerDownTimer;
    public float requiredHoldTime { get; } = 1f;
    public UiEvent onLongClick = new();
    public GameObject? fillGo;
    public Image? fillImage;

    protected override void Awake() => Reset();

    /// <summary>
    /// Disabling in mid-hold drops the press, so a release arriving afterwards finds the timer at 0
    /// and raises nothing.
    /// </summary>
    protected override void OnDisable() => Reset();

    public void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        fillGo?.SetActive(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Tested before Reset, which zeroes the timer: letting go after 0.6 s raises nothing,
        // after 1.2 s it raises the event.
        if (pointerDownTimer >= requiredHoldTime) onLongClick.Invoke();
        Reset();
    }

    protected override void Update()
    {
        if (!pointerDown) return;
        pointerDownTimer += Time.DeltaTime;
        // The time is already counted, so the hold works without an image.
        if (fillImage == null) return;
        fillImage.FillAmount = Maths.Clamp01(pointerDownTimer / requiredHoldTime);
        if (pointerDownTimer >= requiredHoldTime) fillImage.Color = green;
    }

    private void Reset()
    {
        pointerDown = false;
        pointerDownTimer = 0f;
        if (fillImage != null)
        {
            fillImage.FillAmount = 0f;
            fillImage.Color = red;
        }
        fillGo?.SetActive(false);
    }
}
