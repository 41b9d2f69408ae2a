/*
 * Turns the helicopter's contacts into a crash, a landing or a strike with sparks. A new collision
 * is tested in that order: a deadly layer, then excessive speed against something solid, then
 * TryLand, and only what remains can start a strike. OnCollisionStay tries the landing again, so a
 * skid that came down too fast to land can still set down once it slows. NbCollision counts the
 * open contacts, and the strike ends when it reaches zero.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class HelicopterPhysics
{
    private static bool IsOwnTag(string tag) => tag is LandingTag or BodyTag or PaleTag;

    /// <summary>The helicopter's own collider of a contact first, the other second.</summary>
    private static (Collider Own, Collider Other) Sides(Collision collision)
    {
        Collider own = collision.ThisCollider, other = collision.Collider;
        // Swaps only when the first collider has none of the helicopter's tags and the second has
        // a non-default one; two untagged colliders keep their order.
        if (!IsOwnTag(own.Tag) && other.Tag != GameObject.DefaultTag) (own, other) = (other, own);
        return (own, other);
    }

    private static bool IsSolid(int layer) => layer is GroundLayer or ObstacleLayer;

    protected override void OnCollisionEnter(Collision collision)
    {
        // Counted even during a crash, because OnCollisionExit always subtracts.
        NbCollision++;
        if (IsCrashing) return;
        var (own, other) = Sides(collision);
        int layer = other.GameObject.Layer;
        // Our water is a solid surface rather than a trigger: touching it is the same ditching.
        if (layer is AirplaneLayers.Water or DeadlyLayer)
        {
            EnterDeadly(layer);
            return;
        }
        if (!IsSolid(layer)) return;
        // Tested before the landing, so a skid hitting too fast crashes. The vertical speed counts
        // in both directions.
        if (CanCrash && (SpeedTotal > CRASH_MAXSPEED || MathF.Abs(SpeedAltitude) > CRASH_LAND_MAXSPEED))
        {
            setCrash();
            return;
        }
        if (TryLand(own, other, collision)) return;
        // The engine condition covers both tags, since "or" joins them inside the pattern.
        if (own.Tag is PaleTag or BodyTag && EngineStatus >= Engine_STOP)
        {
            IsPaleContact = true;
            paleContactPos = StrikePoint(collision);
            SparksEffects?.ActiveSparks();
        }
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (IsCrashing) return;
        var (own, other) = Sides(collision);
        bool solid = IsSolid(other.GameObject.Layer);
        if (solid && TryLand(own, other, collision)) return;
        // Only moves the strike point; the body does so on any layer, PaleTag only against solid
        // ones.
        if (own.Tag == BodyTag || (own.Tag == PaleTag && solid)) paleContactPos = StrikePoint(collision);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        NbCollision = Math.Max(0, NbCollision - 1);
        if (NbCollision > 0) return;
        IsPaleContact = false;
        SparksEffects?.DesactiveSparks();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCrashing) return;
        int layer = other.GameObject.Layer;
        if (layer is AirplaneLayers.Water or DeadlyLayer) EnterDeadly(layer);
    }

    private void EnterDeadly(int layer)
    {
        // Set before setCrash, so the flag is already there when the crash starts.
        if (layer == AirplaneLayers.Water) CrashWater = true;
        setCrash();
    }

    /// <summary>A skid on the ground at a gentle speed without a pull on the altitude input sets the helicopter down.</summary>
    private bool TryLand(Collider own, Collider other, Collision collision)
    {
        if (own.Tag != LandingTag || other.GameObject.Layer != GroundLayer) return false;
        if (IsOnGround || SpeedTotal >= LAND_MAXSPEED || forceAltitude >= AltitudePull) return false;
        // Only terrain gets this height check; other ground lands on the contact alone.
        if (IsTerrain(other) && Transform.Position.Y - TerrainHeight(other, collision) > TerrainLandingMargin) return false;
        statusGround(true);
        return true;
    }

    private static bool IsTerrain(Collider other) => other.Tag == TerrainTag || other is TerrainCollider;

    private static float TerrainHeight(Collider other, Collision collision)
    {
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : other.Transform.Position;
        // A collider that merely carries the terrain tag has no height to sample, so the contact
        // point's own is used.
        return other is TerrainCollider terrain ? terrain.SampleHeight(point) : point.Y;
    }

    /// <summary>The strike's sparks fly at the contact's ground position, at the rotor's height.</summary>
    private Vector3 StrikePoint(Collision collision)
    {
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position;
        float height = Pale1ColForSparks != null ? Pale1ColForSparks.Position.Y : point.Y;
        return new Vector3(point.X, height, point.Z);
    }
}
