using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The map in a corner of the display: a top-down picture of the whole world with a marker for what the game camera
/// follows. Small, the picture scrolls under a fixed marker; enlarged (its button, key M) the picture stands still,
/// the marker moves, and in free flight every mission's marker shows with its stars. A mission may give a destination
/// (marker, line from the player and distance) and up to two star positions.
/// </summary>
public class MapGui : Behaviour
{
    /// <summary>World units across the picture, centred on the origin.</summary>
    public const float WorldSize = 10500f;

    public bool isMaxMap;
    public bool isMission;
    public float DestinationDist;
    public Transform? Destination, Star1, Star2;
    public float minMapSize = 180f;
    public Vector2 minMissionMapSize = new(300f, 120f);
    public float maxMapSize;
    public RectTransform? myMap, myPlayer, myDestUI, myLineDestUI, Star1UI, Star2UI, myRoot;
    public Text? textDistance;
    public float ratioMap2D3D;
    /// <summary>The mission markers of the large map, one per mission.</summary>
    public GameObject? AllMissionMapUI;

    /// <summary>The template of a mission's marker, copied once per mission under <see cref="AllMissionMapUI"/>.</summary>
    public GameObject? MissionMarkerTemplate;

    private int shownMetres = -1;
    private Vector2 cornerAnchor, cornerOffset;
    private AirplaneMaps? director;

    protected override void Awake()
    {
        float scale = myRoot?.Canvas?.ScaleFactor ?? 1f;
        if (myRoot != null) (cornerAnchor, cornerOffset) = (myRoot.AnchorMin, myRoot.AnchoredPosition);
        maxMapSize = MaxMapSize(Skyhop.Engine.Screen.Height, scale, minMapSize);
        ratioMap2D3D = maxMapSize * 0.5f / (WorldSize / 2f);
        if (myMap != null) myMap.SizeDelta = new Vector2(maxMapSize, maxMapSize);
        ActiveMission(false);
        AllMissionMapUI?.SetActive(false);
    }

    protected override void Start()
    {
        director = Config.MyAirplaneMaps;
        if (director == null) return;
        director.OnMissionMode += ActiveMission;
        if (MissionMarkerTemplate == null || AllMissionMapUI == null) return;
        foreach (var mission in director.AllMissions)
        {
            var copy = Instantiate(MissionMarkerTemplate, AllMissionMapUI.Transform);
            copy.SetActive(true);
            if (copy.GetComponent<MissionMapUI>() is not { } marker) continue;
            marker.map = this;
            marker.SetPosAndId(mission.SpawnMapUI, mission.Id);
            marker.SetStars(mission.nbStars);
            mission.MapMarkerStars = marker.SetStars;
        }
    }

    protected override void OnDestroy()
    {
        if (director != null) director.OnMissionMode -= ActiveMission;
    }

    /// <summary>The large map's side: nearly the screen's height, at most 3.888 times the small map's.</summary>
    public static float MaxMapSize(float screenHeight, float canvasScale, float minMapSize) => MathF.Min(screenHeight * 0.97f / canvasScale, 3.888f * minMapSize);

    public void ActiveMission(bool yes)
    {
        isMaxMap = false;
        isMission = yes;
        if (yes) SetRoot(minMissionMapSize);
        else
        {
            SetRoot(new Vector2(minMapSize, minMapSize));
            SetStar1(null);
            SetStar2(null);
            HideDesitination();
        }
        if (myPlayer != null) myPlayer.AnchoredPosition = Vector2.Zero;
        AllMissionMapUI?.SetActive(false);
    }

    public void OnClick()
    {
        isMaxMap = !isMaxMap;
        Config.MyCamera?.GetComponent<AudioSource>()?.Play();
        if (isMaxMap)
        {
            SetRoot(new Vector2(maxMapSize, maxMapSize));
            if (myMap != null) myMap.AnchoredPosition = Vector2.Zero;
            Config.MyControl?.HideTuto();
            AllMissionMapUI?.SetActive(Config.MissionStep == MissionPhase.None);
            return;
        }
        SetRoot(isMission ? minMissionMapSize : new Vector2(minMapSize, minMapSize));
        if (myPlayer != null) myPlayer.AnchoredPosition = Vector2.Zero;
        AllMissionMapUI?.SetActive(false);
    }

    /// <summary>The small map sits in its corner; the large one in the middle of the screen.</summary>
    private void SetRoot(Vector2 size)
    {
        if (myRoot == null) return;
        myRoot.SizeDelta = size;
        var anchor = isMaxMap ? new Vector2(0.5f, 0.5f) : cornerAnchor;
        myRoot.AnchorMin = myRoot.AnchorMax = anchor;
        myRoot.AnchoredPosition = isMaxMap ? Vector2.Zero : cornerOffset;
    }

    public void SetDesitination(Transform? t)
    {
        Destination = t;
        bool shown = t != null;
        textDistance?.Transform.Parent?.GameObject.SetActive(shown);
        myDestUI?.GameObject.SetActive(shown);
        myLineDestUI?.GameObject.SetActive(shown);
        if (shown) Follow();
    }

    public void HideDesitination() => SetDesitination(null);

    public void SetStar1(Transform? t)
    {
        Star1 = t;
        Star1UI?.GameObject.SetActive(t != null);
    }

    public void SetStar2(Transform? t)
    {
        Star2 = t;
        Star2UI?.GameObject.SetActive(t != null);
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        var followed = Config.MyCamera?.target?.Transform;
        if (followed == null) return;
        var p = followed.Position;
        float r = ratioMap2D3D;
        var player = new Vector2(p.X * r, p.Z * r);
        Vector2 offset;
        if (isMaxMap)
        {
            if (myPlayer != null) myPlayer.AnchoredPosition = player;
            offset = Vector2.Zero;
        }
        else
        {
            if (myMap != null) myMap.AnchoredPosition = -player;
            offset = player;
        }
        if (myPlayer != null) myPlayer.Transform.LocalEulerAngles = new Vector3(0f, 0f, -followed.EulerAngles.Y);

        if (Destination != null)
        {
            var d = Destination.Position;
            DestinationDist = MathF.Sqrt((p.X - d.X) * (p.X - d.X) + (p.Z - d.Z) * (p.Z - d.Z));
            int metres = (int)MathF.Round(DestinationDist);
            // The label is rewritten only when the whole metres change.
            if (textDistance != null && metres != shownMetres)
            {
                shownMetres = metres;
                textDistance.Content = metres.ToString(CultureInfo.InvariantCulture) + "m";
            }
            if (myDestUI != null) myDestUI.AnchoredPosition = new Vector2(d.X * r, d.Z * r) - offset;
            if (myLineDestUI != null)
            {
                myLineDestUI.SizeDelta = new Vector2(DestinationDist * r, 3f);
                myLineDestUI.AnchoredPosition = myPlayer?.AnchoredPosition ?? Vector2.Zero;
                myLineDestUI.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Z - p.Z, d.X - p.X) * 180f / MathF.PI);
            }
        }
        // Either star marker may be gone while the other still has to follow the map.
        if (Star1 != null && Star1UI != null) Star1UI.AnchoredPosition = new Vector2(Star1.Position.X * r, Star1.Position.Z * r) - offset;
        if (Star2 != null && Star2UI != null) Star2UI.AnchoredPosition = new Vector2(Star2.Position.X * r, Star2.Position.Z * r) - offset;
    }
}
