using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A developer button that switches the tyre smoke of the car's rear wheels on and off.</summary>
public class DebugSmoke : Behaviour
{
    public bool smoke;

    private CarController? car;

    protected override void Start() => car = GetComponent<CarController>();

    protected override void Update()
    {
        if (DevOverlay.Button(new Rect(Screen.Width / 2f, 0f, 200f, 100f), "smoke")) OnClickSmoke();
    }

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
