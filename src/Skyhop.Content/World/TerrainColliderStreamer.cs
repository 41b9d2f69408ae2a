using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Keeps the ground collider tiles near the action switched on and the far ones off, so that physics
/// holds a few thousand ground triangles rather than the whole world. A tile switches on within
/// <see cref="Reach"/> and off only beyond <see cref="Release"/>, so that moving along a tile's edge
/// does not rebuild it again and again; each tile is small, so switching one costs little.
/// The foci are the main camera and the bodies the player controls (airplane, car, pilot), so that
/// the ground is there under the player even while a developer camera looks elsewhere; squares
/// are measured from every focus. Checked every <see cref="Interval"/> seconds and on the first frame.
/// </summary>
public sealed class TerrainColliderStreamer : Behaviour
{
    public const float Reach = 350f;
    public const float Release = 550f;
    public const float Interval = 0.25f;

    public List<(TerrainCollider Collider, Vector2 Centre)> Tiles { get; } = [];

    /// <summary>A further fixed focus for tests and tools.</summary>
    public Vector3? Focus { get; set; }

    private readonly List<Vector3> foci = [];

    private float wait;

    protected override void Start()
    {
        Refresh();
        PhysicsWorld.Current.ReserveShapes(MostSwitchedOn * TerrainGrid.CellsPerTile * TerrainGrid.CellsPerTile * 2);
    }

    /// <summary>About the most tiles one focus keeps switched on: those within the release distance round it.</summary>
    private static int MostSwitchedOn => (int)MathF.Ceiling(MathF.PI * MathF.Pow(Release / TerrainGrid.TileSize + 1f, 2f));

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
        // The pilot's root stays where it was made; its body is what walks.
        if (Config.MyCharacter != null) foci.Add(Config.MyCharacter.Transform.Position);
        if (foci.Count == 0) return;
        foreach (var (collider, centre) in Tiles)
        {
            float nearest = float.MaxValue;
            foreach (Vector3 f in foci)
            {
                Vector2 d = Vector2.Max(Vector2.Abs(new Vector2(f.X, f.Z) - centre) - new Vector2(TerrainGrid.TileSize * 0.5f), Vector2.Zero);
                nearest = MathF.Min(nearest, d.Length());
            }
            if (!collider.Enabled && nearest <= Reach) collider.Enabled = true;
            else if (collider.Enabled && nearest > Release) collider.Enabled = false;
        }
    }
}
