/*
 * Checks that FromTopLeft flips y against the window height and keeps x: 300 from the top of 960
 * becomes 660.
 */
using System.Numerics;
using Mossgrove.Platform.Input;

namespace Mossgrove.Platform.Tests.Input;

public class PointerInputTests
{
    [Theory]
    [InlineData(10f, 0f, 960, 960f)]
    [InlineData(10f, 960f, 960, 0f)]
    [InlineData(270f, 300f, 960, 660f)]
    public void FromTopLeft_MeasuresYFromTheBottom(float x, float yFromTop, int height, float expectedY)
    {
        Assert.Equal(new Vector2(x, expectedY), WindowInput.FromTopLeft(new Vector2(x, yFromTop), height));
    }
}
