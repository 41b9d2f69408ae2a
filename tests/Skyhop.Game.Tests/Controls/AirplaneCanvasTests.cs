/*
 * Loads the real free-flight scene with an airplane and checks its on-screen controls: the pause
 * dialog against the game step, and the throttle's key hint against the lever's place on the
 * screen. StartInACesna chooses the airplane through static state, loads the scene and runs one
 * frame; tests call it first and then work through the managers it leaves in Config.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Controls;

/// <summary>The airplane's on-screen controls in the real world start: what they tell the player.</summary>
public class AirplaneCanvasTests : GameFixture
{
    private ControlManager StartInACesna()
    {
        GameContent.Register();
        FreeFlightStart.Aircraft = Config.AircraftEnum.Cesna;
        try
        {
            Scenes.LoadScene("FreeFlight");
            Host.Run(1);
        }
        finally
        {
            // The choice is static, so it is cleared even when loading throws; otherwise later
            // scene starts would inherit it. It stays set through the first frame.
            FreeFlightStart.Aircraft = null;
        }
        return Config.MyControl!;
    }

    /// <summary>
    /// Takes two frames, down and up, so that the next call is a new press and not a key still
    /// held.
    /// </summary>
    private void Press(Key key)
    {
        Host.Run(1, (_, input) => input.SetKey(key, true));
        Host.Run(1, (_, input) => input.SetKey(key, false));
    }

    [Fact]
    public void EscapeShowsThePauseDialogUntilItResumes()
    {
        StartInACesna();
        var dialog = Config.MyManageDialog!.PauseUI!;
        Assert.False(dialog.ActiveSelf);

        Press(Key.Escape);
        Assert.Equal(PlayStep.Paused, Config.Step);
        Assert.True(dialog.ActiveSelf);
        Host.Run(20);
        Assert.True(dialog.ActiveSelf);

        Press(Key.Escape);
        Assert.NotEqual(PlayStep.Paused, Config.Step);
        Assert.False(dialog.ActiveSelf);
    }

    [Fact]
    public void TheThrottleKeyHintStaysClearOfTheLeverAtEverySetting()
    {
        var control = StartInACesna();
        var throttle = control.ctrlThrottle!;
        // Single also fails if the hint is missing or appears twice.
        var hint = throttle.GameObject.GetComponentsInChildren<KeyBinding>().Single(b => b.HintText == "Shift / Ctrl");
        // A finger holds the lever, so that a reverse setting stays too.
        throttle.status = 1;
        foreach (float setting in new[] { 1f, 0.5f, 0f, -1f })
        {
            throttle.SetPosition(throttle.ScreenYOf(setting));
            // Gives the lever time to settle; the next assertion makes sure that it did before
            // positions are compared.
            Host.Run(80);
            Assert.Equal(setting, throttle.positionY, 3);

            // The hint is drawn in the top right corner of its element, one line of small text high.
            var spot = RectTransform.Of(hint.GameObject);
            var owner = spot.ScreenRect;
            float line = 20f * spot.PixelsPerUnit.Y;
            // Sizes are in interface units and scaled to pixels: at 2 pixels per unit the box is
            // 160 by 40. Y grows upwards, so the top edge is YMax.
            var box = new Rect(owner.XMax - 80f * spot.PixelsPerUnit.X, owner.YMax - line, 80f * spot.PixelsPerUnit.X, line);
            var lever = throttle.Pad!.ScreenRect;
            // Two boxes overlap only if they do so on both axes. The comparisons are strict, so
            // touching edges pass.
            bool overlaps = box.XMin < lever.XMax && lever.XMin < box.XMax && box.YMin < lever.YMax && lever.YMin < box.YMax;
            Assert.False(overlaps, $"at {setting} the lever at {lever} covers the hint at {box}");
            Assert.True(box.YMax <= Screen.Height);
        }
    }
}
