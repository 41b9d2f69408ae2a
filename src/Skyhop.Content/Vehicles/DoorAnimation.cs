using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The driver's door: "DoorIn" (open, then close as the driver gets in) and "DoorOut" (the same on the way out),
/// each raising the door's sound events; between them the door rests closed.
/// </summary>
public static class DoorAnimation
{
    public const string DoorIn = "DoorIn";
    public const string DoorOut = "DoorOut";
    public const string Closed = "Closed";
    public const string OpenSoundEvent = "PlayOpenDoorSound";
    public const string CloseSoundEvent = "PlayCloseDoorSound";
    public const float OpenAngle = 62f;

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static AnimationClip Swing(string name, float length, float closeAt)
    {
        float Angle(float t)
        {
            // Opens in 0.35 s, stays open, closes from closeAt over 0.3 s.
            float open = Maths.Clamp01(t / 0.35f);
            float shut = Maths.Clamp01((t - closeAt) / 0.3f);
            float k = open * (1f - shut);
            return -OpenAngle * k * k * (3f - 2f * k);
        }
        return new AnimationClip(name, length, false, (t, pose) => pose.SetEulerOffset(PartNames.Door, 0f, Angle(t), 0f)) { Bones = [PartNames.Door] }
            .AddEvent(0f, OpenSoundEvent)
            .AddEvent(closeAt + 0.3f, CloseSoundEvent);
    }

    private static AnimatorController Create()
    {
        var result = new AnimatorController("Door");
        result.AddState(new AnimatorState(Closed, new ClipMotion(new AnimationClip(Closed, 1f, true, (_, _) => { }) { Bones = [PartNames.Door] })));
        result.AddState(new AnimatorState(DoorIn, new ClipMotion(Swing(DoorIn, 2f, 1.5f)))).AddTransition(new AnimatorTransition(Closed, 0f, 1f));
        result.AddState(new AnimatorState(DoorOut, new ClipMotion(Swing(DoorOut, 1.6f, 1.1f)))).AddTransition(new AnimatorTransition(Closed, 0f, 1f));
        result.DefaultState = Closed;
        return result;
    }
}
