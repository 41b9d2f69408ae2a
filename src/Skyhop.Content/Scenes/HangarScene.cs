using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A developer scene with every vehicle model and pilot figure in rows under their names: the airliners and
/// water bombers at the back, the light airplanes and jets in the middle, the cars, the helicopter and the
/// pilots in front, all facing the camera. "Hangar" opens on the overview; "Hangar/&lt;model&gt;" orbits one model (for example
/// "Hangar/Cesna", "Hangar/Zubra", "Hangar/Helicopter", "Hangar/Character0"), and with "/Running" appended it shows that model with its
/// engine running, gear up, lights on and door open; "Hangar/Row0" to "Hangar/Row3"
/// show one row; "Hangar/Seated" puts pilots in their seats; "Hangar/Pictures" shows the selection list's pictures as the studio renders them. The
/// controls are those of <see cref="HangarViewer"/>.
/// </summary>
public static class HangarScene
{
    public const string Name = "Hangar";
    private static readonly float[] Gap = [2.5f, 3f, 5f, 9f];
    public const int RowCount = 4;

    // Rows from the front: pilots and the helicopter, cars, light airplanes and jets, airliners and water bombers.
    private static readonly float[] RowDepth = [0f, -22f, -55f, -135f];

    /// <summary>Registers the overview, one orbit scene per model and one scene per row.</summary>
    public static void Register()
    {
        SceneRegistry.Register(Name, scene => Build(scene, null, -1));
        foreach (var key in ModelKeys())
        {
            SceneRegistry.Register(Name + "/" + key, scene => Build(scene, key));
            SceneRegistry.Register(Name + "/" + key + "/Running", scene => Build(scene, key).Run());
        }
        SceneRegistry.Register(Name + "/Pictures", BuildPictures);
        SceneRegistry.Register(Name + "/Seated", BuildSeated);
        for (int row = 0; row < RowCount; row++)
        {
            int r = row;
            SceneRegistry.Register(Name + "/Row" + r, scene => Build(scene, null, r + 1));
        }
    }

    public static IEnumerable<string> ModelKeys()
        => AirplaneCatalogue.All.Select(a => a.Key).Concat(CarCatalogue.All.Select(c => c.Key))
            .Append(HelicopterBuilder.Key).Concat(Enumerable.Range(0, CharacterCatalogue.Count).Select(i => "Character" + i));

    public static HangarViewer Build(Scene scene, string? focus, int row = 0)
    {
        SceneStaging.Fog(new Color(0.78f, 0.82f, 0.86f), 0.0012f, new Color(0.78f, 0.84f, 0.9f));
        var camera = SceneStaging.MainCamera(50f, 0.25f, 3000f);
        SceneStaging.Sun(new Color(1f, 0.96f, 0.9f), 1f, new Vector3(48f, 30f, 0f));

        var floor = new GameObject("Apron");
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = Primitives.Plane(900f, 12);
        floorRenderer.Material = new Material(ShaderKind.Lit, new Color(0.52f, 0.53f, 0.52f));
        floor.AddComponent<BoxCollider>().Size = new Vector3(900f, 0.2f, 900f);
        floor.GetComponent<BoxCollider>()!.Center = new Vector3(0f, -0.1f, 0f);
        floor.Layer = 9;

        var viewer = new GameObject("Hangar").AddComponent<HangarViewer>();
        viewer.View = camera;
        var canvas = new GameObject("Labels").AddComponent<Canvas>();

        var rows = Enumerable.Range(0, RowCount).Select(_ => new List<HangarExhibit>()).ToList();
        for (int i = 0; i < CharacterCatalogue.Count; i++)
        {
            var pilot = CharacterBuilder.Build(CharacterCatalogue.All[i], "Character" + i);
            // Every other pilot walks on the spot so that the walk can be seen.
            pilot.Animator.SetBool(CharacterAnimation.IsMove, i % 2 == 0);
            pilot.Animator.SetFloat(CharacterAnimation.Vertical, i % 2 == 0 ? 0.45f : 0f);
            rows[0].Add(new HangarExhibit(CharacterCatalogue.All[i].Name, pilot.Root, null, 1));
        }
        var heli = HelicopterBuilder.Build(HelicopterRecord.Default);
        rows[0].Add(new HangarExhibit(HelicopterRecord.Default.Name, heli.Root, heli, 1));
        foreach (var record in CarCatalogue.All)
        {
            var model = CarBuilder.Build(record);
            rows[1].Add(new HangarExhibit(record.Name, model.Root, model, 2));
        }
        foreach (var record in AirplaneCatalogue.All)
        {
            var model = AirplaneBuilder.Build(record);
            int r = record.Shape.WingSpan > 20f ? 3 : 2;
            rows[r].Add(new HangarExhibit(record.Name, model.Root, model, r + 1));
        }

        // The first view takes in every row from high in front; the others one row each.
        viewer.RowViews.Add((new Vector3(0f, 120f, 150f), new Vector3(0f, 0f, -60f)));

        // Each row stands across x, noses towards the camera (which looks along -z from in front).
        var facing = Maths.FromEuler(0f, 180f, 0f);
        for (int r = 0; r < rows.Count; r++)
        {
            var sizes = rows[r].Select(e => HangarExhibit.LocalBounds(e.Root)).ToList();
            float width = sizes.Sum(b => b.Max.X - b.Min.X) + Gap[r] * (rows[r].Count - 1);
            float x = -width / 2f;
            for (int i = 0; i < rows[r].Count; i++)
            {
                var (min, max) = sizes[i];
                var exhibit = rows[r][i];
                exhibit.Root.Transform.Rotation = facing;
                // Turned round, the model's +x side lies towards -x.
                exhibit.Root.Transform.Position = new Vector3(x + max.X, 0f, RowDepth[r] + (min.Z + max.Z) / 2f);
                x += max.X - min.X + Gap[r];
                exhibit.Measure();
                viewer.Add(exhibit, Label(canvas, exhibit.Name));
            }
            float rowHeight = rows[r].Max(e => e.Top.Y);
            float deepest = sizes.Max(b => b.Max.Z - b.Min.Z);
            // Far enough back for the row to fill the width of the view, a little above it.
            float back = width / 2f * 1.25f + deepest / 2f + 2f;
            var target = new Vector3(0f, rowHeight * 0.35f, RowDepth[r]);
            viewer.RowViews.Add((target + new Vector3(0f, rowHeight * 0.6f + back * 0.2f, back), target));
        }

        viewer.Row = Math.Max(0, row);
        if (focus != null)
        {
            int index = viewer.Exhibits.ToList().FindIndex(e => e.Root.Name == focus);
            if (index >= 0)
            {
                viewer.Select(index);
                viewer.Orbit = true;
            }
        }
        return viewer;
    }

