/*
 * Checks the easing functions that map progress from 0 to 1 onto a shaped value. One theory runs
 * over the values of the Ease enum and pins both ends; another compares inner points with results
 * worked out by formula. The rest cover the dip of InBack and the punch curve, which starts and
 * ends at zero.
 */
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum means a newly added ease is tested at its ends without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_StartsAtZeroAndEndsAtOne_ForEveryEase(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// InOutQuad shows the two halves: 2 × 0.25² = 0.125 at 0.25, and 1 − 2 × 0.25² = 0.875 at
    /// 0.75. Back and elastic results may leave the range 0 to 1, so they must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968184f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Evaluate_MatchesClosedForm_AtInnerPoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Evaluate_InBackDipsBelowZero_NearTheStart()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.1f) < 0f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Punch_IsZero_AtBothEnds(float t)
    {
        // Compared without tolerance: a punch must add exactly nothing at its ends.
        Assert.Equal(0f, Easing.Punch(t, 8, 1f));
    }

    [Fact]
    public void Punch_NeverSwingsBack_WithNoElasticity()
    {
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            Assert.True(Easing.Punch(t, 8, 0f) >= 0f, $"went back past the start at {t}");
        }
    }
}
