using System.Text.Json;

namespace Skyhop.Game;

public partial class AircraftPhysics : ISnapshotFields
{
    /// <summary>The airplane's own part of the state dump: status, crash, gear, brakes, engine, speed and the loss text.</summary>
    public void WriteSnapshot(Utf8JsonWriter writer)
    {
        writer.WriteString("status", Status.ToString());
        writer.WriteBoolean("isCrashed", IsCrashed);
        writer.WriteBoolean("gearDown", GearON);
        writer.WriteBoolean("brakes", Breaks);
        writer.WriteBoolean("parkingBrake", AutoHandBrake);
        writer.WriteBoolean("engineOn", MyEngine != null && MyEngine.EngineOn);
        StateSnapshot.WriteNumber(writer, "thrustCommand", currentThrustCmd);
        StateSnapshot.WriteNumber(writer, "vitesseSpeed", vitesseSpeed);
        writer.WriteString("groundType", GroundType.ToString());
        if (LossText == null) writer.WriteNull("lossText");
        else writer.WriteString("lossText", LossText);
    }
}
