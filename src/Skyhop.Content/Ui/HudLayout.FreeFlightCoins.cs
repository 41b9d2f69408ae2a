/*
 * Builds the free-flight payment panel and fills the text and sound fields of its
 * GiveFreeflightCoins component, which the caller reaches through the returned object. The panel
 * stays inactive, so the caller must switch it, or a copy of it, on.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class HudLayout
{
    public static readonly Vector2 FreeFlightCoinsSize = new(300f, 110f);

    /// <summary>The free-flight payment panel: a gold coin with the amount counting up, the distance under it; kept inactive under the display.</summary>
    public static GameObject FreeFlightCoinsTemplate(RectTransform parent)
    {
        var panel = AirplaneControls.Box(parent, "GiveFreeflightCoins", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), FreeFlightCoinsSize);
        // Switched off before the payment component is added, so that component does not run while
        // its labels and sounds are still unset.
        panel.GameObject.SetActive(false);
        AirplaneControls.Picture(panel, ControlSprites.Rounded, AirplaneControls.Panel.WithAlpha(0.85f));
        var pay = panel.GameObject.AddComponent<GiveFreeflightCoins>();
        var coin = AirplaneControls.Box(panel, "Coin", new Vector2(0f, 0.5f), new Vector2(50f, 12f), new Vector2(44f, 44f));
        AirplaneControls.Picture(coin, ControlSprites.Disc, Gold);
        var amount = AirplaneControls.Box(panel, "textCoinsPrice", new Vector2(0.5f, 0.5f), new Vector2(30f, 12f), new Vector2(180f, 50f));
        pay.textCoinsPrice = AirplaneControls.Label(amount, "x0", 34f);
        pay.textCoinsPrice.Color = Gold;
        var distance = AirplaneControls.Box(panel, "textDistance", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(260f, 28f));
        pay.textDistance = AirplaneControls.Label(distance, "", 20f);
        // Each sound has its own source, so the coins and the popup can overlap without changing
        // each other's clip.
        pay.audioCoins = Sound(panel.GameObject, MissionSounds.Coins());
        pay.audioPopup = Sound(panel.GameObject, MissionSounds.Star());
        return panel.GameObject;
    }

    private static AudioSource Sound(GameObject owner, AudioClip clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        // Zero makes the sound flat, as loud wherever the camera is, which suits a screen panel.
        source.SpatialBlend = 0f;
        return source;
    }
}
