using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Hands the driver what the frame has drawn so far. A software rasteriser then fills those pixels
/// on its worker threads while this thread goes on with the frame, where otherwise all of the filling
/// waits for the swap; a GPU driver is free to take it as no more than a hint. Where the GL library
/// cannot be found, flushing does nothing and the frame is drawn as before.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly string[] _libraries = OperatingSystem.IsWindows()
        ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS()
            ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];

    private static readonly delegate* unmanaged<void> _flush = Find();

    /// <summary>Whether the GL library's flush was found; without it frames still draw, only slower in software.</summary>
    public static bool IsAvailable => _flush != null;

    public static void Now()
    {
        if (_flush != null)
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            _flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in _libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
