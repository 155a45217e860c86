using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class PlatformAddressesTests
{
    [Theory]
    [InlineData("https://cdn.example/share.png", true)]
    [InlineData("https://cdn.example:8443/a?b=c", true)]
    [InlineData("http://127.0.0.1:9/page/home", true)]
    [InlineData("http://127.0.0.1:10/page/home", false)]
    [InlineData("http://cdn.example/share.png", false)]
    [InlineData("https://user:secret@cdn.example/", false)]
    [InlineData("https://", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("cdn.example/share.png", false)]
    [InlineData(null, false)]
    public void Only_https_and_the_platforms_own_origin_are_taken_from_pages(string? url, bool allowed)
    {
        NetworkPath.webServerUrl = "http://127.0.0.1:9";

        Assert.Equal(allowed, PlatformAddresses.IsAllowedPageAddress(url));
    }

    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "p1", "p2" }, "p1,p2,")]
    [InlineData(new[] { "a,b", "c&d=e f" }, "a%2Cb,c%26d%3De%20f,")]
    public void Passes_are_escaped_each_and_joined_each_followed_by_a_comma(string[] passes, string joined) =>
        Assert.Equal(joined, PlatformAddresses.JoinPasses(passes));

    [Theory]
    [InlineData("http://h/user/open?gameId=g&pass=secret", "http://h/user/open")]
    [InlineData("http://h/page#pass=secret", "http://h/page")]
    [InlineData("http://h/page", "http://h/page")]
    [InlineData(null, "")]
    public void Logged_addresses_lose_their_query(string? url, string logged) =>
        Assert.Equal(logged, PlatformAddresses.WithoutQuery(url));
}