    /// <summary>The catalogue's pictures in a grid, filled in as the screenshot studio takes them.</summary>
    public static void BuildPictures(Scene scene)
    {
        var camera = SceneStaging.MainCamera(60f, 0.3f, 1000f);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = new Color(0.16f, 0.18f, 0.22f);
        SceneStaging.Sun(Color.White, 1f, new Vector3(40f, 20f, 0f));

        var (airplanes, cars, _, _) = VehicleCatalogue.Populate();
        var entries = airplanes.Cast<Game.VehicleOne>().Concat(cars).ToList();
        VehicleScreenshotStudio.Shoot(entries);
        var canvas = new GameObject("Pictures").AddComponent<Canvas>();
        const int columns = 7;
        var size = new Vector2(170f, 96f);
        var images = new List<(Image Image, Game.VehicleOne Entry)>();
        for (int i = 0; i < entries.Count; i++)
        {
            var at = new Vector2(20f + (i % columns) * (size.X + 10f), -20f - (i / columns) * (size.Y + 34f));
            var rect = RectTransform.Create("Picture " + entries[i].Name, canvas.RectTransform);
            rect.Place(new Vector2(0f, 1f), at, size);
            var image = rect.GameObject.AddComponent<Image>();
            image.Color = new Color(0.3f, 0.32f, 0.36f);
            images.Add((image, entries[i]));
            var label = Label(canvas, entries[i].Name);
            label.FontSize = 14f;
            label.Color = Color.White;
            label.RectTransform.Place(new Vector2(0f, 1f), at + new Vector2(0f, -size.Y - 2f), new Vector2(size.X, 24f));
            label.RectTransform.Pivot = new Vector2(0f, 1f);
        }
        new GameObject("Picture frames").AddComponent<PictureGrid>().Images = images;
    }

    /// <summary>Pilots seated where the boarding puts them: at an airplane's seat anchor, at a car's entry point raised by its seat height.</summary>
    public static void BuildSeated(Scene scene)
    {
        var viewer = Build(scene, null, 0);
        foreach (var exhibit in viewer.Exhibits)
        {
            if (exhibit.Vehicle is not { } vehicle) continue;
            Transform? seat = vehicle.TryPart(PartNames.FinalSitPos);
            float lift = 0f;
            if (vehicle.Has(PartNames.SteerModel))
            {
                seat = vehicle.Part(PartNames.InteractionStart);
                lift = vehicle.SteerAltitude;
            }
            if (seat == null) continue;
            var pilot = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[0]);
            pilot.Root.Transform.SetParent(seat, false);
            pilot.Root.Transform.LocalPosition = new Vector3(0f, lift, 0f);
            pilot.Animator.Play(CharacterAnimation.SeatedState, 0f);
        }
        viewer.Select(viewer.Exhibits.ToList().FindIndex(e => e.Root.Name == "Cesna"));
        viewer.Orbit = true;
    }

    private static Text Label(Canvas canvas, string text)
    {
        var rect = RectTransform.Create("Label " + text, canvas.RectTransform);
        var label = rect.GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = 18f;
        label.Bold = true;
        label.Alignment = TextAnchor.LowerCenter;
        label.Color = new Color(0.08f, 0.1f, 0.14f);
        label.RaycastTarget = false;
        return label;
    }
}
