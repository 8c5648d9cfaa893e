/*
 * Hands out pictures by their path under the resource root, reading each from disk at its first
 * request and answering later ones from a process-wide cache, all under one lock.
 */
using Mossgrove.Platform.Services;
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>PNG pictures from Resources, decoded once; a missing or broken file logs one warning and draws nothing.</summary>
public static class UiPictures
{
    private static readonly Dictionary<string, SKBitmap?> _loaded = new();
    private static readonly object _gate = new();

    /// <summary>
    /// Callers share the returned bitmap, so none may dispose it.
    /// </summary>
    public static SKBitmap? Get(string path)
    {
        lock (_gate)
        {
            if (_loaded.TryGetValue(path, out var known))
            {
                return known;
            }

            var decoded = Decode(path);
            // A null is stored too, so a failed picture is neither looked for nor warned about
            // again.
            _loaded[path] = decoded;
            return decoded;
        }
    }

    private static SKBitmap? Decode(string path)
    {
        var file = Path.Combine(Resources.Root, path);
        if (!File.Exists(file))
        {
            Log.Warning($"UI picture not found: {path}");
            return null;
        }

        var bitmap = SKBitmap.Decode(file);
        if (bitmap == null)
        {
            Log.Warning($"UI picture could not be decoded: {path}");
        }

        return bitmap;
    }
}
