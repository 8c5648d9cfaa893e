using System.Runtime.InteropServices;
using System.Text;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Whether an X display can be opened, asked before the window is: the window library is built for
/// X11 only on Linux and crashes when its own start fails. Other systems are not asked.
/// </summary>
public static class X11Display
{
    private const string LIBRARY = "libX11.so.6";

    /// <summary>Tries the display named by DISPLAY.</summary>
    public static bool CanOpen(out string reason) => CanOpen(Environment.GetEnvironmentVariable("DISPLAY"), out reason);

    /// <param name="reason">why not, in a few words, when this returns false</param>
    public static unsafe bool CanOpen(string? displayName, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (string.IsNullOrEmpty(displayName))
        {
            reason = "DISPLAY is not set";
            return false;
        }

        // Left loaded on purpose: the window library loads it next anyway, and X11 does not like being unloaded.
        if (!NativeLibrary.TryLoad(LIBRARY, out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            reason = $"{LIBRARY} cannot be loaded";
            return false;
        }

        var name = Encoding.UTF8.GetBytes(displayName + "\0");
        nint display;
        fixed (byte* namePointer = name)
        {
            display = ((delegate* unmanaged<byte*, nint>)open)(namePointer);
        }

        if (display == 0)
        {
            reason = $"the X display \"{displayName}\" cannot be opened";
            return false;
        }

        ((delegate* unmanaged<nint, int>)close)(display);
        return true;
    }
}
