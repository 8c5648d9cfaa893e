using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Services;

/// <summary>
/// Opens a web or mail address in the user's browser or mail program. Only absolute http,
/// https and mailto addresses pass; the address reaches the platform's opener as one argument,
/// never through a shell, so nothing in it can run as a command.
/// </summary>
public static class UrlOpener
{
    private static readonly string[] _allowedSchemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    static UrlOpener() => ProcessStatics.Register(static () => Launcher = new SystemProcessLauncher());

    public static IProcessLauncher Launcher { get; set; } = new SystemProcessLauncher();

    /// <summary>Opens <paramref name="url"/>; returns false, with a log line, when it is refused or the opener fails.</summary>
    public static bool Open(string? url)
    {
        var start = StartInfoFor(url, CurrentPlatform());
        if (start == null)
        {
            Log.Warning($"Address refused, only http, https and mailto open: {url}");
            return false;
        }

        try
        {
            Launcher.Launch(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Error($"Could not open {start.ArgumentList[0]} with {start.FileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>How <paramref name="url"/> would be opened on <paramref name="platform"/>, or null when it is not an address we open.</summary>
    public static ProcessStartInfo? StartInfoFor(string? url, OSPlatform platform)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) || Array.IndexOf(_allowedSchemes, uri.Scheme) < 0)
        {
            return null;
        }

        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host))
        {
            return null;
        }

        var start = new ProcessStartInfo(OpenerFor(platform)) { UseShellExecute = false };
        // The escaped form: no spaces, quotes or control characters reach the opener.
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    private static string OpenerFor(OSPlatform platform)
    {
        if (platform == OSPlatform.Windows)
        {
            return "explorer.exe";
        }

        return platform == OSPlatform.OSX ? "open" : "xdg-open";
    }

    private static OSPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return OSPlatform.Windows;
        }

        return OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
    }
}
