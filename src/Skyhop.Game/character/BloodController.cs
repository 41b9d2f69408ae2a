using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The dead pilot's cries, bone impact sounds and blood. One per scene; asleep until the pilot dies.</summary>
public partial class BloodController : Behaviour
{
    /// <summary>Bone impacts slower than this, in m/s, neither sound nor bleed.</summary>
    public const float MinImpactSpeed = 4f;
    /// <summary>Seconds between two impacts that count.</summary>
    public const float ImpactPause = 0.3f;
    /// <summary>Seconds a blood effect lives before it is cleared away.</summary>
    public const float EffectLifetime = 4f;

    public bool isMale = true;
    public AudioClip[] audioHurtM = [];
    public AudioClip[] audioHurtF = [];
    public AudioClip[] audioHit = [];
    public GameObject? effectBlood;
    public AudioSource? myAudio;
    public bool isDead;
    public float waitNextSound;

    protected override void Awake()
    {
        Config.MyBlood = this;
        myAudio = GetComponent<AudioSource>();
        Enabled = false;
    }

    /// <summary>The pilot has died: the cry, and from now on the impacts count. Only the first call does anything.</summary>
    public void GoDeath()
    {
        if (isDead) return;
        Enabled = true;
        isDead = true;
        PlayHurt();
    }

    public void PlayHurt() => PlayOne(isMale ? audioHurtM : audioHurtF);

    public void PlayHit() => PlayOne(audioHit);

    /// <summary>A bone of the dead pilot hit something at that speed: a thud and blood, at most every 0.3 s.</summary>
    public void GetColisionFromPart(Vector3 point, float velocity)
    {
        if (!isDead || velocity < MinImpactSpeed || waitNextSound > 0f) return;
        waitNextSound = ImpactPause;
        PlayHit();
        if (effectBlood == null) return;
        var blood = Instantiate(effectBlood, point + 0.3f * Vector3.UnitY, Quaternion.Identity);
        blood.SetActive(true);
        Destroy(blood, EffectLifetime);
    }

    protected override void Update()
    {
        if (waitNextSound > 0f) waitNextSound -= Time.DeltaTime;
    }

    private void PlayOne(AudioClip[] clips)
    {
        if (clips.Length == 0 || myAudio == null) return;
        myAudio.PlayOneShot(clips[Utils.nbRandom(clips.Length)]);
    }
}
