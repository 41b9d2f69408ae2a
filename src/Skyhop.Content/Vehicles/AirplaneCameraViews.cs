using System.Numerics;

namespace Skyhop.Content;

/// <summary>Camera anchors placed from an airplane's proportions: chase aim point, cockpit seat, wing-tip view, tail view.</summary>
public static class AirplaneCameraViews
{
    public static IReadOnlyList<CameraView> For(AirplaneShape s)
    {
        float top = AirplaneGeometry.FuselageTop(s);
        float cockpitZ = AirplaneGeometry.CockpitStation(s);
        float eyeY = EyeHeight(s);
        float wingY = AirplaneGeometry.WingY(s);
        float wingZ = AirplaneGeometry.WingZ(s);
        return
        [
            new CameraView(PartNames.CameraPosition(0), new Vector3(0f, top + s.FuselageHeight * 0.3f, 0f), Vector3.Zero),
            new CameraView(PartNames.CameraPosition(1), new Vector3(s.Cockpit == CockpitStyle.Airliner ? -s.FuselageWidth * 0.2f : 0f, eyeY, cockpitZ), Vector3.Zero),
            new CameraView(PartNames.CameraPosition(2), new Vector3(s.WingSpan * 0.42f, wingY + s.FuselageHeight * 0.5f, wingZ - s.WingRootChord * 0.9f), new Vector3(8f, -14f, 0f)),
            new CameraView(PartNames.CameraPosition(3), new Vector3(0f, top + s.FuselageHeight * 1.2f, -s.Length * 0.5f - s.Length * 0.35f), new Vector3(10f, 0f, 0f)),
        ];
    }

    /// <summary>The height of the pilot's eye in the cockpit view; the instrument panel sits just under it.</summary>
    public static float EyeHeight(AirplaneShape s) => AirplaneGeometry.CentreY(s) + s.FuselageHeight * (s.Cockpit == CockpitStyle.Canopy ? 0.42f : 0.22f);
}
