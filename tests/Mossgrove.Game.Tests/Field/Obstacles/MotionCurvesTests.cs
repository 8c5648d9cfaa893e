/*
 * Pins both easing curves at known points; for example, smootherstep at 0.25 is 0.15625 -
 * 0.05859375 + 0.005859375 = 0.103515625, while the ring curve already reaches 1 at half time.
 */
using Mossgrove.Game.Field.Obstacles;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class MotionCurvesTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.103515625f, 0.4140625f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(1f, 1f, 1f)]
    public void Curves_MatchTheirPolynomials(float t, float smootherstep, float ring)
    {
        Assert.Equal(smootherstep, MotionCurves.Smootherstep(t), 1e-6f);
        Assert.Equal(ring, MotionCurves.RingCurve(t), 1e-6f);
    }
}
