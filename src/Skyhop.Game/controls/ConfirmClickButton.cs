using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A button that asks yes or no in a box before it acts; a tap anywhere else closes the box.</summary>
public class ConfirmClickButton : Behaviour
{
    public UiEvent onLongClick = new();
    public GameObject? goBox;
    public GameObject? btYes;
    public GameObject? btNo;
    /// <summary>The box is open.</summary>
    public bool isClicking;

    protected override void Awake() => Reset();

    protected override void OnDisable() => Reset();

    /// <summary>Bound to the button's click: opens the box.</summary>
    public void OnClick()
    {
        isClicking = true;
        goBox?.SetActive(true);
    }

    /// <summary>Raises the event; the listener decides whether the box closes.</summary>
    public void OnYes() => onLongClick.Invoke();

    public void OnNo() => Reset();

    protected override void Update()
    {
        if (!isClicking || !Input.PointerPressed) return;
        var selected = EventSystem.Current.SelectedGameObject;
        if (selected == null || (selected != GameObject && selected != btYes && selected != btNo)) Reset();
    }

    private void Reset()
    {
        isClicking = false;
        goBox?.SetActive(false);
    }
}
