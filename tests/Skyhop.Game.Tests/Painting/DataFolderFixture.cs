using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Painting;

/// <summary>A game fixture whose data folder is a fresh temporary one, removed afterwards, with the content registered.</summary>
public abstract class DataFolderFixture : GameFixture, IDisposable
{
    private readonly string previousFolder = DataFolder.Path;

    protected DataFolderFixture()
    {
        Folder = Directory.CreateTempSubdirectory("skyhop-painting-").FullName;
        DataFolder.Path = Folder;
        SavedLiveries.Forget();
        GameContent.Register();
    }

    protected string Folder { get; }

    public void Dispose()
    {
        DataFolder.Path = previousFolder;
        SavedLiveries.Forget();
        GarageScene.Vehicle = null;
        Directory.Delete(Folder, recursive: true);
    }
}
