/*
 * Checks the values that curves built by the three factory methods give at, between and beyond
 * their keys.
 */
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 4f)]
    [InlineData(5f, 4f)]
    public void Evaluate_FollowsTheLine_AndHoldsItsEnds(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 4f).Evaluate(time), 5);
    }

    [Fact]
    public void Evaluate_EaseInOutIsSmoothstep_BetweenFlatKeys()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);

        // A quarter of the way along, smoothstep gives 3 × 0.0625 − 2 × 0.015625 = 0.15625.
        Assert.Equal(0.15625f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
    }

    [Fact]
    public void Evaluate_PassesThroughEveryKey_OfAPolyline()
    {
        // The keys are passed out of time order, so the curve has to be evaluated by time, not by
        // argument position.
        var curve = AnimationCurve.Polyline((2f, 1f), (0f, 0f), (3f, -1f));

        Assert.Equal(0f, curve.Evaluate(0f), 5);
        Assert.Equal(1f, curve.Evaluate(2f), 5);
        Assert.Equal(-1f, curve.Evaluate(3f), 5);
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
    }
}
