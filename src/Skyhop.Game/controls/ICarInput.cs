namespace Skyhop.Game;

/// <summary>What the controls ask of a drivable car; the car's physics answers it.</summary>
public interface ICarInput
{
    void InputMotor(float value);
    void InputSteer(float value);
    /// <summary>The hand brake: 1 on, 0 off.</summary>
    void InputBreak(float value);
    void InputNos(bool on);
    void InputReset(bool all);
    void InputChangeControl(bool isActive);
}
