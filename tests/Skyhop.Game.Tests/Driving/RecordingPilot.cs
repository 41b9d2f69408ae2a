using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>
/// A pilot that only notes how it was asked to fall as a ragdoll. Its answers are explicit, so that they stand
/// in for the pilot's own whatever the pilot's class declares.
/// </summary>
internal sealed class RecordingPilot : Game.Character, ICharacterInput
{
    private float forward;

    public List<float> Kills { get; } = [];

    float ICharacterInput.inputAxeY { get => forward; set => forward = value; }

    void ICharacterInput.InputPadX(float force) { }

    void ICharacterInput.InputKill(float force) => Kills.Add(force);

    void ICharacterInput.InputChangeControl(bool isActive) { }

    void ICharacterInput.ResetInput() { }

    Transform? ICharacterInput.RagdollHips => null;
}
