using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Painting;

namespace Skyhop.Game.Tests.Models;

/// <summary>The selection pictures kept for the process: reused while the vehicle's livery stays, taken again once a new one is saved.</summary>
public sealed class VehiclePictureCacheTests : DataFolderFixture
{
    [Fact]
    public void A_kept_picture_serves_until_the_vehicle_gets_a_new_livery()
    {
        VehiclePictures.Forget();
        var (airplanes, cars, _, _) = VehicleCatalogue.Populate();
        var cessna = airplanes.Single(a => a.Id == Config.AircraftEnum.Cesna);
        var other = cars[0];
        var picture = Sprite.FromPixels(1, 1, [1, 2, 3, 255]);
        VehiclePictures.Keep(cessna, picture);
        Assert.Same(picture, VehiclePictures.Taken(cessna));
        Assert.Null(VehiclePictures.Taken(other));

        // A studio started now takes no new picture of it.
        var studio = VehicleScreenshotStudio.Shoot([cessna]);
        Assert.True(studio.IsDone);

        string livery = SavedLiveries.PathFor(AirplaneCatalogue.ById(Config.AircraftEnum.Cesna).Key);
        Directory.CreateDirectory(Path.GetDirectoryName(livery)!);
        File.WriteAllBytes(livery, [1, 2, 3]);
        File.SetLastWriteTimeUtc(livery, DateTime.UtcNow.AddMinutes(1));
        Assert.Null(VehiclePictures.Taken(cessna));
        VehiclePictures.Forget();
    }
}
