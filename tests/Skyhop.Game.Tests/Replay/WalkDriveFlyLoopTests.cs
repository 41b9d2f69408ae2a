using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Replay;

/// <summary>
/// The walk-drive-fly loop in the real world, played once as a player would and recorded, then played back from
/// the recording: the pilot walks to the parked car, drives it 200 m down the apron, brakes to a stop, gets out,
/// walks to the airplane further down, boards it and takes off. The replay follows the same path to the bit.
/// </summary>
public class WalkDriveFlyLoopTests
{
    private const int Seed = 7;
    private const float FrameTime = 0.02f;
    private const int MaxFrames = 6000;
    /// <summary>Frames run on once the airplane climbs, to see it keep flying.</summary>
    private const int FramesFlown = 100;

    private sealed record Sample(Config.PlayerControlEnum Control, Vector3 Position);

    private sealed record World(HeadlessHost Host, CarPhysics Car, AircraftPhysics FarAirplane);

    private static World Start()
    {
        _ = new Runtime { RethrowExceptions = true };
        Config.RestoreInitialValues();
        Preferences.Store = new PreferenceStore();
        AudioListener.Pause = false;
        RandomSource.Seed(Seed);
        var host = new HeadlessHost(Runtime.Current, FrameTime);
        GameContent.Register();
        CharacterStart.Enabled = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            CharacterStart.Enabled = false;
        }
        // The director places the pilot on the first frame.
        host.Run(1);
        var farKey = AirplaneCatalogue.ById(CharacterStart.FarAirplane).Key;
        var far = GameObject.FindObjectsOfType<AircraftPhysics>().Single(a => a.GameObject.Name == farKey);
        return new World(host, GameObject.FindObjectOfType<CarPhysics>()!, far);
    }

    /// <summary>Where the body in the player's hands is, at the start of each frame.</summary>
    private static Sample Where()
    {
        var control = Config.PlayerControl;
        Transform? body = control switch
        {
            Config.PlayerControlEnum.Character => Config.MyCharacter?.Transform,
            Config.PlayerControlEnum.Car => Config.MyPlayer?.Transform,
            Config.PlayerControlEnum.Airplane => Config.MyAircraft?.Transform,
            _ => null,
        };
        return new Sample(control, body?.Position ?? Vector3.Zero);
    }

    private static string Dump()
    {
        var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    [Fact]
    public void The_pilot_walks_to_the_car_drives_200_m_walks_to_an_airplane_and_takes_off_and_the_recording_replays_it_bit_for_bit()
    {
        // Played: the player decides each frame from what it sees, and the run's input is recorded.
        var world = Start();
        var player = new LoopPlayer(world.Car, world.FarAirplane);
        var recorder = new InputRecorder();
        var played = new List<Sample>();
        int flown = 0;
        for (int frame = 0; frame < MaxFrames && flown < FramesFlown; frame++)
        {
            if (player.Current == LoopPlayer.Stage.Flying) flown++;
            world.Host.Run(1, (_, input) =>
            {
                played.Add(Where());
                player.Frame(input);
                recorder.Capture(input);
            });
        }
        Assert.True(player.Current == LoopPlayer.Stage.Flying, $"the loop stopped at {player.Current}, at {Where()}: {player.Trail}; engine {world.FarAirplane.MyEngine?.EngineOn}, step {Config.Step}");

        Assert.InRange(Vector3.Distance(player.PilotStart, player.CarStart), 18f, 22f);
        Assert.True(player.WalkedToCar > 14f, $"the pilot walked only {player.WalkedToCar:0.0} m to the car");
        Assert.True(player.Driven >= 200f, $"the car was driven only {player.Driven:0.0} m");
        Assert.Equal(0f, world.Car.Speed, 1);
        Assert.False(world.Car.IsCrashed);
        // Each leg was done with the body it needs, in order.
        var legs = new List<Config.PlayerControlEnum>();
        foreach (var sample in played)
            if (sample.Control != Config.PlayerControlEnum.None && (legs.Count == 0 || legs[^1] != sample.Control)) legs.Add(sample.Control);
        Assert.Equal([Config.PlayerControlEnum.Character, Config.PlayerControlEnum.Car, Config.PlayerControlEnum.Character, Config.PlayerControlEnum.Airplane], legs);
        var airplane = world.FarAirplane;
        Assert.Same(airplane, Config.MyAircraft);
        Assert.Equal(Config.PlayerControlEnum.Airplane, Config.PlayerControl);
        Assert.True(airplane.MyEngine!.EngineOn);
        Assert.Equal(AircraftPhysics.StatusEnum.Fly, airplane.Status);
        Assert.False(airplane.IsCrashed);
        Assert.True(airplane.Transform.Position.Y > player.ApronHeight + LoopPlayer.ClimbHeight, $"at {airplane.Transform.Position.Y - player.ApronHeight:0.0} m above the apron");
        var playedDump = Dump();

        // Played back: the recording, written out and read in as a replay file is, from a fresh start.
        var stream = new MemoryStream();
        InputScriptWriter.Write(recorder.ToScript(FrameTime, Seed), stream);
        var recording = InputScriptReader.Parse(System.Text.Encoding.UTF8.GetString(stream.ToArray()), "recorded loop");
        Assert.Equal(played.Count, recording.Frames);
        var replay = Start();
        var replayed = new List<Sample>();
        replay.Host.Run(recording.Frames, (frame, input) =>
        {
            replayed.Add(Where());
            recording.Apply(frame, input);
        });
        Assert.Equal(played.Count, replayed.Count);
        for (int i = 0; i < played.Count; i++)
            Assert.True(played[i] == replayed[i], $"frame {i}: played {played[i]}, replayed {replayed[i]}");
        Assert.Equal(playedDump, Dump());
    }
}
