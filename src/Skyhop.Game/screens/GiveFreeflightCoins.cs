/*
 * Displays a payment without changing the balance, which AddFreeFlightCoins updates before it
 * calls SetParameters. That call fills the texts and starts the count, the sounds and the timed
 * removal.
 */
using System.Collections;
using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The panel that pays a free-flight ride: the distance flown in brackets and the coins counted up from x0.</summary>
public class GiveFreeflightCoins : Behaviour
{
    public const float CountDelay = 0.25f;
    public const float CoinSoundDelay = 0.24f;
    /// <summary>
    /// Share of the sum counted per second: 1 / 0.6 is about 1.7 s, so with CountDelay the count
    /// ends near 1.9 s, within the default Lifetime.
    /// </summary>
    public const float CountSpeed = 0.6f;

    public Text? textCoinsPrice, textDistance;
    public AudioSource? audioCoins, audioPopup;
    /// <summary>Seconds the panel stays before it removes itself.</summary>
    public float Lifetime = 4f;

    public void SetParameters(int giveCoins, float distance)
    {
        if (textDistance != null) textDistance.Content = "(" + distance.ToString("F1", CultureInfo.InvariantCulture) + " km)";
        SetCoins(0f);
        StartCoroutine(GoCoins(giveCoins));
        Invoke(PlayCoins, CoinSoundDelay);
        audioPopup?.Play();
        Destroy(GameObject, Lifetime);
    }

    private void PlayCoins() => audioCoins?.Play();

    public IEnumerator GoCoins(int goalCoins)
    {
        yield return new WaitForSeconds(CountDelay);
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * CountSpeed;
            // Clamping keeps the last frame from overshooting the sum; SetCoins rounds down, so 12
            // coins at t = 0.3 give 3.6 and show x3.
            SetCoins(Maths.Clamp01(t) * goalCoins);
            yield return null;
        }
        SetCoins(goalCoins);
    }

    public void SetCoins(float c)
    {
        if (textCoinsPrice != null) textCoinsPrice.Content = "x" + Utils.FormatSpaceNumber((int)MathF.Floor(c));
    }
}
