/*
 * Gives XdgOpenBrowser other schemes, an option, shell text and an empty string, and expects a
 * refusal with one logged error, collected by ServiceFixture.
 */
using Skyhop.Game.Desktop;

namespace Skyhop.Game.Tests.Services;

public class XdgOpenBrowserTests : ServiceFixture
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("; rm -rf ~")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_opened(string url)
    {
        Assert.False(new XdgOpenBrowser().Open(url));
        Assert.Contains("is not an http or https address", Assert.Single(Errors));
    }
}
