using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Keeps the ground colliders of the terrain squares near the action switched on and the far ones
/// off, so that physics holds a few tens of thousands of ground triangles rather than the whole world.
/// The foci are the main camera and the bodies the player controls (airplane, car, pilot), so that
/// the ground is there under the player even while a developer camera looks elsewhere; squares
/// within <see cref="Reach"/> of any focus collide. Checked every <see cref="Interval"/> seconds and
/// on the first frame.
/// </summary>
public sealed class TerrainColliderStreamer : Behaviour
{
    public const float Reach = 700f;
    public const float Interval = 0.25f;

    public List<(TerrainCollider Collider, Vector2 Centre)> Squares { get; } = [];

    /// <summary>A further fixed focus for tests and tools.</summary>
    public Vector3? Focus { get; set; }

    private readonly List<Vector3> foci = [];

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
        foci.Clear();
        if (Focus is Vector3 fixedFocus) foci.Add(fixedFocus);
        if (Camera.Main is Camera camera) foci.Add(camera.Transform.Position);
        if (Config.MyAircraft != null) foci.Add(Config.MyAircraft.Transform.Position);
        if (Config.MyPlayer != null) foci.Add(Config.MyPlayer.Transform.Position);
        if (Config.MyCharacterGO != null) foci.Add(Config.MyCharacterGO.Transform.Position);
        if (foci.Count == 0) return;
        foreach (var (collider, centre) in Squares)
        {
            bool near = false;
            foreach (Vector3 f in foci)
            {
                Vector2 d = Vector2.Max(Vector2.Abs(new Vector2(f.X, f.Z) - centre) - new Vector2(TerrainGrid.ChunkSize * 0.5f), Vector2.Zero);
                near |= d.Length() <= Reach;
            }
            if (collider.Enabled != near) collider.Enabled = near;
        }
    }
}
