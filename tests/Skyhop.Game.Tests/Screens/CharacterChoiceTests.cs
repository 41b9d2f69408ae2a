/*
 * Builds the pilot choice screen on its own, without a game scene, and drives it through clicks
 * and a hand-set touch pad. Config.STARS and Config.CHARACTER are set before Screen is called,
 * because the screen opens on the stored pilot. The tests keep apart the pilot being looked at,
 * CurrentSel, and the one that is stored, which changes only when the choice is unlocked.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

public class CharacterChoiceTests : GameFixture
{
    private CharacterUI Screen()
    {
        GameContent.Register();
        var ui = CharacterChoiceLayout.Build(new GameObject("Stand").Transform);
        Host.Run(1);
        return ui;
    }

    [Fact]
    public void A_pilot_short_of_stars_shows_its_price_and_keeps_the_stored_one_until_an_unlocked_one_is_chosen()
    {
        // Twelve stars open pilots 0 to 2, while pilot 3 asks for 25, so the clicks below cross
        // from open to locked and back.
        Config.STARS = 12;
        var ui = Screen();
        ui.OnClickVignette(2);
        Assert.Equal(2, Config.CHARACTER);
        Assert.Equal(2, Preferences.GetInt(Config.Keys.Character, -1));

        // A locked pilot can be looked at: the selection moves to 3 and the unlock panel opens,
        // but the stored pilot stays 2.
        ui.OnClickVignette(3);
        Assert.Equal(3, ui.CurrentSel);
        Assert.True(ui.CanvasUnlock!.ActiveSelf);
        Assert.Equal("25", ui.UnlockCoinsUI!.Content);
        Assert.Equal(2, Config.CHARACTER);
        Assert.Equal(2, Preferences.GetInt(Config.Keys.Character, -1));
        // The locks follow the stars: the first three are open.
        Assert.Equal([false, false, false, true, true, true], ui.AllChars.Select(c => c.Lock!.ActiveSelf));

        ui.OnClickVignette(1);
        Assert.False(ui.CanvasUnlock.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(Config.Keys.Character, -1));
        // Only the chosen pilot's model shows; models are made when first chosen, the stored one's on opening.
        Assert.Equal([true, true, true, true, false, false], ui.AllChars.Select(c => c.Model != null));
        Assert.Equal([false, true, false, false, false, false], ui.AllChars.Select(c => c.Model?.ActiveSelf ?? false));
        Assert.Equal(ui.imgActiveSel, ui.AllChars[1].Vignette!.Sprite);
        Assert.Equal(ui.imgDesactiveSel, ui.AllChars[2].Vignette!.Sprite);
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(-2, 0)]
    public void A_choice_beyond_the_list_takes_its_nearest_end(int asked, int chosen)
    {
        // With 150 stars no lock interferes, so the result shows the clamping alone: 9 becomes 5,
        // the last of six, and -2 becomes 0.
        Config.STARS = 150;
        var ui = Screen();
        ui.SwitchChar(asked);
        Assert.Equal(chosen, ui.CurrentSel);
        Assert.Equal(chosen, Config.CHARACTER);
    }

    [Fact]
    public void The_screen_opens_on_the_stored_pilot_and_a_drag_turns_its_model()
    {
        Config.CHARACTER = 1;
        var ui = Screen();
        Assert.Equal(1, ui.CurrentSel);
        var pad = ui.ctrlCenterPad!;
        // The pad is set by hand, one frame per state: the touch at x 100 gives the starting
        // point, and the drag to 300 then counts as 200 times the scale factor.
        pad.status = CtrlCenterPad.JustTouched;
        pad.position = new System.Numerics.Vector2(100f, 300f);
        Host.Run(1);
        pad.status = CtrlCenterPad.Dragging;
        pad.position = new System.Numerics.Vector2(300f, 300f);
        Host.Run(1);
        Assert.Equal(200f * CharacterUI.TOUCH_SCALE_FACTOR, ui.goalRotateView, 3);
        pad.status = CtrlCenterPad.Idle;
        // The model needs frames to reach its goal. It turns opposite to the goal's sign, and
        // DeltaAngle makes the yaw signed, so 350 degrees compares as -10.
        Host.Run(100);
        Assert.Equal(-ui.goalRotateView, Maths.DeltaAngle(0f, ui.AllChars[1].Model!.Transform.LocalEulerAngles.Y), 0);
    }
}
