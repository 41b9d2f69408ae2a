using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Places the map's particle clouds ahead of the flying airplane, one pool entry at a time, so that the whole
/// pool cycles once per cloud lifetime. Nothing is placed at low quality or while no airplane is controlled;
/// the entries still stop in turn, so the sky empties.
/// </summary>
public class CloudManager : Behaviour
{
    public float baseDistance = 100f;
    public float pourcentDistance = 0.3f;
    public float cloudAngleXZ = 90f;
    public float cloudHeight = 50f;
    public Vector2 minmaxHeight = new(-1000f, 1000f);
    public Color baseColorMax = new(0.6f, 0.6f, 0.6f, 1f);
    public Color baseColorMin = new(0.5f, 0.5f, 0.5f, 1f);
    public Color baseColorMaxNight = new(0.2f, 0.2f, 0.2f, 1f);
    public Color baseColorMinNight = new(0.1f, 0.1f, 0.1f, 1f);
    public float pourcentColor = 0.2f;
    public float baseSizeMin = 300f;
    public float baseShapeSize = 50f;
    public float pourcentSize = 0.5f;
    public float cloudRotationX = 180f;
    public float cloudRotationY = 180f;
    public float cloudLifetime = 60f;
    public ParticleSystem[] allCloud = [];
    public Mesh[] cloudShape = [];
    public SkySystem? mySkySystem;
    public WeatherChange? myWeather;
    public int currentCloud = -1;

    /// <summary>Seconds after the start before the first cloud is placed.</summary>
    public const float FirstPlacementDelay = 2f;

    protected override void Start()
    {
        foreach (var cloud in allCloud)
        {
            cloud.Stop();
            cloud.Clear();
        }
        if (allCloud.Length > 0) InvokeRepeating(PlaceCloud, FirstPlacementDelay, cloudLifetime / allCloud.Length);
    }

    /// <summary>Recycles the next pool entry and, while an airplane flies at medium or high quality, places it ahead of it.</summary>
    public void PlaceCloud()
    {
        if (allCloud.Length == 0) return;
        currentCloud = (currentCloud + 1) % allCloud.Length;
        var cloud = allCloud[currentCloud];
        cloud.Stop();
        cloud.Clear();
        var airplane = Config.MyAircraft;
        if (Config.PlayerControl != Config.PlayerControlEnum.Airplane || airplane == null || Config.Quality < 0) return;

        int a = RandomSource.Range(-10, 10);
        int b = RandomSource.Range(-10, 10);
        float distance = baseDistance * (1f + pourcentDistance * a / 10f);
        var forward = airplane.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var direction = Vector3.Transform(flat, Maths.AngleAxis(RandomSource.Range(-cloudAngleXZ, cloudAngleXZ), Vector3.UnitY));
        var at = airplane.Transform.Position;
        cloud.Transform.Position = new Vector3(
            at.X + distance * direction.X,
            Maths.Clamp(at.Y + cloudHeight * b / 10f, minmaxHeight.X, minmaxHeight.Y),
            at.Z + distance * direction.Z);

        float k = pourcentColor * RandomSource.Range(-10, 10) / 10f;
        bool night = CloudPalette.UsesNight(mySkySystem, myWeather);
        cloud.StartColor(CloudPalette.Scaled(night ? baseColorMinNight : baseColorMin, 1f + k),
            CloudPalette.Scaled(night ? baseColorMaxNight : baseColorMax, 1f + k));

        k = pourcentSize * RandomSource.Range(-10, 10) / 10f;
        cloud.StartSize(baseSizeMin * (1f + k), 2f * baseSizeMin * (1f + k), baseShapeSize * (1f + k));
        cloud.Transform.LocalEulerAngles = new Vector3(
            RandomSource.Range(-cloudRotationX, cloudRotationX), RandomSource.Range(-cloudRotationY, cloudRotationY), 0f);
        if (cloudShape.Length > 0) cloud.StartShape(cloudShape[RandomSource.Range(0, cloudShape.Length)]);
        cloud.StartLifetime(cloudLifetime);
        cloud.Play();
    }
}
