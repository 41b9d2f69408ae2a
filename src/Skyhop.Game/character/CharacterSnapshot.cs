/*
 * Writes one named JSON property for the pilot: an object with state, position, speed and vehicle,
 * or null when there is no root object. Write takes position and velocity from the first source
 * that applies: the hips of a dead pilot, the active body, else the model at zero speed. StateOf
 * only reads the ragdoll and the boarding state to choose the state word.
 */
using System.Numerics;
using System.Text.Json;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The pilot's part of the state dump: where it is, how fast it goes and what it is doing, also once it lies as a ragdoll.</summary>
public static class CharacterSnapshot
{
    /// <summary>
    /// The writer must be inside an open JSON object, because both outcomes write a property name.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, string name)
    {
        var root = Config.MyCharacterGO;
        if (root == null)
        {
            writer.WriteNull(name);
            return;
        }
        var ragdoll = root.GetComponentInChildren<RagdollController>(true);
        var pilot = Config.MyCharacter;
        writer.WriteStartObject(name);
        writer.WriteString("state", StateOf(pilot, ragdoll));
        Vector3 position, velocity;
        // Death destroys the pilot's component and body, so the hips bone supplies the motion from
        // then on.
        if (ragdoll != null && !ragdoll.isAlive && ragdoll.Hips != null)
        {
            position = ragdoll.Hips.Transform.Position;
            velocity = ragdoll.Hips.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        }
        else if (pilot != null && pilot.GameObject.ActiveInHierarchy)
        {
            position = pilot.Transform.Position;
            velocity = pilot.body?.Velocity ?? Vector3.Zero;
        }
        else
        {
            // Seated: the model rides in the vehicle.
            position = ragdoll?.Transform.Position ?? root.Transform.Position;
            velocity = Vector3.Zero;
        }
        StateSnapshot.WriteVector(writer, "position", position);
        StateSnapshot.WriteNumber(writer, "speed", velocity.Length());
        var vehicle = pilot?.interaction?.currentInterruptable;
        if (vehicle == null) writer.WriteNull("vehicle");
        else writer.WriteString("vehicle", vehicle.Transform.Root.GameObject.Name);
        writer.WriteEndObject();
    }

    /// <summary>walking, entering, in vehicle, leaving, ragdoll or drowned.</summary>
    public static string StateOf(Character? pilot, RagdollController? ragdoll)
    {
        // Death is tested first, so a pilot killed while seated reads "ragdoll" and not "in
        // vehicle".
        if (ragdoll != null && !ragdoll.isAlive) return ragdoll.Drowned ? "drowned" : "ragdoll";
        var interaction = pilot?.interaction;
        if (interaction == null) return "walking";
        // Move and Interact both fall through to "walking".
        return interaction.Current switch
        {
            CharacterInteraction.State.WalkToInteraction or CharacterInteraction.State.ReachInteraction => "entering",
            CharacterInteraction.State.ContinuouslyInteract => "in vehicle",
            CharacterInteraction.State.InterruptInteraction => "leaving",
            _ => "walking",
        };
    }
}
