/*
 * Checks a lock whose two blocks move in mirror image between heights 0.4 and 1.7. Each phase
 * lasts two seconds, but enabling the lock starts it half-way through the opening, so the first
 * phase has only one second left. The constructor builds a fresh lock for each test case.
 */
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class LockMoverTests
{
    // One frame past half-way through a two-second phase.
    private static readonly float _afterFirstFrame = 0.4f + 1.3f * MotionCurves.Smootherstep((1f + Frames.DT) / 2f);

    private readonly Scene _scene = new();
    private readonly SceneObject _lock;
    private readonly SceneObject _top;
    private readonly SceneObject _bottom;

    public LockMoverTests()
    {
        _lock = _scene.CreateObject("Lock");
        _top = _scene.CreateObject("Top", _lock.Transform);
        _bottom = _scene.CreateObject("Bottom", _lock.Transform);
        _lock.AddComponent(new LockMover { topBlock = _top, bottomBlock = _bottom });
    }

    private float Top => _top.Transform.LocalPosition.Y;

    private float Bottom => _bottom.Transform.LocalPosition.Y;

    [Fact]
    public void Update_OpensFromHalfWay_ThenClosesOverTwoSeconds()
    {
        _scene.Step(Frames.DT);
        Assert.Equal(_afterFirstFrame, Top, 1e-5f);
        Assert.Equal(-Top, Bottom);

        // One more second passes the end of the opening by a frame; the curve is so flat there
        // that the top is still 1.7 within the tolerance.
        Frames.Run(_scene, 1f);
        Assert.Equal(1.7f, Top, 1e-4f);
        // Stops just short of the end of closing, to catch a phase that finishes early.
        Frames.Run(_scene, 2f - 3f * Frames.DT);
        Assert.True(Top > 0.4f, $"closed early at {Top}");
        Frames.Run(_scene, 3f * Frames.DT);

        Assert.Equal(0.4f, Top, 1e-4f);
        Assert.Equal(-0.4f, Bottom, 1e-4f);
    }

    [Fact]
    public void OnEnable_Anew_RestartsHalfWayThroughTheOpening()
    {
        // By 2.5 seconds the lock is closing, so re-enabling must reset the direction as well as
        // the time.
        Frames.Run(_scene, 2.5f);

        _lock.SetActive(false);
        _lock.SetActive(true);
        _scene.Step(Frames.DT);

        Assert.Equal(_afterFirstFrame, Top, 1e-5f);
        Frames.Run(_scene, 1f);
        Assert.Equal(1.7f, Top, 1e-4f);
    }
}
