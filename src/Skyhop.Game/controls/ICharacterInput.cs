using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What the controls and the camera ask of the pilot on foot; the pilot's movement answers it.</summary>
public interface ICharacterInput
{
    /// <summary>The forward axis, -1..1.</summary>
    float inputAxeY { get; set; }
    /// <summary>The turn axis, shaped by the turn attenuation curve.</summary>
    void InputPadX(float force);
    /// <summary>The pilot falls as a ragdoll with the given force.</summary>
    void InputKill(float force);
    void InputChangeControl(bool isActive);
    /// <summary>Both input axes back to rest.</summary>
    void ResetInput();
    /// <summary>The hips bone of the ragdoll, which the camera follows while the pilot lies; null without one.</summary>
    Transform? RagdollHips { get; }
}
