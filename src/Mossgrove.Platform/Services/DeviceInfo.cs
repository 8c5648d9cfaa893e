namespace Mossgrove.Platform.Services;

/// <summary>
/// The device's language, model and unique id, as the game asks the platform for them. The
/// executable detects them once at start (<see cref="Detect"/>) and sets <see cref="Current"/>;
/// headless runs and tests keep the fixed <see cref="HEADLESS"/> values or set their own.
/// </summary>
public sealed class DeviceInfo
{
    public static readonly DeviceInfo HEADLESS = new(DeviceLanguage.ENGLISH, "Headless", "Headless", new string('0', 32));

    public DeviceInfo(DeviceLanguage language, string model, string operatingSystem, string uniqueIdentifier)
    {
        Language = language;
        Model = model;
        OperatingSystem = operatingSystem;
        UniqueIdentifier = uniqueIdentifier;
    }

    static DeviceInfo() => ProcessStatics.Register(static () => Current = HEADLESS);

    public static DeviceInfo Current { get; set; } = HEADLESS;

    public DeviceLanguage Language { get; }

    public SystemLanguage SystemLanguage => Language.Language;

    public string Model { get; }

    public string OperatingSystem { get; }

    public string UniqueIdentifier { get; }

    /// <summary>Reads the machine's language and model, and the id kept in <paramref name="dataDirectory"/> (made there on first use).</summary>
    public static DeviceInfo Detect(string dataDirectory) =>
        new(LanguageDetector.Detect(), DeviceModel.Describe(), DeviceModel.OperatingSystemDescription(), DeviceIdentifier.LoadOrCreate(dataDirectory));
}
