namespace Mossgrove.Platform.Services;

/// <summary>The device's language as the game's localisation looks it up, with the two-letter ISO code it came from.</summary>
public readonly record struct DeviceLanguage(SystemLanguage Language, string IsoCode)
{
    public static readonly DeviceLanguage ENGLISH = new(SystemLanguage.English, "en");

    /// <summary>The language's name as the localisation tables spell it, e.g. "English", "Russian".</summary>
    public string Name => LanguageNames.Of(Language);
}
