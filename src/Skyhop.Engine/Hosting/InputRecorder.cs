/*
 * Turns input states, captured once per frame, into events with a start frame and a length. Keys,
 * sticks, triggers and tilt are kept open while they last and become an event when they end or
 * change, while the pointer gives an event at each press, move or release. ToScript adds whatever
 * is still open and sorts the result.
 */
using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Turns the input of a run, frame by frame, into an <see cref="InputScript"/> that replays it.</summary>
public sealed class InputRecorder
{
    private readonly List<InputEvent> events = new();
    private readonly Dictionary<Key, int> heldSince = new();
    private readonly List<Key> released = new();
    /// <summary>
    /// Capture addresses these by index, so the order here and there must match.
    /// </summary>
    private readonly Segment[] segments = [new(InputEventKind.LeftStick), new(InputEventKind.RightStick), new(InputEventKind.LeftTrigger), new(InputEventKind.RightTrigger), new(InputEventKind.Tilt)];
    private bool pointerHeld;
    private Vector2 pointerAt;
    private int frames;

    private sealed class Segment(InputEventKind kind)
    {
        public readonly InputEventKind Kind = kind;
        public Vector3 Value;
        /// <summary>
        /// First frame of the open span, or -1 when none is open.
        /// </summary>
        public int Since = -1;
    }

    public int FrameCount => frames;

    /// <summary>Notes the input of the next frame, as the host wrote it before running the frame.</summary>
    public void Capture(InputState state)
    {
        int frame = frames++;
        // TryAdd keeps the first frame of a key that is still held.
        foreach (var key in state.HeldKeys)
            heldSince.TryAdd(key, frame);
        released.Clear();
        foreach (var (key, since) in heldSince)
            if (!state.GetKey(key)) released.Add(key);
        foreach (var key in released)
        {
            // The release frame is not counted: held in frames 3, 4 and 5 and up in 6 gives start
            // 3, length 3.
            events.Add(new InputEvent(heldSince[key], InputEventKind.Key, frame - heldSince[key], key));
            heldSince.Remove(key);
        }

        // At most one pointer event per frame; movement while not pressed is not recorded.
        if (state.PointerHeld && !pointerHeld) events.Add(new InputEvent(frame, InputEventKind.PointerDown, 1, Value: new Vector3(state.PointerPosition, 0f)));
        else if (state.PointerHeld && state.PointerPosition != pointerAt) events.Add(new InputEvent(frame, InputEventKind.PointerMove, 1, Value: new Vector3(state.PointerPosition, 0f)));
        else if (!state.PointerHeld && pointerHeld) events.Add(new InputEvent(frame, InputEventKind.PointerUp, 1, Value: new Vector3(state.PointerPosition, 0f)));
        pointerHeld = state.PointerHeld;
        pointerAt = state.PointerPosition;

        var pad = state.Gamepad;
        Track(segments[0], new Vector3(pad.LeftStick, 0f), frame, Vector3.Zero);
        Track(segments[1], new Vector3(pad.RightStick, 0f), frame, Vector3.Zero);
        Track(segments[2], new Vector3(pad.LeftTrigger, 0f, 0f), frame, Vector3.Zero);
        Track(segments[3], new Vector3(pad.RightTrigger, 0f, 0f), frame, Vector3.Zero);
        // Tilt rests at the value of a fresh input state, not necessarily at zero.
        Track(segments[4], state.Acceleration, frame, new InputState().Acceleration);
    }

    /// <summary>
    /// An unchanged value extends the open span; a new one closes it and opens another unless it is
    /// the rest value. A stick at 1 from frame 10, 0.5 from 13 and 0 at 15 gives spans of 3 and 2
    /// frames.
    /// </summary>
    private void Track(Segment segment, Vector3 value, int frame, Vector3 rest)
    {
        if (segment.Since >= 0 && value == segment.Value) return;
        Close(segment, frame);
        if (value != rest)
        {
            segment.Value = value;
            segment.Since = frame;
        }
    }

    private void Close(Segment segment, int frame)
    {
        if (segment.Since < 0) return;
        events.Add(new InputEvent(segment.Since, segment.Kind, frame - segment.Since, Value: segment.Value));
        segment.Since = -1;
    }

    /// <summary>The script of everything captured so far.</summary>
    public InputScript ToScript(float frameTime, int? seed)
    {
        // Works on a copy and leaves open spans open, so capturing can go on afterwards. A key
        // held since frame 8 with 10 frames captured gets length 2.
        var all = new List<InputEvent>(events);
        foreach (var (key, since) in heldSince) all.Add(new InputEvent(since, InputEventKind.Key, frames - since, key));
        foreach (var segment in segments)
            if (segment.Since >= 0) all.Add(new InputEvent(segment.Since, segment.Kind, frames - segment.Since, Value: segment.Value));
        // Spans were added when they ended, so the list is not yet in order of start.
        all.Sort((a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Kind.CompareTo(b.Kind));
        return new InputScript(frameTime, seed, Math.Max(1, frames), all);
    }
}
