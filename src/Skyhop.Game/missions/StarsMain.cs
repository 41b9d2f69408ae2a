using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The hidden stars of the map: it counts the ones found, pays their stars into the game-wide total, shows the
/// bonus panel and the burst where each was found, and shows or hides the whole set (hidden while a mission runs).
/// </summary>
public class StarsMain : Behaviour
{
    /// <summary>Hidden stars in the whole game: the denominator of the panel's count.</summary>
    public const int HiddenStarCount = 96;
    /// <summary>Seconds from a find to the reward animation.</summary>
    public const float CoinAnimDelay = 0.6f;

    public StarsOne[] allStars = [];
    /// <summary>Burst effect created where a star is found.</summary>
    public GameObject? balloonExplode;
    /// <summary>The bonus panel (<see cref="FindBonus"/>).</summary>
    public GameObject? FindBonusUi;
    public int findStars;
    /// <summary>The camera's node.</summary>
    public Transform? player;
    /// <summary>Stars added to the game-wide total per hidden star found.</summary>
    public int GiveCoins = 1;
    /// <summary>Reward animation shown on the in-game screen.</summary>
    public GameObject? goAddCoins;

    private Action? launchCoinAnim;

    protected override void Awake()
    {
        allStars = GetComponentsInChildren<StarsOne>(true);
        findStars = Preferences.GetInt(Config.Keys.FindStars, 0);
        player = Config.MyCamera?.Transform ?? Camera.Main?.Transform;
    }

    /// <summary>Shows or hides the whole set; stars already found stay hidden.</summary>
    public void ActiveAllStars(bool yes)
    {
        foreach (var star in allStars) star.GameObject.SetActive(yes && star.Available);
    }

    /// <summary>Counts a found star: the saved count, the burst, the panel, the star total and the reward animation.</summary>
    public void GetOneMore(Vector3 pos)
    {
        findStars++;
        Preferences.SetInt(Config.Keys.FindStars, findStars);
        Preferences.Commit();

        if (balloonExplode != null)
        {
            var burst = Instantiate(balloonExplode, pos + 0.5f * Vector3.UnitY, Transform.Rotation);
            burst.Transform.LocalScale = new Vector3(0.3f * Transform.LocalScale.X);
            burst.SetActive(true);
        }

        if (FindBonusUi != null)
        {
            var panel = Instantiate(FindBonusUi);
            panel.SetActive(true);
            var bonus = panel.GetComponent<FindBonus>();
            if (bonus?.txtText != null) bonus.txtText.Content = "你找到了<color=orange>" + Utils.FormatSpaceNumber(GiveCoins) + "</color> 星星";
            if (bonus?.txtText2 != null) bonus.txtText2.Content = "(Hidden Stars : " + findStars + " / " + HiddenStarCount + ")";
        }

        Config.STARS += GiveCoins;
        Preferences.SetInt(Config.Keys.Stars, Config.STARS);
        Preferences.Commit();

        launchCoinAnim ??= LaunchCoinAnim;
        Invoke(launchCoinAnim, CoinAnimDelay);
        Config.MyManageDialog?.RefreshCoinUI();
    }

    /// <summary>The reward animation under the in-game screen.</summary>
    public void LaunchCoinAnim()
    {
        if (goAddCoins == null || Config.MyManageDialog?.CanvasIngame is not { } screen) return;
        Instantiate(goAddCoins, screen.Transform).SetActive(true);
    }
}
