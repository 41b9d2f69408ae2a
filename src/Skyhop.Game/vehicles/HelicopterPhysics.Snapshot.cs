/*
 * Adds the helicopter's engine, ground and crash state to a JSON object that the caller must
 * already have opened, since only named properties are written here.
 */
using System.Text.Json;

namespace Skyhop.Game;

public partial class HelicopterPhysics : ISnapshotFields
{
    public void WriteSnapshot(Utf8JsonWriter writer)
    {
        writer.WriteNumber("engineStatus", EngineStatus);
        StateSnapshot.WriteNumber(writer, "speedEngine", SpeedEngine);
        writer.WriteBoolean("isOnGround", IsOnGround);
        StateSnapshot.WriteNumber(writer, "groundDistance", GroundDistance);
        writer.WriteBoolean("isCrashing", IsCrashing);
        writer.WriteBoolean("crashWater", CrashWater);
    }
}
