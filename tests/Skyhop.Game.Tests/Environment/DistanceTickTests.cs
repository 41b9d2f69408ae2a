using Skyhop.Engine;

namespace Skyhop.Game.Tests.Environment;

/// <summary>The distance manager's tick: one sighting per interval for every reader, whichever updates first.</summary>
public class DistanceTickTests : GameFixture
{
    private sealed class Reader : Behaviour
    {
        public readonly List<int> Seen = [];

        protected override void Update()
        {
            if (Config.refreshObjectQuality) Seen.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void EveryReaderSeesTheTickOncePerIntervalBeforeOrAfterTheManager()
    {
        var before = new GameObject("Before").AddComponent<Reader>();
        new GameObject("Manager").AddComponent<ManageObject>();
        var after = new GameObject("After").AddComponent<Reader>();

        // 0.02 s frames: 350 frames hold the ticks at 0, 2, 4 and 6 s.
        Host.Run(350);
        Assert.Equal(4, before.Seen.Count);
        Assert.Equal(4, after.Seen.Count);
        foreach (var seen in new[] { before.Seen, after.Seen })
            Assert.All(seen.Zip(seen.Skip(1)), p => Assert.InRange(p.Second - p.First, 100, 101));
    }
}
