/*
 * Feeds the animator's Steering parameter each frame from whichever vehicle has the control,
 * damped over time; in other modes the parameter keeps its last value.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>On the pilot's model: the seated pilot's hands follow the car's steering or the airplane's stick.</summary>
public class CharacterSteer : Behaviour
{
    public float speedSteerLerp = 0.1f;
    public Animator? animator;

    protected override void Update()
    {
        if (animator == null) return;
        float steering;
        switch (Config.PlayerControl)
        {
            case Config.PlayerControlEnum.Car when Config.MyPlayer != null:
                steering = Config.MyPlayer.currentSteer;
                break;
            case Config.PlayerControlEnum.Airplane when Config.MyAircraft != null:
                // Pitch 0.8 with roll 0.6 sums to 1.4, is clamped to 1 and gives 0.5; opposite
                // inputs cancel out.
                steering = Maths.Clamp(Config.MyAircraft.Pitch + Config.MyAircraft.Roll, -1f, 1f) * 0.5f;
                break;
            default:
                return;
        }
        animator.SetFloat(CharacterParameters.Steering, steering, speedSteerLerp, Time.DeltaTime);
    }
}
