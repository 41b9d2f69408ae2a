namespace Skyhop.Desktop.Tests;

/// <summary>The garbage of a scene's build is collected once, on the second frame the scene is active, and again for every scene loaded later.</summary>
public sealed class LoadGarbageCollectionTests
{
    [Theory]
    // Scenes active frame by frame (the same letter, the same scene) and the frames at whose end a collection ran.
    [InlineData("a", "")]
    [InlineData("aa", "1")]
    [InlineData("aaaaaa", "1")]
    [InlineData("aabbbb", "1 3")]
    [InlineData("abab", "")]
    [InlineData("abbaab", "2 4")]
    public void Collects_once_two_frames_after_each_load(string scenes, string expected)
    {
        var objects = new Dictionary<char, object>();
        var collected = new List<int>();
        int frame = 0;
        var collection = new LoadGarbageCollection(() => collected.Add(frame));
        for (; frame < scenes.Length; frame++)
        {
            char name = scenes[frame];
            if (!objects.TryGetValue(name, out var scene)) objects[name] = scene = new object();
            collection.FrameEnded(scene);
        }
        Assert.Equal(expected, string.Join(' ', collected));
    }
}
