/*
 * Checks which addresses the platform service hands to the opener, and how it exposes
 * reachability, quitting and the sleep timeout to its host. NewPlatform wires the service to a
 * list that stands for the browser and to a log, so a test can see both what was opened and what
 * was complained about. The test framework builds a new instance per case, so both start empty.
 */
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

public class PlatformTests
{
    private readonly List<string> _opened = [];
    private readonly StringWriter _log = new();

    private Platform NewPlatform(Func<NetworkReachability>? reachability = null) =>
        new(_opened.Add, reachability, _log);

    /// <summary>
    /// Covers null and empty input, other schemes, relative addresses, a missing host, and web
    /// addresses with shell characters, quotes, backslashes, blanks or control characters. Even an
    /// ampersand in a path is refused.
    /// </summary>
    public static TheoryData<string?> RefusedAddresses => new()
    {
        null,
        "",
        "javascript:alert(1)",
        "file:///etc/passwd",
        "/etc/passwd",
        "page.html",
        "//example.com/page",
        "ftp://example.com/file",
        "mailto:someone@example.com",
        "http://x/;rm -rf",
        "http://x/;rm",
        "https://example.com/`id`",
        "https://example.com/$(id)",
        "https://example.com/a|b",
        "https://example.com/a&b",
        "https://example.com/<script>",
        "https://example.com/\"quoted\"",
        "https://example.com/it's",
        "https://example.com\\..\\x",
        "https://example.com/a b",
        " https://example.com/",
        "https://example.com/\n--help",
        "https://example.com/\u001b[31m",
        "https://example.com/\u00a0",
        "http:///nohost",
    };

    [Theory]
    [MemberData(nameof(RefusedAddresses))]
    public void Refused_addresses_never_reach_the_opener(string? address)
    {
        var platform = NewPlatform();

        Assert.False(platform.OpenUrl(address!));

        Assert.Empty(_opened);
        // A refusal logs exactly one line, even for the address that itself contains a line break,
        // and the escape character must not be copied into it.
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain('\u001b', line);
    }

    /// <summary>
    /// The opener receives the normalised form: scheme and host in lower case and a slash for an
    /// empty path, while the case of path and query, the port and the fragment stay.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/Store?id=com.game.rescue", "https://example.com/Store?id=com.game.rescue")]
    [InlineData("https://example.com:8443/a/b#top", "https://example.com:8443/a/b#top")]
    public void Plain_web_addresses_reach_the_opener(string address, string opened)
    {
        var platform = NewPlatform();

        Assert.True(platform.OpenUrl(address));

        Assert.Equal([opened], _opened);
        Assert.Equal("", _log.ToString());
    }

    [Fact]
    public void Reachability_comes_from_the_given_probe()
    {
        // The lambda captures the variable, so changing it later shows that the probe is asked
        // again on a read and its first answer is not kept.
        var state = NetworkReachability.NotReachable;
        var platform = NewPlatform(() => state);
        Assert.Equal(NetworkReachability.NotReachable, platform.Reachability);

        state = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, platform.Reachability);
    }

    [Fact]
    public void Quit_and_sleep_timeout_are_state_for_the_host()
    {
        var platform = NewPlatform();
        Assert.False(platform.QuitRequested);
        Assert.NotEqual(Platform.NeverSleep, platform.SleepTimeout);

        // Quit only raises a flag for the host to act on; the test process itself carries on.
        platform.Quit();
        platform.SleepTimeout = Platform.NeverSleep;

        Assert.True(platform.QuitRequested);
        Assert.Equal(-1, platform.SleepTimeout);
    }
}
