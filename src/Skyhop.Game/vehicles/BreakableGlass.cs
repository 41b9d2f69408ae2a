/*
 * Swaps a pane for a shattered model when a collider on the player vehicle or pilot layer enters
 * its trigger. The trigger handler filters by layer and passes the intruder's position to Break,
 * which can also be called directly. Break spawns the debris, plays a sound, hides the pane and
 * pushes nearby bodies away from that position.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A pane that shatters, once, when the player's vehicle or the pilot passes through it.</summary>
public class BreakableGlass : Behaviour
{
    /// <summary>The first is the shattered model.</summary>
    public GameObject[] Replacements = [];
    public AudioClip[] ShatterSoundClips = [];
    public float DestroyTime = 3f;
    public bool isBroken;
    public AudioSource? AttachedAudioSource;

    public const float ShatterVolume = 0.43f;
    public const float PushStrength = 3f;
    public const float PushRadius = 5f;

    protected override void Awake() => AttachedAudioSource ??= GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        if (layer == AirplaneLayers.PlayerVehicle || layer == AirplaneLayers.Pilot) Break(other.Transform.Position);
    }

    public void Break(System.Numerics.Vector3 position)
    {
        if (isBroken) return;
        // Set before any other work, so a second collider entering while the pane awaits
        // destruction spawns no more debris.
        isBroken = true;
        var glass = GetComponent<Renderer>();
        if (Replacements.Length > 0 && Replacements[0] != null)
        {
            var shattered = Instantiate(Replacements[0], Transform.Position, Transform.Rotation);
            // The pane's world scale, so that debris of a pane under a scaled parent matches its
            // visible size.
            shattered.Transform.LocalScale = Transform.LossyScale;
            shattered.SetActive(true);
            if (glass != null)
                foreach (var piece in shattered.GetComponentsInChildren<Renderer>(true)) piece.Material = glass.Material;
            Destroy(shattered, DestroyTime);
        }
        if (AttachedAudioSource != null && ShatterSoundClips.Length > 0)
        {
            AttachedAudioSource.Clip = ShatterSoundClips[Utils.nbRandom(ShatterSoundClips.Length)];
            AttachedAudioSource.Volume = ShatterVolume;
            AttachedAudioSource.Play();
        }
        // Hidden rather than destroyed at once, because an audio source on this object must
        // outlive the call for the shatter sound to be heard.
        if (glass != null) glass.Enabled = false;
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        Destroy(GameObject, DestroyTime);

        // A body with several colliders in the sphere is found once for each; the set lets it take
        // a single impulse.
        var pushed = new HashSet<Rigidbody>();
        foreach (var near in Physics.OverlapSphere(position, PushRadius))
            if (near.AttachedRigidbody is { } body && pushed.Add(body))
                body.AddExplosionForce(PushStrength, position, PushRadius, 0f, ForceMode.Impulse);
    }
}
