using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The developer's check of the map artwork against the world: a picture of <see cref="sizePNG"/> pixels a side over
/// the whole world, with a red cross at every mission's position, written as a PNG file into the data folder.
/// </summary>
public class GenerateMap : Behaviour
{
    /// <summary>The picture's file name inside the data folder.</summary>
    public const string FileName = "Minimap.png";

    /// <summary>The object holding the mission records (the mission director's).</summary>
    public GameObject? AllMissions;
    public List<MissionOne> allLevelPositions = [];
    public float ratioMap2D3D;
    public int sizePNG = 512;
    public Texture2D? myMiniMap;

    /// <summary>The map picture under the crosses, <see cref="sizePNG"/> square, rows from the top; without it the crosses stand on transparent black.</summary>
    public byte[]? Background;

    private static readonly Color Cross = new(1f, 0f, 0f, 1f);

    protected override void Start()
    {
        allLevelPositions = AllMissions == null ? [] : [.. AllMissions.GetComponentsInChildren<MissionOne>(includeInactive: true)];
        ratioMap2D3D = sizePNG / MapGui.WorldSize;
        myMiniMap = new Texture2D(sizePNG, sizePNG);
        if (Background != null) myMiniMap.SetRawPixels(UpsideDown(Background, sizePNG));
    }

    /// <summary>The picture pixel (from the left, from the bottom) of a world coordinate, halves rounded to even.</summary>
    public int PixelOf(float v) => (int)Math.Round(ratioMap2D3D * v + sizePNG * 0.5f, MidpointRounding.ToEven);

    /// <summary>Draws the crosses and writes the picture into <paramref name="dataFolder"/>; returns the file's path.</summary>
    public string Generate(string dataFolder)
    {
        if (myMiniMap == null) throw new InvalidOperationException("the map picture is made when the tool starts");
        foreach (var mission in allLevelPositions)
        {
            var p = mission.Transform.Position;
            int x = PixelOf(p.X), y = PixelOf(p.Z);
            // The texture leaves out the arms that fall outside the picture.
            myMiniMap.SetPixel(x, y, Cross);
            myMiniMap.SetPixel(x - 1, y, Cross);
            myMiniMap.SetPixel(x + 1, y, Cross);
            myMiniMap.SetPixel(x, y - 1, Cross);
            myMiniMap.SetPixel(x, y + 1, Cross);
        }
        myMiniMap.Apply();
        string path = Path.Combine(dataFolder, FileName);
        PngWriter.Write(path, UpsideDown(myMiniMap.RawPixels, sizePNG), sizePNG, sizePNG);
        return path;
    }

    /// <summary>Turns the rows of a square picture upside down: files keep their top row first, textures their bottom row.</summary>
    private static byte[] UpsideDown(byte[] rgba, int size)
    {
        int stride = size * 4;
        if (rgba.Length != stride * size) throw new ArgumentException($"a {size} x {size} picture holds {stride * size} bytes, not {rgba.Length}", nameof(rgba));
        var flipped = new byte[rgba.Length];
        for (int row = 0; row < size; row++) Buffer.BlockCopy(rgba, row * stride, flipped, (size - 1 - row) * stride, stride);
        return flipped;
    }
}
