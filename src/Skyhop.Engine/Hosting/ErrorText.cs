using System.Text;

namespace Skyhop.Engine;

/// <summary>
/// Puts a value from outside into a one-line error message: a short prefix of it, with line breaks and other
/// control characters shown as '?', so that a huge or multi-line value cannot flood or split the line.
/// </summary>
public static class ErrorText
{
    public const int MaxQuoted = 60;

    /// <summary>The value in double quotes, cut after <see cref="MaxQuoted"/> characters.</summary>
    public static string Quote(string value) => "\"" + Shorten(value) + "\"";

    public static string Shorten(string value)
    {
        bool cut = value.Length > MaxQuoted;
        // A cut never splits a character that takes two UTF-16 units.
        int keep = cut && char.IsHighSurrogate(value[MaxQuoted - 1]) ? MaxQuoted - 1 : MaxQuoted;
        var text = new StringBuilder(cut ? value[..keep] : value);
        for (int i = 0; i < text.Length; i++)
            if (char.IsControl(text[i])) text[i] = '?';
        if (cut) text.Append("...");
        return text.ToString();
    }
}
