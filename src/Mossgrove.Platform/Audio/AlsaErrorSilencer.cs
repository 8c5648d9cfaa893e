using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Audio;

/// <summary>
/// Keeps libasound from printing its "ALSA lib …" lines to the console while the sound device is
/// looked for: without one it prints dozens, and the game's own warning says it all in one line.
/// </summary>
internal static class AlsaErrorSilencer
{
    private const string LIBRARY = "libasound.so.2";

    private static bool _installed;

    /// <summary>Installs an empty error handler in libasound where the system has it; elsewhere does nothing.</summary>
    public static unsafe void Install()
    {
        if (_installed || !OperatingSystem.IsLinux())
        {
            return;
        }

        // The library stays loaded: unloading it would drop the handler before the sound library loads it again.
        if (!NativeLibrary.TryLoad(LIBRARY, out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // A pointer to a static method needs no delegate kept alive. The C handler is variadic; one that
        // reads none of its arguments is safe to call that way, its fixed arguments being where a plain
        // call puts them and the caller clearing the rest.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreError);
        _installed = true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreError(nint file, int line, nint function, int error, nint format)
    {
    }
}
