using Skyhop.Engine;

namespace Skyhop.Game;

public sealed partial class TexturePainter
{
    /// <summary>Bakes the stamps into a new base texture; with <paramref name="SaveOnHDD"/> also writes it to <see cref="currentFilePath"/>.</summary>
    public void SaveTexture(bool SaveOnHDD)
    {
        if (allBrushes.Count == 0 && !SaveOnHDD) return;
        SetCursorVisible(false);
        saving = true;
        brushCounter = 0;
        var baked = canvasCam?.ReadBack();
        if (baked != null && baseMaterial != null) baseMaterial.MainTexture = baked;
        ClearBrushes();
        if (SaveOnHDD && baked != null) SaveTextureToFile(baked);
        CancelInvoke(showCursor);
        Invoke(showCursor, BakePause);
    }

    /// <summary>Bakes and writes the livery to <paramref name="filePath"/>, also when nothing was painted.</summary>
    public void SaveTextureOnHDD(string filePath)
    {
        currentFilePath = filePath;
        SaveTexture(true);
    }

    /// <summary>Forgets the stamp list; the stamp objects stay.</summary>
    public void Init()
    {
        allBrushes.Clear();
        nbBrushFromLastClick = 0;
    }

    private void ClearBrushes()
    {
        foreach (var entry in allBrushes) Destroy(entry.tBrush.GameObject);
        allBrushes.Clear();
        nbBrushFromLastClick = 0;
    }

    // The previous file is replaced only by a complete new one; a failed write is reported, not thrown.
    private void SaveTextureToFile(Texture2D texture)
    {
        try
        {
            LiveryFile.Write(currentFilePath, texture);
            LastSaveError = null;
            HaveToSave = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LastSaveError = error.Message;
            Log.Warning($"the livery could not be saved to \"{currentFilePath}\": {error.Message}");
        }
    }

    private void ShowCursor() => saving = false;
}
