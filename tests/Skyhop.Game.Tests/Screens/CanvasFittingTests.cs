/*
 * Loads the free flight scene at a given window size and measures where its widgets land on the
 * screen. Both tests follow the same order: set the screen size, register the content, choose a
 * start through static switches, load the scene, clear the switches, run some frames and then read
 * screen boxes. The first checks the boxes against the screen edges and each other, the second
 * compares the vehicle list's width with the width computed for an unfitted canvas.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>
/// The real world's control sets and display at several window sizes: every shown element stays on the screen and no
/// two widgets of the controls and the display cover each other.
/// </summary>
public class CanvasFittingTests : GameFixture
{
    /// <summary>
    /// Four vehicles times four window sizes give 16 cases, the 600 x 900 one being upright.
    /// </summary>
    public static TheoryData<string, int, int> Windows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var vehicle in (string[])["airplane", "car", "helicopter", "pilot"])
            foreach (var (w, h) in ((int, int)[])[(1280, 720), (1920, 1080), (1024, 768), (600, 900)])
                data.Add(vehicle, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_leaves_the_screen_or_covers_another_widget(string vehicle, int width, int height)
    {
        Screen.SetSize(width, height);
        GameContent.Register();
        // The start is chosen before the load because the scene is built from these static
        // switches.
        switch (vehicle)
        {
            case "car": FreeFlightStart.Car = Config.CarEnum.Zubra; break;
            case "helicopter": HelicopterStart.Enabled = true; break;
            case "pilot": CharacterStart.Enabled = true; break;
            default: FreeFlightStart.Aircraft = Config.AircraftEnum.Cesna; break;
        }
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            // Cleared even when the load throws, since a switch left on would carry over into the
            // next case and start it in the wrong vehicle.
            FreeFlightStart.Car = null;
            FreeFlightStart.Aircraft = null;
            HelicopterStart.Enabled = CharacterStart.Enabled = false;
        }
        Host.Run(30);

        var widgets = new List<(string Name, Rect Box)>();
        // The control sets of all vehicles are tried, and one that is not found is skipped. Only
        // direct children of a set are measured, so parts nested inside a widget are not reported
        // as covering it.
        foreach (var set in (string[])["CanvasAirplaneControl", "CanvasCarControl", "CanvasHelicopterControl", "CanvasCharacterControl", "CanvasIngame"])
        {
            var root = GameObject.Find(set);
            if (root == null) continue;
            foreach (var child in root.Transform.Children)
                if (Shown(child.GameObject)) widgets.Add((child.GameObject.Name, Utils.GetScreenCoordinates(RectTransform.Of(child.GameObject))));
        }
        // Guards against a hollow pass: with an empty list the edge and overlap loops below would
        // have nothing to fail on. The coins stand for the display, the next check for the
        // vehicle's own controls.
        Assert.Contains(widgets, w => w.Name == "Coins");
        string control = vehicle switch { "car" => "Turn", "helicopter" => "ctrlForwardTurn", "pilot" => "ctrlJoystickChar", _ => "ctrlPitchRoll" };
        Assert.Contains(widgets, w => w.Name == control);
        foreach (var (name, box) in widgets)
            Assert.True(box.X >= -0.5f && box.Y >= -0.5f && box.XMax <= width + 0.5f && box.YMax <= height + 0.5f, $"{name} at {box} leaves the {width} x {height} screen");
        // Starting j after i compares each pair once and never a widget with itself.
        for (int i = 0; i < widgets.Count; i++)
            for (int j = i + 1; j < widgets.Count; j++)
                Assert.False(Overlap(widgets[i].Box, widgets[j].Box), $"{widgets[i].Name} {widgets[i].Box} covers {widgets[j].Name} {widgets[j].Box} at {width} x {height}");
    }

    /// <summary>
    /// The vehicle list along the bottom spans the screen width it has on an unshrunk canvas, however the fitting
    /// shrank the canvas: 1600 x 600 shrinks it for the height, 1024 x 768 for the width (where the screen is the limit).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1600, 600, true)]
    public void The_vehicle_list_keeps_spanning_the_screen_width(int width, int height, bool shrinks)
    {
        Screen.SetSize(width, height);
        GameContent.Register();
        CharacterStart.Enabled = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            CharacterStart.Enabled = false;
        }
        Host.Run(2);
        var dialog = Config.MyManageDialog!;
        dialog.CanvasSelection!.SetActive(true);
        Host.Run(2);

        var list = RectTransform.Of(dialog.CanvasSelection.Transform.Find("List")!.GameObject);
        var fitting = dialog.CanvasUI!.GetComponent<CanvasManagerSize>()!;
        var canvas = dialog.CanvasUI.GetComponent<Canvas>()!;
        // A newScale above 1 means the fitting shrank the canvas; the extra 0.001 absorbs
        // rounding.
        Assert.Equal(shrinks, fitting.newScale > 1.001f);
        // The expected width is the list's layout width times the scale the canvas would have
        // without fitting. It is capped at the window width below and compared with a tolerance of
        // one pixel.
        float unshrunk = SelectionLayout.ListWidth * Canvas.ComputeScale(canvas.ScaleMode, canvas.ReferenceResolution, canvas.MatchWidthOrHeight, width, height);
        var box = Utils.GetScreenCoordinates(list);
        Assert.Equal(MathF.Min(unshrunk, width), box.Width, 1f);
        Assert.True(box.X >= -0.5f && box.XMax <= width + 0.5f, $"the list at {box} leaves the {width} x {height} screen");
    }

    /// <summary>An active widget that draws something of its own.</summary>
    private static bool Shown(GameObject go)
        => go.ActiveInHierarchy && go.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0.01f;

    /// <summary>
    /// Boxes must intrude by more than half a pixel on both axes to overlap. If a ends at 100 and b
    /// starts at 99.6, then 99.6 is not below 99.5 and they merely touch; a start at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
