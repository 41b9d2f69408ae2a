using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A developer button that switches the tyre smoke of the car's rear wheels on and off. Every car of a debug game
/// carries one; only the car the player drives shows its button, so the buttons of parked cars do not pile up.
/// </summary>
public class DebugSmoke : Behaviour
{
    public bool smoke;

    private CarController? car;

    protected override void Start() => car = GetComponent<CarController>();

    protected override void Update()
    {
        if (!IsDriven()) return;
        if (DevOverlay.Button(Place, "smoke")) OnClickSmoke();
    }

    /// <summary>
    /// At the top, just left of the middle: the world's rendering switches stand from the middle rightwards, and a press
    /// on two overlapping buttons would work both.
    /// </summary>
    public static Rect Place => new(Screen.Width / 2f - 200f, 0f, 200f, 100f);

    private bool IsDriven()
        => Config.PlayerControl == Config.PlayerControlEnum.Car && Config.MyPlayer is { } driven && driven.GameObject == GameObject;

    public void OnClickSmoke()
    {
        smoke = !smoke;
        Emit(car?.RearLeft);
        Emit(car?.RearRight);
    }

    private void Emit(WheelCollider? wheel)
    {
        if (wheel?.GameObject.GetComponentInChildren<ParticleSystem>(true) is { } tyreSmoke) tyreSmoke.EnableEmission(smoke);
    }
}
