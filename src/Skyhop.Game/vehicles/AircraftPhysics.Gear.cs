using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    private const float GearUpCrashDelay = 1.5f;
    private const string GearState = "GearOn";
    private Action? crashGearOffOnGround;

    /// <summary>Lowers (true) or raises the landing gear; raised on the ground it breaks the airplane after 1.5 s unless lowered again.</summary>
    public void GearOnOff(bool status)
    {
        if (!hasAnimGear || status == GearON) return;
        if (hasWaterLanding)
        {
            Config.MyAirplaneMaps?.audioKO?.Play();
            return;
        }
        GearON = status;
        PlayGearSound();
        crashGearOffOnGround ??= CrashGearOffOnGround;
        if (status)
        {
            CancelInvoke(crashGearOffOnGround);
            if (FrontWheel != null) FrontWheel.Enabled = true;
            if (AnimGear != null && AnimGear.HasState(GearState))
            {
                AnimGear.SetFloat("SpeedGear", 1f);
                AnimGear.Play(GearState, MathF.Max(0f, AnimGear.GetCurrentStateInfo().NormalizedTime));
            }
        }
        else
        {
            if (FrontWheel != null) FrontWheel.Enabled = false;
            if (AnimGear != null && AnimGear.HasState(GearState))
            {
                AnimGear.SetFloat("SpeedGear", -1f);
                AnimGear.Play(GearState, MathF.Min(1f, AnimGear.GetCurrentStateInfo().NormalizedTime));
            }
            if (Status == StatusEnum.Ground) Invoke(crashGearOffOnGround, GearUpCrashDelay);
        }
    }

    /// <summary>A reversal mid-way continues the motor sound from the mirrored point, so it sounds continuous.</summary>
    private void PlayGearSound()
    {
        if (myAudioGear == null || myAudioGear.Clip == null) return;
        bool running = myAudioGear.IsPlaying && !myAudioGear.IsPaused;
        myAudioGear.Time = running ? MathF.Max(0f, myAudioGear.Clip.Length - (myAudioGear.Time + 0.5f)) : 0f;
        myAudioGear.Play();
    }

    /// <summary>The wheel brake; returns the new state.</summary>
    public bool BreaksOnOff(bool status)
    {
        Breaks = status;
        return status;
    }
}
