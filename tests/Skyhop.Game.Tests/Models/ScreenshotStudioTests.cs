/*
 * Checks that the screenshot studio finishes without pictures when nothing can render, and that
 * its conversion from texture to sprite puts the rows in the right order.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Models;

public class ScreenshotStudioTests : GameFixture
{
    [Fact]
    public void Without_a_renderer_the_studio_gives_up_cleanly_and_leaves_no_model_behind()
    {
        var (airplanes, cars, _, _) = VehicleCatalogue.Populate();
        var studio = VehicleScreenshotStudio.Shoot(airplanes.Cast<VehicleOne>().Concat(cars));
        // Counted before the frames run, so a posed model left behind would raise the later count.
        int before = GameObject.FindObjectsOfType<Rigidbody>().Length;

        Host.Run(30);

        Assert.True(studio.IsDone);
        Assert.False(studio.Enabled);
        Assert.All(airplanes, a => Assert.Null(a.Screenshot));
        Assert.True(GameObject.FindObjectsOfType<Rigidbody>().Length <= before, "the posed model was removed");
    }

    [Fact]
    public void A_read_back_picture_becomes_a_sprite_with_its_rows_from_the_top()
    {
        var picture = new Texture2D(2, 2);
        picture.SetPixel(0, 0, Color.Red);
        picture.SetPixel(0, 1, Color.Blue);

        // With four bytes a pixel and rows from the top, texel (0, 1) starts at byte 0 with its
        // blue at 2, and texel (0, 0) starts at byte 2 * 4 = 8 with its red.
        var sprite = VehicleScreenshotStudio.ToSprite(picture);

        Assert.Equal(255, sprite.Pixels![2]); // the top-left pixel is blue
        Assert.Equal(255, sprite.Pixels![8]); // the bottom-left one red
    }
}
