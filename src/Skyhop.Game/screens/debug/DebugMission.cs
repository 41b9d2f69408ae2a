using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Developer buttons along the bottom of the screen while the pilot is on foot: choose a mission number, respawn
/// at that mission's spot with it current, wipe every saved preference, and add ten stars for this run only. Each
/// button also answers to the key it shows.
/// </summary>
public class DebugMission : Behaviour
{
    /// <summary>Share of the screen width that sets the row's unit: its buttons' spacing and size.</summary>
    public const float UnitOfWidth = 0.1f;
    public const float ButtonWidth = 0.9f;
    public const float ButtonHeight = 0.4f;
    public const int StarsGift = 10;

    public const Key DecreaseKey = Key.Minus;
    public const Key IncreaseKey = Key.Equals;
    public const Key SpawnKey = Key.F6;
    public const Key ResetKey = Key.F7;
    public const Key StarsKey = Key.F8;

    /// <summary>The chosen mission number; the buttons move it freely and the spawn brings it into range.</summary>
    public int missionNumber = 1;
    /// <summary>The highest mission number of the map.</summary>
    public int lastMission = 18;

    private static readonly string DecreaseLabel = "--  (-)";
    private static readonly string IncreaseLabel = "++  (=)";
    private static readonly string SpawnLabel = "SPAWN  " + KeyBinding.KeyName(SpawnKey);
    private static readonly string ResetLabel = "RESET  " + KeyBinding.KeyName(ResetKey);
    private static readonly string StarsLabel = "STAR+10  " + KeyBinding.KeyName(StarsKey);

    private string numberText = "";
    private int numberShown = int.MinValue;
    private float numberSize;

    protected override void Update()
    {
        if (Config.PlayerControl != Config.PlayerControlEnum.Character) return;
        float a = Screen.Width * UnitOfWidth;
        float w = ButtonWidth * a, h = ButtonHeight * a, top = Screen.Height - h;
        if (Control(new Rect(a, top, w, h), DecreaseLabel, DecreaseKey)) missionNumber--;
        if (Control(new Rect(2f * a, top, w, h), IncreaseLabel, IncreaseKey)) missionNumber++;
        DevOverlay.Label(new Rect(3f * a, top, w, h), NumberText(h));
        if (Control(new Rect(4f * a, top, w, h), SpawnLabel, SpawnKey)) OnClickSpawn();
        if (Control(new Rect(5f * a, top, w, h), ResetLabel, ResetKey)) OnClickReset();
        if (Control(new Rect(6f * a, top, w, h), StarsLabel, StarsKey)) OnClickStars();
    }

    private static bool Control(Rect rect, string label, Key key) => DevOverlay.Button(rect, label) || Input.GetKeyDown(key);

    /// <summary>The number in large type, written anew only when it or the row's height changes.</summary>
    private string NumberText(float height)
    {
        float size = MathF.Round(height * 0.6f);
        if (missionNumber == numberShown && size == numberSize) return numberText;
        numberShown = missionNumber;
        numberSize = size;
        numberText = "<size=" + size.ToString(CultureInfo.InvariantCulture) + ">" + missionNumber.ToString(CultureInfo.InvariantCulture) + "</size>";
        return numberText;
    }

    /// <summary>The chosen mission becomes current and the pilot respawns at its spot.</summary>
    public void OnClickSpawn()
    {
        missionNumber = Math.Clamp(missionNumber, 1, lastMission);
        var maps = Config.MyAirplaneMaps;
        if (maps == null || missionNumber > maps.AllMissions.Length) return;
        maps.CurrentMission = maps.AllMissions[missionNumber - 1];
        Config.myMissionManager?.Respawn(true, false);
    }

    public void OnClickReset()
    {
        SavedDataReset.DeleteAll();
        Config.myToast?.showToast(Menu46.ResetDoneText);
    }

    /// <summary>Stars to try the locked characters and vehicles with; nothing is stored.</summary>
    public void OnClickStars() => Config.STARS += StarsGift;
}
