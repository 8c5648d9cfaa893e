/*
 * Checks how an obstacle enters and leaves the field, sliding between its shown height and a
 * hidden height of -10 or jumping when movement is off. SetPosition gives the place and the shown
 * height, Show or Hide picks the direction, and stepping the scene carries it out. Hiding ends by
 * deactivating the object, and showing also restarts other movers on it.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class ShowHideObstacleTests
{
    private readonly Scene _scene = new();
    private readonly SceneObject _obstacle;
    private readonly ShowHideObstacle _mover;

    public ShowHideObstacleTests()
    {
        _obstacle = _scene.CreateObject("Obstacle");
        _mover = _obstacle.AddComponent(new ShowHideObstacle { isShowMovement = true });
    }

    private float Height => _obstacle.Transform.Position.Y;

    [Fact]
    public void Show_RisesFromTheHiddenHeightAtFiveUnitsPerSecond()
    {
        _mover.SetPosition(new Vector3(1f, -10f, 2f), 0.5f);
        _mover.Show();

        Frames.Run(_scene, 1f);
        Assert.Equal(-5f, Height, 1e-3f);
        // Another 1.5 seconds at five units per second would overshoot to 2.5, so the obstacle
        // must stop at its shown height of 0.5.
        Frames.Run(_scene, 1.5f);

        Assert.Equal(new Vector3(1f, 0.5f, 2f), _obstacle.Transform.Position);
        Assert.True(_obstacle.ActiveSelf);
    }

    [Fact]
    public void Hide_SinksAtFiveUnitsPerSecond_AndDeactivatesAtTheHiddenHeight()
    {
        _mover.SetPosition(Vector3.Zero, 0f);
        _mover.Show();
        _mover.Hide();

        Frames.Run(_scene, 1f);
        Assert.Equal(-5f, Height, 1e-3f);
        // Starts at 60 to count the second already run, so the total covers the whole descent. The
        // limit of 200 ends the loop if the object never deactivates.
        var frames = 60;
        while (_obstacle.ActiveSelf && frames < 200)
        {
            _scene.Step(Frames.DT);
            frames++;
        }

        // Sinking ten units at five per second takes two seconds, give or take about a frame.
        Assert.InRange(frames * Frames.DT, 2f - Frames.DT, 2f + 1.5f * Frames.DT);
        Assert.Equal(-10f, Height);
    }

    [Fact]
    public void Hide_DeactivatesAtTheHiddenHeight_UnderATurnedParent()
    {
        var holder = _scene.CreateObject("Holder");
        holder.Transform.LocalPosition = new Vector3(3.3f, 0.7f, -2.1f);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 270f, 0f);
        // Height is a world position, so under a moved and turned parent it goes through
        // conversions that round. Arrival must still be recognised when the result isn't exactly
        // -10.
        _obstacle.Transform.SetParent(holder.Transform);
        _mover.SetPosition(new Vector3(1.1f, 0.3f, 4.7f), 0.3f);

        _mover.Hide();
        // From 0.3 down to -10 takes about 2.06 seconds, so 2.5 leaves some to spare.
        Frames.Run(_scene, 2.5f);

        Assert.False(_obstacle.ActiveSelf);
        Assert.Equal(-10f, Height, 1e-4f);
    }

    [Fact]
    public void ShowAndHide_JumpAtOnce_WithoutMovement()
    {
        _mover.isShowMovement = false;
        _mover.SetPosition(new Vector3(0f, -10f, 0f), 1.2f);
        _mover.Show();
        _scene.Step(Frames.DT);
        Assert.Equal(1.2f, Height);

        _mover.Hide();
        _scene.Step(Frames.DT);

        Assert.Equal(-10f, Height);
        Assert.False(_obstacle.ActiveSelf);
    }

    [Fact]
    public void Show_RestartsTheMoversOnTheObject()
    {
        var lockMover = _obstacle.AddComponent<LockMover>();
        // After 1.5 seconds the lock has finished opening and is part-way through closing, so the
        // values below can only come from a restart.
        Frames.Run(_scene, 1.5f);

        _mover.Show();

        // No frame runs after Show, so the restart must happen inside that call. A time of 1 is
        // half of the two-second phase.
        Assert.Equal(1f, lockMover.currentLerpTime);
        Assert.False(lockMover.isShow);
    }
}
