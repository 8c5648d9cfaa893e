using System.Text.Json;
using System.Text.Json.Nodes;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The text table of the player's language, looked up by "Section.Name" or by a plain name.
/// A missing key, a missing file or a broken file all answer with the key itself, so a screen
/// shows the key rather than failing.
/// </summary>
public sealed class LocalizationManager : ILocalization
{
    public const string FILE_PREFIX = "Configs/Localisation/Localisation_";
    public const string DEFAULT_LOCALE = "en";
    public const string LANGUAGE_NAME_KEY = "Common.LanguageName";

    /// <summary>The locale of each system language numbered 1 to 41, at its number − 1; English where we ship no table.</summary>
    private static readonly string[] _localeByLanguage = BuildLocaleTable();

    /// <summary>Every table we ship, in the order the settings row steps through them.</summary>
    private static readonly string[] _shippedLocales =
    [
        "en", "de", "fr", "es", "it", "pt", "nl", "da", "sv", "pl", "hr", "tr", "ru", "ar", "ja", "ko", "zh_CN", "zh_Hans", "zh_Hant",
    ];

    public static IReadOnlyList<string> ShippedLocales => _shippedLocales;

    private readonly LanguageChoice _choice;
    private readonly Dictionary<string, string> _texts = new();

    public LocalizationManager(LanguageChoice? choice = null)
    {
        _choice = choice ?? new LanguageChoice();
    }

    /// <summary>The locale code of the loaded table ("en" until something is loaded).</summary>
    public string Locale { get; private set; } = DEFAULT_LOCALE;

    public static bool IsShipped(string locale) => Array.IndexOf(_shippedLocales, locale) >= 0;

    public static string GetLocale(SystemLanguage language)
    {
        var number = (int)language;
        return number is >= 1 and <= 41 ? _localeByLanguage[number - 1] : DEFAULT_LOCALE;
    }

    /// <summary>The table's content for <paramref name="locale"/>, the English table when there is none, null when English is missing too.</summary>
    public static string? ReadLocalisationFile(string locale) => LoadIfPresent(locale) ?? LoadIfPresent(DEFAULT_LOCALE);

    public void LoadSystemLanguage() => Load(_choice.Locale());

    public void Load(SystemLanguage language) => Load(GetLocale(language));

    public void Load(string locale)
    {
        var content = ReadLocalisationFile(locale);
        if (content == null)
        {
            Log.Error("Localisation failed: Cannot find file!");
            SetTranslations(new JsonObject());
            return;
        }

        LoadJson(content);
    }

    public void LoadJson(string content) => LoadJson(content, applyFonts: true);

    private void LoadJson(string content, bool applyFonts)
    {
        try
        {
            // A name given twice is refused here, where it is caught, instead of at the first look-up.
            var root = JsonNode.Parse(content, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
            SetTranslations(root?["text"] as JsonObject ?? new JsonObject());
            var locale = Describe(root?["locale"]);
            Locale = IsShipped(locale) ? locale : DEFAULT_LOCALE;
            if (applyFonts)
            {
                UiFonts.PreferredHanRegion = HanRegionOf(Locale);
                Log.Info($"Loaded localisation with locale {locale} with version {Describe(root?["version"])}");
            }
        }
        catch (JsonException e)
        {
            Log.Error($"Localisation failed: {e.Message}");
            SetTranslations(new JsonObject());
        }
    }

    public string ChooseNextLanguage()
    {
        var current = _choice.Locale();
        var index = Array.IndexOf(_shippedLocales, current);
        var next = _shippedLocales[(index + 1) % _shippedLocales.Length];
        _choice.Remember(next);
        return next;
    }

    /// <summary>A language's name in that language, read from its own table.</summary>
    public static string LanguageNameOf(string locale)
    {
        var table = new LocalizationManager();
        table.LoadJson(ReadLocalisationFile(locale) ?? "{}", applyFonts: false);
        return table.Get(LANGUAGE_NAME_KEY);
    }

    public string Get(string key) => _texts.GetValueOrDefault(key, key);

    /// <summary>
    /// Every text is read out of the table when it loads, keyed "Section.Name" or by its plain name:
    /// reading a section of the parsed table makes all its texts anew, which a screen opening
    /// mid-play must not pay for.
    /// </summary>
    private void SetTranslations(JsonObject translations)
    {
        _texts.Clear();
        foreach (var (name, node) in translations)
        {
            if (name.Contains('.'))
            {
                continue;
            }

            if (node is JsonObject section)
            {
                foreach (var (entry, value) in section)
                {
                    if (!entry.Contains('.') && AsText(value) is { } sectionText)
                    {
                        _texts[name + "." + entry] = sectionText;
                    }
                }
            }
            else if (AsText(node) is { } text)
            {
                _texts[name] = text;
            }
        }
    }

    /// <summary>A Han character takes the shape its reader expects: Japanese, Korean, Simplified or Traditional Chinese.</summary>
    public static HanRegion HanRegionOf(string locale) => locale switch
    {
        "ja" => HanRegion.Japanese,
        "ko" => HanRegion.Korean,
        "zh_Hant" => HanRegion.TraditionalChinese,
        _ => HanRegion.SimplifiedChinese,
    };

    private static string[] BuildLocaleTable()
    {
        var table = new string[41];
        Array.Fill(table, DEFAULT_LOCALE);
        (SystemLanguage Language, string Locale)[] shipped =
        [
            (SystemLanguage.Arabic, "ar"), (SystemLanguage.Chinese, "zh_CN"), (SystemLanguage.Danish, "da"),
            (SystemLanguage.Dutch, "nl"), (SystemLanguage.French, "fr"), (SystemLanguage.German, "de"),
            (SystemLanguage.Italian, "it"), (SystemLanguage.Japanese, "ja"), (SystemLanguage.Korean, "ko"),
            (SystemLanguage.Polish, "pl"), (SystemLanguage.Portuguese, "pt"), (SystemLanguage.Russian, "ru"),
            (SystemLanguage.SerboCroatian, "hr"), (SystemLanguage.Spanish, "es"), (SystemLanguage.Swedish, "sv"),
            (SystemLanguage.Turkish, "tr"), (SystemLanguage.ChineseSimplified, "zh_Hans"), (SystemLanguage.ChineseTraditional, "zh_Hant"),
        ];
        foreach (var (language, locale) in shipped)
        {
            table[(int)language - 1] = locale;
        }

        return table;
    }

    /// <summary>A missing table is not worth a warning: English stands in for it.</summary>
    private static string? LoadIfPresent(string locale) =>
        Resources.FindFile(FILE_PREFIX + locale) != null ? Resources.LoadText(FILE_PREFIX + locale) : null;

    private static string? AsText(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static string Describe(JsonNode? node) => node switch
    {
        null => string.Empty,
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        _ => node.ToJsonString(),
    };
}
