using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The menu's options of the desktop: the quality level (low, medium, high in turn, saved at once) and full screen.</summary>
public class MenuDesktopOptions : Behaviour
{
    public Text? txtQuality;

    protected override void OnEnable() => ShowQuality();

    public void OnClickQuality()
    {
        Config.MyAudioClic?.Play();
        Config.Quality = Config.Quality >= 1 ? -1 : Config.Quality + 1;
        ConfigLoader.ApplyTargetFrameRate();
        Preferences.SetInt(Config.Keys.Quality, Config.Quality);
        Preferences.Commit();
        ShowQuality();
    }

    public void OnClickFullScreen()
    {
        Config.MyAudioClic?.Play();
        Screen.RequestFullScreenToggle();
    }

    private void ShowQuality()
    {
        if (txtQuality != null) txtQuality.Content = QualityLevel.Shown(Config.Quality).Label;
    }
}
