using System.Collections;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// An airplane's engine: hold-to-start cranking (the start catches only if the progress has reached
/// the threshold when the button is released), the start and running sounds, exhaust smoke and
/// flames, and the value of the cockpit engine gauge.
/// </summary>
public class Engine : Behaviour
{
    public bool EngineOn;
    public float maxTimeToStart = 2f;
    public float seuilRatioToStart = 0.7f;
    public float audioStartReloop = 0.6f;
    public GameObject? SmokeContainter;
    public EngineParticleSystem[] ParticleSmoke = [];
    public float maxParticleSmoke = 120f;
    public Transform? TextureFireEngine;
    public Transform? TextureFireEngine2;
    public bool isFailure;
    public bool isStarting;
    public float goalStarting;
    public float currentStarting;
    public float initVolumeStart;
    public float initPitchIdle;
    public float initVolumeIdle;
    public Coroutine? fadeSoundStart;
    public float fAiguille;
    public AircraftPhysics? myAircraft;

    private Coroutine? fireSequence;
    private bool found;

    protected override void Awake() => FindCompanions();

    /// <summary>The airplane may switch the engine before this component has woken, so the look-up runs on first use.</summary>
    private void FindCompanions()
    {
        if (found) return;
        found = true;
        myAircraft = GetComponent<AircraftPhysics>();
        if (StartSound != null) initVolumeStart = StartSound.Volume;
        foreach (var smoke in ParticleSmoke)
        {
            if (smoke.particleSmoke == null) continue;
            smoke.particleSmoke.SetEmissionRate(0f);
            smoke.particleSmoke.EnableEmission(false);
            // The emitters run all along; their emission alone shows or hides the smoke.
            smoke.particleSmoke.Play();
        }
    }

    private AudioSource? StartSound => myAircraft?.AudioStartProp;

    private AudioSource? LoopSound => myAircraft?.AudioLoopProp;

    /// <summary>Switches the engine on or off; <paramref name="init"/> puts progress, gauge and smoke straight into their end state.</summary>
    public void SetEngine(bool on, bool init)
    {
        FindCompanions();
        EngineOn = on;
        myAircraft?.SetFastProp(on);
        var start = StartSound;
        var loop = LoopSound;
        if (on)
        {
            if (start != null) fadeSoundStart = RunSequence(Utils.AudioFadeOut(start, 0.8f));
            loop?.Play();
            goalStarting = seuilRatioToStart;
            if (init)
            {
                fAiguille = goalStarting;
                currentStarting = goalStarting;
                foreach (var smoke in ParticleSmoke)
                {
                    if (smoke.particleSmoke == null) continue;
                    smoke.particleSmoke.SetEmissionRate(maxParticleSmoke);
                    smoke.particleSmoke.EnableEmission(true);
                }
            }
            if (TextureFireEngine != null) StartFire(true);
        }
        else
        {
            goalStarting = 0f;
            if (loop != null)
            {
                initPitchIdle = loop.Pitch;
                initVolumeIdle = loop.Volume;
            }
            if (init)
            {
                fAiguille = 0f;
                currentStarting = 0f;
            }
            foreach (var smoke in ParticleSmoke)
            {
                if (smoke.particleSmoke == null || !smoke.particleSmoke.IsEmissioning()) continue;
                FadeSmoke(smoke, Utils.ParticleFadeOut(smoke.particleSmoke, maxTimeToStart * currentStarting, maxParticleSmoke));
            }
            if (TextureFireEngine != null)
            {
                if (!IsActiveAndEnabled) HideFireAtOnce();
                else StartFire(false);
            }
        }
    }

    /// <summary>The start button: pressing cranks, releasing starts the engine if the progress reached the threshold.</summary>
    public void OnClickStartEngine(bool on)
    {
        FindCompanions();
        var start = StartSound;
        if (on)
        {
            isStarting = true;
            StopCoroutine(fadeSoundStart);
            fadeSoundStart = null;
            if (start != null)
            {
                start.Volume = initVolumeStart;
                start.Play();
            }
            LoopSound?.Stop();
            goalStarting = MathF.Max(currentStarting, myAircraft?.currentThrustCmd ?? 0f);
            foreach (var smoke in ParticleSmoke)
            {
                if (smoke.particleSmoke == null) continue;
                FadeSmoke(smoke, Utils.ParticleFadeIn(smoke.particleSmoke, maxTimeToStart * seuilRatioToStart, maxParticleSmoke));
            }
            return;
        }

        isStarting = false;
        if (currentStarting >= seuilRatioToStart && !isFailure)
        {
            SetEngine(true, false);
            return;
        }
        if (start != null) fadeSoundStart = RunSequence(Utils.AudioFadeOut(start, 0.8f));
        goalStarting = 0f;
        foreach (var smoke in ParticleSmoke)
        {
            if (smoke.particleSmoke == null) continue;
            FadeSmoke(smoke, Utils.ParticleFadeOut(smoke.particleSmoke, maxTimeToStart * currentStarting, maxParticleSmoke));
        }
    }

