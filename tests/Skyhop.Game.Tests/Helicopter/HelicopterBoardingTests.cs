using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Helicopter;

/// <summary>The pilot in the rescue helicopter on the City apron: F gets out once it stands on its skids, and in again.</summary>
public class HelicopterBoardingTests : GameFixture
{
    public HelicopterBoardingTests() : base(0.02f) { }

    private void Hold(int frames, params Key[] keys)
    {
        Host.Run(frames, (_, input) => { foreach (var key in keys) input.SetKey(key, true); });
        Host.Run(1, (_, input) => { foreach (var key in keys) input.SetKey(key, false); });
    }

    [Fact]
    public void The_pilot_gets_out_of_the_landed_helicopter_only_and_back_in_with_F()
    {
        GameContent.Register();
        HelicopterStart.Enabled = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            HelicopterStart.Enabled = false;
        }
        Host.Run(1);
        var heli = GameObject.FindObjectOfType<HelicopterPhysics>()!;
        var seat = heli.GetComponent<HelicopterSeat>()!;
        var pilot = Config.MyCharacter!;
        var interaction = pilot.interaction!;
        Assert.True(seat.Seated);
        Assert.True(seat.Canvas!.ActiveSelf);
        Assert.Equal(CharacterInteraction.State.ContinuouslyInteract, interaction.Current);
        Assert.Same(seat.Boarding!.FinalSitPos, pilot.originalParent!.Transform.Parent);

        // Up in the air the way out is shut.
        Hold(160, Key.LeftShift);
        Host.Run(100);
        Assert.False(heli.IsOnGround);
        Hold(3, Key.F);
        Assert.Equal(CharacterInteraction.State.ContinuouslyInteract, interaction.Current);

        // Landed, F lets the pilot out beside the cabin; the rotor winds down and its controls no longer reach it.
        Assert.True(Host.RunUntil(() =>
        {
            Host.Run(1, (_, input) => input.SetKey(Key.LeftControl, true));
            return heli.IsOnGround;
        }, 1500), $"never landed: {heli.GroundDistance} m up");
        Host.Run(1, (_, input) => input.SetKey(Key.LeftControl, false));
        Hold(3, Key.F);
        Assert.Equal(CharacterInteraction.State.Move, interaction.Current);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.True(Vector3.Distance(seat.Boarding.FinalOutPos!.Position, pilot.Transform.Position) < 0.3f);
        Assert.False(seat.Seated || seat.Canvas.ActiveSelf);
        Assert.Equal(HelicopterPhysics.Engine_STOP, heli.EngineStatus);
        Hold(200, Key.LeftShift);
        Assert.True(heli.IsOnGround);
        Assert.True(heli.EngineStatus <= HelicopterPhysics.Engine_STOP, $"engine {heli.EngineStatus} with nobody aboard");

        // Beside it, the get-in button shows and F seats the pilot again.
        Assert.True(Host.RunUntil(() => interaction.ButtonStatus == CharacterInteraction.ButtonGetIn && interaction.currentInteractiveObject == seat.Boarding, 50));
        Hold(3, Key.F);
        Assert.True(Host.RunUntil(() => seat.Seated, 6 * 50), $"not seated again: {interaction.Current}");
        Assert.True(seat.Canvas.ActiveSelf);
        Assert.Same(heli.Transform, Config.MyCamera!.target?.Transform.GetComponentInParent<HelicopterPhysics>()?.Transform);
    }
}
