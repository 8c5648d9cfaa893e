/*
 * Checks three small text helpers: the leaderboard place label, URL escaping and the feedback mail
 * link.
 */
using Mossgrove.Game.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class UtilTests
{
    /// <summary>
    /// Place 99 of 100 is still printed exactly; from place 100 on the label stays at 99+.
    /// </summary>
    [Theory]
    [InlineData(5, 100, "5")]
    [InlineData(99, 100, "99")]
    [InlineData(100, 100, "99+")]
    [InlineData(150, 100, "99+")]
    public void PrepareLeaderboardPlace_CapsAtTheEndOfTheBoard(int place, int total, string expected) =>
        Assert.Equal(expected, Util.PrepareLeaderboardPlace(place, total));

    /// <summary>
    /// A plus sign for a space could show up literally in a mail subject, and a bare ampersand
    /// would start a new query field.
    /// </summary>
    [Theory]
    [InlineData("Zelvora 3D Feedback", "Zelvora%203D%20Feedback")]
    [InlineData("a+b&c", "a%2Bb%26c")]
    public void EscapeUrl_EscapesSpacesAsPercentTwenty(string text, string expected) =>
        Assert.Equal(expected, ScreenLinks.EscapeUrl(text));

    [Fact]
    public void FeedbackMailUrl_IsAMailtoWithSubjectAndBody() =>
        Assert.Equal("mailto:help@example.org?subject=Zelvora%203D%20Feedback&body=Player%20ID%3A%20",
            new ScreenLinks("https://example.org", "help@example.org").FeedbackMailUrl());
}
