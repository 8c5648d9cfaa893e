/*
 * Builds the text wrapping scene, steps it one frame and checks that its three texts, the first
 * holding the long word, fit their rectangles.
 */
using Mossgrove.Game.Content.Engine;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.UI;

public sealed class TextWrapTestSceneTests
{
    [Fact]
    public void LongTexts_WrapInsideTheirCards_InGermanJapaneseAndArabic()
    {
        var wrap = new TextWrapTestScene();
        var scene = new Scene();
        wrap.Build(scene);
        scene.Step(1f / 60f);

        Assert.Equal(3, wrap.Texts.Count);
        Assert.Contains(TextWrapTestScene.LONG_WORD, wrap.Texts[0].Value);
        Assert.All(wrap.Texts, text =>
        {
            var box = text.RectTransform.Rect.Size;
            // Measured at the card's own width, so the height includes the lines that wrapping
            // adds.
            var needed = text.Measure(box.X);
            Assert.True(needed.X <= box.X, $"{needed.X} wider than {box.X}: {text.Value}");
            Assert.True(needed.Y <= box.Y, $"{needed.Y} taller than {box.Y}: {text.Value}");
        });
    }
}
