using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The sign of a closed runway as pilots know it: large glowing red crosses painted across the strip near both ends
/// and in the middle, and a warning beacon at each corner that shows from far off, flashing red and white. Hidden until
/// the runway closes.
/// </summary>
public static class ClosedRunwayMarker
{
    public const float ArmLength = 70f;
    public const float ArmWidth = 7f;
    public const float BeaconHeight = 14f;

    public const string BeaconsName = "Beacons";
    public static readonly Color WarningRed = new(1f, 0.08f, 0.05f);

    private static Mesh? arm, beacon;

    public static GameObject Build(GameObject root, Runway runway)
    {
        var marker = new GameObject("RunwayUnvailable");
        marker.Transform.SetParent(root.Transform, false);
        marker.Transform.SetPositionAndRotation(Compass.OnGround(runway.Centre, runway.Elevation), Maths.FromEuler(0f, runway.Heading, 0f));
        var red = new Material(ShaderKind.Lit, new Color(0.9f, 0.06f, 0.04f)) { Name = "Closed runway", Emission = new Color(0.85f, 0.05f, 0.03f) };
        arm ??= Primitives.Box(new Vector3(ArmWidth, 0.25f, ArmLength));
        beacon ??= Primitives.Box(new Vector3(2f, BeaconHeight, 2f));

        float half = runway.Length * 0.5f;
        foreach (float along in (ReadOnlySpan<float>)[-half + 150f, 0f, half - 150f])
            foreach (float turn in (ReadOnlySpan<float>)[45f, -45f])
                Piece(marker, arm, new Vector3(0f, 0.2f, along), turn, red);
        // Unlit white, so that the blink's colour is the colour seen, by day and by night.
        var beacons = new GameObject(BeaconsName);
        beacons.Transform.SetParent(marker.Transform, false);
        var lamp = new Material(ShaderKind.Unlit, Color.White) { Name = "Closed runway beacon" };
        float side = runway.Width * 0.5f + 6f;
        foreach (float across in (ReadOnlySpan<float>)[-side, side])
            foreach (float along in (ReadOnlySpan<float>)[-half, half])
                Piece(beacons, beacon, new Vector3(across, BeaconHeight * 0.5f, along), 0f, lamp);
        beacons.AddComponent<Clignote>().colorWarn = WarningRed;
        marker.SetActive(false);
        return marker;
    }

    private static void Piece(GameObject marker, Mesh mesh, Vector3 local, float turn, Material material)
    {
        var go = new GameObject("Closed sign");
        go.Transform.SetParent(marker.Transform, false);
        go.Transform.LocalPosition = local;
        go.Transform.LocalRotation = Maths.FromEuler(0f, turn, 0f);
        var view = go.AddComponent<MeshRenderer>();
        view.Mesh = mesh;
        view.Material = material;
    }
}
