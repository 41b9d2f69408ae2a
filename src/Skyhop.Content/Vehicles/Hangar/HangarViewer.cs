using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The hangar's developer controls: an overview of the rows with every model's name, or one model with the
/// camera orbiting it. N / P (or Tab) cycle the models, Space switches overview and orbit, Page Up / Page Down
/// pick the row of the overview. On the model in view: G gear, arrow keys the control surfaces (or the
/// steering wheel), E engine (propellers and rotors), O driver's door, L lights.
/// </summary>
public sealed class HangarViewer : Behaviour
{
    private readonly List<HangarExhibit> exhibits = new();
    private readonly List<Text> labels = new();
    private float pitch, roll, engine;
    private bool engineOn, lightsOn, gearDown = true, doorOpen;
    private float yaw = 35f;

    public Camera? View { get; set; }
    public int Index { get; set; }
    public bool Orbit { get; set; }
    public int Row { get; set; }
    public IReadOnlyList<HangarExhibit> Exhibits => exhibits;

    /// <summary>Where the overview camera stands for each row, and where it looks.</summary>
    public List<(Vector3 Eye, Vector3 Target)> RowViews { get; } = new();

    public void Add(HangarExhibit exhibit, Text label)
    {
        exhibits.Add(exhibit);
        labels.Add(label);
    }

    protected override void Update()
    {
        if (exhibits.Count == 0) return;
        if (Input.GetKeyDown(Key.N) || Input.GetKeyDown(Key.Tab)) Select(Index + 1);
        if (Input.GetKeyDown(Key.P)) Select(Index - 1);
        if (Input.GetKeyDown(Key.Space)) Orbit = !Orbit;
        if (Input.GetKeyDown(Key.PageUp)) Row = Math.Min(Row + 1, RowViews.Count - 1);
        if (Input.GetKeyDown(Key.PageDown)) Row = Math.Max(Row - 1, 0);
        if (Input.GetKeyDown(Key.G)) SetGear(!gearDown);
        if (Input.GetKeyDown(Key.E)) engineOn = !engineOn;
        if (Input.GetKeyDown(Key.L)) SetLights(!lightsOn);
        if (Input.GetKeyDown(Key.O)) SetDoor(!doorOpen);
        float dt = Time.DeltaTime;
        pitch = Maths.MoveTowards(pitch, (Input.GetKey(Key.Down) ? 1f : 0f) - (Input.GetKey(Key.Up) ? 1f : 0f), dt * 3f);
        roll = Maths.MoveTowards(roll, (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f), dt * 3f);
        engine = Maths.MoveTowards(engine, engineOn ? 1f : 0f, dt * 0.6f);
        foreach (var exhibit in exhibits)
            if (exhibit.Vehicle is { } model) HangarAnimation.Animate(model, pitch, roll, engine, dt);
        yaw += dt * 12f;
    }

    /// <summary>Everything moving at once: engine running, gear up, lights on, door open.</summary>
    public HangarViewer Run()
    {
        engineOn = true;
        SetGear(false);
        SetLights(true);
        SetDoor(true);
        return this;
    }

    /// <summary>Focuses a model by index (wrapping) and switches to the orbit.</summary>
    public void Select(int index)
    {
        Index = ((index % exhibits.Count) + exhibits.Count) % exhibits.Count;
        Row = exhibits[Index].Row;
    }

    public void SetGear(bool down)
    {
        gearDown = down;
        foreach (var exhibit in exhibits)
        {
            var gear = exhibit.Vehicle?.TryPart(PartNames.Gear)?.GameObject.GetComponent<Animator>();
            if (gear == null) continue;
            gear.SetFloat(GearAnimation.SpeedParameter, down ? 1f : -1f);
            gear.Play(GearAnimation.State, Maths.Clamp01(gear.GetCurrentStateInfo().NormalizedTime));
        }
    }

    public void SetLights(bool on)
    {
        lightsOn = on;
        foreach (var exhibit in exhibits)
        {
            foreach (var flare in exhibit.Root.GetComponentsInChildren<LensFlare>(includeInactive: true)) flare.Brightness = on ? 1f : 0f;
            foreach (var light in exhibit.Root.GetComponentsInChildren<Light>(includeInactive: true)) light.Enabled = on;
        }
    }

    public void SetDoor(bool open)
    {
        doorOpen = open;
        foreach (var exhibit in exhibits)
        {
            var door = exhibit.Vehicle?.TryPart(PartNames.DoorLeft)?.GameObject.GetComponent<Animator>();
            door?.Play(open ? DoorAnimation.DoorIn : DoorAnimation.DoorOut, 0f);
        }
    }

    protected override void LateUpdate()
    {
        if (View == null || exhibits.Count == 0) return;
        var camera = View.Transform;
        if (Orbit)
        {
            var focus = exhibits[Index];
            float distance = focus.Radius * 2.1f + 1.5f;
            var offset = Vector3.Transform(new Vector3(0f, 0f, -distance), Maths.FromEuler(16f, yaw, 0f));
            camera.Position = focus.Centre + offset;
            camera.LookAt(focus.Centre);
        }
        else if (RowViews.Count > 0)
        {
            var (eye, target) = RowViews[Math.Clamp(Row, 0, RowViews.Count - 1)];
            camera.Position = eye;
            camera.LookAt(target);
        }
        // Names of the model in view, of the row in view, or of everything in the overview.
        for (int i = 0; i < exhibits.Count; i++)
            PlaceLabel(labels[i], exhibits[i], Orbit ? i == Index : Row == 0 || exhibits[i].Row == Row);
    }

    private void PlaceLabel(Text label, HangarExhibit exhibit, bool wanted)
    {
        var point = View!.WorldToViewportPoint(exhibit.Top + new Vector3(0f, 0.4f, 0f));
        bool visible = wanted && point.Z > 0f && point.X is > -0.1f and < 1.1f && point.Y is > -0.1f and < 1.1f;
        label.GameObject.SetActive(visible);
        if (!visible) return;
        label.RectTransform.Place(new Vector2(point.X, point.Y), Vector2.Zero, new Vector2(220f, 28f));
        label.RectTransform.Pivot = new Vector2(0.5f, 0f);
    }
}
