using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Places three effects under the vehicle in use each frame: a shadow decal on the ground, a water splash that
/// rides ahead of it on water with a strength that follows its speed, and after a crash a crash mark on the
/// ground or a splash on water that dies out.
/// </summary>
public class Ombre : Behaviour
{
    public Transform? OmbreOrigin;
    public Transform? OmbrePosition;
    public Transform? WaterPosition;
    public Transform? CrashPosition;
    public int onSurface = (int)Config.GroundEnum.None;
    public Material? matWaterSplash;
    public ParticleSystem? particleWaterSplash;
    public AircraftPhysics? myAircraft;
    public CarPhysics? myCar;
    public Vector3 newPosition;
    public bool CrashedOnce;
    public float countCrash;
    public bool isAirplane;
    public int currentGroundType;
    public Transform? currentTransform;
    public float currentSpeed01;
    public RaycastHit currentGroundHit;
    public bool IsCrashed;

    // Heights above the ground hit at which each effect lies, so that it does not sink into the surface.
    public const float ShadowLift = 0.06f;
    public const float CrashLift = 0.1f;
    public const float SplashLift = 0.51f;
    /// <summary>The splash rides this many metres ahead per unit of normalised speed.</summary>
    public const float SplashLead = 5f;
    public const float ShadowTiltInverseSpeed = 6f;
    /// <summary>The crash splash fades out at this share per second.</summary>
    public const float CrashFadeRate = 0.4f;

    // At the start rather than on waking: the effects are children of the vehicle, which may be waking them
    // at this moment, and taking them out halfway would leave them asleep.
    protected override void Start()
    {
        var parent = Transform.Parent;
        // The effects live beside the vehicle so that they do not move with it.
        foreach (var effect in Effects)
        {
            effect.SetParent(parent);
            // The splash keeps its own turn: its particles are thrown along it.
            effect.SetPositionAndRotation(Vector3.Zero, effect == WaterPosition ? effect.Rotation : Quaternion.Identity);
        }
        // The crash mark waits out of sight until a crash places it.
        CrashPosition?.GameObject.SetActive(false);
        if (WaterPosition != null)
        {
            particleWaterSplash = WaterPosition.GameObject.GetComponent<ParticleSystem>();
            matWaterSplash = particleWaterSplash?.Material;
            particleWaterSplash?.EnableEmission(false);
        }
        myAircraft = GetComponent<AircraftPhysics>();
        myCar = GetComponent<CarPhysics>();
        isAirplane = myAircraft != null;
    }

    private IEnumerable<Transform> Effects
    {
        get
        {
            if (OmbrePosition != null) yield return OmbrePosition;
            if (WaterPosition != null) yield return WaterPosition;
            if (CrashPosition != null) yield return CrashPosition;
        }
    }

    // The effects belong to this vehicle alone and go with it.
    protected override void OnDestroy()
    {
        foreach (var effect in Effects) Destroy(effect.GameObject);
    }

    protected override void Update()
    {
        if (!ReadVehicle()) return;
        var origin = OmbreOrigin ?? Transform;
        var originPosition = origin.Position;
        float height = originPosition.Y - currentGroundHit.Distance;

        if (currentGroundType != onSurface) ChangeSurface(currentGroundType);
        if (onSurface == (int)Config.GroundEnum.Ground && OmbrePosition != null) PlaceOnGround(OmbrePosition, origin, height + ShadowLift, smooth: true);
        else if (onSurface == (int)Config.GroundEnum.Water) RideWater(originPosition, height);
        if (IsCrashed) Crashed(origin, height);
    }

