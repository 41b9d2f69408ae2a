namespace Skyhop.Engine;

/// <summary>
/// Reads a name given from outside (a command line, a script) as exactly one of the documented names, letter
/// for letter. The framework's own enum parsing is too lenient for that: it takes numbers ("5"), comma lists
/// that OR flags together ("A, B"), and surrounding spaces.
/// </summary>
public static class ExactName
{
    public static bool TryParse<TEnum>(string text, out TEnum value) where TEnum : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<TEnum>())
        {
            if (string.Equals(Enum.GetName(candidate), text, StringComparison.Ordinal))
            {
                value = candidate;
                return true;
            }
        }
        value = default;
        return false;
    }
}
