/*
 * Turns an InputScript into indented JSON, with Save opening the file and Write producing the text
 * on any stream. Each event becomes one object whose kind is shown by the field it carries, so the
 * field names and words here must stay in step with InputScriptReader.
 */
using System.Text.Json;

namespace Skyhop.Engine;

/// <summary>Writes an input script as the JSON that <see cref="InputScriptReader"/> reads.</summary>
public static class InputScriptWriter
{
    public static void Save(InputScript script, string path)
    {
        // File.Create empties an existing file. Write disposes its JSON writer before this stream
        // closes, so the buffered text reaches the file.
        using var stream = File.Create(path);
        Write(script, stream);
    }

    public static void Write(InputScript script, Stream stream)
    {
        // Disposing the writer flushes it but leaves the stream open for the caller.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("frameTime", script.FrameTime);
        // A script without a seed gets no field, which reads back as null.
        if (script.Seed.HasValue) writer.WriteNumber("seed", script.Seed.Value);
        writer.WriteNumber("frames", script.Frames);
        writer.WriteStartArray("events");
        foreach (var e in script.Events)
        {
            writer.WriteStartObject();
            writer.WriteNumber("frame", e.Frame);
            switch (e.Kind)
            {
                case InputEventKind.Key:
                    // The enum name is written in its exact case, as the reader demands.
                    writer.WriteString("key", e.Key.ToString());
                    break;
                case InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp:
                    writer.WriteString("pointer", e.Kind switch { InputEventKind.PointerDown => "down", InputEventKind.PointerMove => "move", _ => "up" });
                    writer.WriteNumber("x", e.Value.X);
                    writer.WriteNumber("y", e.Value.Y);
                    break;
                case InputEventKind.LeftStick or InputEventKind.RightStick:
                    writer.WriteString("stick", e.Kind == InputEventKind.LeftStick ? "left" : "right");
                    writer.WriteNumber("x", e.Value.X);
                    writer.WriteNumber("y", e.Value.Y);
                    break;
                case InputEventKind.LeftTrigger or InputEventKind.RightTrigger:
                    writer.WriteString("trigger", e.Kind == InputEventKind.LeftTrigger ? "left" : "right");
                    writer.WriteNumber("value", e.Value.X);
                    break;
                // Any kind not listed above is written as a tilt.
                default:
                    writer.WriteStartArray("tilt");
                    writer.WriteNumberValue(e.Value.X);
                    writer.WriteNumberValue(e.Value.Y);
                    writer.WriteNumberValue(e.Value.Z);
                    writer.WriteEndArray();
                    break;
            }
            // The reader takes a missing "frames" as 1. It refuses the field on pointer events,
            // whose length must therefore be 1.
            if (e.Frames != 1) writer.WriteNumber("frames", e.Frames);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
