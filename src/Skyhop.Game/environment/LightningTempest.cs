using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The storm's lightning: strikes ahead of the followed object at random intervals, each with the main
/// light's flash and the bolt's own animation, and thunder unless it is the second flash of a quick double.
/// </summary>
public class LightningTempest : Behaviour
{
    public GameObject? mainLight;
    public AudioClip? storm1, storm2, storm3, storm4;
    public float nextStrikeTimer;
    public GameObject? playerObj;
    public bool dontPlay;

    /// <summary>The main light's flash and the bolt's own animation states.</summary>
    public const string FlashState = "light_intensity";
    public const string BoltState = "lighting";

    protected override void Start()
    {
        nextStrikeTimer = RandomSource.Range(2f, 5f);
        playerObj = (Config.MyCamera as IFollowingCamera)?.FollowedObject;
    }

    protected override void Update()
    {
        if (nextStrikeTimer <= 0f) return;
        nextStrikeTimer -= Time.DeltaTime;
        if (nextStrikeTimer <= 0f) Strike();
    }

    private void Strike()
    {
        // The camera may only have found its target after this storm started.
        playerObj ??= (Config.MyCamera as IFollowingCamera)?.FollowedObject;
        if (playerObj != null)
        {
            var followed = playerObj.Transform;
            int a = RandomSource.Range(300, 350);
            int b = RandomSource.Range(-400, 400);
            Transform.Rotation = followed.Rotation;
            Transform.Position = followed.Position + 60f * Vector3.UnitY + a * followed.Forward + b * followed.Right;
        }
        mainLight?.GetComponent<Animator>()?.Play(FlashState, 0f);
        GetComponent<Animator>()?.Play(BoltState, 0f);
        if (!dontPlay) Thunder();

        if (RandomSource.Range(0, 100) < 50)
        {
            dontPlay = true;
            nextStrikeTimer = RandomSource.Range(0.1f, 0.3f);
        }
        else
        {
            dontPlay = false;
            nextStrikeTimer = RandomSource.Range(3f, 6f);
        }
    }

    private void Thunder()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        // Two draws in six replay the clip the source already holds.
        var clip = RandomSource.Range(0, 6) switch { 0 => storm1, 1 => storm2, 2 => storm3, 3 => storm4, _ => null };
        if (clip != null) source.Clip = clip;
        source.Play();
    }
}
