using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Stands in every scene. The first one of the process finishes the start-up the process began (preferences were
/// read into <see cref="Config"/> and the service objects made before the first scene): it fixes the frame rate,
/// reads the advertising provider, makes the permanent click sound, and tells whoever waits that the game is ready.
/// Every scene then names itself and re-arms the frame-rate watch.
/// </summary>
public class StartUp : Behaviour
{
    /// <summary>The scene this start-up stands in.</summary>
    public int Scene;

    /// <summary>The resource name of the permanent click-sound object.</summary>
    public const string ClicButtonResource = "ClicButton";

    protected override void Awake()
    {
        if (!Config.isInitailzed)
        {
            Config.WidthRatio = Skyhop.Engine.Screen.Width / 1280f;
            ConfigLoader.ApplyTargetFrameRate();
            if (Config.muteAll) AudioListener.Pause = true;
            LoadPub();
            CosSinFast.InitTab();
            MakePermanent(ClicButtonResource);
            Config.isInitailzed = true;
            var ready = Config.OnInitializationComplete;
            Config.OnInitializationComplete = null;
            ready?.Invoke();
        }
        Config.SCENE = (Config.SceneEnum)Scene;
        ConfigLoader.RearmLowFrameRateWatch();
    }

    public static void LoadPub() => Config.PubProvider = Preferences.GetInt(Config.Keys.PubProvider, Config.PubProvider);

    private static void MakePermanent(string resource)
    {
        if (GameObject.Find(resource) != null) return;
        var template = Resources.Load<GameObject>(resource);
        if (template == null) return;
        var made = Instantiate(template);
        made.Name = resource;
        made.SetActive(true);
        DontDestroyOnLoad(made);
    }
}
