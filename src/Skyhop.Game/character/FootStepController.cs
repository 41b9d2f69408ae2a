using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Plays a footstep each time the walk clips' footstep curve changes sign while the pilot walks.</summary>
public class FootStepController : Behaviour
{
    /// <summary>Below this walking magnitude the feet shuffle silently.</summary>
    public const float MinMagnitude = 0.1f;

    public AudioClip[] dirtSounds = [];
    public AudioSource? legs;
    public Animator? animator;
    public float currentFootstepCurve;
    public float previousFootstepCurve;
    public Character? character;

    protected override void Awake() => legs = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (animator != null) currentFootstepCurve = animator.GetFloat(CharacterParameters.FootstepCurve);
        float c = currentFootstepCurve;
        if (c * previousFootstepCurve < 0f && character != null && character.directionMagnitude > MinMagnitude && dirtSounds.Length > 0)
            legs?.PlayOneShot(dirtSounds[Utils.nbRandom(dirtSounds.Length)]);
        previousFootstepCurve = c;
    }
}
