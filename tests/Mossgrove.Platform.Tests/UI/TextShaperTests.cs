using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public sealed class TextShaperTests
{
    private const string LEVEL = "\u0627\u0644\u0645\u0633\u062A\u0648\u0649";

    static TextShaperTests() => Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The line's runs left to right, each written as its characters in reading order.</summary>
    private static string VisualRuns(string text)
    {
        var runs = TextShaper.Shape(text, 0, text.Length, UiFonts.Chain(bold: false), 40f);
        return string.Concat(runs.Select(run => text.Substring(run.Start, run.Length)));
    }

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
}
