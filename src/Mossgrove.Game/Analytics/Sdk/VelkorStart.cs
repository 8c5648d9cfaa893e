using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>What the SDK starts from: the data directory, the service access, the tracking library, the clock and the device.</summary>
public sealed record VelkorStart(string DataDirectory, ConfigServiceAccess? Access, ITrackingBridge Bridge, TimeProvider Time)
{
    public string Device { get; init; } = DeviceModel.Describe();

    public string DeviceOs { get; init; } = DeviceModel.OperatingSystemDescription();

    public VelkorLanguages SystemLanguage { get; init; } = (VelkorLanguages)(int)LanguageDetector.Detect().Language;

    /// <summary>The default locale's two-letter language; Hindi has no system-language number of its own.</summary>
    public string DefaultLocaleLanguage { get; init; } = LanguageDetector.Detect().IsoCode;

    /// <summary>The installation id: random, kept beside the preferences, never a hardware id.</summary>
    public Func<string> DeviceId { get; init; } = () => DeviceIdentifier.LoadOrCreate(DataDirectory);

    /// <summary>The game's own start: access from the environment or our settings file, events to files in the data directory.</summary>
    public static VelkorStart ForGame(string dataDirectory, TimeProvider time) =>
        new(dataDirectory, ConfigServiceAccess.Find(dataDirectory), new DesktopTrackingBridge(dataDirectory), time);
}
