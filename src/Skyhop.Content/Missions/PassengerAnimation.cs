using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The passengers' animator: the pilot figure's standing and walking clips as the states "Idle" and "Walk".</summary>
public static class PassengerAnimation
{
    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static AnimatorController Create()
    {
        var clips = CharacterAnimation.Controller.Clips.ToDictionary(c => c.Name);
        var result = new AnimatorController("Passenger");
        result.AddState(new AnimatorState(ManBrain.IdleState, new ClipMotion(clips["Idle"])));
        result.AddState(new AnimatorState(ManBrain.WalkState, new ClipMotion(clips["Walk"])));
        result.DefaultState = ManBrain.IdleState;
        return result;
    }
}
