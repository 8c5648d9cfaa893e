/*
 * Reads the window's pixels back and encodes them to a file, reporting the outcome through both
 * the log and the returned bool.
 */
using Mossgrove.Platform.Services;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>Writes what has been drawn so far this frame as a PNG; call it after drawing and before EndDrawing.</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        if (!Raylib.IsWindowReady())
        {
            Log.Error($"Screenshot {path} not taken: there is no window.");
            return false;
        }

        try
        {
            // Resolving the full path first gives a bare name such as "shot.png" the working
            // directory as its folder.
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var image = Raylib.LoadImageFromScreen();
            // raylib picks the format from the path's extension and reports failure by its return
            // value; the image's unmanaged memory is freed before that is checked, so both
            // outcomes release it.
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!saved)
            {
                Log.Error($"Screenshot could not be written to {path}.");
                return false;
            }

            Log.Info($"Screenshot saved to {path}");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Only I/O and access failures, such as a folder that cannot be created, become false;
            // other exceptions reach the caller.
            Log.Error($"Screenshot could not be written to {path}: {exception.Message}");
            return false;
        }
    }
}
