using System.Globalization;

namespace Skyhop.Game;

/// <summary>The clock's "HH:MM" texts for every minute of the day, made once, so that the turning clock allocates nothing.</summary>
public static class ClockTexts
{
    private static readonly string[] all = Make();

    public static string Of(int hour, int minute) => all[(hour % 24 + 24) % 24 * 60 + (minute % 60 + 60) % 60];

    private static string[] Make()
    {
        var texts = new string[24 * 60];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", i / 60, i % 60);
        return texts;
    }
}
