/*
 * Loads a scene after creating two objects outside it, and checks that the one carrying the
 * component stays alive while the other is destroyed.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.State;

public class DontDestroyTests : GameFixture
{
    [Fact]
    public void AnObjectCarryingItSurvivesASceneLoad()
    {
        SceneRegistry.Register("DontDestroyTestScene", _ => new GameObject("scene-root"));
        var kept = new GameObject("ThirdParty");
        kept.AddComponent<DontDestroy>();
        var dropped = new GameObject("dropped");

        Scenes.LoadScene("DontDestroyTestScene");

        Assert.True(kept.IsAlive);
        Assert.False(dropped.IsAlive);
    }
}
