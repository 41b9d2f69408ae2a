using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>
/// One airplane of the catalogue flown by a scripted pilot in the real world, through the real controls: it
/// starts where the developer start puts it (the City runway), a water airplane on the lake instead. The pilot
/// holds the engine button, pushes the throttle lever up with its key, pulls the stick back (half or full) from
/// take-off speed, climbs, then centres the stick. Every physics step is recorded.
/// </summary>
internal sealed class CatalogueFlight
{
    public const float StepTime = 0.02f;
    private const int EngineFrames = 110;
    private const float ClimbSeconds = 6f;
    private const float LevelSeconds = 8f;
    private const float MaxRollSeconds = 60f;
    private static readonly Vector2 LakeStart = WorldGeography.LakeCentre - new Vector2(350f, 0f);

    public readonly record struct Sample(StatusEnum Status, float Speed, float Height, float NosePitch, bool Crashed);

    public required AircraftPhysics Aircraft { get; init; }

    /// <summary>Every physics step from the first frame under control.</summary>
    public List<Sample> Trace { get; } = [];

    /// <summary>The index in <see cref="Trace"/> of the first step in the air; -1 when it never lifted off.</summary>
    public int LiftOff { get; private set; } = -1;

    /// <summary>Metres rolled from the start to the lift-off.</summary>
    public float Rolled { get; private set; }

    public float StartHeight { get; private set; }

    /// <summary>The stick held back by <paramref name="stickBack"/> (0 to 1) from take-off speed to the end of the climb.</summary>
    public static CatalogueFlight Fly(Config.AircraftEnum id, float stickBack)
    {
        _ = new Runtime { RethrowExceptions = true };
        Config.RestoreInitialValues();
        Preferences.Store = new PreferenceStore();
        AudioListener.Pause = false;
        RandomSource.Seed(1);
        var host = new HeadlessHost(Runtime.Current, StepTime);
        GameContent.Register();
        FreeFlightStart.Aircraft = id;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            FreeFlightStart.Aircraft = null;
        }
        host.Run(1);
        var flight = new CatalogueFlight { Aircraft = Config.MyAircraft! };
        flight.Run(host, -stickBack);
        return flight;
    }

    private void Run(HeadlessHost host, float stickPull)
    {
        var a = Aircraft;
        if (AirplaneCatalogue.ById((Config.AircraftEnum)a.Id).IsSeaplane) PutOnTheLake(a);
        var body = a.thisRigidbody!;
        var start = body.Position;
        StartHeight = start.Y;
        int frame = 0, climbFrom = -1, end = (int)(MaxRollSeconds / StepTime);
        while (frame < end)
        {
            frame++;
            float pull = a.Status == StatusEnum.Fly || a.vitesseSpeed > a.GROUND_TAKEOFF_SPEED ? stickPull : 0f;
            if (climbFrom >= 0 && frame - climbFrom > ClimbSeconds / StepTime) pull = 0f;
            host.Run(1, (_, input) =>
            {
                input.SetKey(Key.E, frame < EngineFrames);
                input.SetKey(Key.PageUp, frame > EngineFrames + 5);
                input.Gamepad.Connected = frame > EngineFrames;
                input.Gamepad.LeftStick = new Vector2(0f, pull);
            });
            Trace.Add(new Sample(a.Status, a.vitesseSpeed, body.Position.Y - StartHeight, Maths.DeltaAngle(0f, a.Transform.EulerAngles.X), a.IsCrashed));
            if (a.IsCrashed) return;
            if (a.Status == StatusEnum.Fly && LiftOff < 0)
            {
                LiftOff = Trace.Count - 1;
                climbFrom = frame;
                Rolled = Vector2.Distance(new Vector2(body.Position.X, body.Position.Z), new Vector2(start.X, start.Z));
                end = frame + (int)((ClimbSeconds + LevelSeconds) / StepTime);
            }
        }
    }

    /// <summary>A water airplane floats on the lake heading east across it, the engine still cold.</summary>
    private static void PutOnTheLake(AircraftPhysics a)
    {
        var body = a.thisRigidbody!;
        float level = WorldLayout.Default.WaterLevelAt(LakeStart);
        body.Position = new Vector3(LakeStart.X, level + a.SpawnYOffset + FreeFlightStart.DropHeight, LakeStart.Y);
        body.Rotation = Maths.FromEuler(0f, 90f, 0f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The samples of the last <paramref name="seconds"/> of the run.</summary>
    public IEnumerable<Sample> Last(float seconds) => Trace.Skip(Math.Max(0, Trace.Count - (int)(seconds / StepTime)));
}
