namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The game's identity at the maker's services.</summary>
public static class VelkorConfig
{
    public const string GAME_ID = "4127";

    /// <summary>The version the configuration service and the tracking know this build by: major.minor.patch of the game assembly.</summary>
    public static string AppVersion { get; } = (typeof(VelkorConfig).Assembly.GetName().Version ?? new Version(1, 0, 0)).ToString(3);
}
