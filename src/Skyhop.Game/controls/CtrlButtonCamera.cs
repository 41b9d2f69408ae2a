using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The camera-view button: each press selects the next view of the airplane, wrapping to the chase view.</summary>
public class CtrlButtonCamera : Behaviour, IPointerDownHandler
{
    /// <summary>The current view index.</summary>
    public int State;
    /// <summary>One picture per view index.</summary>
    public Sprite[] textureState = [];
    public ParameterEventInt OnClick = new();

    public void OnPointerDown(PointerEventData eventData) => SetState(State + 1, false);

    /// <summary>Selects a view; <paramref name="init"/> only mirrors the camera's view, silently and without the event.</summary>
    public void SetState(int state, bool init)
    {
        State = state < ViewCount() && state >= 0 ? state : 0;
        if (!init) GameObject.GetComponent<AudioSource>()?.Play();
        var image = GameObject.GetComponent<Image>();
        if (image != null && State < textureState.Length) image.Sprite = textureState[State];
        if (!init) OnClick.Invoke(State);
    }

    private static int ViewCount()
    {
        var aircraft = Config.MyAircraft;
        return aircraft == null ? 0 : aircraft.CameraPostions.Length;
    }
}
