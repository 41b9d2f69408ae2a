/*
 * Follows input scripts from JSON text through InputScriptReader.Parse to InputScript.Apply, which
 * sets an InputState for one numbered frame, and back through InputRecorder and InputScriptWriter.
 * The frame loops carry one state along and call BeginFrame before Apply; when recording, Capture
 * comes after both. Text that breaks the format must end in an InputScriptException whose one-line
 * message starts with the name given to Parse. The remaining tests go to the limits: names of ten
 * million characters and the last frame number a script may use.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Hosting;

public class InputScriptTests
{
    /// <summary>
    /// An event without "frames", such as the key G, lasts one frame, while pointer events change a
    /// state that holds until the next one.
    /// </summary>
    private const string Sample = """
        {
          "frameTime": 0.02,
          "seed": 7,
          "events": [
            { "frame": 0, "key": "E", "frames": 3 },
            { "frame": 2, "key": "G" },
            { "frame": 1, "pointer": "down", "x": 100, "y": 600 },
            { "frame": 2, "pointer": "move", "x": 110, "y": 590 },
            { "frame": 4, "pointer": "up", "x": 110, "y": 590 },
            { "frame": 1, "stick": "left", "x": -0.5, "y": 1, "frames": 2 },
            { "frame": 0, "trigger": "right", "value": 1, "frames": 5 },
            { "frame": 3, "tilt": [0.25, -0.5, -0.8], "frames": 2 }
          ]
        }
        """;

    [Fact]
    public void AScriptHoldsKeysPointerAndControllerForTheirFrames()
    {
        var script = InputScriptReader.Parse(Sample, "sample.json");
        Assert.Equal(7, script.Seed);
        // The sample names no total, so the length follows from its events: the trigger ends at 0
        // + 5, the tilt at 3 + 2 and the pointer's release at 4 + 1.
        Assert.Equal(5, script.Frames);
        var state = new InputState();
        var seen = new List<string>();
        for (int frame = 0; frame < script.Frames; frame++)
        {
            state.BeginFrame();
            script.Apply(frame, state);
            // One line per frame: E held, G pressed in this frame, pointer held, then left stick
            // X, right trigger and tilt X.
            seen.Add($"{(state.GetKey(Key.E) ? "E" : "-")}{(state.GetKeyDown(Key.G) ? "G" : "-")}{(state.PointerHeld ? "P" : "-")} {state.Gamepad.LeftStick.X} {state.Gamepad.RightTrigger} {state.Acceleration.X}");
        }
        // Frame 3 has no pointer event and still shows P, because the press of frame 1 lasts until
        // the release in frame 4. The stick covers frames 1 and 2 and falls back to 0 by itself.
        Assert.Equal(new[]
        {
            "E-- 0 1 0",
            "E-P -0.5 1 0",
            "EGP -0.5 1 0",
            "--P 0 1 0.25",
            "--- 0 1 0.25",
        }, seen);
    }

    [Fact]
    public void ARecordedRunReplaysAsTheSameScript()
    {
        var script = InputScriptReader.Parse(Sample, "sample.json");
        var recorder = new InputRecorder();
        var state = new InputState();
        for (int frame = 0; frame < script.Frames; frame++)
        {
            state.BeginFrame();
            script.Apply(frame, state);
            // Capture reads the state after Apply, so it records what a game would see in this
            // frame.
            recorder.Capture(state);
        }
        // The frame time and the seed are no part of the input state, so they are handed over
        // separately.
        var recorded = recorder.ToScript(script.FrameTime, script.Seed);
        var stream = new MemoryStream();
        InputScriptWriter.Write(recorded, stream);
        // The written bytes go through the same strict reader, so a field or key name that the
        // writer spells differently fails here.
        var reread = InputScriptReader.Parse(System.Text.Encoding.UTF8.GetString(stream.ToArray()), "recorded.json");

        var a = new InputState();
        var b = new InputState();
        for (int frame = 0; frame < script.Frames; frame++)
        {
            a.BeginFrame();
            b.BeginFrame();
            script.Apply(frame, a);
            reread.Apply(frame, b);
            // The comparison is between the resulting states, not the events, as a recording may
            // cut the same input into other events. Sorting makes the order of the held keys
            // irrelevant.
            Assert.Equal(a.HeldKeys.Order(), b.HeldKeys.Order());
            Assert.Equal(a.PointerHeld, b.PointerHeld);
            Assert.Equal(a.PointerPosition, b.PointerPosition);
            Assert.Equal(a.Gamepad.LeftStick, b.Gamepad.LeftStick);
            Assert.Equal(a.Gamepad.RightTrigger, b.Gamepad.RightTrigger);
            Assert.Equal(a.Acceleration, b.Acceleration);
        }
    }

    /// <summary>
    /// Events are counted from 1, and the frame is added in brackets once it is known to be valid;
    /// a missing or negative frame leaves just the event number. The first case stops at "column",
    /// leaving the rest of the parser's message open. In the case of frame 99999999 with 2 frames,
    /// the end would be 100000001, one past the limit.
    /// </summary>
    [Theory]
    [InlineData("{ \"events\": [ { \"frame\": 0, \"key\": \"E\" ", "x.json: line 1, column")]
    [InlineData("[]", "x.json: the script is a JSON object")]
    [InlineData("{ \"events\": 3 }", "x.json: \"events\" must be a list")]
    [InlineData("{ \"event\": [] }", "x.json: the script has no field \"event\"")]
    [InlineData("{ \"events\": [ { \"frame\": 4, \"key\": \"Banana\" } ] }", "x.json: event 1 (frame 4): unknown key \"Banana\"")]
    [InlineData("{ \"events\": [ { \"key\": \"E\" } ] }", "x.json: event 1: \"frame\" is missing")]
    [InlineData("{ \"events\": [ { \"frame\": -1, \"key\": \"E\" } ] }", "x.json: event 1: \"frame\" must be at least 0, not -1")]
    [InlineData("{ \"events\": [ { \"frame\": 0, \"key\": \"E\" }, { \"frame\": 2, \"stick\": \"left\", \"x\": 2, \"y\": 0 } ] }", "x.json: event 2 (frame 2): \"x\" must be within -1 and 1, not 2")]
    [InlineData("{ \"events\": [ { \"frame\": 0, \"key\": \"E\", \"stick\": \"left\" } ] }", "x.json: event 1 (frame 0): an event has exactly one of")]
    [InlineData("{ \"events\": [ { \"frame\": 0, \"key\": \"E\", \"hold\": 3 } ] }", "x.json: event 1 (frame 0): a key event has no field \"hold\"")]
    [InlineData("{ \"frameTime\": 0, \"events\": [] }", "x.json: \"frameTime\" must be above 0")]
    // Key names are the documented ones exactly: no numbers, no flag lists, no spaces, no other case.
    [InlineData("{ \"events\": [ { \"frame\": 1, \"key\": \"5\" } ] }", "x.json: event 1 (frame 1): unknown key \"5\"")]
    [InlineData("{ \"events\": [ { \"frame\": 1, \"key\": \"A, B\" } ] }", "x.json: event 1 (frame 1): unknown key \"A, B\"")]
    [InlineData("{ \"events\": [ { \"frame\": 1, \"key\": \" E \" } ] }", "x.json: event 1 (frame 1): unknown key \" E \"")]
    [InlineData("{ \"events\": [ { \"frame\": 1, \"key\": \"pageup\" } ] }", "x.json: event 1 (frame 1): unknown key \"pageup\"")]
    [InlineData("{ \"events\": [ { \"frame\": 1, \"key\": \"None\" } ] }", "x.json: event 1 (frame 1): unknown key \"None\"")]
    // Frame numbers stay far from overflowing when the script adds them up.
    [InlineData("{ \"events\": [ { \"frame\": 2147483647, \"key\": \"E\" } ] }", "x.json: event 1 (frame 2147483647): the event ends after frame 100000000")]
    [InlineData("{ \"events\": [ { \"frame\": 99999999, \"key\": \"E\", \"frames\": 2 } ] }", "x.json: event 1 (frame 99999999): the event ends after frame")]
    [InlineData("{ \"frames\": 2147483647, \"events\": [] }", "x.json: \"frames\" must be at most 100000000")]
    public void AMalformedScriptIsRefusedWithItsPlaceAndFault(string json, string expected)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScriptReader.Parse(json, "x.json"));
        Assert.StartsWith(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("field")]
    public void AHugeNameIsQuotedOnlyByItsBeginning(string where)
    {
        string huge = new string('Q', 10_000_000);
        // The field name ends in an escaped line break, which lies beyond the quoted part and so
        // must not reach the message.
        string json = where == "key"
            ? $"{{ \"events\": [ {{ \"frame\": 1, \"key\": \"{huge}\" }} ] }}"
            : $"{{ \"{huge}\\n\": 1, \"events\": [] }}";
        var error = Assert.Throws<InputScriptException>(() => InputScriptReader.Parse(json, "x.json"));
        Assert.True(error.Message.Length < 150, $"the line is {error.Message.Length} characters long");
        // The quote holds the first MaxQuoted characters, then three dots and the closing
        // quotation mark.
        Assert.EndsWith(new string('Q', ErrorText.MaxQuoted) + "...\"", error.Message);
    }

    [Fact]
    public void TheLastFrameAScriptCanReachStillPlays()
    {
        // A one-frame key at MaxFrames - 1 ends exactly at MaxFrames, the highest end that is
        // accepted.
        var script = InputScriptReader.Parse($"{{ \"events\": [ {{ \"frame\": {InputScript.MaxFrames - 1}, \"key\": \"E\" }} ] }}", "x.json");
        Assert.Equal(InputScript.MaxFrames, script.Frames);
        var state = new InputState();
        // Apply takes any frame number directly, so the test needn't play the frames before it.
        script.Apply(InputScript.MaxFrames - 1, state);
        Assert.True(state.GetKey(Key.E));
    }
}
