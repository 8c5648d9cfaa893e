using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Settings;

/// <summary>
/// Holds the current remote configuration and the one settings snapshot taken from it. Code that
/// reads a tunable at the moment it needs it reads <see cref="RemoteConfig"/>; everything else
/// reads <see cref="GetSettings"/>.
/// </summary>
public static class GameSettingsProvider
{
    private static ZelvoraSettings? _settings;

    static GameSettingsProvider() => ProcessStatics.Register(Reset);

    /// <summary>The configuration in force; filled by the configuration download before the game scene starts.</summary>
    public static RemoteGameConfig RemoteConfig { get; private set; } = new();

    /// <summary>The snapshot, built from <see cref="RemoteConfig"/> on the first call and shared afterwards.</summary>
    public static ZelvoraSettings GetSettings() => _settings ??= new ZelvoraSettings(RemoteConfig);

    /// <summary>Puts the configuration the start loaded in force; the snapshot is taken from it at its first use.</summary>
    public static void Use(RemoteGameConfig config)
    {
        RemoteConfig = config;
        _settings = null;
    }

    /// <summary>Back to built-in defaults and no snapshot, as at a fresh start of the game.</summary>
    public static void Reset()
    {
        RemoteConfig = new RemoteGameConfig();
        _settings = null;
    }
}
