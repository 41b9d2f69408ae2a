namespace Skyhop.Engine;

/// <summary>A PNG or APNG file that cannot be decoded; the message says what is wrong with it in a few words.</summary>
public sealed class PngFormatException(string message) : Exception(message)
{
}
