using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// The wreck in the valley still burns: near by, tall flame cards that keep turning to face the viewer and a fire
/// of particles; from afar a single glow parallel to the screen; beyond sight nothing. Its smoke rises while it is in sight.
/// </summary>
public static class CrashSiteFire
{
    public const string Name = "Crash site fire";
    public const string FlamesName = "Flames";
    public const string GlowName = "Glow";

    /// <summary>Flame cards: where they stand on the wreck (metres from its centre), their width and height.</summary>
    private static readonly (Vector2 At, float Width, float Height)[] Cards =
    [
        (new Vector2(0f, 0f), 4f, 7f),
        (new Vector2(-3.5f, 2.5f), 3f, 5f),
        (new Vector2(3f, -3f), 2.6f, 4.2f),
    ];

    private const int FlamePixels = 32;
    private const float WreckTop = 2.5f;

    public static GameObject Build(GameObject parent, WorldLayout world)
    {
        var site = world.Point("Crash site").Position;
        var fire = Child(parent, Name, DecorationModels.LargeLayer);
        // On top of the wreck's hull, which stands a few metres out of the ground.
        fire.Transform.Position = site + Vector3.UnitY * WreckTop;

        var flames = Child(fire, FlamesName, DecorationModels.LargeLayer);
        var flameLook = new Material(ShaderKind.Transparent, Color.White) { Name = "Flame card", MainTexture = FlameTexture() };
        foreach (var (at, width, height) in Cards)
        {
            var card = Child(flames, "Flame card", DecorationModels.LargeLayer);
            card.Transform.LocalPosition = new Vector3(at.X, 0f, at.Y);
            var sprite = card.AddComponent<SpriteRenderer>();
            sprite.Material = flameLook;
            sprite.Size = new Vector2(width, height);
            sprite.Pivot = new Vector2(0.5f, 0f);
            card.AddComponent<BillBoardY>();
        }
        var burning = Child(flames, "Fire", DecorationModels.LargeLayer);
        burning.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = ParticleLook.Fire.Emit(burning, "Crash site fire");
        particles.Shape.Radius = 3f;
        particles.Main.StartSizeMax = 1.6f;

        var glow = Child(fire, GlowName, DecorationModels.LargeLayer);
        glow.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        var disc = glow.AddComponent<SpriteRenderer>();
        disc.Material = new Material(ShaderKind.Transparent, Color.White) { Name = "Fire glow", MainTexture = GlowTexture() };
        disc.Size = new Vector2(28f, 28f);
        glow.AddComponent<BillboardLook>();

        // Smoke rises wherever the fire is in sight; beyond, nothing of it is simulated at all, so the far world's
        // effects take nothing from the random draws the rest of the game makes.
        var smoke = Child(fire, "Smoke");
        smoke.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        smoke.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var column = (ParticleLook.Smoke with { SizeMin = 4f, SizeMax = 6f, Lifetime = 9f, EndSize = 4f, Radius = 2f }).Emit(smoke, "Crash site smoke");
        column.Main.MaxParticles = 200;
        smoke.SetActive(false);

        var looks = fire.AddComponent<BillboardOne>();
        looks.theMesh = flames;
        looks.theBB = glow;
        looks.SetNO();
        fire.AddComponent<BillboardRange>().InSight = [smoke];
        return fire;
    }

    /// <summary>A tongue of flame: white-yellow at the root, orange to red towards a tip that flickers out.</summary>
    private static Texture2D FlameTexture()
    {
        int w = FlamePixels, h = FlamePixels * 2;
        var texture = new Texture2D(w, h) { Name = "Flame" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float v = y / (h - 1f);
                float across = MathF.Abs(x / (w - 1f) * 2f - 1f);
                // Widest a fifth of the way up, narrowing to a point, with a little waviness in the edge.
                float half = MathF.Max(0f, (v < 0.2f ? 0.7f + v * 1.5f : 1f - (v - 0.2f) / 0.8f)) * (0.9f + 0.1f * MathF.Sin(v * 19f));
                float alpha = Maths.Clamp01((half - across) * 4f) * Maths.Clamp01((1f - v) * 3f);
                var hot = Color.Lerp(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.45f, 0.08f), Maths.Clamp01(v * 1.6f + across * 0.6f));
                texture.SetPixel(x, y, Color.Lerp(hot, new Color(0.85f, 0.15f, 0.05f), Maths.Clamp01(v * 1.4f - 0.4f)).WithAlpha(alpha * 0.9f));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A soft round orange glow, fading to nothing at its rim.</summary>
    private static Texture2D GlowTexture()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "Fire glow" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = Vector2.Distance(new Vector2(x, y), new Vector2((size - 1) * 0.5f)) / (size * 0.5f);
                float alpha = Maths.Clamp01(1f - r);
                texture.SetPixel(x, y, new Color(1f, 0.55f, 0.15f, alpha * alpha));
            }
        texture.Apply();
        return texture;
    }
}
