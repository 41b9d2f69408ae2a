/*
 * Flies one scripted helicopter flight in the loaded free-flight scene, a frame at a time, and
 * judges it from what the loop recorded. The seed is set and the helicopter start switched on
 * before the scene loads, so both are in place when the flight begins. Milestones and hover bounds
 * are gathered on the way; the landing is checked after the last frame, and the state dump is then
 * compared with the live helicopter.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Helicopter;

/// <summary>The helicopter on the City apron of the real world, flown by an input script: spool-up, lift-off, hover, landing.</summary>
public class HelicopterScenarioTests : GameFixture
{
    /// <summary>
    /// At 0.02 s a frame the 1400 frames last 28 s. Shift is held for 3.2 s from frame 1, then
    /// nothing until Control is held for 11.2 s from frame 800, which leaves about 40 frames to
    /// settle.
    /// </summary>
    private const string Flight = """
        { "seed": 3, "frameTime": 0.02, "frames": 1400, "events": [
            { "frame": 1, "key": "LeftShift", "frames": 160 },
            { "frame": 800, "key": "LeftControl", "frames": 560 }
        ] }
        """;

    public HelicopterScenarioTests() : base(0.02f) { }

    [Fact]
    public void SpoolsUpLiftsOffHoversWithoutInputAndLands()
    {
        var script = InputScriptReader.Parse(Flight, "helicopter flight");
        RandomSource.Seed(script.Seed!.Value);
        GameContent.Register();
        HelicopterStart.Enabled = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            // The switch is static, so it is put back even when loading throws; otherwise it would
            // carry over into later tests.
            HelicopterStart.Enabled = false;
        }
        var heli = GameObject.FindObjectOfType<HelicopterPhysics>()!;
        float apron = heli.Transform.Position.Y;
        // -1 means not seen yet and fails the later checks by itself: a rotor that never gets
        // ready gives -1 > 20.
        int readyFrame = -1, liftFrame = -1;
        var hoverMin = new Vector3(float.MaxValue);
        var hoverMax = new Vector3(float.MinValue);
        for (int frame = 0; frame < script.Frames; frame++)
        {
            Host.Run(1, (_, input) => script.Apply(frame, input));
            if (readyFrame < 0 && heli.EngineStatus == HelicopterPhysics.Engine_READY) readyFrame = frame;
            if (liftFrame < 0 && !heli.IsOnGround) liftFrame = frame;
            // Ten seconds without input, once the climb has died out.
            if (frame >= 300 && frame < 800)
            {
                hoverMin = Vector3.Min(hoverMin, heli.Transform.Position);
                hoverMax = Vector3.Max(hoverMax, heli.Transform.Position);
            }
            if (frame == 20) Assert.Equal(HelicopterPhysics.Engine_START, heli.EngineStatus);
        }

        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.True(readyFrame > 20, $"the rotor was ready at frame {readyFrame}");
        Assert.True(liftFrame > readyFrame, $"lifted off at frame {liftFrame}, before the rotor was ready at {readyFrame}");
        // The lowest sample is tested, so the whole hover window must lie above 15 m, not just its
        // peak.
        Assert.True(hoverMin.Y - apron > 15f, $"hovered only {hoverMin.Y - apron} m up");
        var box = hoverMax - hoverMin;
        Assert.True(box.X < 1.5f && box.Y < 1.5f && box.Z < 1.5f, $"drifted over a box of {box} in the hover");

        Assert.False(heli.IsCrashing);
        Assert.True(heli.IsOnGround, $"still {heli.GroundDistance} m up");
        Assert.Equal(HelicopterPhysics.Engine_IDLEGROUND, heli.EngineStatus);
        Assert.InRange(heli.Transform.Position.Y - apron, -0.5f, 0.5f);

        using var dump = new MemoryStream();
        StateSnapshot.Write(dump);
        using var json = System.Text.Json.JsonDocument.Parse(dump.ToArray());
        var state = json.RootElement.GetProperty("helicopter");
        Assert.Equal(heli.Name, state.GetProperty("name").GetString());
        Assert.Equal(HelicopterPhysics.Engine_IDLEGROUND, state.GetProperty("engineStatus").GetInt32());
        Assert.False(state.GetProperty("isCrashing").GetBoolean());
        Assert.Equal(heli.Transform.Position.Y, state.GetProperty("position")[1].GetSingle());
    }
}
