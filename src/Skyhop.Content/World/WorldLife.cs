using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// The small moving things a visitor expects at the airports and on tall buildings: a windsock swinging beside
/// each runway with a cup anemometer spinning on its pole, a turning beacon with its blinking lamps on each control tower, red obstacle lights pulsing on
/// tall structures, green threshold lights whose halos grow with the distance, and the wreck in the valley still burning.
/// </summary>
public static class WorldLife
{
    /// <summary>Structures that carry an obstacle light on top.</summary>
    private static readonly StructureKind[] Tall = [StructureKind.Tower, StructureKind.Skyscraper, StructureKind.CoolingTower, StructureKind.Crane, StructureKind.Lighthouse];

    /// <summary>Metres from a runway's centre line to its windsock, and threshold lights across each end.</summary>
    public const float WindsockOffset = 45f;
    public const int ThresholdLights = 6;

    /// <summary>Degrees a second of the tower radar's sweep.</summary>
    public const float RadarSweep = 90f;

    private static readonly Color ObstacleRed = new(1f, 0.18f, 0.12f);
    private static readonly Color ThresholdGreen = new(0.3f, 1f, 0.45f);
    private static readonly Color BeaconWhite = new(1f, 0.96f, 0.85f);

    public static void Build(GameObject root, WorldLayout world, TerrainGrid grid, Material models)
    {
        var life = Child(root, "Scenery life");
        var sockColour = new Material(ShaderKind.Lit, new Color(1f, 0.45f, 0.08f)) { Name = "Windsock", DoubleSided = true };
        foreach (Runway r in world.Runways)
        {
            Windsock(life, r, grid, models, sockColour);
            ThresholdHalos(life, r);
        }
        foreach (Structure s in world.Structures)
        {
            if (Array.IndexOf(Tall, s.Kind) < 0) continue;
            var top = Compass.OnGround(s.Footprint.Centre, s.Top + 0.6f);
            if (s.Kind == StructureKind.Tower)
            {
                Beacon(life, top, models);
                Radar(life, s, models);
            }
            else Glow(life, "Obstacle light", top, ObstacleRed, 0.016f).GameObject.AddComponent<FlareLerp>().Hz = Config.TwoPi / 1.5f;
        }
        CrashSiteFire.Build(life, world);
    }

    private static void Windsock(GameObject parent, Runway r, TerrainGrid grid, Material models, Material sock)
    {
        var side = Compass.Right(r.Heading);
        var foot = r.Centre - Compass.Forward(r.Heading) * (r.Length * 0.3f) + side * (r.Width * 0.5f + WindsockOffset);
        var pole = Child(parent, $"Windsock {r.Name}", DecorationModels.SmallLayer);
        pole.Transform.Position = Compass.OnGround(foot, grid.SurfaceHeight(foot.X, foot.Y));
        Draw(Child(pole, "Pole", DecorationModels.SmallLayer), Primitives.Box(new Vector3(0.15f, 6f, 0.15f)), models).Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var pivot = Child(pole, "Sock", DecorationModels.SmallLayer);
        pivot.Transform.LocalPosition = new Vector3(0f, 5.6f, 0f);
        pivot.Transform.LocalEulerAngles = new Vector3(4f, 60f, 0f);
        Draw(Child(pivot, "Cloth", DecorationModels.SmallLayer), Primitives.Box(new Vector3(0.55f, 0.55f, 2.6f)), sock).Transform.LocalPosition = new Vector3(0f, 0f, 1.35f);
        // The wind swings it slowly a quarter-turn either way.
        var swing = pivot.AddComponent<SinRotate>();
        swing.HzX = 0.5f;
        swing.DistX = 25f;
        // A cup anemometer spins on top of the pole.
        var rotor = Child(pole, "Anemometer", DecorationModels.SmallLayer);
        rotor.Transform.LocalPosition = new Vector3(0f, 6.2f, 0f);
        rotor.AddComponent<RotateY>();
        var cup = Primitives.Box(new Vector3(0.18f, 0.18f, 0.18f));
        for (int i = 0; i < 3; i++)
        {
            var arm = Child(rotor, "Cup arm", DecorationModels.SmallLayer);
            arm.Transform.LocalEulerAngles = new Vector3(0f, 120f * i, 0f);
            Draw(Child(arm, "Cup", DecorationModels.SmallLayer), cup, models).Transform.LocalPosition = new Vector3(0f, 0f, 0.45f);
        }
    }

