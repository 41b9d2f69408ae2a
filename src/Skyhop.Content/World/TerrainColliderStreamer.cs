using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Keeps the ground colliders of the terrain squares near the action switched on and the far ones
/// off, so that physics holds a few tens of thousands of ground triangles rather than the whole world.
/// The focus is the main camera (which follows the player); squares within <see cref="Reach"/> of
/// it collide. Checked every <see cref="Interval"/> seconds and on the first frame.
/// </summary>
public sealed class TerrainColliderStreamer : Behaviour
{
    public const float Reach = 700f;
    public const float Interval = 0.25f;

    public List<(TerrainCollider Collider, Vector2 Centre)> Squares { get; } = [];

    /// <summary>A fixed focus for tests and tools; null follows the main camera.</summary>
    public Vector3? Focus { get; set; }

    private float wait;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0f) return;
        wait = Interval;
        Refresh();
    }

    public void Refresh()
    {
        Vector3? focus = Focus ?? Camera.Main?.Transform.Position;
        if (focus is not Vector3 f) return;
        foreach (var (collider, centre) in Squares)
        {
            Vector2 d = Vector2.Max(Vector2.Abs(new Vector2(f.X, f.Z) - centre) - new Vector2(TerrainGrid.ChunkSize * 0.5f), Vector2.Zero);
            bool near = d.Length() <= Reach;
            if (collider.Enabled != near) collider.Enabled = near;
        }
    }
}
