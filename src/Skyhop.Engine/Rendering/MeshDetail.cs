namespace Skyhop.Engine;

/// <summary>
/// The coarser forms of a mesh and the distances from which each is drawn instead of the full one, nearest
/// first; shared by every renderer of the same model. A camera's <see cref="Camera.DetailScale"/> scales the
/// distances.
/// </summary>
public sealed class MeshDetail
{
    private readonly (float From, Mesh Mesh)[] levels;

    public MeshDetail(params (float From, Mesh Mesh)[] levels)
    {
        for (int i = 1; i < levels.Length; i++)
            if (levels[i].From <= levels[i - 1].From) throw new ArgumentException("the levels must start farther and farther out", nameof(levels));
        this.levels = levels;
    }

    /// <summary>The form to draw at a distance, or <paramref name="full"/> nearer than the first level.</summary>
    public Mesh At(Mesh full, float distance, float scale)
    {
        var mesh = full;
        for (int i = 0; i < levels.Length && distance >= levels[i].From * scale; i++) mesh = levels[i].Mesh;
        return mesh;
    }
}
