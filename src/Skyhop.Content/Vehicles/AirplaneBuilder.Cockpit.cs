using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

public static partial class AirplaneBuilder
{
    /// <summary>How much of the livery's glass colour the panes show: the rest of the view comes through them.</summary>
    public const float GlassOpacity = 0.2f;

    /// <summary>The windscreen and the cabin windows: a part of the airframe of their own, blended over the view.</summary>
    private static void Glazing(VehicleModel model, Transform body, AirplaneShape s, string key)
    {
        var glass = new ShapeBuilder();
        Cockpit(glass, s);
        var pane = model.Add(PartNames.Glass, body, Vector3.Zero);
        // The livery's glass colour, faded and drawn from both sides: from the seat the outside shows through it,
        // and a repainted livery tints the panes.
        model.AddMesh(pane, glass.ToMesh(key + ".Glass"), transparent: true).Material =
            new Material(ShaderKind.Transparent, Color.White.WithAlpha(GlassOpacity), model.Livery) { Name = key + " (glass)", DoubleSided = true };
    }

    /// <summary>Metres along the fuselage from the pilot's eye to the inner face of the windscreen.</summary>
    private static float EyeToWindscreen(AirplaneShape s) => s.Cockpit switch
    {
        CockpitStyle.Airliner => s.Length * 0.452f - AirplaneGeometry.CockpitStation(s),
        CockpitStyle.Canopy => s.Length * 0.07f,
        _ => s.WingRootChord * 0.25f,
    };

    private static void Cockpit(ShapeBuilder b, AirplaneShape s)
    {
        float cy = AirplaneGeometry.CentreY(s), w = s.FuselageWidth / 2f, h = s.FuselageHeight / 2f, L = s.Length;
        float z = AirplaneGeometry.CockpitStation(s);
        b.Swatch(LiveryLayout.Glass);
        switch (s.Cockpit)
        {
            case CockpitStyle.Canopy:
                b.Loft([new Ring(z - L * 0.1f, cy + h * 0.78f, w * 0.25f, h * 0.2f), new Ring(z - L * 0.04f, cy + h * 0.95f, w * 0.55f, h * 0.45f),
                    new Ring(z + L * 0.05f, cy + h * 0.9f, w * 0.5f, h * 0.4f), new Ring(z + L * 0.1f, cy + h * 0.62f, w * 0.1f, h * 0.08f)], 8);
                break;
            case CockpitStyle.Airliner:
                b.TaperedBox(new Vector3(0f, cy + h * 0.3f, L * 0.462f), new Vector3(w * 1.25f, h * 0.28f, L * 0.02f), new Vector2(0.8f, 0.6f));
                break;
            default:
                // Windscreen sloping down to the nose, then side windows of the cabin.
                b.TaperedBox(new Vector3(0f, cy + h * 0.62f, z + s.WingRootChord * 0.45f), new Vector3(w * 1.9f, h * 0.62f, s.WingRootChord * 0.4f), new Vector2(0.85f, 0.25f));
                b.Box(new Vector3(0f, cy + h * 0.45f, z - s.WingRootChord * 0.15f), new Vector3(w * 2.04f, h * 0.5f, s.WingRootChord * 0.75f));
                break;
        }
    }

    /// <summary>
    /// The instrument panel across the cabin in front of the pilot's eye, its top just under the line of sight
    /// through the windscreen: a dark fascia with two rows of round dials facing the seat.
    /// </summary>
    private static void InstrumentPanel(ShapeBuilder b, AirplaneShape s)
    {
        float cy = AirplaneGeometry.CentreY(s), w = s.FuselageWidth / 2f, h = s.FuselageHeight / 2f;
        float eye = AirplaneCameraViews.EyeHeight(s);
        const float Depth = 0.08f;
        // Just behind the windscreen's inner face, so that the glass does not veil it.
        float z = AirplaneGeometry.CockpitStation(s) + MathF.Max(0.3f, EyeToWindscreen(s) - Depth / 2f - 0.02f);
        float top = eye - MathF.Max(0.08f, h * 0.1f);
        float bottom = MathF.Max(cy - h * 0.35f, top - MathF.Max(0.35f, h * 0.45f));
        float width = w * (s.Cockpit == CockpitStyle.Canopy ? 1.1f : 1.7f);
        b.Swatch(LiveryLayout.Dark);
        b.Box(new Vector3(0f, (top + bottom) / 2f, z), new Vector3(width, top - bottom, Depth));

        // The dials face the seat, just proud of the fascia.
        float radius = MathF.Min((top - bottom) * 0.15f, width / 20f);
        float face = z - Depth / 2f - 0.005f;
        for (int row = 0; row < 2; row++)
        {
            float y = bottom + (top - bottom) * (row == 0 ? 0.7f : 0.3f);
            for (int i = 0; i < 3; i++)
            {
                float x = (i - 1) * width * 0.18f;
                b.Swatch(LiveryLayout.Chrome);
                b.Disc(new Vector3(x, y, face), radius * 1.12f, 16, -Vector3.UnitZ);
                b.Swatch(LiveryLayout.LightWhite);
                b.Disc(new Vector3(x, y, face - 0.003f), radius, 16, -Vector3.UnitZ);
            }
        }
    }
}
