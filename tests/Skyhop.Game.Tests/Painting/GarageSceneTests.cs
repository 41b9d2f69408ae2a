/*
 * Plays the Garage scene on a headless host with scripted pointer, wheel and button input, and
 * checks the paint panel, the camera orbit, the sounds and the colour wheel. Each test loads the
 * scene, runs a frame or two so that the load takes effect, and only then looks up the scene's
 * objects. The chosen vehicle is held in a static that the base fixture clears on disposal, and
 * saved liveries go to that fixture's temporary folder, so painted files do not carry over from
 * one test to the next.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Painting;

public sealed class GarageSceneTests : DataFolderFixture
{
    /// <summary>
    /// Looked up at each use, because a stored panel would belong to the earlier scene once a test
    /// loads the Garage a second time.
    /// </summary>
    private static PaintShopPanel Shop => GameObject.FindObjectOfType<PaintShopPanel>()!;

    [Fact]
    public void Entering_shows_the_chosen_vehicle_and_a_later_opening_shows_it_again()
    {
        GarageScene.Enter((int)Config.CarEnum.Van);
        Host.Run(2);
        Assert.Equal(SceneNames.Garage, Scenes.ActiveScene.Name);
        Assert.Equal(Config.SceneEnum.Garage, Config.SCENE);
        Assert.Equal("Van", Shop.Vehicle!.Key);
        // The painted model shows the canvas, not its livery texture.
        Assert.Same(Shop.Painter!.canvasTexture, Shop.Vehicle.Model.Material.MainTexture);

        // With the static choice cleared, only what the first opening remembered can bring the van
        // back.
        GarageScene.Vehicle = null;
        Scenes.LoadScene(SceneNames.Garage);
        Host.Run(1);
        Assert.Equal("Van", Shop.Vehicle!.Key);
    }

    [Fact]
    public void Back_saves_what_was_painted_and_loads_the_menu()
    {
        GarageScene.Enter((int)Config.AircraftEnum.Pipper);
        Host.Run(2);
        Shop.ChooseColour(Color.Red);
        // The restore lands on the canvas as a single stamp, so Back has something unsaved to
        // write.
        Shop.RestoreFactory();
        Assert.Single(Shop.Painter!.allBrushes);

        Shop.Back();
        Host.Run(1);

        Assert.True(File.Exists(SavedLiveries.PathFor("Pipper")));
        Assert.Equal(SceneNames.Menu, Scenes.ActiveScene.Name);
        Assert.Equal(Config.SceneEnum.Game, Config.SCENE);
    }

    [Fact]
    public void A_save_that_fails_is_reported_and_back_leaves_only_when_pressed_again()
    {
        GarageScene.Enter((int)Config.AircraftEnum.Cesna);
        Host.Run(2);
        // A folder where the save's temporary file must go makes the write fail.
        Directory.CreateDirectory(SavedLiveries.PathFor("Cesna") + ".tmp");
        Shop.RestoreFactory();
        using (new Skyhop.Tests.WarningRecorder())
        {
            Shop.Back();
            Host.Run(1);
        }

        Assert.Equal(SceneNames.Garage, Scenes.ActiveScene.Name);
        Assert.NotNull(Shop.Painter!.LastSaveError);
        Assert.Contains("涂装未能保存", Shop.Status!.Content);
        // The blocking folder is still there, so this press leaves the Garage without a successful
        // save.
        Shop.Back();
        Host.Run(1);
        Assert.Equal(SceneNames.Menu, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_view_turns_with_a_right_drag_and_zooms_with_the_wheel_within_its_limits()
    {
        Scenes.LoadScene(SceneNames.Garage);
        Host.Run(2);
        var orbit = GameObject.FindObjectOfType<GarageOrbit>()!;
        float yaw = orbit.Yaw, distance = orbit.Distance;
        // The pointer runs from 600 to 700 in steps of 20. The frame that presses the button only
        // sets the starting point, and the last move comes with the button up, so four steps
        // count: 80 pixels of turn.
        Host.Run(6, (frame, input) =>
        {
            input.SetSecondary(frame < 5);
            input.PointerPosition = new Vector2(600f + frame * 20f, 300f);
        });
        Assert.Equal(yaw + 4 * 20f * GarageOrbit.DegreesPerPixel, orbit.Yaw, 2);

        // Each wheel step multiplies the distance, so two steps give the factor squared. The
        // hundred steps that follow run into the near limit, which is met exactly.
        Host.Run(1, (_, input) => input.ScrollDelta = 2f);
        Assert.Equal(distance * GarageOrbit.ZoomPerWheelStep * GarageOrbit.ZoomPerWheelStep, orbit.Distance, 2);
        Host.Run(1, (_, input) => input.ScrollDelta = 100f);
        Assert.Equal(orbit.MinDistance, orbit.Distance);
        // The camera itself must stand at that distance, not just the orbit's own number.
        var eye = Skyhop.Engine.Camera.Main!.Transform.Position;
        Assert.Equal(orbit.MinDistance, Vector3.Distance(eye, orbit.Focus), 2);
    }

    [Fact]
    public void The_channel_sliders_follow_a_chosen_colour_and_set_the_colour_when_moved()
    {
        Scenes.LoadScene(SceneNames.Garage);
        Host.Run(2);
        var channels = Shop.ChannelSliders!;
        Shop.ChooseColour(new Color(0.2f, 0.4f, 0.6f));
        Host.Run(2);
        Assert.Equal((0.2f, 0.4f, 0.6f), (channels.redSlider!.Value, channels.greenSlider!.Value, channels.blueSlider!.Value));
        // The sliders' move to follow the colour must not feed a changed colour back into the
        // panel.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), Shop.Colour);

        // Only red moves: green and blue must survive from the chosen colour, and the mix must
        // reach the painter's brush as well as the panel.
        channels.redSlider.Value = 1f;
        Host.Run(2);

        Assert.Equal(new Color(1f, 0.4f, 0.6f), Shop.Colour);
        Assert.Equal(new Color(1f, 0.4f, 0.6f), Shop.Painter!.brushColor);
    }

    [Fact]
    public void The_spray_hisses_while_a_stroke_runs_and_a_decal_goes_on_with_a_tap()
    {
        Scenes.LoadScene(SceneNames.Garage);
        Host.Run(2);
        var sources = Shop.GameObject.GetComponents<AudioSource>();
        // The two are told apart by order alone, so another audio source added ahead of them on
        // the panel would break this test.
        var (spray, tap) = (sources[0], sources[1]);
        var focus = Skyhop.Engine.Camera.Main!.WorldToScreenPoint(GameObject.FindObjectOfType<GarageOrbit>()!.Focus);
        void Hold(int frames, bool down) => Host.Run(frames, (_, input) =>
        {
            // Screen points count Y from the bottom and the pointer counts it from the top, hence
            // the flip.
            input.PointerPosition = new Vector2(focus.X, input.ScreenSize.Y - focus.Y);
            input.SetPointer(down);
        });

        Hold(5, true);
        Assert.True(spray.IsPlaying);
        Assert.False(tap.IsPlaying);
        Hold(2, false);
        Assert.False(spray.IsPlaying);

        Shop.ChooseDecal(3);
        Hold(2, true);
        // The sounds hear of the decal in the frame after it goes on.
        Hold(2, false);
        Assert.False(spray.IsPlaying);
        Assert.True(tap.IsPlaying);
    }

    [Fact]
    public void The_colour_wheel_keeps_its_knob_inside_98_percent_of_its_radius_and_reads_hue_and_saturation()
    {
        Scenes.LoadScene(SceneNames.Garage);
        Host.Run(2);
        var picker = GameObject.FindObjectOfType<ColorPicker>()!;
        var wheel = RectTransform.Of(picker.GameObject).ScreenRect;
        var knob = RectTransform.Of(picker.pickerObj!);
        Color picked = default;
        picker.OnColorPicked.AddListener(c => picked = c);

        // Offsets are in wheel radii from the centre, with Y up. Two lie outside the wheel, 3
        // radii to the right (0 degrees, red) and 5 radii down (270 degrees, violet). The last is
        // about 0.14 radii out, inside the wheel, so its knob must sit right under the pointer and
        // its hue is not checked.
        foreach (var (offset, hue) in new[] { (new Vector2(3f, 0f), Color.Red), (new Vector2(0f, -5f), new Color(0.5f, 0f, 1f)), (new Vector2(0.1f, 0.1f), default) })
        {
            var at = wheel.Center + offset * wheel.Width / 2f;
            Host.Run(1, (_, input) => input.PointerPosition = new Vector2(at.X, input.ScreenSize.Y - at.Y));
            picker.OnClickDown();
            float reach = Vector2.Distance(new Vector2(knob.Position.X, knob.Position.Y), wheel.Center) / (wheel.Width / 2f);
            if (offset.Length() > 1f)
            {
                // The 0.07 allowed below covers the missing saturation: red comes out near (1,
                // 0.02, 0.02), a summed difference of 0.04.
                Assert.Equal(ColorPicker.KnobReach, reach, 3);
                // At 98 % of the radius the colour is 98 % saturated.
                Assert.True(MathF.Abs(hue.R - picked.R) + MathF.Abs(hue.G - picked.G) + MathF.Abs(hue.B - picked.B) < 0.07f, $"{picked} for {hue}");
            }
            else Assert.Equal(offset.Length(), reach, 3);
        }
        picker.OnClickUp();
        Assert.False(picker.isSelecting);
    }
}
