/*
 * Checks the first angle and the limits of a swinging obstacle by stepping a scene and reading its
 * pitch. Build sets the fields before the component joins the scene, and SignedPitch makes the
 * angles comparable around zero.
 */
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class PendullumObstacleTests
{
    private readonly Scene _scene = new();

    [Theory]
    [InlineData(30f, -30f, -30f)]
    [InlineData(30f, 30f, 30f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(-30f, 90f, 30f)]
    [InlineData(30f, -200f, -30f)]
    [InlineData(0f, 10f, 0f)]
    public void Update_StartsAtTheStartAngleClampedToTheSwing(float maxRotation, float startAngle, float expectedFirst)
    {
        // The sign of maxRotation doesn't matter: -30 with a start of 90 gives 30, and 30 with
        // -200 gives -30. A limit of 0 pins the angle at 0.
        var pendulum = Build(maxRotation, startAngle);

        _scene.Step(Frames.DT);

        Assert.Equal(expectedFirst, SignedPitch(pendulum), 1e-3f);
    }

    [Fact]
    public void Update_SwingsBetweenTheLimits()
    {
        var pendulum = Build(maxRotation: -40f, startAngle: 10f);
        var low = 0f;
        var high = 0f;
        // Ten seconds give the swing time to touch both ends.
        for (var frame = 0; frame < 600; frame++)
        {
            _scene.Step(Frames.DT);
            low = MathF.Min(low, SignedPitch(pendulum));
            high = MathF.Max(high, SignedPitch(pendulum));
        }

        Assert.Equal(-40f, low, 0.1f);
        Assert.Equal(40f, high, 0.1f);
    }

    private PendullumObstacle Build(float maxRotation, float startAngle) =>
        _scene.CreateObject("Pendulum").AddComponent(new PendullumObstacle { maxRotation = maxRotation, startAngle = startAngle });

    private static float SignedPitch(Component pendulum)
    {
        var x = pendulum.Transform.LocalEulerAngles.X;
        // Brings angles above 180 to the negative side, so 330 reads as -30.
        return x > 180f ? x - 360f : x;
    }
}
