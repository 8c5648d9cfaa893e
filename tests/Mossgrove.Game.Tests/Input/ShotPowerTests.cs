/*
 * Checks how drag length becomes shot power: it rises in proportion to the drag up to a cap and
 * stays there. The first two tests call ShotPower directly, with fixed numbers and with several
 * screen sizes; the last runs FlickerInputController on a fake host to see what the sign of the
 * flick multiplier does.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Input;

public sealed class ShotPowerTests
{
    // A 540×720 screen has a diagonal of exactly 900 px; with sensitivity 1.5 and maxPower 6 the
    // cap is reached at 900 / (1.5 × rate × 6) pixels.
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 50f, 205f)]
    [InlineData(1f, 100f, 410f)]
    [InlineData(1f, 250f, 410f)]
    [InlineData(2f, 25f, 410f)]
    [InlineData(2f, 50f, 820f)]
    [InlineData(2f, 5000f, 820f)]
    [InlineData(1.25f, 80f, 512.5f)]
    public void Compute_GrowsLinearlyToTheCap_ThenStays(float rate, float drag, float expected)
    {
        // The rate counts twice, raising the cap and shortening the way to it: at rate 2 the cap
        // is 820 and is reached at 50 pixels instead of 100.
        Assert.Equal(expected, ShotPower.Compute(rate, 410f, 1.5f, 6f, 900f, drag));
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1125, 2436, 1.15f)]
    [InlineData(540, 960, 0.8f)]
    public void Compute_GivesTheCap_AtTheCapDistanceOfAnyScreen(int width, int height, float rate)
    {
        var hypotenuse = MathF.Sqrt(width * width + height * height);
        var capDistance = ShotPower.CapDistance(rate, 1.5f, 6f, hypotenuse);

        Assert.Equal(rate * 410f, ShotPower.Compute(rate, 410f, 1.5f, 6f, hypotenuse, capDistance), 3);
        Assert.Equal(rate * 410f, ShotPower.Compute(rate, 410f, 1.5f, 6f, hypotenuse, capDistance * 3f));
        Assert.Equal(rate * 205f, ShotPower.Compute(rate, 410f, 1.5f, 6f, hypotenuse, capDistance / 2f), 3);
    }

    [Fact]
    public void Flick_GivesOnePowerAndOppositeDirections_ForMultipliersOfOppositeSign()
    {
        var forward = FlickEnd(2f);
        var backward = FlickEnd(-2f);

        Assert.Equal(forward.Power, backward.Power);
        Assert.True(forward.Power > 0f);
        Assert.Equal(-forward.Direction, backward.Direction);
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), forward.Direction);
    }

    /// <summary>
    /// A drag of (30, 40) is 50 long and gives the direction (0.6, 0.8). Single also fails the test
    /// if the release fires no shot or more than one.
    /// </summary>
    private static (Vector3 Direction, float Power) FlickEnd(float multiplier)
    {
        var host = new FakeInputHost();
        var flick = new FlickerInputController(host, new ZelvoraSettings(new RemoteGameConfig { FlickerPowerMultiplier = multiplier }));
        flick.OnBeginDrag(new PointerEventData(new Vector2(100f, 100f)));
        flick.OnEndDrag(new PointerEventData(new Vector2(130f, 140f)));
        return host.DirectShots.Single();
    }
}
