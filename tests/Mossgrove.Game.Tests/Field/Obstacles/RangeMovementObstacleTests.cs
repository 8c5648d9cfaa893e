/*
 * Checks an obstacle that shuttles around its home position. The offset runs between plus and
 * minus the range and is subtracted from the home X, so a positive offset lies on the negative
 * side. Enabling applies the start offset at once, which lets some tests read the position without
 * stepping.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class RangeMovementObstacleTests
{
    private static readonly Vector3 _home = new(0.5f, 2f, -1f);
    private readonly Scene _scene = new();

    [Fact]
    public void Update_ReachesTheRangeAfterHalfASecond_ThenTheOtherEndASecondLater()
    {
        var mover = Build(range: 1f, startOffset: 0f, speed: 2f);

        Frames.Run(_scene, 0.5f);
        Assert.Equal(1f, mover.offset, 1e-4f);
        Frames.Run(_scene, 1f);

        // At speed 2 the two units from 1 to -1 take one second; the tolerance allows two frames
        // of travel around the turn.
        Assert.Equal(-1f, mover.offset, 2f * 2f * Frames.DT);
        Assert.Equal(_home + new Vector3(-1f, 0f, 0f) * mover.offset, mover.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 3f, 1f)]
    [InlineData(1f, -3f, -1f)]
    [InlineData(-2f, 0.5f, 0f)]
    [InlineData(2f, 0.5f, 0.5f)]
    public void OnEnable_StartsAtTheOffsetClampedToTheRange(float range, float startOffset, float expected)
    {
        // A start offset outside the range is pulled to the nearer end, so 3 with range 1 gives 1.
        // A negative range leaves no room and gives 0. Speed 0 keeps the offset still.
        var mover = Build(range, startOffset, speed: 0f);

        Assert.Equal(expected, mover.offset);
        Assert.Equal(_home + new Vector3(-expected, 0f, 0f), mover.Transform.LocalPosition);
    }

    [Fact]
    public void OnEnable_AfterMoving_StartsAgainFromTheStartOffset()
    {
        var mover = Build(range: 1f, startOffset: 0.25f, speed: 2f);
        // From 0.25 at speed 2 the end is reached after 0.375 seconds, so by 0.7 the part is on
        // its way back and the direction has to be reset too.
        Frames.Run(_scene, 0.7f);

        mover.SceneObject.SetActive(false);
        mover.SceneObject.SetActive(true);

        Assert.Equal(0.25f, mover.offset);
        Assert.Equal(1f, mover.additionSign);
        Assert.Equal(_home + new Vector3(-0.25f, 0f, 0f), mover.Transform.LocalPosition);
    }

    private RangeMovementObstacle Build(float range, float startOffset, float speed)
    {
        var part = _scene.CreateObject("Part");
        part.Transform.LocalPosition = _home;
        return part.AddComponent(new RangeMovementObstacle { range = range, startOffset = startOffset, speed = speed });
    }
}
