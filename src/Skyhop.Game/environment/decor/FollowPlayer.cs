using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>An effect carried 1 m ahead of the player's car, emitting and sounding while it is on.</summary>
public class FollowPlayer : Behaviour
{
    protected override void OnEnable()
    {
        GetComponent<ParticleSystem>()?.EnableEmission(true);
        GetComponent<AudioSource>()?.Play();
    }

    protected override void OnDisable() => GetComponent<ParticleSystem>()?.EnableEmission(false);

    protected override void Update()
    {
        var car = Config.MyPlayer;
        if (car != null) Transform.Position = car.Transform.Position + car.Transform.Forward;
    }
}
