namespace Mossgrove.Platform.Storage;

/// <summary>The folder for saves and the log, made ready before anything is written there.</summary>
public static class DataDirectory
{
    /// <summary>Creates <paramref name="path"/> if it is missing.</summary>
    /// <param name="reason">why the folder cannot be used, as one line for the player, when this returns false</param>
    public static bool TryPrepare(string path, out string reason)
    {
        reason = "";
        try
        {
            var fullPath = Path.GetFullPath(path);
            if (FileOnTheWay(fullPath) is { } file)
            {
                reason = Refusal(path, file == fullPath ? "it is a file, not a directory" : $"{file} is a file, not a directory");
                return false;
            }

            Directory.CreateDirectory(fullPath);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            reason = Refusal(path, $"it cannot be created ({exception.Message.TrimEnd('.')})");
            return false;
        }
    }

    /// <summary>The path itself or the nearest of its parents that exists, when that one is not a directory.</summary>
    private static string? FileOnTheWay(string fullPath)
    {
        for (var current = fullPath; !string.IsNullOrEmpty(current); current = Path.GetDirectoryName(current))
        {
            if (Directory.Exists(current))
            {
                return null;
            }

            if (File.Exists(current))
            {
                return current;
            }
        }

        return null;
    }

    private static string Refusal(string path, string why) =>
        $"Cannot use {path} as the data directory: {why}. Name another with --data-dir DIR.";
}
