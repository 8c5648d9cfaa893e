/*
 * Keeps translated texts by key and picks one for the current language. Setup may run for several
 * configurations in one start: it adds new keys, replaces repeated ones and leaves the others. A
 * language counts as supported when _codes has it, and both Setup and OverrideLanugage settle on
 * such a language.
 */
using System.Text.Json.Nodes;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The SDK's own texts, delivered with the configuration, by key and language code.</summary>
public sealed class VelkorLocalization
{
    /// <summary>
    /// The values are the property names read from each text object, so changing one changes which
    /// translation is found.
    /// </summary>
    private static readonly Dictionary<VelkorLanguages, string> _codes = new()
    {
        [VelkorLanguages.Arabic] = "ar",
        [VelkorLanguages.German] = "de",
        [VelkorLanguages.English] = "en",
        [VelkorLanguages.French] = "fr",
        [VelkorLanguages.Italian] = "it",
        [VelkorLanguages.Japanese] = "jp",
        [VelkorLanguages.Korean] = "ko",
        [VelkorLanguages.Portuguese] = "pt",
        [VelkorLanguages.Russian] = "ru",
        [VelkorLanguages.Spanish] = "sp",
        [VelkorLanguages.Turkish] = "tr",
        [VelkorLanguages.Chinese] = "zh",
        [VelkorLanguages.ChineseTraditional] = "zh",
        [VelkorLanguages.ChineseSimplified] = "zh",
        [VelkorLanguages.Hindi] = "hi",
    };

    private readonly Dictionary<string, JsonObject> _texts = new(StringComparer.Ordinal);
    private readonly VelkorLanguages _systemLanguage;
    private readonly string _defaultLocaleLanguage;
    /// <summary>
    /// Null until OverrideLanugage is called.
    /// </summary>
    private VelkorLanguages? _chosen;

    /// <param name="defaultLocaleLanguage">the two-letter language of the platform's default locale, which tells Hindi apart</param>
    public VelkorLocalization(VelkorLanguages systemLanguage, string defaultLocaleLanguage)
    {
        _systemLanguage = systemLanguage;
        _defaultLocaleLanguage = defaultLocaleLanguage;
        CurrentLanguage = systemLanguage;
    }

    public VelkorLanguages CurrentLanguage { get; private set; }

    public static bool IsSupported(VelkorLanguages language) => _codes.ContainsKey(language);

    /// <summary>Takes the texts; the language is the system's, unless one was chosen already, which a later download must not undo.</summary>
    public void Setup(JsonArray? entries)
    {
        CurrentLanguage = _chosen ?? SystemLanguage();
        foreach (var entry in entries ?? new JsonArray())
        {
            // Here "code" holds the key of the text, not a language. Entries that are not objects
            // or lack a string there are skipped.
            if (entry is JsonObject texts && texts["code"] is JsonValue code && code.TryGetValue<string>(out var key))
            {
                _texts[key] = texts;
            }
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language, else in English, with "{1}"… "{5}" filled in; empty for a key without texts.</summary>
    public string GetLocalizedText(string key, params string?[] values)
    {
        if (!_texts.TryGetValue(key, out var texts))
        {
            return "";
        }

        // The code lookup finds its entry because texts arrive only through Setup, which first
        // settles the language.
        var text = TextIn(texts, _codes[CurrentLanguage]) ?? TextIn(texts, "en") ?? "";
        for (var i = 0; i < values.Length && i < 5; i++)
        {
            // A null leaves its placeholder standing: "{1} of {2}" with "3" and null gives "3 of
            // {2}". Values past the fifth are ignored.
            if (values[i] != null)
            {
                text = text.Replace("{" + (i + 1) + "}", values[i], StringComparison.Ordinal);
            }
        }

        return text;
    }

    public void OverrideLanugage(VelkorLanguages language)
    {
        // An unsupported choice becomes English and still counts as chosen, so a later Setup keeps
        // it.
        _chosen = IsSupported(language) ? language : VelkorLanguages.English;
        CurrentLanguage = _chosen.Value;
    }

    private VelkorLanguages SystemLanguage()
    {
        // Unknown with "hi" gives Hindi; Unknown with "fr" stays Unknown and ends as English
        // below.
        var language = _systemLanguage == VelkorLanguages.Unknown && _defaultLocaleLanguage == "hi" ? VelkorLanguages.Hindi : _systemLanguage;
        if (IsSupported(language))
        {
            return language;
        }

        Log.Warning($"Lanugage: {language} is not supported! Changing to English!");
        return VelkorLanguages.English;
    }

    /// <summary>
    /// An empty or non-string value counts as missing, so the caller falls back to English.
    /// </summary>
    private static string? TextIn(JsonObject texts, string code) =>
        texts[code] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0 ? text : null;
}
