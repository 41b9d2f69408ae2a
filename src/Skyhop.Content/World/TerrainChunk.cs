using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// One square of the terrain: draws the detail that suits the camera's distance to it. Software
/// renderers pay for every triangle, so detail falls off quickly: full within the first distance,
/// then half, a quarter, an eighth and a sixteenth of the samples; the camera's detail scale brings the
/// coarser squares nearer at lower quality (the last level only comes within the view at medium and low),
/// and its finest detail level may leave out the full form altogether.
/// </summary>
public sealed class TerrainChunk : Behaviour
{
    public static readonly float[] Distances = [550f, 1400f, 3000f, 6000f];

    public Mesh[] Levels { get; set; } = [];
    public Vector2 Centre { get; set; }

    private MeshRenderer? view;

    protected override void Awake() => view = GameObject.GetComponent<MeshRenderer>();

    /// <summary>Distance from an eye to the square itself, so the chunk under the camera is always at full detail.</summary>
    public static float DistanceTo(Vector2 centre, Vector3 eye)
    {
        Vector2 d = Vector2.Max(Vector2.Abs(new Vector2(eye.X, eye.Z) - centre) - new Vector2(TerrainGrid.ChunkSize * 0.5f), Vector2.Zero);
        return new Vector3(d.X, MathF.Max(0f, eye.Y - 300f) * 0.5f, d.Y).Length();
    }

    protected override void LateUpdate()
    {
        Camera? camera = Camera.Main;
        if (camera == null || view == null || Levels.Length == 0) return;
        float distance = DistanceTo(Centre, camera.Transform.Position);
        view.Mesh = Levels[Math.Min(LevelAt(distance, camera.DetailScale, camera.FinestDetailLevel), Levels.Length - 1)];
    }

    /// <summary>Which of the levels of detail a square at a distance is drawn at, for a camera's detail scale and finest level.</summary>
    public static int LevelAt(float distance, float detailScale, int finest = 0)
    {
        int level = Math.Clamp(finest, 0, Distances.Length);
        while (level < Distances.Length && distance >= Distances[level] * detailScale) level++;
        return level;
    }
}
