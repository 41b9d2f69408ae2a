/*
 * Writes one named JSON object straight from the live state in Config and the saved ratings, so
 * the caller must already have an object open on the writer.
 */
using System.Text.Json;

namespace Skyhop.Game;

/// <summary>The mission state in a state dump: the current mission, its result record, the loss reason and the saved results.</summary>
public static class MissionSnapshot
{
    public static void Write(Utf8JsonWriter writer, string name)
    {
        var maps = Config.MyAirplaneMaps;
        writer.WriteStartObject(name);
        // Both branches write the key, so a dump has it even with no maps or no mission chosen.
        if (maps?.CurrentMission is { } current) writer.WriteNumber("currentMission", current.Id);
        else writer.WriteNull("currentMission");
        writer.WriteNumber("Step", Config.Step);
        writer.WriteNumber("MissionStep", Config.MissionStep);
        // Without maps the result fields fall back to 0 or false, which reads the same as a record
        // holding those values.
        writer.WriteNumber("winFinalStar", maps?.winFinalStar ?? 0);
        writer.WriteNumber("winGetStar", maps?.winGetStar ?? 0);
        writer.WriteBoolean("winChecklist", maps?.winChecklist ?? false);
        writer.WriteBoolean("winProgressbar", maps?.winProgressbar ?? false);
        StateSnapshot.WriteNumber(writer, "winScore", maps?.winScore ?? 0f);
        if (maps?.LostExplication is { } reason) writer.WriteString("LostExplication", reason);
        else writer.WriteNull("LostExplication");
        writer.WriteNumber("coins", Config.COINS);
        writer.WriteNumber("stars", Config.STARS);
        writer.WriteStartObject("saved");
        // Ids run from 1 to NbMission inclusive; SavedStars limits each rating, so a stored 7
        // appears here as 3.
        for (int id = 1; id <= Config.NbMission; id++)
            writer.WriteNumber(Config.Keys.Mission(id), MissionResult.SavedStars(id));
        writer.WriteEndObject();
        // Ids keep the order of AllMissions; without maps the array is still written, empty.
        writer.WriteStartArray("offered");
        if (maps != null)
            foreach (var mission in maps.AllMissions)
                if (mission.isAvailable) writer.WriteNumberValue(mission.Id);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
