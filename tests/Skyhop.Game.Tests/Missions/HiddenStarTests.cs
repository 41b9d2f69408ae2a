using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// Two hidden stars of the world's make in a small scene, a saved store in a temporary folder, and bodies dropped
/// through the first star: who takes a star, what a find pays and shows, and that a find is kept for good.
/// </summary>
public sealed class HiddenStarTests : GameFixture, IDisposable
{
    private static readonly Vector3 StarAt = new(0f, 10f, 0f);
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-stars-").FullName;
    private string StorePath => Path.Combine(folder, "prefs");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private StarsMain BuildStars()
    {
        Preferences.Store = PreferenceStore.Open(StorePath);
        Config.STARS = Preferences.GetInt(Config.Keys.Stars);
        var stars = HiddenStarsScene.Build(new GameObject("World"),
            [new HiddenStar(7, StarAt, StarPlacement.Air), new HiddenStar(8, new Vector3(100f, 10f, 0f), StarPlacement.Air)]);
        Host.Run(1);
        return stars;
    }

    /// <summary>A box on that layer falling through the first star, with a second box beside the first when asked.</summary>
    private void DropThroughStar(int layer, bool twoColliders = false)
    {
        var body = new GameObject("Falling") { Layer = layer };
        body.Transform.Position = StarAt + new Vector3(0f, 8f, 0f);
        body.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        if (twoColliders)
        {
            var second = new GameObject("Wing") { Layer = layer };
            second.Transform.SetParent(body.Transform, false);
            second.Transform.LocalPosition = new Vector3(1.2f, 0f, 0f);
            second.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        }
        body.AddComponent<Rigidbody>();
        Host.Run(150);
    }

    private static Text[] Panels() => GameObject.FindObjectsOfType<FindBonus>().SelectMany(p => new[] { p.txtText!, p.txtText2! }).ToArray();

    [Theory]
    [InlineData(AirplaneLayers.PlayerVehicle, true)]
    [InlineData(AirplaneLayers.Pilot, true)]
    [InlineData(0, false)]
    [InlineData(WorldScene.GroundLayer, false)]
    public void OnlyThePlayersVehiclesAndThePilotTakeAStar(int layer, bool taken)
    {
        var stars = BuildStars();
        DropThroughStar(layer);
        Assert.Equal(taken, !stars.allStars[0].Available);
        Assert.Equal(taken, !stars.allStars[0].GameObject.ActiveSelf);
        Assert.Equal(taken ? 1 : 0, Config.STARS);
        Assert.True(stars.allStars[1].Available);
    }

    [Fact]
    public void AFindPaysAStarShowsThePanelAndTheBurstAndIsSavedAtOnce()
    {
        Config.STARS = 0;
        BuildStars();
        Config.STARS = 40;
        DropThroughStar(AirplaneLayers.PlayerVehicle, twoColliders: true);

        // Two colliders of one body in the star count once.
        Assert.Equal(41, Config.STARS);
        var texts = Panels();
        Assert.Equal(["你找到了<color=orange>1</color> 星星", "(Hidden Stars : 1 / 96)"], texts.Select(t => t.Content));

        // Saved on disk, not only in memory: a fresh read of the file sees the find.
        var saved = PreferenceStore.Open(StorePath);
        Assert.Equal(1, saved.GetInt(Config.Keys.Star(7)));
        Assert.Equal(0, saved.GetInt(Config.Keys.Star(8)));
        Assert.Equal(1, saved.GetInt(Config.Keys.FindStars));
        Assert.Equal(41, saved.GetInt(Config.Keys.Stars));

        // The panel goes after its eight seconds.
        Host.Run((int)(FindBonus.LifeTime / 0.02f) + 5);
        Assert.Empty(Panels());
    }

    [Fact]
    public void AStarFoundOnceStaysHiddenAndCountsNothingAfterARestart()
    {
        BuildStars();
        DropThroughStar(AirplaneLayers.Pilot);
        Assert.Equal(1, Config.STARS);

        // The next launch: a new scene, the game state from the file.
        foreach (var root in GameObject.FindObjectsOfType<Transform>().Where(t => t.Parent == null)) EngineObject.Destroy(root.GameObject);
        Host.Run(1);
        Config.RestoreInitialValues();
        var stars = BuildStars();
        Assert.False(stars.allStars[0].Available);
        Assert.False(stars.allStars[0].GameObject.ActiveSelf);
        Assert.Equal(1, stars.findStars);
        DropThroughStar(AirplaneLayers.Pilot);
        Assert.Equal(1, Config.STARS);
        Assert.Equal(1, Preferences.GetInt(Config.Keys.FindStars));

        // Shown again after a mission, the found star stays away.
        stars.ActiveAllStars(false);
        Assert.False(stars.allStars[1].GameObject.ActiveSelf);
        stars.ActiveAllStars(true);
        Assert.True(stars.allStars[1].GameObject.ActiveSelf);
        Assert.False(stars.allStars[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNinetySixthStarShowsNinetySixOfNinetySix()
    {
        Preferences.Store = PreferenceStore.Open(StorePath);
        Preferences.SetInt(Config.Keys.FindStars, 95);
        Preferences.Commit();
        BuildStars();
        DropThroughStar(AirplaneLayers.PlayerVehicle);
        Assert.Equal("(Hidden Stars : 96 / 96)", Panels()[1].Content);
    }
}
