namespace Mossgrove.Platform.Services;

/// <summary>Names of the system languages, built once so that asking for one never allocates.</summary>
internal static class LanguageNames
{
    private static readonly string[] _names = Build();

    public static string Of(SystemLanguage language) =>
        (int)language >= 0 && (int)language < _names.Length ? _names[(int)language] : nameof(SystemLanguage.Unknown);

    private static string[] Build()
    {
        var names = new string[(int)SystemLanguage.Unknown + 1];
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            names[(int)language] = language.ToString();
        }

        return names;
    }
}
