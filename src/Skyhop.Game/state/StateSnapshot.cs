using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A JSON picture of the game state at one moment: every value of <see cref="Config"/> (registry entries as
/// the name of the object they point at, or null) and the body the player controls. Numbers are written
/// so that they read back to the same bits, so two runs can be compared exactly.
/// </summary>
public static class StateSnapshot
{
    public static void Save(string path)
    {
        using var stream = File.Create(path);
        Write(stream);
    }

    public static void Write(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        writer.WriteStartObject();
        writer.WriteNumber("frame", Time.FrameCount);
        writer.WriteString("scene", Scenes.ActiveScene.Name);
        if (GameObject.FindObjectOfType<Menu46>() is { } menu) writer.WriteString("menuScreen", menu.activeScreen.ToString());
        else writer.WriteNull("menuScreen");
        WriteNumber(writer, "gameTime", Time.GameTime);
        writer.WriteStartObject("config");
        foreach (var field in typeof(Config).GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.Name, StringComparer.Ordinal))
            WriteValue(writer, field.Name, field.GetValue(null));
        writer.WriteEndObject();
        WriteBody(writer, "aircraft", Config.MyAircraft);
        WriteBody(writer, "car", Config.MyPlayer);
        WriteBody(writer, "helicopter", GameObject.FindObjectOfType<HelicopterPhysics>());
        CharacterSnapshot.Write(writer, "character");
        MissionSnapshot.Write(writer, "mission");
        writer.WriteEndObject();
    }

    private static void WriteBody(Utf8JsonWriter writer, string name, Behaviour? body)
    {
        if (body == null)
        {
            writer.WriteNull(name);
            return;
        }
        writer.WriteStartObject(name);
        writer.WriteString("name", body.Name);
        WriteVector(writer, "position", body.Transform.Position);
        WriteVector(writer, "eulerAngles", body.Transform.EulerAngles);
        var rigidbody = body.GetComponent<Rigidbody>();
        var velocity = rigidbody?.Velocity ?? Vector3.Zero;
        WriteVector(writer, "velocity", velocity);
        WriteNumber(writer, "speed", velocity.Length());
        if (body is ISnapshotFields fields) fields.WriteSnapshot(writer);
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, string name, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull(name);
                break;
            case bool b:
                writer.WriteBoolean(name, b);
                break;
            case int i:
                writer.WriteNumber(name, i);
                break;
            case float f:
                WriteNumber(writer, name, f);
                break;
            case string s:
                writer.WriteString(name, s);
                break;
            case Enum e:
                writer.WriteString(name, e.ToString());
                break;
            case string[] lines:
                writer.WriteStartArray(name);
                foreach (var line in lines) writer.WriteStringValue(line);
                writer.WriteEndArray();
                break;
            case EngineObject engineObject:
                if (engineObject == null) writer.WriteNull(name);
                else writer.WriteString(name, engineObject.Name);
                break;
            case Delegate:
                break;
            default:
                writer.WriteString(name, value.ToString());
                break;
        }
    }

    /// <summary>A number, or for a value JSON cannot hold (after a blow-up) its name as text, so the dump is still written.</summary>
    public static void WriteNumber(Utf8JsonWriter writer, string name, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumber(name, value);
        else writer.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    internal static void WriteVector(Utf8JsonWriter writer, string name, Vector3 v)
    {
        writer.WriteStartArray(name);
        foreach (float part in new[] { v.X, v.Y, v.Z })
        {
            if (float.IsFinite(part)) writer.WriteNumberValue(part);
            else writer.WriteStringValue(part.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        writer.WriteEndArray();
    }
}

/// <summary>A controlled body that adds its own state (status, crash, gear, engine, loss reason) to a snapshot.</summary>
public interface ISnapshotFields
{
    void WriteSnapshot(Utf8JsonWriter writer);
}
