/*
 * Assembles a pane as a sleeping object with a trigger box, a see-through sheet and a sound
 * source, then gives the glass component its shards and two shatter sounds before waking it. Build
 * is the entry point; Sheet makes the mesh for both the whole pane and its pieces, and Shards lays
 * those pieces out over the same area. The shards hang under the pane but carry their own inactive
 * flag, so waking the pane does not wake them.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>A breakable glass pane for the maps: a pale blue sheet that bursts into falling shards with a crash of glass.</summary>
public static class GlassPane
{
    private const int ShardColumns = 4;
    private const int ShardRows = 3;
    private const float ShardMass = 2f;

    /// <summary>A pane of <paramref name="size"/> (width, height) standing on <paramref name="foot"/>, facing along the heading.</summary>
    public static BreakableGlass Build(Vector3 foot, float heading, Vector2 size)
    {
        var pane = new GameObject("BreakableGlass");
        pane.SetActive(false);
        // Sheet and box are centred on the object, so it is lifted by half its height: a pane 3
        // high has its centre 1.5 above the foot.
        pane.Transform.Position = foot + Vector3.UnitY * (size.Y / 2f);
        pane.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        var trigger = pane.AddComponent<BoxCollider>();
        // The sheet itself has no depth; the box gives the trigger 0.3 of it.
        trigger.Size = new Vector3(size.X, size.Y, 0.3f);
        trigger.IsTrigger = true;
        var view = pane.AddComponent<MeshRenderer>();
        view.Mesh = Sheet("GlassPane", size);
        view.Material = new Material(ShaderKind.Transparent, new Color(0.7f, 0.85f, 0.95f, 0.35f)) { Name = "Glass", DoubleSided = true };
        var audio = pane.AddComponent<AudioSource>();
        audio.SpatialBlend = 1f;
        audio.MinDistance = 10f;
        audio.MaxDistance = 400f;

        var glass = pane.AddComponent<BreakableGlass>();
        glass.Replacements = [Shards(pane.Transform, size)];
        glass.ShatterSoundClips = [AccessorySounds.Shatter(1), AccessorySounds.Shatter(2)];
        pane.SetActive(true);
        return glass;
    }

    private static Mesh Sheet(string name, Vector2 size)
    {
        var b = new ShapeBuilder();
        float w = size.X / 2f, h = size.Y / 2f;
        b.DoubleQuad(new Vector3(-w, -h, 0f), new Vector3(-w, h, 0f), new Vector3(w, h, 0f), new Vector3(w, -h, 0f));
        return b.ToMesh(name);
    }

    /// <summary>The shattered model: the pane cut in pieces, each a small falling body; kept asleep under the pane.</summary>
    private static GameObject Shards(Transform pane, Vector2 size)
    {
        var shards = new GameObject("GlassShards");
        shards.SetActive(false);
        shards.Transform.SetParent(pane, false);
        var piece = new Vector2(size.X / ShardColumns, size.Y / ShardRows);
        // One mesh serves each shard, at nine tenths of a cell; the collider below repeats that
        // factor and must change with it.
        var mesh = Sheet("GlassShard", piece * 0.9f);
        for (int row = 0; row < ShardRows; row++)
            for (int column = 0; column < ShardColumns; column++)
            {
                var shard = new GameObject("Shard") { Layer = AirplaneLayers.PlayerVehicle };
                shard.Transform.SetParent(shards.Transform, false);
                // Centre of the cell, measured from the pane's middle: a 4 by 3 pane has 1 by 1
                // cells, with x from -1.5 to 1.5 and y from -1 to 1.
                shard.Transform.LocalPosition = new Vector3(-size.X / 2f + piece.X * (column + 0.5f), -size.Y / 2f + piece.Y * (row + 0.5f), 0f);
                // A repeatable scatter within -45 to 45 degrees: the first four shards turn by
                // -45, -8, 29 and -24.
                shard.Transform.LocalRotation = Maths.FromEuler(0f, 0f, (row * ShardColumns + column) * 37f % 90f - 45f);
                shard.AddComponent<MeshRenderer>().Mesh = mesh;
                shard.AddComponent<BoxCollider>().Size = new Vector3(piece.X * 0.9f, piece.Y * 0.9f, 0.05f);
                shard.AddComponent<Rigidbody>().Mass = ShardMass;
                shard.AddComponent<AddGravity>();
            }
        return shards;
    }
}
