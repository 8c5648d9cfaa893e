/*
 * Builds the per-user data path afresh from the environment on each call, without creating the
 * folder.
 */
namespace Mossgrove.Platform.Services;

public static class AppPaths
{
    public const string APP_FOLDER = "mossgrove";

    /// <summary>The per-user data folder: $XDG_DATA_HOME/mossgrove, else the platform's application data folder.</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // DoNotVerify returns the path even if the folder does not exist yet; the default option
        // would give an empty string.
        var root = string.IsNullOrEmpty(xdg)
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : xdg;
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        // With XDG_DATA_HOME set to /data this gives /data/mossgrove.
        return Path.Combine(root, APP_FOLDER);
    }
}
