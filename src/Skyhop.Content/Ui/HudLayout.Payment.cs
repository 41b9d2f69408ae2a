/*
 * Builds the panel that shows a ride's payment and synthesises the chime that goes with it.
 * HudLayout.Build calls PaymentTemplate once and keeps the result in dialog.goAddCoins. The two
 * texts and two sounds made here are handed to a GiveFreeflightCoins component on the panel
 * itself.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class HudLayout
{
    public static readonly Vector2 PaymentSize = new(280f, 92f);

    /// <summary>The ride payment's panel, under the display's top row: the coin, the coins paid counting up, the distance; kept inactive as the template.</summary>
    private static GameObject PaymentTemplate(RectTransform parent)
    {
        var panel = AirplaneControls.Box(parent, "AddCoins", Top, new Vector2(0f, -140f), PaymentSize);
        AirplaneControls.Picture(panel, ControlSprites.Rounded, AirplaneControls.Panel.WithAlpha(0.85f));
        var coin = AirplaneControls.Box(panel, "Coin", new Vector2(0f, 0.5f), new Vector2(18f, 8f), new Vector2(44f, 44f));
        AirplaneControls.Picture(coin, ControlSprites.Disc, Gold);
        var coins = AirplaneControls.Box(panel, "Coins", new Vector2(1f, 1f), new Vector2(-18f, -8f), new Vector2(190f, 48f));
        // Build keeps the manager above this panel inactive meanwhile, so the component cannot
        // start before its fields are filled.
        var pay = panel.GameObject.AddComponent<GiveFreeflightCoins>();
        pay.textCoinsPrice = AirplaneControls.Label(coins, "", 34f, TextAnchor.MiddleRight);
        pay.textCoinsPrice.Color = Gold;
        var distance = AirplaneControls.Box(panel, "Distance", new Vector2(1f, 0f), new Vector2(-18f, 8f), new Vector2(190f, 28f));
        pay.textDistance = AirplaneControls.Label(distance, "", 18f, TextAnchor.MiddleRight);
        // Each source holds one clip, so the popup's click and the coin chime can overlap.
        pay.audioPopup = panel.GameObject.AddComponent<AudioSource>();
        pay.audioPopup.Clip = AirplaneControls.Click;
        pay.audioCoins = panel.GameObject.AddComponent<AudioSource>();
        pay.audioCoins.Clip = CoinSound();
        // Without this the empty panel would show with the display as soon as Build activates the
        // manager.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A bright two-note chime.</summary>
    private static AudioClip CoinSound() => SoundSynth.Clip("coins", SoundSynth.Normalise(SoundSynth.Decay(
        SoundSynth.Mix((SoundSynth.Tone(1320f, 0.35f), 0.5f), (SoundSynth.Tone(1980f, 0.35f), 0.5f)), 0.12f), 0.6f));
}
