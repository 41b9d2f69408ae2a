using System.Collections;
using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The payment of a free-flight ride over the display: the distance, and the coins counting up to what was paid.</summary>
public class GiveFreeflightCoins : Behaviour
{
    /// <summary>Seconds before the count starts, and before its sound.</summary>
    public const float CountDelay = 0.25f;
    public const float SoundDelay = 0.24f;
    /// <summary>Share of the count done per second.</summary>
    public const float CountSpeed = 0.6f;
    /// <summary>Seconds the panel stays after it appears.</summary>
    public float Lifetime = 4f;

    public Text? textCoinsPrice;
    public Text? textDistance;
    public AudioSource? audioCoins;
    public AudioSource? audioPopup;

    public void SetParameters(int giveCoins, float distance)
    {
        if (textDistance != null) textDistance.Content = "(" + distance.ToString("F1", CultureInfo.InvariantCulture) + " km)";
        SetCoins(0f);
        StartCoroutine(GoCoins(giveCoins));
        audioPopup?.Play();
        if (audioCoins != null) Invoke(audioCoins.Play, SoundDelay);
        Destroy(GameObject, Lifetime);
    }

    public IEnumerator GoCoins(int goalCoins)
    {
        yield return new WaitForSeconds(CountDelay);
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * CountSpeed;
            SetCoins(MathF.Floor(Maths.Clamp01(t) * goalCoins));
            yield return null;
        }
        SetCoins(goalCoins);
    }

    public void SetCoins(float c)
    {
        if (textCoinsPrice != null) textCoinsPrice.Content = "x" + Utils.FormatSpaceNumber((int)c);
    }
}
