using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The fireworks of an achievement: a music, three firework effects that each go off twice, a second apart, and a
/// card that says what was achieved with a way back to the game and a way into the Garage. It removes itself after
/// twelve seconds. Everything runs on real time, as the game's time may stand still under a dialog.
/// </summary>
public class Achievement : Behaviour
{
    public const float Lifetime = 12f;
    public const string GuiManagerName = "GuiManager";
    public const string GarageScene = "Garage";

    /// <summary>When each firework goes off, in seconds after the fireworks appear: 1, 2, 3, then 1, 2, 3 again.</summary>
    public static readonly float[] FireTimes = [0.2f, 0.5f, 0.8f, 1.2f, 1.5f, 1.8f];

    public GameObject? Firework1, Firework2, Firework3;

    /// <summary>The card's title and the line under it, filled from the achievement that fired.</summary>
    public Text? txtTitle, txtDescription;

    protected override void Start()
    {
        if (Config.MyManageDialog?.CurrentAchievement is { } shown)
        {
            if (txtTitle != null) txtTitle.Content = shown.Title;
            if (txtDescription != null) txtDescription.Content = shown.Description;
        }
        PlayMusic();
        Action[] fireworks = [ActiveF1, ActiveF2, ActiveF3];
        for (int i = 0; i < FireTimes.Length; i++) Invoke(fireworks[i % fireworks.Length], FireTimes[i], realTime: true);
        Invoke(RetourBT, Lifetime, realTime: true);
    }

    /// <summary>The fanfare sounds through a dialog's pause of the game's audio, but not when the player muted the game.</summary>
    public void PlayMusic()
    {
        if (GetComponent<AudioSource>() is not { } music) return;
        music.IgnoreListenerPause = !Config.muteAll;
        music.Play();
    }

    public void ActiveF1() => Restart(Firework1);

    public void ActiveF2() => Restart(Firework2);

    public void ActiveF3() => Restart(Firework3);

    /// <summary>Switching a firework off and on again starts its effect afresh.</summary>
    private static void Restart(GameObject? firework)
    {
        if (firework == null) return;
        firework.SetActive(false);
        firework.SetActive(true);
    }

    public void RetourBT() => Destroy(GameObject);

    /// <summary>Into the Garage with the vehicle at hand; a pause opened meanwhile gives time and sound back first.</summary>
    public void GarageBT()
    {
        Config.MyAudioClic?.Play();
        if (!Config.muteAll) AudioListener.Pause = false;
        Time.TimeScale = 1f;
        ManageDialog.RememberVehicleToPaint();
        Scenes.LoadScene(GarageScene);
    }

    protected override void OnDestroy()
    {
        if (GameObject.Find(GuiManagerName)?.GetComponent<ManageDialog>() is { } dialog) dialog.hideAchievment();
    }
}
