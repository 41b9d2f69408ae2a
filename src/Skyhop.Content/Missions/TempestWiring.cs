using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Connects a storm flight's end zone, stars and rings to its own script when the copy wakes, and hands it the
/// world's storm effects; when the copy goes at the end of the mission, the storm goes with it.
/// </summary>
public sealed class TempestWiring : Behaviour
{
    public EndMission? Zone;
    public OneStar? Star1, Star2;

    private GameObject? storm;

    protected override void Awake()
    {
        var main = GameObject.GetComponent<TempestMain>();
        if (main == null) return;
        // Fresh events: a copy must never answer to the template's or another copy's listeners.
        if (Zone != null) (Zone.SetEvent = new UiEvent<bool>()).AddListener(main.EventEndMission);
        if (Star1 != null) (Star1.SetEvent = new UiEvent()).AddListener(main.EventGetStar);
        if (Star2 != null) (Star2.SetEvent = new UiEvent()).AddListener(main.EventGetStar2);
        if (GameObject.GetComponent<CheckMat>() is { } mat)
        {
            (mat.ValideEvent = new UiEvent()).AddListener(main.ValidCheckpoint);
            (mat.MissEvent = new UiEvent()).AddListener(main.MissCheckpoint);
            mat.FrameEvent = new UiEvent();
        }
        storm = Config.MyAirplaneMaps?.myWeather?.Transform.Parent?.Find(WorldWeather.StormName)?.GameObject;
        main.TempestFX = storm;
    }

    protected override void OnDestroy() => storm?.SetActive(false);
}