    private static void ThresholdHalos(GameObject parent, Runway r)
    {
        var across = Compass.Right(r.Heading);
        foreach (var (end, threshold) in new[] { (r.FirstEnd, r.FirstThreshold), (r.SecondEnd, r.SecondThreshold) })
        {
            var group = Child(parent, $"Threshold lights {end}", DecorationModels.MediumLayer);
            group.Transform.Position = threshold + Vector3.UnitY * 0.4f;
            for (int i = 0; i < ThresholdLights; i++)
            {
                float x = (i / (ThresholdLights - 1f) - 0.5f) * r.Width;
                var halo = Glow(group, "Halo", threshold + new Vector3(across.X * x, 1f, across.Y * x), ThresholdGreen, 0.012f);
                halo.GameObject.AddComponent<HaloOne>();
            }
            group.AddComponent<RunwayLight>();
        }
    }

    private static void Beacon(GameObject parent, Vector3 top, Material models)
    {
        var beacon = Child(parent, "Tower beacon", DecorationModels.MediumLayer);
        beacon.Transform.Position = top;
        var head = Child(beacon, "Head", DecorationModels.MediumLayer);
        Draw(head, Primitives.Box(new Vector3(0.9f, 0.5f, 0.4f)), models);
        var spin = head.AddComponent<RotationWheel>();
        spin.direction = Vector3.UnitY;
        spin.speed = 72f;
        // Two lamps a half-cycle apart: white and green flash in turn, as a turning beacon reads from afar.
        var white = Glow(beacon, "White lamp", top + new Vector3(0f, 0.5f, 0f), BeaconWhite, 0.02f).GameObject.AddComponent<FlareLerp>();
        var green = Glow(beacon, "Green lamp", top + new Vector3(0f, 0.5f, 0f), ThresholdGreen, 0.02f).GameObject.AddComponent<FlareLerp>();
        white.Hz = green.Hz = Config.TwoPi / 2.5f;
        green.Count = Config.TwoPi / 2f;
    }

    /// <summary>The surveillance radar on a corner of the tower's roof, sweeping round every four seconds.</summary>
    private static void Radar(GameObject parent, Structure tower, Material models)
    {
        var corner = tower.Footprint.ToWorld(tower.Footprint.HalfSize.X * 0.6f, tower.Footprint.HalfSize.Y * 0.6f);
        var mast = Child(parent, "Tower radar", DecorationModels.MediumLayer);
        mast.Transform.Position = Compass.OnGround(corner, tower.Top);
        Draw(Child(mast, "Mast", DecorationModels.MediumLayer), Primitives.Box(new Vector3(0.25f, 1.2f, 0.25f)), models).Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var antenna = Child(mast, "Antenna", DecorationModels.MediumLayer);
        antenna.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        Draw(Child(antenna, "Reflector", DecorationModels.MediumLayer), Primitives.Box(new Vector3(3.2f, 0.6f, 0.2f)), models);
        antenna.AddComponent<RotationModel>().setSpeedAbs(RadarSweep);
    }

    private static LensFlare Glow(GameObject parent, string name, Vector3 at, Color color, float size)
    {
        var go = Child(parent, name, parent.Layer);
        go.Transform.Position = at;
        var flare = go.AddComponent<LensFlare>();
        flare.Color = color;
        flare.ScreenSize = size;
        flare.FadeDistance = 4000f;
        return flare;
    }
}
