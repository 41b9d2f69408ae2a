using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The radio to the tower. Pressing it on the ground calls for take-off, in the air or on water for landing:
/// the pilot's call, a squelch, the tower's answer, and the radio switches itself off. The request stays
/// asked until the airplane changes phase. While the radio is shown, background chatter lights it up now
/// and then, until the player cuts a chatter short.
/// </summary>
public class ToolRadio : Behaviour
{
    public bool onOff;
    public bool currentSoundUseless;
    public float UselessRandomHZ;
    public bool isAskedLand;
    public bool isAskedTakeOff;
    public int UselessSoundHZ = 35;
    public int UselessSoundRD = 10;
    public AudioClip[] askTakeoff = [];
    public AudioClip[] askLand = [];
    public AudioClip[] answerTakeoff = [];
    public AudioClip[] answerLand = [];
    public AudioClip[] uselessRadio = [];
    public Sprite? textureOn;
    public Sprite? textureOff;
    public AudioSource? audioRadio;
    public AudioSource? thisAudio;
    public Image? imageButton;
    public Coroutine? radioCoroutine;
    public int lastAskTakeoff = -1;
    public int lastAskLand = -1;
    public int lastAnswerTakeoff = -1;
    public int lastAnswerLand = -1;
    public int lastUselessRadio = -1;

    /// <summary>Seconds of squelch between the call and the answer.</summary>
    private const float Squelch = 1f;

    private Action? playUseless;

    protected override void Awake()
    {
        thisAudio = GameObject.GetComponent<AudioSource>();
        imageButton = GameObject.GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        UselessRandomHZ = NextChatterDelay();
        Invoke(playUseless ??= PlayUseless, UselessRandomHZ);
    }

    protected override void OnDisable() => Reset();

    /// <summary>The button (fromCPU false) or the chatter (true) switches the radio; the click plays unless told not to.</summary>
    public void SetState(bool fromCPU, bool playClipSound)
    {
        onOff = !onOff;
        StopTransmission();
        if (onOff)
        {
            if (IsActiveAndEnabled) radioCoroutine = StartCoroutine(fromCPU ? PlayRadioUseless() : playRadioAskAsnwer());
        }
        else
        {
            thisAudio?.Stop();
            audioRadio?.Stop();
            // Cutting a chatter short silences the chatter until the radio is shown again.
            if (currentSoundUseless && !fromCPU) CancelInvoke();
        }
        RefreshTexture();
        if (playClipSound) thisAudio?.Play();
    }

    public void RefreshTexture()
    {
        if (imageButton != null) imageButton.Sprite = onOff ? textureOn : textureOff;
    }

    public void Reset()
    {
        CancelInvoke();
        StopTransmission();
        thisAudio?.Stop();
        audioRadio?.Stop();
        isAskedLand = false;
        isAskedTakeOff = false;
        onOff = false;
        RefreshTexture();
    }

    /// <summary>The airplane clears the take-off request on touching ground or water and the landing request on taking off.</summary>
    public void ResetIsAsked(bool istakeoff, bool island)
    {
        if (istakeoff) isAskedTakeOff = false;
        if (island) isAskedLand = false;
    }

    public AudioClip? PlayAskTakeOff() => PlayFrom(askTakeoff, ref lastAskTakeoff);

    public AudioClip? PlayAskLand() => PlayFrom(askLand, ref lastAskLand);

    public AudioClip? PlayAnswerTakeOff() => PlayFrom(answerTakeoff, ref lastAnswerTakeoff);

    public AudioClip? PlayAnswerLand() => PlayFrom(answerLand, ref lastAnswerLand);

    /// <summary>Schedules the next chatter and, unless the radio is busy, lights it up with one now.</summary>
    public void PlayUseless()
    {
        UselessRandomHZ = NextChatterDelay();
        Invoke(playUseless ??= PlayUseless, UselessRandomHZ);
        if (!onOff) SetState(true, true);
    }

    public IEnumerator playRadioAskAsnwer()
    {
        currentSoundUseless = false;
        bool airborne = IsAirborne();
        AudioClip? call;
        if (airborne)
        {
            isAskedLand = true;
            call = PlayAskLand();
        }
        else
        {
            isAskedTakeOff = true;
            call = PlayAskTakeOff();
        }
        yield return new WaitForSeconds(call?.Length ?? 0f);
        thisAudio?.Play();
        yield return new WaitForSeconds(Squelch);
        thisAudio?.Play();
        var answer = airborne ? PlayAnswerLand() : PlayAnswerTakeOff();
        yield return new WaitForSeconds(answer?.Length ?? 0f);
        radioCoroutine = null;
        if (onOff) SetState(false, true);
    }

    public IEnumerator PlayRadioUseless()
    {
        currentSoundUseless = true;
        var chatter = PlayFrom(uselessRadio, ref lastUselessRadio);
        yield return new WaitForSeconds(chatter?.Length ?? 0f);
        radioCoroutine = null;
        if (onOff) SetState(true, false);
    }

    /// <summary>Flying or floating asks for landing; on the ground (or with no airplane) for take-off.</summary>
    private static bool IsAirborne() => Config.MyAircraft is { } aircraft && aircraft.Status != AircraftPhysics.StatusEnum.Ground;

    private float NextChatterDelay() => UselessSoundHZ + Utils.nbRandom(UselessSoundRD + 1) - UselessSoundRD * 0.5f;

    /// <summary>A random clip of the list, never the one it played last unless it holds only one.</summary>
    private AudioClip? PlayFrom(AudioClip[] clips, ref int last)
    {
        if (clips.Length == 0) return null;
        int index = Utils.nbRandom(clips.Length);
        if (index == last) index = (index + 1) % clips.Length;
        last = index;
        CockpitSound.Play(audioRadio, clips[index]);
        return clips[index];
    }

    private void StopTransmission()
    {
        if (radioCoroutine != null) StopCoroutine(radioCoroutine);
        radioCoroutine = null;
    }
}
