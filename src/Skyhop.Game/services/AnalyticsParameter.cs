namespace Skyhop.Game;

/// <summary>The one parameter an analytics event carries: a name and a text, a floating-point or an integer value.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, value);

    public static AnalyticsParameter Number(string name, double value) => new(name, value);

    public static AnalyticsParameter Integer(string name, long value) => new(name, value);
}
