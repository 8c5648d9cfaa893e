/*
 * Checks which addresses UrlOpener accepts, how it escapes them and which program it starts on
 * each platform. The constructor swaps in a RecordingLauncher, so nothing is really opened, and
 * Dispose resets the statics to restore the usual launcher.
 */
using System.Runtime.InteropServices;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly RecordingLauncher _launcher = new();

    public UrlOpenerTests()
    {
        UrlOpener.Launcher = _launcher;
    }

    public void Dispose() => ProcessStatics.ResetAll();

    /// <summary>
    /// FREEBSD gets the same opener as LINUX.
    /// </summary>
    public static TheoryData<string, string> Platforms => new()
    {
        { "LINUX", "xdg-open" },
        { "OSX", "open" },
        { "WINDOWS", "explorer.exe" },
        { "FREEBSD", "xdg-open" },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void StartInfoFor_UsesThePlatformOpener_WithTheAddressAsOneArgument_AndNoShell(string platform, string opener)
    {
        var start = UrlOpener.StartInfoFor("https://example.org/privacy?a=1&b=$(reboot)", OSPlatform.Create(platform))!;

        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal(string.Empty, start.Arguments);
        // The address contains "&" and "$(reboot)", which a shell would act on. Passed as one list
        // entry with no shell, it stays plain text.
        Assert.Equal(new[] { "https://example.org/privacy?a=1&b=$(reboot)" }, start.ArgumentList);
    }

    /// <summary>
    /// Outer spaces are trimmed and inner characters escaped: a space becomes %20 and a quote %22.
    /// A bare host gains its trailing slash.
    /// </summary>
    [Theory]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData(" https://example.org/a b\"c ", "https://example.org/a%20b%22c")]
    [InlineData("mailto:support@example.org?subject=Hi there", "mailto:support@example.org?subject=Hi%20there")]
    public void Open_AllowedAddress_IsOpenedInItsEscapedForm(string url, string expected)
    {
        Assert.True(UrlOpener.Open(url));

        Assert.Equal(expected, Assert.Single(Assert.Single(_launcher.Started).ArgumentList));
    }

    /// <summary>
    /// Covers other schemes, a local path, text that the opener could read as an option, an address
    /// without a scheme or a host, and empty or null input.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void Open_OtherAddress_IsRefusedAndLogged(string? url)
    {
        using var log = new LogCapture();

        Assert.False(UrlOpener.Open(url));

        Assert.Empty(_launcher.Started);
        Assert.True(log.Contains(LogLevel.Warning, "Address refused"));
    }

    [Fact]
    public void Open_WhenTheOpenerCannotStart_LogsAndReturnsFalse()
    {
        // The launcher now throws Win32Exception, which Open must turn into false and an error
        // line naming the address.
        _launcher.OpenerMissing = true;
        using var log = new LogCapture();

        Assert.False(UrlOpener.Open("https://example.org/store"));

        Assert.True(log.Contains(LogLevel.Error, "https://example.org/store"));
    }
}
