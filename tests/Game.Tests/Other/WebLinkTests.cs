namespace KavrinGames.Lumetra2.Tests.Other;

public class WebLinkTests
{
    [Theory]
    [InlineData("https://example.org/lumetra", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://Example.org/Page?a=1", true)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void Only_absolute_http_and_https_addresses_are_web_addresses(string address, bool web) =>
        Assert.Equal(web, WebLink.IsWebAddress(address));
}
