/*
 * Checks the text handling of LaunchPing without sending anything: Apply reads an answer into
 * Config and Preferences and returns null or the problem, and Address builds the request from an
 * endpoint.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Services;

/// <summary>The launch-statistics answer: the advertising provider on its first line, the interstitial pacing on its second.</summary>
public sealed class LaunchPingTests : GameFixture
{
    /// <summary>
    /// Pacing 2 is the value that stays when the second line is missing or out of range: 9 and 0
    /// are ignored without an error, and the provider is still taken.
    /// </summary>
    [Theory]
    [InlineData("3\n2", 3, 2, null)]
    [InlineData("3", 3, 2, null)]
    [InlineData(" 1 \r\n4\n", 1, 4, null)]
    [InlineData("1\n9", 1, 2, null)]
    [InlineData("1\n0", 1, 2, null)]
    [InlineData("", 0, 2, "empty answer")]
    [InlineData("<html>", 0, 2, "is not a number")]
    public void An_answer_sets_what_it_may_and_a_malformed_one_changes_nothing(string answer, int provider, int pacing, string? problem)
    {
        var error = LaunchPing.Apply(answer);
        if (problem == null) Assert.Null(error);
        else Assert.Contains(problem, error);
        Assert.Equal(provider, Config.PubProvider);
        Assert.Equal(pacing, Config.PubHz);
        Assert.Equal(provider, Preferences.GetInt(Config.Keys.PubProvider, 0));
    }

    /// <summary>
    /// The parameters are joined with an ampersand if the endpoint already has a query, otherwise
    /// with a question mark.
    /// </summary>
    [Theory]
    [InlineData("https://stats.example/ping", true, "https://stats.example/ping?do=new&type=skyhop")]
    [InlineData("https://stats.example/ping?v=2", false, "https://stats.example/ping?v=2&do=visit&type=skyhop")]
    public void The_request_names_the_launch_and_the_product(string endpoint, bool first, string expected)
        => Assert.Equal(expected, LaunchPing.Address(new Uri(endpoint), first, "skyhop"));
}
