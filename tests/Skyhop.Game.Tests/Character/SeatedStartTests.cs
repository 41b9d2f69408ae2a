using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>The developer starts in a vehicle seat the pilot in it, as a map that starts in its vehicle does: F gets out at a standstill.</summary>
public class SeatedStartTests : GameFixture
{
    public SeatedStartTests() : base(0.02f) { }

    [Theory]
    [InlineData("car", Config.PlayerControlEnum.Car)]
    [InlineData("airplane", Config.PlayerControlEnum.Airplane)]
    public void The_start_seats_the_pilot_who_gets_out_with_F(string start, Config.PlayerControlEnum control)
    {
        GameContent.Register();
        if (start == "car") FreeFlightStart.Car = Config.CarEnum.Zubra;
        else FreeFlightStart.Aircraft = Config.AircraftEnum.Cesna;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            FreeFlightStart.Car = null;
            FreeFlightStart.Aircraft = null;
        }
        Host.Run(1);
        // The vehicle is in hand from the first frame; the pilot slides into the seat meanwhile.
        Assert.Equal(control, Config.PlayerControl);
        var interaction = Config.MyCharacter!.interaction!;
        Assert.True(Host.RunUntil(() => interaction.Current == CharacterInteraction.State.ContinuouslyInteract, 150), $"the pilot is {interaction.Current}");
        Assert.Equal(control, Config.PlayerControl);
        Host.Run(30);

        Host.Run(3, (_, input) => input.SetKey(Key.F, true));
        Host.Run(1, (_, input) => input.SetKey(Key.F, false));
        Assert.True(Host.RunUntil(() => interaction.Current == CharacterInteraction.State.Move, 150), $"the pilot is {interaction.Current}");
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.True(Config.MyCharacter.GameObject.ActiveSelf);
    }
}
