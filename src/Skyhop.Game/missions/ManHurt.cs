using System.Collections;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A person standing where a vehicle may pass. The first time the player's vehicle reaches him he falls, cries out
/// and sinks slowly into the ground, and his event tells the mission; later contacts change nothing.
/// </summary>
public class ManHurt : Behaviour
{
    public bool isDead;
    public UiEvent SetEvent = new();
    public Animator? myAnimator;
    public AudioSource? audioDeath;

    public const string DeathState = "death";
    /// <summary>How far the body sinks, and how fast (units per second).</summary>
    public const float SinkDepth = 0.8f;
    public const float SinkSpeed = 0.7f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || other.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        isDead = true;
        if (myAnimator != null && myAnimator.HasState(DeathState)) myAnimator.Play(DeathState);
        audioDeath?.Play();
        StartCoroutine(DeathPosition());
        SetEvent.Invoke();
    }

    /// <summary>Sinks the body by a share of the frame time each frame until the whole depth is gone.</summary>
    public IEnumerator DeathPosition()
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
