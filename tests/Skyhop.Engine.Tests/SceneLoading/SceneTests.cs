/*
 * Checks scene loading: immediate, requested during a frame, and in the background with progress.
 * The constructor registers a plain scene and a staged one, whose builder yields its progress
 * after each object. Marker counts Awake and OnDestroy calls in static fields, from which the
 * tests tell which objects came to life or were removed by a load.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.SceneLoading;

public class SceneTests : EngineFixture
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so that a test can count across objects it holds no reference to; the
        /// constructor must reset both counters before each test.
        /// </summary>
        public static int Awakened;
        public static int Destroyed;
        protected internal override void Awake() => Awakened++;
        protected internal override void OnDestroy() => Destroyed++;
    }

    public SceneTests()
    {
        Marker.Awakened = 0;
        Marker.Destroyed = 0;
        SceneRegistry.Register("TestA", _ => new GameObject("a-root").AddComponent<Marker>());
        SceneRegistry.RegisterStaged("TestStaged", Staged);
    }

    private static IEnumerable<float> Staged(Scene scene)
    {
        for (int i = 1; i <= 4; i++)
        {
            new GameObject("part" + i).AddComponent<Marker>();
            // Each yield ends one stage and reports the share done: 0.25, 0.5, 0.75, 1.
            yield return i / 4f;
        }
    }

    [Fact]
    public void LoadingReplacesTheSceneButKeepsObjectsMarkedToSurvive()
    {
        Skyhop.Engine.Scenes.LoadScene("TestA");
        var kept = new GameObject("kept");
        kept.AddComponent<Marker>();
        EngineObject.DontDestroyOnLoad(kept);
        // One Awake comes from a-root and one from kept.
        Assert.Equal(2, Marker.Awakened);

        Skyhop.Engine.Scenes.LoadScene("TestA");
        // Only the first a-root is destroyed; had kept been removed too, the count would be 2.
        Assert.Equal(1, Marker.Destroyed);
        Assert.True(kept.IsAlive);
        Assert.NotNull(GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("a-root"));
        Assert.Equal("TestA", Skyhop.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtItsEnd()
    {
        var trigger = new GameObject("trigger").AddComponent<Loader>();
        trigger.Scene = "TestA";
        Host.Run(1);
        Assert.Equal("TestA", Skyhop.Engine.Scenes.ActiveScene.Name);
        Assert.False(trigger.IsAlive);
    }

    private sealed class Loader : Behaviour
    {
        public string Scene = "";
        protected internal override void Update()
        {
            Skyhop.Engine.Scenes.LoadScene(Scene);
            // Runs right after the request, inside the same Update, and shows that the old scene
            // is still the active one.
            Assert.Equal("Untitled", Skyhop.Engine.Scenes.ActiveScene.Name);
        }
    }

    [Fact]
    public void BackgroundLoadReportsProgressAndWaitsForActivation()
    {
        var operation = Skyhop.Engine.Scenes.LoadSceneAsync("TestStaged");
        operation.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Host.Run(1);
            seen.Add(operation.Progress);
        }
        // One stage runs per frame and its value is scaled by 0.9, so 0.25 shows as 0.225.
        // Progress then stays at 0.9 until activation is allowed.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 3)));
        Assert.False(operation.IsDone);
        // All four stages have run by now, yet none of their objects has been awakened.
        Assert.Equal(0, Marker.Awakened);
        Assert.Equal("Untitled", Skyhop.Engine.Scenes.ActiveScene.Name);

        operation.AllowSceneActivation = true;
        // A single frame is enough to activate the prepared scene, wake its four markers and take
        // progress from 0.9 to 1.
        Host.Run(1);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(4, Marker.Awakened);
        Assert.Equal("TestStaged", Skyhop.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedByName()
    {
        var error = Assert.Throws<UnknownSceneException>(() => Skyhop.Engine.Scenes.LoadScene("Nowhere"));
        Assert.Equal("Nowhere", error.SceneName);
    }
}
