/*
 * Checks how text is broken into lines, which side it is set from and which font face serves a
 * character. The Layout helper builds a TextLayout from the regular font chain at one size, and
 * the tests inspect its lines, widths and direction flags. The mirroring test instead renders a
 * Text and measures where its ink lies. Fonts are loaded from Resources, so the root has to be set
 * before a chain is requested.
 */
using System.Numerics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;
using SkiaSharp;

namespace Mossgrove.Platform.Tests.UI;

public sealed class TextLayoutTests
{
    private const float SIZE = 40f;

    /// <summary>
    /// A static constructor runs before the first test instance is created, hence before UiFonts is
    /// used here.
    /// </summary>
    static TextLayoutTests() => Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    private static TextLayout Layout(string text, float maxWidth)
    {
        var chain = UiFonts.Chain(bold: false);
        using var font = new SKFont(chain.Primary, SIZE);
        var layout = new TextLayout();
        layout.Build(text, chain, font, maxWidth, wrap: true, lineSpacing: 1f);
        return layout;
    }

    /// <summary>
    /// The cases differ in where a line may break: the long German compound is wider than a line
    /// and must be split inside, Japanese and Chinese have no spaces, and Arabic mixes in digits.
    /// </summary>
    [Theory]
    [InlineData("Dein Spielfortschritt wird diesmal nicht gespeichert: Donaudampfschifffahrtsgesellschaftskapitän", 300f)]
    [InlineData("ボーナスレベルをプレイしてジェムをたくさん集めよう。", 260f)]
    [InlineData("玩一局奖励关卡，把口袋装满宝石。", 200f)]
    [InlineData("보너스 레벨을 플레이하고 주머니를 보석으로 채우세요.", 260f)]
    [InlineData("العب مستوى إضافيًا واملأ جيوبك بالجواهر 12 مرة.", 260f)]
    public void Wrap_KeepsEveryLineInsideTheWidth_AndLosesNoCharacter(string text, float width)
    {
        var layout = Layout(text, width);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Widths, lineWidth => Assert.True(lineWidth <= width, $"{lineWidth} > {width}"));
        // Spaces are removed from both sides because a break may swallow one. The remaining
        // characters must match in order, so an added hyphen would fail as well.
        Assert.Equal(text.Replace(" ", string.Empty), string.Concat(layout.Lines).Replace(" ", string.Empty));
    }

    [Theory]
    [InlineData("いいえ、けっこうです。", 150f)]
    [InlineData("最佳：「完美」投篮！", 150f)]
    public void Wrap_NeverStartsALineWithClosingPunctuation_NorEndsOneWithAnOpeningBracket(string text, float width)
    {
        var layout = Layout(text, width);

        Assert.True(layout.Lines.Count > 1);
        // The first line is skipped since its start is given by the text and not chosen by a
        // break.
        Assert.All(layout.Lines.Skip(1), line => Assert.DoesNotContain(line[0], "、。，！？：」』）"));
        Assert.All(layout.Lines, line => Assert.DoesNotContain(line[^1], "「『（"));
    }

    [Fact]
    public void Wrap_BreaksKoreanAtSpaces_NotInsideWords()
    {
        const string text = "보너스 레벨을 플레이하고 주머니를 보석으로 채우세요.";
        var words = text.Split(' ');

        var layout = Layout(text, 300f);

        Assert.True(layout.Lines.Count > 1);
        // Contains compares whole array entries, so half a word fails. A trailing space would fail
        // too, because Split then yields an empty entry.
        Assert.All(layout.Lines, line => Assert.All(line.Split(' '), word => Assert.Contains(word, words)));
    }

    [Fact]
    public void Layout_MarksRightToLeftParagraphs()
    {
        var layout = Layout("Level 3\nالمستوى 3", 1000f);

        // The line feed starts a new paragraph, and each gets its own flag: Latin false, Arabic
        // true.
        Assert.Equal([false, true], layout.RightToLeft);
    }

    [Fact]
    public void Text_FollowingTheReadingDirection_SetsArabicFromTheRight()
    {
        var ui = new UiTestScene();
        var text = ui.AddBox("Host", new Vector2(540f, 960f), new Vector2(800f, 100f)).SceneObject.AddComponent<Text>();
        text.Value = "المستوى 3";
        text.FontSize = 40f;
        text.HorizontalAlign = HorizontalAlign.Left;

        text.Prepare();
        // The ink is measured before the next Prepare, which renders the text again with the new
        // setting.
        var leftInk = InkCentre(text.Raster.Bitmap!);
        // HorizontalAlign stays Left; for Arabic text this flag alone must move the ink to the
        // right.
        text.FollowReadingDirection = true;
        text.Prepare();
        var rightInk = InkCentre(text.Raster.Bitmap!);

        Assert.True(leftInk < 0.3f, $"left-aligned ink at {leftInk}");
        Assert.True(rightInk > 0.7f, $"ink after mirroring at {rightInk}");
    }

    [Fact]
    public void Chain_TakesASystemFace_ForACharacterNoShippedFaceHas()
    {
        const int thaiKoKai = 0x0E01;
        var chain = UiFonts.Chain(bold: false);
        // Guards the premise: if a shipped face had this character, the system fallback would not
        // be tested.
        Assert.True(chain.ShippedFaceFor(thaiKoKai) < 0);
        using var system = SKFontManager.Default.MatchCharacter(thaiKoKai);

        var face = chain.FaceFor(thaiKoKai);

        // The outcome depends on the fonts installed on the machine. Without a match the chain
        // falls back to face 0; otherwise the system face is numbered after the shipped ones.
        if (system == null)
        {
            Assert.Equal(0, face);
        }
        else
        {
            Assert.True(face >= chain.ShippedCount);
            Assert.True(chain.Has(face, thaiKoKai));
        }
    }

    /// <summary>The horizontal centre of the drawn pixels, from 0 (left edge) to 1 (right edge).</summary>
    private static float InkCentre(SKBitmap bitmap)
    {
        // Averages x weighted by alpha, so soft edges count less than solid strokes. Solid pixels
        // at x 10 and 30 in a bitmap 100 wide give 20 / 100 = 0.2.
        double sum = 0;
        double weight = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var alpha = bitmap.GetPixel(x, y).Alpha;
                sum += alpha * x;
                weight += alpha;
            }
        }

        // A blank bitmap gives 0 / 0, which is NaN; that fails both comparisons in the caller, so
        // missing ink cannot pass.
        return (float)(sum / weight / bitmap.Width);
    }
}
