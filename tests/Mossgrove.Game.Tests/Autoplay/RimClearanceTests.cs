/*
 * Checks the sign of the gap between a dropping ball and the hoop's rim: positive for a clean
 * drop, negative for one that touches. The tests share a straight path through the hoop's centre
 * and vary its angle or the function that tells where the hoop is.
 */
using System.Numerics;
using Mossgrove.Game.Autoplay;

namespace Mossgrove.Game.Tests.Autoplay;

public class RimClearanceTests
{
    private const float STEP = 0.02f;
    private const float BALL_RADIUS = 0.22f;
    private static readonly Vector3 HOOP = new(5f, 4f, 0f);

    /// <summary>A straight drop to the hoop's centre from the given angle below the horizontal, one point a step.</summary>
    private static List<Vector3> DropThroughCentre(float degreesBelowHorizontal, out int crossingIndex)
    {
        var angle = degreesBelowHorizontal * MathF.PI / 180f;
        var direction = new Vector3(MathF.Cos(angle), -MathF.Sin(angle), 0f);
        var path = new List<Vector3>();
        for (var i = -60; i <= 60; i++)
        {
            path.Add(HOOP + direction * (i * 0.05f + 0.01f));
        }

        // Index 59 is i = -1, 0.04 short of the centre; index 60 lies 0.01 past it, so the
        // crossing falls between them.
        crossingIndex = 59;
        return path;
    }

    [Theory]
    [InlineData(15f, false)]
    [InlineData(30f, false)]
    [InlineData(60f, true)]
    [InlineData(85f, true)]
    public void Gap_IsNegativeOnlyForDropsThatTouchTheRim(float degrees, bool clean)
    {
        var path = DropThroughCentre(degrees, out var crossing);

        var gap = RimClearance.Gap(path, crossing, STEP, _ => HOOP, Vector3.UnitX, BALL_RADIUS);

        Assert.Equal(clean, gap > 0f);
    }

    [Fact]
    public void Gap_FollowsAMovingHoop()
    {
        var path = DropThroughCentre(85f, out var crossing);

        // This angle is clean with a hoop at rest, so only the sideways drift, up to 0.4 against a
        // ball radius of 0.22, can turn the gap negative.
        var gap = RimClearance.Gap(path, crossing, STEP, seconds => HOOP + new Vector3(0.4f, 0f, 0f) * MathF.Min(1f, seconds), Vector3.UnitX, BALL_RADIUS);

        Assert.True(gap < 0f);
    }

    [Fact]
    public void Gap_IsTheLeastValue_WhenTheHoopIsNotKnownForTheWholeFlight()
    {
        var path = DropThroughCentre(60f, out var crossing);

        var gap = RimClearance.Gap(path, crossing, STEP, seconds => seconds < 0.5f ? HOOP : null, Vector3.UnitX, BALL_RADIUS);

        Assert.Equal(float.MinValue, gap);
    }
}
