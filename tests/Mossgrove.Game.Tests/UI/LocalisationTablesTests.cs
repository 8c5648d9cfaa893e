/*
 * Compares the localisation files with the keys the code uses, with the English table and with the
 * shipped fonts. Flatten turns a file into a flat map of dotted keys that the table tests share.
 * The needed keys come from scanning the game's source for quoted literals, plus those that
 * KeysTheGameUses assembles itself. The scan reads the source tree from disk, so the tests need it
 * beside them.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>
/// The shipped text tables against the code: every key the game asks for, written in its
/// source or built while it runs, has a text in every language, and every text can be drawn
/// by the shipped fonts alone.
/// </summary>
public sealed partial class LocalisationTablesTests
{
    /// <summary>
    /// Reminder keys are numbered from 0, so 8 variants end at Title7 and Message7.
    /// </summary>
    private const int REMINDER_VARIANTS = 8;

    public static TheoryData<string> Locales() => new(LocalizationManager.ShippedLocales);

    [Theory]
    [MemberData(nameof(Locales))]
    public void Table_NamesItsLocale_AndHasATextForEveryKeyTheGameUses(string locale)
    {
        var table = Flatten(locale);
        // The file is parsed again because Flatten keeps only the "text" part, and the locale name
        // sits beside it.
        var root = JsonNode.Parse(LocalizationManager.ReadLocalisationFile(locale)!)!;

        Assert.Equal(locale, (string?)root["locale"]);
        // A key is also accepted when the table has it with digits added, since the source scan
        // can pick up the front half of a key that gets its number at run time.
        var missing = KeysTheGameUses().Where(key => !table.ContainsKey(key) && !table.Keys.Any(k => IsVariantOf(k, key))).ToList();
        Assert.True(missing.Count == 0, $"{locale} lacks {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Locales))]
    public void Table_HasTheEnglishKeys_EachWithATranslatedNonEmptyText(string locale)
    {
        var english = Flatten(LocalizationManager.DEFAULT_LOCALE);
        var table = Flatten(locale);

        // Both sides are sorted, so the order of keys in the files doesn't matter, but an extra
        // key fails just as a missing one does.
        Assert.Equal(english.Keys.Order(), table.Keys.Order());
        Assert.All(table, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key));
        // A placeholder lost in translation would hide the number, and one added would have no
        // counterpart in English.
        Assert.All(table, entry => Assert.Equal(english[entry.Key].Contains("{0}"), entry.Value.Contains("{0}")));
        if (locale != LocalizationManager.DEFAULT_LOCALE)
        {
            var copied = table.Count(entry => entry.Value == english[entry.Key]);
            // Fewer than a quarter of the texts may equal the English ones: of 100, 24 pass and 25
            // fail. Some overlap is allowed, as short words and names can be the same in both
            // languages.
            Assert.True(copied * 4 < table.Count, $"{locale} repeats {copied} of {table.Count} English texts");
        }
    }

    [Theory]
    [MemberData(nameof(Locales))]
    public void EveryText_ShapesWithTheShippedFonts_WithoutAMissingGlyph(string locale)
    {
        // Set before the font chain is requested, so that the chain is asked for with this
        // locale's Han region already chosen.
        UiFonts.PreferredHanRegion = LocalizationManager.HanRegionOf(locale);
        foreach (var bold in new[] { false, true })
        {
            var chain = UiFonts.Chain(bold);
            foreach (var (key, text) in Flatten(locale))
            {
                // This looks at single characters, whereas the loop below checks what shaping made
                // of the whole text.
                Assert.False(MissesShippedGlyph(text, chain), $"{locale} {key}: \"{text}\" has a character no shipped face draws");
                foreach (var run in TextShaper.Shape(text, 0, text.Length, chain, 40f))
                {
                    // Faces below ShippedCount are the shipped ones; a higher index means that a
                    // system font was used, which other machines may lack.
                    Assert.True(run.Face < chain.ShippedCount, $"{locale} {key} fell back to a system face");
                    // Glyph 0 is the font's missing-glyph box.
                    Assert.DoesNotContain(0u, run.Glyphs);
                }
            }
        }
    }

    [Fact]
    public void SourceScan_FindsTheKeysOfTheScreens()
    {
        var keys = KeysInSource();

        // Guards the scan itself: if it stopped finding keys, the table test would quietly check
        // only the ones added by hand.
        Assert.Contains("LevelPassed.HighScore", keys);
        Assert.Contains("Common.NoGems", keys);
        Assert.DoesNotContain(keys, key => key.StartsWith("Mossgrove.", StringComparison.Ordinal));
    }

    private static bool MissesShippedGlyph(string text, FontChain chain)
    {
        // Steps over both halves of a surrogate pair, so a character outside the basic plane is
        // looked up once as a whole.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var codepoint = char.ConvertToUtf32(text, i);
            // Control characters such as line breaks are not drawn, so they need no glyph.
            if (!char.IsControl(text, i) && chain.ShippedFaceFor(codepoint) < 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every "Section.Name" literal in the game's code, and every key the game puts together while it runs.</summary>
    private static IEnumerable<string> KeysTheGameUses()
    {
        // PerfectStreakGreat has no dot, so the scan's pattern can't find it and it is listed
        // here.
        var keys = new SortedSet<string>(KeysInSource(), StringComparer.Ordinal) { "PerfectStreakGreat", LocalizationManager.LANGUAGE_NAME_KEY };
        keys.UnionWith(PerfectScoreMessageKeys.CreateDefault().Arr);
        // Title keys are joined from a prefix and the league's TranslationKey, so the full key
        // never stands in the source as one literal. A new league is picked up through the enum.
        foreach (var league in Enum.GetValues<LeagueType>())
        {
            keys.Add("LeagueTitle." + CharacterInfoProducer.Produce(league).TranslationKey);
        }

        for (var variant = 0; variant < REMINDER_VARIANTS; variant++)
        {
            keys.Add("PushNotification.Title" + variant);
            keys.Add("PushNotification.Message" + variant);
        }

        // Listed by hand; the set drops any that the scan has found already.
        keys.UnionWith(["Quests.CompleteLevel", "Quests.ScoreBalls", "Quests.ScorePerfectShots", "Quests.ScoreHoops", "Quests.PlayDays", "Quests.ComeBackTomorrow", "League.League"]);
        return keys;
    }

    private static HashSet<string> KeysInSource()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var source = Path.Combine(SourceTree.Root(), "src", "Mossgrove.Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            // Skips generated code under obj, which is build output and not the game's own source.
            if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var line in File.ReadLines(file))
            {
                // Skips whole-line comments, including documentation comments, so a key mentioned
                // there isn't required. A comment after code on the same line is still scanned.
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                {
                    continue;
                }

                foreach (Match match in KeyLiteral().Matches(line))
                {
                    var key = match.Groups[1].Value;
                    // Quoted namespace names have the same two-part shape as a key.
                    if (!key.StartsWith("Mossgrove.", StringComparison.Ordinal))
                    {
                        keys.Add(key);
                    }
                }
            }
        }

        return keys;
    }

    /// <summary>A literal that is the front of keys numbered at run time ("PushNotification.Title" for "PushNotification.Title3").</summary>
    private static bool IsVariantOf(string tableKey, string prefix) =>
        tableKey.Length > prefix.Length && tableKey.StartsWith(prefix, StringComparison.Ordinal) && tableKey[prefix.Length..].All(char.IsAsciiDigit);

    /// <summary>
    /// Reads the "text" object into "Section.Name" entries, while a value outside a section keeps
    /// its bare name. Sections go one level deep; an object inside a section makes GetValue throw.
    /// </summary>
    private static Dictionary<string, string> Flatten(string locale)
    {
        var text = JsonNode.Parse(LocalizationManager.ReadLocalisationFile(locale)!)!["text"]!.AsObject();
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in text)
        {
            if (value is JsonObject section)
            {
                foreach (var (inner, innerValue) in section)
                {
                    entries[name + "." + inner] = innerValue!.GetValue<string>();
                }
            }
            else
            {
                entries[name] = value!.GetValue<string>();
            }
        }

        return entries;
    }

    /// <summary>
    /// Matches a quoted literal of exactly two parts, each starting with a capital, such as
    /// "Common.NoGems". Literals with no dot or with two dots don't match, so such keys have to be
    /// added in KeysTheGameUses.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Za-z0-9]*\\.[A-Z][A-Za-z0-9]*)\"")]
    private static partial Regex KeyLiteral();
}
