using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A dip to black as play goes into a mission and comes back out of it: the screen darkens, holds and clears while
/// the free-roaming scenery is put away or brought back. The black overlay switches itself off once it has cleared.
/// </summary>
public sealed class MissionCurtain : Behaviour
{
    /// <summary>Over the world and the on-screen controls, under the display and its dialogs, which stay readable throughout (a pause during the dip included).</summary>
    public const int SortOrder = HudLayout.HudSortOrder - 1;
    /// <summary>The whole dip at the fade's own speed, with a frame to spare.</summary>
    public const float DipSeconds = 1.2f;

    public GameObject? Curtain;

    private AirplaneMaps? subscribed;
    private bool inMission;

    public static MissionCurtain Build(GameObject manager)
    {
        var root = RectTransform.Create("Mission curtain");
        root.Transform.SetParent(manager.Transform, worldPositionStays: false);
        root.GameObject.AddComponent<Canvas>().SortOrder = SortOrder;
        CanvasFitting.Add(root.GameObject);
        var black = RectTransform.Create("Black", root);
        black.Stretch();
        var image = AirplaneControls.Picture(black, null, new Color(0f, 0f, 0f, 0f));
        var fade = root.GameObject.AddComponent<FadeIn>();
        fade.img = image;
        root.GameObject.AddComponent<AutoDesactive>();
        root.GameObject.SetActive(false);
        var cue = manager.AddComponent<MissionCurtain>();
        cue.Curtain = root.GameObject;
        return cue;
    }

    protected override void Start()
    {
        subscribed = Config.MyAirplaneMaps;
        if (subscribed != null) subscribed.OnMissionMode += Dip;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.OnMissionMode -= Dip;
    }

    // The map is reset to free roaming when the scene starts too: only a change of mode dips.
    private void Dip(bool mission)
    {
        if (mission == inMission || Curtain == null) return;
        inMission = mission;
        // Switching the overlay on restarts its fade; a dip still running starts over.
        Curtain.SetActive(false);
        Curtain.SetActive(true);
        Curtain.GetComponent<AutoDesactive>()?.SetAutoDesactivate(DipSeconds);
    }
}