    /// <summary>Reads the vehicle's ground probe; an airplane with its engine off floats without a splash.</summary>
    private bool ReadVehicle()
    {
        if (myAircraft != null)
        {
            currentGroundType = (int)myAircraft.GroundType;
            if (currentGroundType == (int)Config.GroundEnum.Water && !(myAircraft.MyEngine?.EngineOn ?? false))
                currentGroundType = (int)Config.GroundEnum.None;
            currentTransform = myAircraft.Transform;
            currentSpeed01 = myAircraft.vitesseSpeed01;
            currentGroundHit = myAircraft.GroundHit;
            IsCrashed = myAircraft.IsCrashed;
            return true;
        }
        if (myCar != null)
        {
            currentGroundType = (int)myCar.GroundType;
            currentTransform = myCar.Transform;
            currentSpeed01 = myCar.Speed01;
            currentGroundHit = myCar.GroundHit;
            IsCrashed = myCar.IsCrashed;
            return true;
        }
        return false;
    }

    private void ChangeSurface(int kind)
    {
        onSurface = kind;
        if (kind == (int)Config.GroundEnum.Ground)
        {
            particleWaterSplash?.EnableEmission(false);
            return;
        }
        OmbrePosition?.SetPositionAndRotation(Vector3.Zero, OmbrePosition.Rotation);
        particleWaterSplash?.EnableEmission(kind == (int)Config.GroundEnum.Water);
    }

    /// <summary>Lays an effect flat on the ground hit under the origin, turned to the origin's heading.</summary>
    private void PlaceOnGround(Transform effect, Transform origin, float height, bool smooth)
    {
        var p = origin.Position;
        newPosition = new Vector3(p.X, height, p.Z);
        var normal = currentGroundHit.Normal.LengthSquared() > 0f ? currentGroundHit.Normal : Vector3.UnitY;
        var up = Maths.NormalizedOrZero(smooth ? Utils.SmoothVector(effect.Up, normal, ShadowTiltInverseSpeed) : normal);
        var tilt = Maths.FromToRotation(Vector3.UnitY, up == Vector3.Zero ? Vector3.UnitY : up);
        var turn = Maths.AngleAxis(origin.EulerAngles.Y, Vector3.UnitY);
        effect.SetPositionAndRotation(newPosition, tilt * turn);
    }

    private void RideWater(Vector3 originPosition, float height)
    {
        var forward = currentTransform?.Forward ?? Vector3.UnitZ;
        forward.Y = 0f;
        var ahead = originPosition + SplashLead * currentSpeed01 * forward;
        newPosition = new Vector3(ahead.X, height + SplashLift, ahead.Z);
        WaterPosition?.SetPositionAndRotation(newPosition, WaterPosition.Rotation);
        SetSplashAlpha();
        particleWaterSplash?.SetEmissionRate(SplashRate(currentSpeed01));
    }

    /// <summary>Particles per second of the riding splash: a faint 15 at rest, 75 at full speed.</summary>
    public static float SplashRate(float speed01) => 15f + 60f * Maths.Clamp01(speed01);

    /// <summary>Opacity of the splash: 0.3 at rest, 1 at full speed.</summary>
    public static float SplashAlpha(float speed01) => 0.3f + 0.7f * Maths.Clamp01(speed01);

    private void SetSplashAlpha()
    {
        if (matWaterSplash != null) matWaterSplash.Color = matWaterSplash.Color.WithAlpha(SplashAlpha(currentSpeed01));
    }

    private void Crashed(Transform origin, float height)
    {
        if (!CrashedOnce)
        {
            CrashedOnce = true;
            OmbrePosition?.GameObject.SetActive(false);
            particleWaterSplash?.EnableEmission(false);
        }
        if (onSurface == (int)Config.GroundEnum.Ground)
        {
            if (CrashPosition != null)
            {
                CrashPosition.GameObject.SetActive(true);
                PlaceOnGround(CrashPosition, origin, height + CrashLift, smooth: false);
            }
        }
        else
        {
            particleWaterSplash?.EnableEmission(true);
            var p = origin.Position;
            newPosition = new Vector3(p.X, height + SplashLift, p.Z);
            WaterPosition?.SetPositionAndRotation(newPosition, WaterPosition.Rotation);
        }
        SetSplashAlpha();
        particleWaterSplash?.SetEmissionRate(75f * Maths.Clamp01(1f - countCrash));
        countCrash += CrashFadeRate * Time.DeltaTime;
    }
}
