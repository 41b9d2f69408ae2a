/*
 * Writes the car's state as properties into a JSON object that the caller must already have
 * opened, with defaults where the car has no kit.
 */
using System.Text.Json;

namespace Skyhop.Game;

public partial class CarPhysics : ISnapshotFields
{
    /// <summary>The car's own part of the state dump: its name, forward speed, engine, gear, limit, crash and loss text.</summary>
    public void WriteSnapshot(Utf8JsonWriter writer)
    {
        if (Name == null) writer.WriteNull("carName");
        else writer.WriteString("carName", Name);
        // Signed and in m/s, whereas speedLimitKmh below is in km/h: 10 here equals 36 there.
        StateSnapshot.WriteNumber(writer, "forwardSpeed", Speed);
        writer.WriteBoolean("engineOn", carController != null && carController.EngineRunning);
        writer.WriteNumber("gear", carController?.Gearbox.Gear ?? 0);
        StateSnapshot.WriteNumber(writer, "speedLimitKmh", carController?.SpeedLimit ?? 0f);
        StateSnapshot.WriteNumber(writer, "handBrake", carController?.HandBrakeInput ?? 0f);
        writer.WriteBoolean("isCrashed", IsCrashed);
        writer.WriteString("groundType", GroundType.ToString());
        // Parts put back by Repare drop out of the count, since it clears isDestroyed.
        writer.WriteNumber("partsLost", destructLeft.Count(p => p.isDestroyed) + destructRight.Count(p => p.isDestroyed));
        if (LossText == null) writer.WriteNull("lossText");
        else writer.WriteString("lossText", LossText);
    }
}
