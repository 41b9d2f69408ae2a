namespace Skyhop.Engine;

/// <summary>A push button: raises <see cref="OnClick"/> when clicked (or its key is pressed and released) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Raised when the pointer (or the bound key) goes down on the button, for hold-to-act controls.</summary>
    public UiEvent PointerDown { get; } = new();

    /// <summary>Raised when that press ends, wherever the pointer is.</summary>
    public UiEvent PointerUp { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) PointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        bool wasDown = IsPointerDown;
        base.OnPointerUp(eventData);
        if (wasDown) PointerUp.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }
}
