namespace Skyhop.Desktop.Tests;

/// <summary>
/// The developer car start in the window: the chase camera shows the car from behind in the middle of the
/// picture on the big-city road, with the car's control set drawn over it.
/// </summary>
public sealed class CarPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-car-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Livery(Raylib_cs.Color c) => c.R > 150 && c.G < 70 && c.B < 90;
    private static bool Road(Raylib_cs.Color c) => Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 14 && c.R is > 60 and < 200;

    [DisplayFact]
    public void The_car_sits_on_the_road_in_the_middle_of_the_chase_view()
    {
        string file = Path.Combine(folder, "car.png");
        var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--start-car", "Muscle", "--weather", "Sunny", "--time", "12", "--frames", "150", "--screenshot", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);

        double car = picture.Share(0.35, 0.4, 0.65, 0.75, Livery);
        double road = picture.Share(0.4, 0.8, 0.6, 0.95, Road);
        Assert.True(car > 0.10, $"car livery: {car:P1} of the centre");
        Assert.True(road > 0.3, $"road: {road:P1} below the car");
        Assert.True(picture.DistinctColours() > 40, "the picture is nearly flat");
    }
}
