using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Rendering;

/// <summary>A picture file from Resources, read onto the GPU on first draw. A missing file draws as plain white.</summary>
public sealed class Texture
{
    private Texture(string name, string? path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The file on disk, or null when it was not found.</summary>
    public string? Path { get; }

    internal Raylib_cs.Texture2D? Gpu { get; set; }

    /// <summary>Looks the picture up under Resources ("Pictures/ball.png"); logs an error and still returns a usable texture when missing.</summary>
    public static Texture FromResources(string folderAndName)
    {
        var path = Resources.FindFile(folderAndName);
        if (path == null)
        {
            Log.Error($"Texture \"{folderAndName}\" not found under {Resources.Root}; drawing it white.");
        }

        return new Texture(folderAndName, path);
    }
}
