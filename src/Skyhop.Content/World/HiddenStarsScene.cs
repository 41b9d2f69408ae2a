using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The hidden stars in the world: a golden five-pointed star with a glow at each place of the layout, slowly
/// turning, a trigger the player's vehicles and the pilot pass through, and under the manager the burst with its
/// chime and the bonus panel shown on a find.
/// </summary>
public static class HiddenStarsScene
{
    public const string ContainerName = "Hidden stars";
    /// <summary>Reach of a star's trigger: an airplane passing within a few metres of the star's centre takes it.</summary>
    public const float TriggerRadius = 4.5f;
    public const float StarRadius = 2.2f;
    /// <summary>Degrees a second the star turns about its vertical axis.</summary>
    public const float Spin = 60f;

    private static readonly Color32 Gold = new(255, 200, 40);
    private static readonly Color32 DeepGold = new(226, 150, 20);

    public static StarsMain Build(GameObject parent, IReadOnlyList<HiddenStar> stars)
    {
        var container = new GameObject(ContainerName);
        container.Transform.SetParent(parent.Transform, false);
        var mesh = StarMesh();
        var material = new Material(ShaderKind.Unlit) { Name = "Hidden star" };
        var models = new List<Transform>();
        foreach (HiddenStar s in stars)
        {
            var star = new GameObject($"Star {s.Id}");
            star.Transform.SetParent(container.Transform, false);
            star.Transform.Position = s.Position;
            var trigger = star.AddComponent<SphereCollider>();
            trigger.Radius = TriggerRadius;
            trigger.IsTrigger = true;
            star.AddComponent<StarsOne>().ID = s.Id;

            // The model is culled with the medium scenery; farther out its glow alone shows where it is.
            var view = new GameObject("Star model") { Layer = DecorationModels.MediumLayer };
            view.Transform.SetParent(star.Transform, false);
            var renderer = view.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            models.Add(view.Transform);
            var glow = star.AddComponent<LensFlare>();
            glow.Color = new Color(1f, 0.82f, 0.3f, 1f);
            glow.ScreenSize = 0.05f;
            glow.FadeDistance = 1500f;
        }
        var spin = container.AddComponent<NearSpin>();
        spin.Models = models.ToArray();
        spin.Speed = Spin;
        var manager = container.AddComponent<StarsMain>();
        // The effects are only copied: they wait asleep beside the stars.
        var templates = new GameObject("Hidden star effects");
        templates.Transform.SetParent(parent.Transform, false);
        templates.SetActive(false);
        manager.balloonExplode = Burst(templates);
        manager.FindBonusUi = BonusPanel(templates);
        return manager;
    }

    /// <summary>A flat five-pointed star in the vertical plane, with a little depth so that it shows edge-on too.</summary>
    public static Mesh StarMesh()
    {
        var m = new LowPolyMesh();
        var front = new Vector3(0f, 0f, -0.35f);
        var back = new Vector3(0f, 0f, 0.35f);
        var rim = new Vector3[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? StarRadius : StarRadius * 0.42f;
            rim[i] = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
        }
        for (int i = 0; i < 10; i++)
        {
            Vector3 a = rim[i], b = rim[(i + 1) % 10];
            var colour = i % 2 == 0 ? Gold : DeepGold;
            m.Triangle(front, a, b, colour, -Vector3.UnitZ + (a + b) * 0.1f);
            m.Triangle(back, a, b, colour, Vector3.UnitZ + (a + b) * 0.1f);
        }
        return m.ToMesh("Hidden star");
    }

    /// <summary>The burst where a star is found: golden sparks and a rising chime, gone after a few seconds.</summary>
    private static GameObject Burst(GameObject container)
    {
        var burst = new GameObject("Star burst");
        burst.Transform.SetParent(container.Transform, false);
        VehicleEffects.Burst(burst.Transform, new Color(1f, 0.85f, 0.3f, 0.9f), 0.9f, 40, 7f, 1f, blended: false);
        var chime = burst.AddComponent<AudioSource>();
        chime.Clip = Chime();
        chime.PlayOnAwake = true;
        burst.AddComponent<DestroyTime>().timeDestroy = 3f;
        return burst;
    }

    /// <summary>Three bright notes going up, each ringing out.</summary>
    public static AudioClip Chime()
    {
        float[] notes = [880f, 1108.7f, 1318.5f];
        const float step = 0.09f, ring = 0.7f;
        var samples = new float[SoundSynth.FramesFor(step * notes.Length + ring)];
        for (int n = 0; n < notes.Length; n++)
        {
            var tone = SoundSynth.Decay(SoundSynth.Mix((SoundSynth.Tone(notes[n], ring), 1f), (SoundSynth.Tone(notes[n] * 2f, ring), 0.3f)), 0.16f);
            int at = SoundSynth.FramesFor(step * n);
            for (int i = 0; i < tone.Length && at + i < samples.Length; i++) samples[at + i] += tone[i];
        }
        return SoundSynth.Clip("hidden star chime", SoundSynth.Normalise(samples, 0.8f));
    }

    /// <summary>The bonus panel: a canvas of its own with the find on the first line and the count on the second.</summary>
    private static GameObject BonusPanel(GameObject container)
    {
        var go = new GameObject("FindBonus");
        go.Transform.SetParent(container.Transform, false);
        go.SetActive(false);
        go.AddComponent<Canvas>().SortOrder = 20;
        var root = RectTransform.Of(go);
        var panel = AirplaneControls.Box(root, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(460f, 120f));
        AirplaneControls.Picture(panel, ControlSprites.Rounded, AirplaneControls.Panel);
        var first = AirplaneControls.Box(panel, "Line 1", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(440f, 60f));
        var second = AirplaneControls.Box(panel, "Line 2", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(440f, 40f));
        var bonus = go.AddComponent<FindBonus>();
        bonus.txtText = AirplaneControls.Label(first, "", 34f);
        bonus.txtText2 = AirplaneControls.Label(second, "", 22f);
        return go;
    }
}
