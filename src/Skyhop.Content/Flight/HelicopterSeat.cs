using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The helicopter's side of boarding. Seated, the pilot flies it with its own control set and the camera follows
/// it; getting out hides the set, lets go of every control and spools the engine down, and the boarding
/// triggers, off while the pilot sits in it, come back.
/// </summary>
public sealed class HelicopterSeat : Behaviour
{
    public HelicopterPhysics? Helicopter;
    public InteractionHelicopter? Boarding;
    /// <summary>The helicopter's control set, shown only while the pilot sits in it.</summary>
    public GameObject? Canvas;
    /// <summary>The point the chase camera looks at.</summary>
    public Transform? Aim;

    private Collider[] triggers = [];

    public bool Seated { get; private set; }

    protected override void Awake()
    {
        if (Boarding == null) return;
        triggers = Boarding.GetComponentsInChildren<Collider>(true);
        Boarding.ControlChanged += Changed;
    }

    protected override void OnDestroy()
    {
        if (Boarding != null) Boarding.ControlChanged -= Changed;
    }

    private void Changed(bool seated)
    {
        Seated = seated;
        Canvas?.SetActive(seated);
        foreach (var trigger in triggers) trigger.Enabled = !seated;
        if (Helicopter == null) return;
        if (seated)
        {
            Config.MyCamera?.FollowHelicopter(Helicopter, Aim, true);
            return;
        }
        Helicopter.SetForceReset();
        // Left on the ground, the rotor winds down; the engine starts again from cold.
        if (Helicopter.EngineStatus > HelicopterPhysics.Engine_STOP)
        {
            Helicopter.EngineStatus = HelicopterPhysics.Engine_STOP;
            Helicopter.StopSounds();
            if (Helicopter.SoundStartStopCrash is { } sound && Helicopter.audioStop != null)
            {
                sound.Clip = Helicopter.audioStop;
                sound.Loop = false;
                sound.Play();
            }
        }
    }
}
