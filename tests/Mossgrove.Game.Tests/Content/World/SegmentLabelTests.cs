/*
 * Checks which of the seven segments light up for a given text. Digits are counted from the left,
 * and the shown segments are gathered into a bit mask to compare with the expected one.
 */
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Content.World;

public class SegmentLabelTests
{
    private readonly SegmentLabel _label;

    public SegmentLabelTests()
    {
        var scene = new Scene();
        _label = scene.CreateObject("Label").AddComponent<SegmentLabel>();
        _label.Build(new Material(System.Numerics.Vector4.One));
    }

    [Theory]
    [InlineData("8", 0, 0x7F)]
    [InlineData("1", 0, 0x06)]
    [InlineData("17", 1, 0x07)]
    [InlineData("", 0, 0)]
    [InlineData("x", 0, 0)]
    [InlineData("1234", 2, 0x4F)]
    [InlineData("1234", 0, 0x06)]
    public void Text_ShowsTheSegmentsOfEachDigit(string text, int digit, int expectedMask)
    {
        _label.Text = text;

        var mask = 0;
        for (var segment = 0; segment < 7; segment++)
        {
            // Segment n sets bit n, so segments 1 and 2 alone give 0x06, a "1".
            mask |= _label.IsSegmentShown(digit, segment) ? 1 << segment : 0;
        }

        Assert.Equal(expectedMask, mask);
    }

    [Fact]
    public void Text_ChangedToShorter_ClearsTheDigitsNoLongerUsed()
    {
        _label.Text = "88";
        _label.Text = "3";

        for (var segment = 0; segment < 7; segment++)
        {
            Assert.False(_label.IsSegmentShown(1, segment));
        }
    }
}