    /// <summary>The stop button: true stops the engine.</summary>
    public void OnClickStopEngine(bool on)
    {
        if (on) SetEngine(false, false);
    }

    private void FadeSmoke(EngineParticleSystem smoke, IEnumerator fade)
    {
        StopCoroutine(smoke.coroutineSmoke);
        smoke.coroutineSmoke = RunSequence(fade);
    }

    /// <summary>A sequence on this component; none while its object is inactive, where nothing plays or emits.</summary>
    private Coroutine? RunSequence(IEnumerator routine)
    {
        if (GameObject.IsRunning) return StartCoroutine(routine);
        return null;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        SmokeContainter?.SetActive(Config.Quality >= 0);

        var start = StartSound;
        if (isStarting)
        {
            if (start != null && start.Clip != null && start.Time > 0.9f * start.Clip.Length) start.Time = audioStartReloop * start.Clip.Length;
            goalStarting = MathF.Min(1f, goalStarting + dt / maxTimeToStart);
        }

        var loop = LoopSound;
        if (!EngineOn && loop != null && loop.IsPlaying)
        {
            loop.Pitch = Maths.Clamp(currentStarting * 1.4f, 0.4f, initPitchIdle);
            loop.Volume = Maths.Clamp(currentStarting * 1.4f, 0f, initVolumeIdle);
            if (loop.Volume < 0.01f) loop.Stop();
        }

        currentStarting = StartProgressStep(currentStarting, goalStarting, dt, maxTimeToStart);
        float shown = MathF.Max(currentStarting, myAircraft?.currentThrustCmd ?? 0f);
        fAiguille += (shown - fAiguille) * Maths.Clamp01(2f * dt);
    }

    /// <summary>
    /// The start progress trails its target: a share of the gap per frame, but at most 1.5 x the cranking
    /// rate, snapping onto the target once within a thousandth.
    /// </summary>
    public static float StartProgressStep(float current, float goal, float dt, float maxTimeToStart)
    {
        if (MathF.Abs(goal - current) <= 0.001f) return current;
        float h = current + (goal - current) * Maths.Clamp01(3f * dt);
        float maxStep = 1.5f * dt / maxTimeToStart;
        float next = Maths.MoveTowards(current, h, maxStep);
        return MathF.Abs(goal - next) <= 0.001f ? goal : next;
    }

    private void StartFire(bool yes)
    {
        StopCoroutine(fireSequence);
        fireSequence = RunSequence(ShowFireEngineTexture(yes));
        if (fireSequence == null && !yes) HideFireAtOnce();
    }

    private void HideFireAtOnce()
    {
        StopCoroutine(fireSequence);
        TextureFireEngine?.GameObject.SetActive(false);
        TextureFireEngine2?.GameObject.SetActive(false);
    }

    /// <summary>The exhaust flames grow in over half a second or shrink away over one.</summary>
    public IEnumerator ShowFireEngineTexture(bool yes)
    {
        TextureFireEngine?.GameObject.SetActive(true);
        TextureFireEngine2?.GameObject.SetActive(true);
        float t = 0f;
        while (t < 1f)
        {
            if (yes)
            {
                t += 2f * Time.DeltaTime;
                SetFireScale(t);
            }
            else
            {
                t += Time.DeltaTime;
                if (TextureFireEngine == null || TextureFireEngine.LocalScale.LengthSquared() >= 1e-10f) SetFireScale(1f - t);
            }
            yield return null;
        }
        if (yes) SetFireScale(1f);
        else
        {
            SetFireScale(0f);
            TextureFireEngine?.GameObject.SetActive(false);
            TextureFireEngine2?.GameObject.SetActive(false);
        }
    }

    private void SetFireScale(float scale)
    {
        var s = new Vector3(MathF.Max(0f, scale));
        if (TextureFireEngine != null) TextureFireEngine.LocalScale = s;
        if (TextureFireEngine2 != null) TextureFireEngine2.LocalScale = s;
    }
}
