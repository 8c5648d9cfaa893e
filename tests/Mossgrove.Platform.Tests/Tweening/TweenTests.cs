/*
 * Checks the life of a single tween: start, delay, loops, pause, restart, completion and kill, and
 * how different value types are mixed. FloatTween creates a tween on the _value field, and Run
 * advances the system by a total time split into equal frames. Callbacks count into locals so that
 * missing or doubled calls show up. Handles are kept after a tween has ended, since they must stay
 * harmless once its slot serves another tween.
 */
using System.Numerics;
using Mossgrove.Platform.Time;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Tweening;

public class TweenTests
{
    private readonly TweenSystem _tweens = new(new GameClock());
    private float _value;

    [Fact]
    public void To_ReachesEndExactly_AndDies()
    {
        var completed = 0;
        var tween = FloatTween(10f, 1f).OnComplete(() => completed++);

        Run(0.5f);
        Assert.Equal(5f, _value, 4);
        Run(0.6f);

        // The frames add up to 1.1 seconds, yet the value must be exactly 10: overshoot is cut off
        // at the end.
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void SetDelay_HoldsTheStartValue_UntilTheDelayHasPassed()
    {
        _value = 2f;
        var started = 0;
        FloatTween(4f, 1f).SetDelay(0.5f).OnStart(() => started++);

        Run(0.4f);
        // Changing the value during the delay shows when the start is read. A quarter of the way
        // from 3 to 4 gives 3.25; a start of 2, taken at creation, would give 2.5.
        _value = 3f;
        Assert.Equal(0, started);
        Run(0.35f);

        Assert.Equal(1, started);
        Assert.Equal(3.25f, _value, 4);
    }

    /// <summary>
    /// At 1.25 seconds the second loop is a quarter done: Restart gives 2.5, Yoyo runs back to 7.5,
    /// and Incremental adds to the 10 already gained for 12.5. At 3.5 all three loops are over and
    /// the value rests at its end, which for Yoyo is 10 because the count is odd.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 2.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2.75f, 7.5f)]
    [InlineData(LoopType.Restart, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3.5f, 10f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3.5f, 30f)]
    public void SetLoops_PlacesTheValue_ByLoopType(LoopType type, float time, float expected)
    {
        FloatTween(10f, 1f).SetLoops(3, type);

        // Frames of about 0.05 seconds make the tween cross its loop boundaries gradually, not in
        // one jump.
        Run(time, steps: (int)(time / 0.05f));

        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void SetLoops_EvenYoyoEndsAtTheStart_AndReportsEveryLoop()
    {
        var steps = 0;
        var tween = FloatTween(10f, 1f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);

        Run(0.95f);
        Run(1f);
        Run(1f);

        Assert.Equal(0f, _value);
        // The last loop reports its end too, not just the turn between the loops.
        Assert.Equal(2, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void SetLoops_FiresOnStepCompleteForEachLoop_WhenOneFrameSkipsSeveral()
    {
        var steps = 0;
        FloatTween(1f, 0.1f).SetLoops(-1).OnStepComplete(() => steps++);

        Run(0.35f);

        // The single frame passes 0.1, 0.2 and 0.3 seconds, so three loops end within it.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Kill_LeavesTheValueWhereItIs_WithoutOnComplete()
    {
        var completed = 0;
        var tween = FloatTween(10f, 1f).OnComplete(() => completed++);
        Run(0.5f);

        tween.Kill();
        // A tween still alive would reach 10 during this second.
        Run(1f);

        Assert.Equal(5f, _value, 4);
        Assert.Equal(0, completed);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Complete_JumpsToTheEnd_AndFiresOnComplete(bool throughKill)
    {
        var completed = 0;
        // The delay has barely begun when the tween is completed, so completion has to skip the
        // rest of it as well as the movement.
        var tween = FloatTween(10f, 1f).SetDelay(2f).OnComplete(() => completed++);
        Run(0.1f);

        if (throughKill)
        {
            tween.Kill(complete: true);
        }
        else
        {
            tween.Complete();
        }

        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_OnAStaleHandle_LeavesTheTweenThatReusedItsSlot()
    {
        var old = FloatTween(10f, 0.1f);
        // The first tween is over by now, which frees its slot for the next one created.
        Run(0.2f);
        var other = 0f;
        var fresh = _tweens.To(() => other, v => other = v, 1f, 1f);

        old.Kill();
        old.Complete();
        // Calls on a stale handle can still be chained but must have no effect on the tween now in
        // the slot.
        old.SetDelay(5f).Pause();
        Run(0.5f);

        // Confirms that the slot really was reused; without that the other checks would prove
        // nothing.
        Assert.Same(old.Slot, fresh.Slot);
        Assert.False(old.IsActive);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(0.5f, other, 4);
    }

    [Fact]
    public void PauseAndPlay_StopAndResumeTheClockOfTheTween()
    {
        var tween = FloatTween(10f, 1f);
        Run(0.25f);
        tween.Pause();
        // This would finish the tween if paused time counted.
        Run(1f);
        Assert.Equal(2.5f, _value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Run(0.25f);

        Assert.Equal(5f, _value, 4);
    }

    [Fact]
    public void Restart_GoesBackToTheStart_IncludingTheDelay()
    {
        var tween = FloatTween(10f, 1f).SetDelay(0.5f);
        Run(1f);

        // The start value returns at once and the half-second delay is waited out again, so the
        // value stays 0 for the next 0.5 seconds. Elapsed then reads 0.5 after a full second, as
        // it leaves out the delay.
        tween.Restart();
        Assert.Equal(0f, _value, 4);
        Run(0.5f);
        Assert.Equal(0f, _value, 4);
        Run(0.5f);

        Assert.Equal(5f, _value, 4);
        Assert.Equal(0.5f, tween.Elapsed, 4);
    }

    [Fact]
    public void SetAutoKill_False_KeepsAFinishedTween_ForARestart()
    {
        var completed = 0;
        var tween = FloatTween(10f, 1f).SetAutoKill(false).OnComplete(() => completed++);
        Run(2f);
        // A finished tween that is kept counts as active but not as playing, and its OnComplete
        // fires again after a restart.
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        Run(0.5f);
        Assert.Equal(5f, _value, 4);
        Run(1f);

        Assert.Equal(2, completed);
    }

    [Fact]
    public void SetUpdate_Unscaled_RunsOnRealTime()
    {
        var scaled = 0f;
        _tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        FloatTween(1f, 1f).SetUpdate(true);

        // The first argument is scaled time and the second real time, so this is a frame of a
        // paused game.
        _tweens.Step(0f, 0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, _value, 4);
    }

    [Fact]
    public void Quaternion_TurnsTheShortestWay()
    {
        // The ends lie at 162 and −162 degrees, 36 degrees apart by way of 180 but 324 by way of
        // 0. Halfway must therefore be 180.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.9f);
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI * 0.9f);
        _tweens.To(() => rotation, v => rotation = v, end, 1f);

        Run(0.5f);

        var halfway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, halfway)) > 0.9999f);
    }

    [Fact]
    public void SetEase_WithACurve_ShapesTheProgress()
    {
        // At a quarter of the time the curve is halfway up its first segment, so the progress is
        // 0.5.
        FloatTween(10f, 1f).SetEase(AnimationCurve.Polyline((0f, 0f), (0.5f, 1f), (1f, 1f)));

        Run(0.25f);

        Assert.Equal(5f, _value, 3);
    }

    [Fact]
    public void Color4_MixesEveryChannel()
    {
        var colour = Color4.White;
        _tweens.To(() => colour, v => colour = v, Color4.Clear, 1f).SetEase(Ease.InQuad);

        Run(0.5f);

        // InQuad turns 0.5 into 0.25, which leaves 0.75 of white in each channel.
        Assert.Equal(new Color4(0.75f, 0.75f, 0.75f, 0.75f), colour);
    }

    [Fact]
    public void Punch_ShakesAndSettlesBackWhereItStarted()
    {
        var position = new Vector3(1f, 2f, 3f);
        var start = position;
        var farthest = 0f;
        _tweens.Punch(() => position, v => position = v, new Vector3(-10f, 0f, 0f), 0.7f, 8, 1f)
            .OnUpdate(() => farthest = MathF.Max(farthest, Vector3.Distance(position, start)));

        Run(1f, steps: 60);

        Assert.Equal(start, position);
        // The shake must reach more than half of the 10 unit punch, so a tween that never moved
        // would fail.
        Assert.True(farthest > 5f);
    }

    [Theory]
    [InlineData(PathType.CatmullRom)]
    [InlineData(PathType.Bezier)]
    public void Path_EndsOnTheLastWaypoint(PathType type)
    {
        var position = Vector3.Zero;
        var waypoints = new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f) };
        _tweens.Path(() => position, v => position = v, waypoints, 1f, type);

        Run(0.5f);
        var middle = position;
        Run(0.6f);

        Assert.Equal(waypoints[1], position);
        // The path starts at the current position, so the first waypoint is its middle point.
        // Catmull-Rom passes through it, giving Y = 1, while the Bezier uses it as a control point
        // and gets half its height.
        Assert.Equal(type == PathType.CatmullRom ? 1f : 0.5f, middle.Y, 4);
        Assert.Equal(1f, middle.X, 4);
    }

    private Tween FloatTween(float end, float duration) => _tweens.To(() => _value, v => _value = v, end, duration);

    /// <summary>
    /// Passes the same amount as scaled and real time, so tweens on either clock advance alike.
    /// </summary>
    private void Run(float seconds, int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            _tweens.Step(seconds / steps, seconds / steps);
        }
    }
}
