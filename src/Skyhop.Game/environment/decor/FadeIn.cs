using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A black fade of an interface image: in to opaque, a short hold, out to clear, then rest (about 1.1 s at the default speed); switching it on again restarts it.</summary>
public class FadeIn : Behaviour
{
    public Image? img;
    public float count;
    public int step;
    public float speed = 2f;

    public const float HoldSeconds = 0.1f;

    private float held;

    // Each time it is switched on the fade runs again from clear, so one overlay serves every transition.
    protected override void OnEnable()
    {
        count = 0f;
        step = 0;
        held = 0f;
    }

    protected override void Update()
    {
        if (img == null) return;
        float dt = Time.DeltaTime;
        switch (step)
        {
            case 0:
                count += speed * dt;
                if (count > 1f) step = 1;
                break;
            case 1:
                held += dt;
                if (held >= HoldSeconds)
                {
                    count = 1f;
                    step = 2;
                }
                break;
            case 2:
                count -= speed * dt;
                if (count < 0f) step = 3;
                break;
        }
        img.Color = new Color(0f, 0f, 0f, Maths.Clamp01(count));
    }
}
