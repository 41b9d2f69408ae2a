using System.Security.Cryptography;
using System.Text;

namespace Skyhop.Game;

/// <summary>
/// The developer password of this installation. It is a setting, never a constant of the code: the executable
/// reads it from the environment at start-up. Without one no text opens developer mode. It is never logged.
/// </summary>
public static class DeveloperPassword
{
    public const string EnvironmentVariable = "SKYHOP_DEVELOPER_PASSWORD";

    private static byte[]? expected;

    /// <summary>Sets the password (null or empty: none).</summary>
    public static void Set(string? password) => expected = string.IsNullOrEmpty(password) ? null : Encoding.UTF8.GetBytes(password);

    public static void LoadFromEnvironment() => Set(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>Whether the text is the password, compared in constant time.</summary>
    public static bool Matches(string text)
        => expected != null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(text), expected);
}
