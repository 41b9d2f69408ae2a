/*
 * Turns the JSON text of an input script into an InputScript, or throws an InputScriptException
 * that says where the fault lies. Load reads the file and hands its text to Parse, which checks
 * the top-level fields and passes each entry of "events" to ReadEvent. ReadEvent finds the one
 * kind of the event, refuses fields foreign to that kind and builds the InputEvent. The helpers at
 * the end each check one value or object and throw with the place passed down to them. Nothing is
 * kept between calls, and the first fault ends the reading.
 */
using System.Numerics;
using System.Text.Json;

namespace Skyhop.Engine;

/// <summary>A script that cannot be played; the message names the place and the fault.</summary>
public sealed class InputScriptException(string message) : Exception(message);

/// <summary>
/// Reads an input script from JSON (format in docs/input-scripts.md). Everything is checked before a run
/// starts: unknown fields, unknown keys, negative frames and out-of-range values are refused.
/// </summary>
public static class InputScriptReader
{
    /// <summary>
    /// The field that is present decides an event's kind. These names are matched again by the
    /// cases in ReadEvent, where "tilt" is the default case, so a new name here needs its own case
    /// there.
    /// </summary>
    private static readonly string[] kindFields = ["key", "pointer", "stick", "trigger", "tilt"];

    /// <summary>
    /// The path doubles as the source name that starts each message from Parse. Only I/O and access
    /// errors are translated; others, such as the ArgumentException for an empty path, reach the
    /// caller unchanged.
    /// </summary>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"{path}: cannot be read ({error.Message})");
        }
        return Parse(text, path);
    }

    public static InputScript Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException error)
        {
            // The exception counts lines and bytes from 0, so 1 is added to each. The column
            // counts UTF-8 bytes, not characters.
            throw new InputScriptException($"{source}: line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}: not valid JSON");
        }
        // The elements read from the document's memory, so every value has to be copied into the
        // events before it is disposed of.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InputScriptException($"{source}: the script is a JSON object");
            RefuseUnknown(root, source, "the script", "frameTime", "seed", "frames", "events");

            float frameTime = root.TryGetProperty("frameTime", out var ft) ? Number(ft, source, "\"frameTime\"") : InputScript.DefaultFrameTime;
            // The test is a negated range, so a NaN would be refused too. 0.333 passes because the
            // bound is 1/3, while 0.334 fails.
            if (!(frameTime > 0f && frameTime <= 1f / 3f)) throw new InputScriptException($"{source}: \"frameTime\" must be above 0 and at most 0.333 s, not {frameTime}");
            // Any int is accepted as a seed, negative ones included; without the field the script
            // carries null.
            int? seed = root.TryGetProperty("seed", out var sd) ? WholeNumber(sd, source, "\"seed\"", int.MinValue) : null;
            if (!root.TryGetProperty("events", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new InputScriptException($"{source}: \"events\" must be a list");

            var events = new List<InputEvent>();
            int index = 0;
            foreach (var item in list.EnumerateArray())
            {
                // Counted up before use, so messages number the events from 1.
                index++;
                events.Add(ReadEvent(item, $"{source}: event {index}"));
            }
            // The end is the first frame after all events: frame 10 held for 5 frames covers 10 to
            // 14 and gives 15. Max throws on an empty list, hence the separate 1. ReadEvent has
            // already bounded each sum, so it cannot overflow.
            int end = events.Count == 0 ? 1 : events.Max(e => e.Frame + e.Frames);
            // A given "frames" replaces the computed end, whether it is longer or shorter than the
            // events need.
            int frames = root.TryGetProperty("frames", out var fr) ? WholeNumber(fr, source, "\"frames\"", 1, InputScript.MaxFrames) : end;
            return new InputScript(frameTime, seed, frames, events);
        }
    }

    /// <summary>
    /// Reads the timing first, then the kind, then the fields of that kind. Once the frame is known
    /// it is added to the place, so later messages carry both the event's number and its frame.
    /// </summary>
    private static InputEvent ReadEvent(JsonElement item, string place)
    {
        if (item.ValueKind != JsonValueKind.Object) throw new InputScriptException($"{place}: an event is a JSON object");
        int frame = item.TryGetProperty("frame", out var f) ? WholeNumber(f, place, "\"frame\"", 0) : throw new InputScriptException($"{place}: \"frame\" is missing");
        // An event without "frames" lasts one frame. The pointer case refuses the field
        // altogether, even though it is read here for every kind.
        int frames = item.TryGetProperty("frames", out var n) ? WholeNumber(n, place, "\"frames\"", 1) : 1;
        // Frame numbers are added up when the script plays: past the maximum they would overflow.
        if ((long)frame + frames > InputScript.MaxFrames)
            throw new InputScriptException($"{place} (frame {frame}): the event ends after frame {InputScript.MaxFrames}, the last a script can run");
        var kinds = kindFields.Where(k => item.TryGetProperty(k, out _)).ToArray();
        if (kinds.Length != 1)
            throw new InputScriptException($"{place} (frame {frame}): an event has exactly one of \"key\", \"pointer\", \"stick\", \"trigger\", \"tilt\"");
        string at = $"{place} (frame {frame})";
        switch (kinds[0])
        {
            case "key":
                {
                    // The allowed fields depend on the kind, so this check can only run inside
                    // each case; an "x" in a key event is refused here.
                    RefuseUnknown(item, at, "a key event", "frame", "frames", "key");
                    string name = Text(item.GetProperty("key"), at, "\"key\"");
                    // A name that parses to Key.None is treated like an unknown one, since it
                    // would press nothing.
                    if (!ExactName.TryParse<Key>(name, out var key) || key == Key.None)
                        throw new InputScriptException($"{at}: unknown key {ErrorText.Quote(name)}");
                    return new InputEvent(frame, InputEventKind.Key, frames, key);
                }
            case "pointer":
                {
                    RefuseUnknown(item, at, "a pointer event", "frame", "pointer", "x", "y");
                    string action = Text(item.GetProperty("pointer"), at, "\"pointer\"");
                    var kind = action switch
                    {
                        "down" => InputEventKind.PointerDown,
                        "move" => InputEventKind.PointerMove,
                        "up" => InputEventKind.PointerUp,
                        _ => throw new InputScriptException($"{at}: \"pointer\" is \"down\", \"move\" or \"up\", not {ErrorText.Quote(action)}"),
                    };
                    // Unlike stick values, the pointer's coordinates have no range check; any
                    // finite number passes. The unused third component is 0.
                    var position = new Vector3(Required(item, "x", at), Required(item, "y", at), 0f);
                    // A pointer event is a single moment, so its length is fixed at 1.
                    return new InputEvent(frame, kind, 1, Value: position);
                }
            case "stick":
                {
                    RefuseUnknown(item, at, "a stick event", "frame", "frames", "stick", "x", "y");
                    string which = Text(item.GetProperty("stick"), at, "\"stick\"");
                    var kind = which switch
                    {
                        "left" => InputEventKind.LeftStick,
                        "right" => InputEventKind.RightStick,
                        _ => throw new InputScriptException($"{at}: \"stick\" is \"left\" or \"right\", not {ErrorText.Quote(which)}"),
                    };
                    var value = new Vector3(InRange(Required(item, "x", at), -1f, 1f, at, "\"x\""), InRange(Required(item, "y", at), -1f, 1f, at, "\"y\""), 0f);
                    return new InputEvent(frame, kind, frames, Value: value);
                }
            case "trigger":
                {
                    RefuseUnknown(item, at, "a trigger event", "frame", "frames", "trigger", "value");
                    string which = Text(item.GetProperty("trigger"), at, "\"trigger\"");
                    var kind = which switch
                    {
                        "left" => InputEventKind.LeftTrigger,
                        "right" => InputEventKind.RightTrigger,
                        _ => throw new InputScriptException($"{at}: \"trigger\" is \"left\" or \"right\", not {ErrorText.Quote(which)}"),
                    };
                    float value = InRange(Required(item, "value", at), 0f, 1f, at, "\"value\"");
                    return new InputEvent(frame, kind, frames, Value: new Vector3(value, 0f, 0f));
                }
            // Only "tilt" can arrive here, because kinds[0] comes from kindFields and the other
            // four names have cases above.
            default:
                {
                    RefuseUnknown(item, at, "a tilt event", "frame", "frames", "tilt");
                    var tilt = item.GetProperty("tilt");
                    if (tilt.ValueKind != JsonValueKind.Array || tilt.GetArrayLength() != 3)
                        throw new InputScriptException($"{at}: \"tilt\" is a list of three numbers");
                    // The length was checked before, so exactly three parts exist for the indexing
                    // below.
                    var parts = tilt.EnumerateArray().Select(v => InRange(Number(v, at, "\"tilt\""), -4f, 4f, at, "\"tilt\"")).ToArray();
                    return new InputEvent(frame, InputEventKind.Tilt, frames, Value: new Vector3(parts[0], parts[1], parts[2]));
                }
        }
    }

    /// <summary>
    /// Names are compared exactly, so "Frame" is refused where "frame" is allowed. A misspelt
    /// optional field thus fails instead of quietly falling back to its default.
    /// </summary>
    private static void RefuseUnknown(JsonElement item, string place, string what, params string[] allowed)
    {
        foreach (var property in item.EnumerateObject())
            if (!allowed.Contains(property.Name)) throw new InputScriptException($"{place}: {what} has no field {ErrorText.Quote(property.Name)}");
    }

    private static float Required(JsonElement item, string name, string place)
        => item.TryGetProperty(name, out var value) ? Number(value, place, $"\"{name}\"") : throw new InputScriptException($"{place}: \"{name}\" is missing");

    private static float Number(JsonElement value, string place, string name)
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. A number
        // too large for a float, such as 1e40, can come back as infinity, which IsFinite refuses.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
            throw new InputScriptException($"{place}: {name} must be a number");
        return number;
    }

    /// <summary>
    /// Both limits are inclusive. A fraction such as 1.5, or a value beyond int, fails as not being
    /// a whole number before the limits are looked at.
    /// </summary>
    private static int WholeNumber(JsonElement value, string place, string name, int minimum, int maximum = int.MaxValue)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
            throw new InputScriptException($"{place}: {name} must be a whole number");
        if (number < minimum) throw new InputScriptException($"{place}: {name} must be at least {minimum}, not {number}");
        if (number > maximum) throw new InputScriptException($"{place}: {name} must be at most {maximum}, not {number}");
        return number;
    }

    private static string Text(JsonElement value, string place, string name)
        => value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new InputScriptException($"{place}: {name} must be a text");

    /// <summary>
    /// Both ends belong to the range: a stick value of exactly -1 or 1 passes. A value outside is
    /// refused, not clamped.
    /// </summary>
    private static float InRange(float value, float min, float max, string place, string name)
        => value >= min && value <= max ? value : throw new InputScriptException($"{place}: {name} must be within {min} and {max}, not {value}");
}
