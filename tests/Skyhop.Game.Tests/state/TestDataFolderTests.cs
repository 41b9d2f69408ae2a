using Skyhop.Engine;

namespace Skyhop.Game.Tests.State;

/// <summary>A test run never touches the player's saved game: what a test writes goes to a temporary folder of its own.</summary>
public class TestDataFolderTests : GameFixture
{
    [Fact]
    public void A_test_writes_into_an_empty_temporary_folder_not_the_players()
    {
        Assert.NotEqual(DataFolder.DefaultPath(), DataFolder.Path);
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), DataFolder.Path);
        Assert.Empty(Directory.EnumerateFileSystemEntries(DataFolder.Path));
        File.WriteAllText(DataFolder.File("left-by-a-test.txt"), "x");
    }

    [Fact]
    public void The_next_test_starts_from_an_empty_folder_again() => Assert.Empty(Directory.EnumerateFileSystemEntries(DataFolder.Path));
}
