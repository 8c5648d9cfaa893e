/*
 * Checks how TextShaper cuts a line into runs, orders them from left to right and picks a font
 * face for each. Tests map the runs back to the source text through Start and Length, so the
 * expected strings show the visual order of runs while the characters inside a run keep their
 * reading order. Other tests look up a run's face in the chain and compare its family name.
 */
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public sealed class TextShaperTests
{
    private const string LEVEL = "\u0627\u0644\u0645\u0633\u062A\u0648\u0649";

    /// <summary>
    /// Fonts are read from this root, so it must be set before the first chain is requested.
    /// </summary>
    static TextShaperTests() => Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The line's runs left to right, each written as its characters in reading order.</summary>
    private static string VisualRuns(string text)
    {
        var runs = TextShaper.Shape(text, 0, text.Length, UiFonts.Chain(bold: false), 40f);
        return string.Concat(runs.Select(run => text.Substring(run.Start, run.Length)));
    }

    /// <summary>
    /// In "Best " + LEVEL + " 42!" the line reads left to right, but the number follows the Arabic
    /// word and so lands on its left: "Best ", "42", the word with its space, "!". A line that
    /// starts with Arabic is reversed as a whole, while digits such as 3/5 stay in order.
    /// </summary>
    [Theory]
    [InlineData("Level 12", "Level 12")]
    [InlineData("+5", "+5")]
    [InlineData(LEVEL + " 12", "12" + LEVEL + " ")]
    [InlineData(LEVEL + " 3/5", "3/5" + LEVEL + " ")]
    [InlineData("Best " + LEVEL + " 42!", "Best 42" + LEVEL + " !")]
    [InlineData(LEVEL + " x7!", "!x7" + LEVEL + " ")]
    [InlineData(LEVEL + ": 1,250", "1,250" + LEVEL + ": ")]
    public void Shape_OrdersRunsForReading_WithDigitsKeptInOrder(string text, string expected)
    {
        Assert.Equal(expected, VisualRuns(text));
    }

    /// <summary>
    /// The same line is shaped twice, and only the paragraph flag differs. With true, Arabic goes
    /// to the left and x7 to the right. The space between them must then be a run of its own, since
    /// joined to either neighbour it would appear on the outer side.
    /// </summary>
    [Theory]
    [InlineData(false, "x7 \u0645\u0631\u0629")]
    [InlineData(true, "\u0645\u0631\u0629 x7")]
    public void Shape_ALineOfARightToLeftParagraph_ReadsRightToLeft_EvenWhenItStartsWithLatin(bool paragraphRightToLeft, string expected)
    {
        const string line = "x7 \u0645\u0631\u0629";

        var runs = TextShaper.Shape(line, 0, line.Length, UiFonts.Chain(bold: false), 40f, paragraphRightToLeft);

        Assert.Equal(expected, string.Concat(runs.Select(run => line.Substring(run.Start, run.Length))));
    }

    [Theory]
    [InlineData("Level 12", "Noto Sans")]
    [InlineData("Уровень", "Noto Sans")]
    [InlineData("Επίπεδο", "Noto Sans")]
    [InlineData("المستوى", "Noto Sans Arabic")]
    [InlineData("स्तर पूरा हुआ", "Noto Sans Devanagari")]
    [InlineData("レベル", "Noto Sans CJK JP")]
    [InlineData("레벨", "Noto Sans CJK KR")]
    public void Shape_DrawsEachScriptFromItsShippedFace_WithoutAMissingGlyph(string text, string family)
    {
        var chain = UiFonts.Chain(bold: true);

        var runs = TextShaper.Shape(text, 0, text.Length, chain, 40f);

        Assert.All(runs, run => Assert.Equal(family, chain.Face(run.Face).Typeface.FamilyName));
        // Glyph 0 is the font's missing-glyph box, so a run containing it means the face lacks a
        // character.
        Assert.All(runs, run => Assert.DoesNotContain(0u, run.Glyphs));
    }

    [Fact]
    public void HanCharacters_TakeTheShapeOfThePreferredRegion()
    {
        // The preferred region is static state shared with other users of UiFonts, so it is
        // restored even if an assertion throws.
        var previous = UiFonts.PreferredHanRegion;
        try
        {
            UiFonts.PreferredHanRegion = HanRegion.TraditionalChinese;
            Assert.Equal("Noto Sans CJK TC", FamilyOf("設"));
            UiFonts.PreferredHanRegion = HanRegion.Japanese;
            Assert.Equal("Noto Sans CJK JP", FamilyOf("設"));
        }
        finally
        {
            UiFonts.PreferredHanRegion = previous;
        }
    }

    private static string FamilyOf(string text)
    {
        // The chain is requested on each call, after the caller has set the region. Single also
        // demands that the text forms exactly one run.
        var chain = UiFonts.Chain(bold: false);
        return chain.Face(TextShaper.Shape(text, 0, text.Length, chain, 40f).Single().Face).Typeface.FamilyName;
    }
}
