/*
 * Shows toasts through Config.myToast and follows their number, order and place while the host's
 * frames pass, part of the time with the game paused.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

public class ToastTests : GameFixture
{
    private static Toast[] Shown() => GameObject.FindObjectsOfType<Toast>();

    [Fact]
    public void Toasts_shown_together_stack_and_each_goes_after_its_seconds_even_in_a_pause()
    {
        var rig = new ScreensRig(Host);
        Config.myToast!.showToast("一");
        rig.Wait(1f);
        Config.myToast.showToast("二");
        Host.Run(1);
        var shown = Shown();
        Assert.Equal(["一", "二"], shown.Select(t => t.toastText!.Content).Order());
        Assert.NotEqual(shown[0].Panel!.AnchoredPosition.Y, shown[1].Panel!.AnchoredPosition.Y);

        Time.TimeScale = 0f;
        // The first toast has now been up for about 3.6 seconds and the second for 2.6, so a
        // toast's life must end between the two. With the time scale at 0 it can only be counted
        // in real time.
        rig.Wait(2.6f);
        Assert.Equal(["二"], Shown().Select(t => t.toastText!.Content));
        rig.Wait(1f);
        Assert.Empty(Shown());

        // Once the stack is empty, a new toast takes the top place again.
        Config.myToast.showToast("三");
        Host.Run(1);
        Assert.Equal(0, Shown().Single().Slot);
    }
}
