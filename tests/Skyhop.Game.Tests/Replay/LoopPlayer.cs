using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Replay;

/// <summary>
/// Plays the walk-drive-fly loop from the pilot's start as a player would, deciding each frame's keys and stick
/// from what it sees: walk to the parked car, get in, drive down the apron, brake to a stop, get out, walk round
/// the car to the airplane further down, get in, start the engine, open the throttle and pull up into the air.
/// </summary>
internal sealed class LoopPlayer(CarPhysics car, AircraftPhysics airplane)
{
    public enum Stage { Settle, WalkToCar, BoardCar, Drive, Brake, Stop, GetOut, WalkRoundCar, WalkToAirplane, BoardAirplane, StartEngine, Throttle, Roll, Climb, Flying }

    /// <summary>Metres the car is driven under power before the brakes; the stop takes it past 200 m.</summary>
    public const float PoweredDrive = 170f;
    public const float ClimbHeight = 20f;
    private const int SettleFrames = 60;
    private const float RotateSpeed = 18f;
    /// <summary>Frames the engine key is held: the starter needs some 1.4 s to turn the engine over.</summary>
    private const int StarterFrames = 100;

    private static readonly Key[] Keys = [Key.W, Key.S, Key.F, Key.E, Key.Space, Key.LeftShift];
    private readonly HashSet<Key> held = [];
    private Vector2 stick;
    private int stageFrames;
    private Vector3 carLast;
    private Vector3 walkRoundPoint;
    private int frames;
    private readonly List<string> trail = [];

    public Stage Current { get; private set; } = Stage.Settle;
    /// <summary>The frame each stage began at, for a failure's message.</summary>
    public string Trail => string.Join(", ", trail);
    public Vector3 PilotStart { get; private set; }
    public Vector3 CarStart { get; private set; }
    /// <summary>Metres the pilot walked before the get-in button for the car showed.</summary>
    public float WalkedToCar { get; private set; }
    /// <summary>Metres the car covered, along its path, while the player drove it.</summary>
    public float Driven { get; private set; }
    public float ApronHeight { get; private set; }

    private static Skyhop.Game.Character? Pilot => Config.MyCharacter;
    private static CharacterInteraction? Interaction => Pilot?.interaction;

    private InteractiveObject? CarBoarding => car.interactionCar;
    private InteractiveObject? AirplaneBoarding => airplane.goCharacterInterractiveCar?.GetComponent<InteractionAirplane>();
    private Vector3 AirplaneDoor => airplane.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position;

    /// <summary>Writes the input of the next frame.</summary>
    public void Frame(InputState input)
    {
        held.Clear();
        stick = Vector2.Zero;
        Decide();
        stageFrames++;
        frames++;
        foreach (var key in Keys) input.SetKey(key, held.Contains(key));
        // The controller counts as plugged in from the first push of the stick, as a replay of the run has it.
        if (stick != Vector2.Zero) input.Gamepad.Connected = true;
        input.Gamepad.LeftStick = stick;
    }

    private void Next(Stage stage)
    {
        Current = stage;
        stageFrames = 0;
        trail.Add($"{stage} at {frames}");
    }

    private void Decide()
    {
        switch (Current)
        {
            case Stage.Settle:
                // The camera swings in behind the pilot first.
                if (stageFrames == 0)
                {
                    PilotStart = Pilot!.Transform.Position;
                    CarStart = car.Transform.Position;
                }
                if (stageFrames >= SettleFrames) Next(Stage.WalkToCar);
                break;
            case Stage.WalkToCar:
                if (Interaction!.ButtonStatus == CharacterInteraction.ButtonGetIn && Interaction.currentInteractiveObject == CarBoarding)
                {
                    WalkedToCar = Vector3.Distance(PilotStart, Pilot!.Transform.Position);
                    held.Add(Key.F);
                    Next(Stage.BoardCar);
                }
                else Walk(car.Transform.Position);
                break;
            case Stage.BoardCar:
                if (stageFrames < 2) held.Add(Key.F);
                else if (Config.PlayerControl == Config.PlayerControlEnum.Car && car.carController!.EngineRunning)
                {
                    carLast = car.Transform.Position;
                    Next(Stage.Drive);
                }
                break;
            case Stage.Drive:
                Odometer();
                held.Add(Key.W);
                if (Driven >= PoweredDrive) Next(Stage.Brake);
                break;
            case Stage.Brake:
                Odometer();
                // Held at a stop the brake pedal reverses: it is let go just before.
                if (car.Speed > 0.5f) held.Add(Key.S);
                else Next(Stage.Stop);
                break;
            case Stage.Stop:
                Odometer();
                held.Add(Key.Space);
                if (MathF.Abs(car.Speed) < 0.05f && car.GetOutOffered && stageFrames > 25) Next(Stage.GetOut);
                break;
            case Stage.GetOut:
                if (stageFrames < 2) held.Add(Key.F);
                else if (Config.PlayerControl == Config.PlayerControlEnum.Character && Interaction?.Current == CharacterInteraction.State.Move)
                {
                    // Out by the driver's door: round the car's nose, then across to the airplane.
                    var t = car.Transform;
                    walkRoundPoint = t.Position + t.Forward * 4.5f - t.Right * 1.5f;
                    Next(Stage.WalkRoundCar);
                }
                break;
            case Stage.WalkRoundCar:
                Walk(walkRoundPoint);
                if (Flat(walkRoundPoint - Pilot!.Transform.Position).Length() < 1f) Next(Stage.WalkToAirplane);
                break;
            case Stage.WalkToAirplane:
                if (Interaction!.ButtonStatus == CharacterInteraction.ButtonGetIn && Interaction.currentInteractiveObject == AirplaneBoarding)
                {
                    held.Add(Key.F);
                    Next(Stage.BoardAirplane);
                }
                else Walk(AirplaneDoor);
                break;
            case Stage.BoardAirplane:
                if (stageFrames < 2) held.Add(Key.F);
                else if (Config.PlayerControl == Config.PlayerControlEnum.Airplane && Config.MyAircraft == airplane)
                {
                    ApronHeight = airplane.Transform.Position.Y;
                    Next(Stage.StartEngine);
                }
                break;
            case Stage.StartEngine:
                // The engine key is pressed afresh once the cockpit's controls show and held while the starter
                // turns; letting go lights the engine.
                if (stageFrames > 25 && stageFrames <= 25 + StarterFrames) held.Add(Key.E);
                if (airplane.MyEngine!.EngineOn) Next(Stage.Throttle);
                break;
            case Stage.Throttle:
                held.Add(Key.LeftShift);
                if (airplane.currentThrustCmd > 0.98f) Next(Stage.Roll);
                break;
            case Stage.Roll:
                if (airplane.thisRigidbody!.Velocity.Length() > RotateSpeed) Next(Stage.Climb);
                break;
            case Stage.Climb:
                held.Add(Key.S);
                if (airplane.Transform.Position.Y > ApronHeight + ClimbHeight) Next(Stage.Flying);
                break;
            case Stage.Flying:
                break;
        }
    }

    private void Odometer()
    {
        var at = car.Transform.Position;
        Driven += Flat(at - carLast).Length();
        carLast = at;
    }

    /// <summary>The stick pushed towards a point, measured from the camera's flattened forward, as the walking is steered.</summary>
    private void Walk(Vector3 point)
    {
        var camera = Config.MyCamera!.Transform.Forward;
        var to = Flat(point - Pilot!.Transform.Position);
        float angle = Maths.SignedAngle(Flat(camera), to, Vector3.UnitY) * Maths.Deg2Rad;
        stick = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
