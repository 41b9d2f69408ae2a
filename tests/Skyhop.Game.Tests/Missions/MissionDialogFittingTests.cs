using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The briefing, win, loss and pause dialogs at several window sizes: each card and its controls stay on the screen, and no two controls cover each other.</summary>
public sealed class MissionDialogFittingTests : GameFixture
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(600, 900)]
    public void Every_dialog_fits_the_window_and_its_buttons_stay_apart(int width, int height)
    {
        Screen.SetSize(width, height);
        var dialog = HudLayout.Build();
        MissionDialogsLayout.Build(dialog);
        Host.Run(1);

        foreach (var (panel, cardName) in new[] { (dialog.LoadingMission!, "Briefing"), (dialog.WinUI!, "Win"), (dialog.LostUI!, "Lost"), (dialog.PauseUI!, "Pause") })
        {
            var card = panel.Transform.Find(cardName)!;
            var controls = card.GameObject.GetComponentsInChildren<Selectable>(includeInactive: true)
                .Select(s => (s.GameObject.Name, Box: RectTransform.Of(s.GameObject).ScreenRect, Group: s.Transform.Parent)).ToList();
            Assert.NotEmpty(controls);
            foreach (var (name, box, _) in controls.Append((card.GameObject.Name, RectTransform.Of(card.GameObject).ScreenRect, card.Transform)))
                Assert.True(box.X >= -0.5f && box.Y >= -0.5f && box.XMax <= width + 0.5f && box.YMax <= height + 0.5f,
                    $"{panel.Name}: {name} at {box} leaves the {width} x {height} screen");
            for (int i = 0; i < controls.Count; i++)
                for (int j = i + 1; j < controls.Count; j++)
                    // The loss dialog's two variants share a place; only one of them shows.
                    if (controls[i].Group == controls[j].Group)
                        Assert.False(Overlap(controls[i].Box, controls[j].Box), $"{panel.Name}: {controls[i].Name} covers {controls[j].Name} at {width} x {height}");
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
