using System.Collections;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A person on the ground who must not be hit: the first time the player's vehicle reaches him he falls, cries
/// out and sinks a little into the ground, and his event tells the mission once.
/// </summary>
public class ManHurt : Behaviour
{
    public bool isDead;
    public UiEvent SetEvent = new();

    public const string DeathState = "death";
    public const float SinkDepth = 0.8f;
    public const float SinkSpeed = 0.7f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || other.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        isDead = true;
        GetComponentInChildren<Animator>()?.Play(DeathState, 0f);
        GetComponent<AudioSource>()?.Play();
        StartCoroutine(DeathPosition());
        SetEvent.Invoke();
    }

    private IEnumerator DeathPosition()
    {
        float depth = SinkDepth;
        while (depth > 0f)
        {
            float step = Time.DeltaTime * SinkSpeed;
            depth -= step;
            Transform.Position -= Vector3.UnitY * step;
            yield return null;
        }
    }
}
