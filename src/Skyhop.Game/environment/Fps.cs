using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Watches the frame rate during play: after more than <see cref="SlowSecondsAllowed"/> seconds below
/// <see cref="Config.constLowFps"/> frames (in total, not in a row) it offers to switch to low quality. The offer is
/// made at most once a launch and, counted in the preferences, twice over all launches.
/// </summary>
public class Fps : Behaviour
{
    /// <summary>Slow seconds tolerated before the offer.</summary>
    public const int SlowSecondsAllowed = 10;

    /// <summary>The scene object carrying the watch, where the back key finds it.</summary>
    public const string ObjectName = "Fps";

    public float lastTime;
    /// <summary>Frames counted in the last full second.</summary>
    public int nbFPS;
    /// <summary>Frames counted so far in the running second.</summary>
    public int currentFPS;
    public ManageQuality? myQuality;
    public int countLowFps;

    protected override void Awake()
    {
        myQuality = GetComponent<ManageQuality>();
        lastTime = Time.RealTimeSinceStartup;
    }

    protected override void Update()
    {
        float now = Time.RealTimeSinceStartup;
        if (now - lastTime < 1f)
        {
            currentFPS++;
            return;
        }
        if (Config.checkLowFps && currentFPS < Config.constLowFps && Config.Step == PlayStep.InPlay && Config.Quality >= 0)
        {
            countLowFps++;
            if (countLowFps > SlowSecondsAllowed)
            {
                Config.checkLowFps = false;
                Preferences.SetInt(Config.Keys.CheckLowFps, Preferences.GetInt(Config.Keys.CheckLowFps, 0) + 1);
                Preferences.Commit();
                ShowCheckFpsDialog();
            }
        }
        lastTime = now;
        nbFPS = currentFPS;
        currentFPS = 0;
    }

    public void ShowCheckFpsDialog()
    {
        Config.Step = PlayStep.LowFrameRateDialog;
        Config.MyManageDialog?.showPauseLowFps(true);
        AudioListener.Pause = true;
        Time.TimeScale = 0f;
    }

    public void HideCheckFpsDialog()
    {
        Config.Step = PlayStep.Ready;
        Config.MyManageDialog?.showPauseLowFps(false);
        if (!Config.muteAll) AudioListener.Pause = false;
        Time.TimeScale = 1f;
    }

    /// <summary>Low quality for this launch only: the stored level comes back at the next start.</summary>
    public void onClick_FpsIncreasePerf()
    {
        Config.Quality = -1;
        myQuality?.SetQuality(0f);
        HideCheckFpsDialog();
    }

    public void onClick_FpsNo() => HideCheckFpsDialog();
}
