/*
 * Checks how tweens are tied to a scene and its objects: which clock drives them, what ends them,
 * and what they cost in memory. Tweens are started through an object's Transform or the scene's
 * TweenSystem and advance when the scene steps. Most follow scaled game time, while
 * SetUpdate(true) moves one to real time. Hiding or destroying an object acts on its tweens
 * through their link.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Tweening;

public class TweenOwnershipTests
{
    private readonly Scene _scene = new();

    [Fact]
    public void MoveTo_RunsInTheScenesFrame_OnGameTime()
    {
        var ball = _scene.CreateObject("ball");
        _scene.Clock.TimeScale = 1.5f;

        // A 0.2 second frame at scale 1.5 is 0.3 game seconds, a fifth of the way to 3, hence 0.6.
        ball.Transform.LocalMoveTo(new Vector3(3f, 0f, 0f), 1.5f);
        _scene.Step(0.2f);

        Assert.Equal(0.6f, ball.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void TransformTweensAndStateTweens_StartedOnceThePoolIsWarm_AllocateNothing()
    {
        var ball = _scene.CreateObject("ball");
        var group = ball.AddComponent<Probe>();
        // The first round fills the pool. Its 30 frames last 0.5 seconds, longer than the 0.4
        // second sequence, so the tweens have finished and can be reused by the measured round.
        Punch(ball, group);
        Run(30);

        // The counter covers the current thread, so allocations made on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Punch(ball, group);
        Run(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new Vector3(2f, 0f, 0f), ball.Transform.Position);
        Assert.Equal(0.5f, group.Alpha);
    }

    [Fact]
    public void SetUpdate_Unscaled_KeepsAnimating_WhileTheGameIsPaused()
    {
        var panel = _scene.CreateObject("panel");
        var ball = _scene.CreateObject("ball");
        // A time scale of zero stops game time while the frame's real time still runs.
        _scene.Clock.TimeScale = 0f;

        panel.Transform.ScaleTo(2f, 1f).SetUpdate(true);
        ball.Transform.ScaleTo(2f, 1f);
        _scene.Step(0.25f);

        Assert.Equal(1.25f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(1f, ball.Transform.LocalScale.X);
    }

    [Fact]
    public void Link_KillsTheTween_WhenItsObjectIsDestroyed()
    {
        var gem = _scene.CreateObject("gem");
        var completed = false;
        // No SetLink is called: a tween started from a transform is tied to its object without it.
        var tween = gem.Transform.LocalMoveTo(Vector3.One, 1f).OnComplete(() => completed = true);
        _scene.Step(0.1f);

        _scene.Destroy(gem);
        _scene.Step(0.1f);
        // This step is as long as the whole tween, so a survivor would have finished and set the
        // flag.
        _scene.Step(1f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    /// <summary>
    /// The scale falls from 1 to 0 each second and loops without end. Two hidden frames take a
    /// running tween from 0.5 seconds to the loop boundary, where it is back at 1; a paused or
    /// killed one stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(LinkBehaviour.KillOnDestroy, true, 1f)]
    [InlineData(LinkBehaviour.PauseOnHide, true, 0.5f)]
    [InlineData(LinkBehaviour.KillOnHide, false, 0.5f)]
    public void Link_WhenTheObjectIsHidden_FollowsItsBehaviour(LinkBehaviour behaviour, bool stillActive, float scaleAfterHiddenFrame)
    {
        var parent = _scene.CreateObject("slot");
        var star = _scene.CreateObject("star", parent.Transform);
        var tween = star.Transform.ScaleTo(0f, 1f).SetLink(star, behaviour).SetLoops(-1);
        _scene.Step(0.25f);
        _scene.Step(0.25f);

        // The parent is hidden, not the star itself, so the link must react to the object being
        // inactive through its ancestors.
        parent.SetActive(false);
        _scene.Step(0.25f);
        _scene.Step(0.25f);

        Assert.Equal(stillActive, tween.IsActive);
        Assert.Equal(scaleAfterHiddenFrame, star.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void KillTweens_StopsOnlyTheTweensOfThatTransform()
    {
        var coin = _scene.CreateObject("coin");
        var counter = _scene.CreateObject("counter");
        var coinMove = coin.Transform.LocalMoveTo(Vector3.One, 1f);
        var counterScale = counter.Transform.ScaleTo(1.2f, 0.05f);

        var killed = counter.Transform.KillTweens();

        Assert.Equal(1, killed);
        Assert.True(coinMove.IsActive);
        Assert.False(counterScale.IsActive);
    }

    [Fact]
    public void PunchScale_ReturnsToTheScaleItStartedFrom()
    {
        var label = _scene.CreateObject("label");
        label.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        label.Transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), 0.7f, 8, 1f);
        for (var i = 0; i < 60; i++)
        {
            _scene.Step(1f / 60f);
        }

        // Exact equality: the punch has to end on the stored start scale, with no rounding left
        // over.
        Assert.Equal(new Vector3(2f, 2f, 1f), label.Transform.LocalScale);
    }

    [Fact]
    public void PunchRotation_ShakesAroundTheCurrentAngle_AndSettlesOnIt()
    {
        var text = _scene.CreateObject("text");
        var largest = 0f;
        // Euler angles read back from 0 to 360, so a swing to −5 degrees shows as 355. Taking the
        // smaller of the angle and 360 minus it gives the size of the swing either way.
        text.Transform.PunchRotation(new Vector3(0f, 0f, 10f), 1f, 8, 1f)
            .OnUpdate(() => largest = MathF.Max(largest, MathF.Min(text.Transform.LocalEulerAngles.Z, 360f - text.Transform.LocalEulerAngles.Z)));
        for (var i = 0; i < 40; i++)
        {
            _scene.Step(1f / 30f);
        }

        Assert.InRange(largest, 5f, 10.01f);
        // A dot product near 1 means the two rotations coincide, so the text is back at its
        // unrotated start.
        Assert.True(Quaternion.Dot(Quaternion.Identity, text.Transform.LocalRotation) > 0.99999f);
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _scene.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Starts the 0.4 second sequence whose allocations are measured. The values are reset first,
    /// so both rounds begin alike. The last tween receives its target as an argument and uses
    /// static lambdas, which capture nothing and so need no closure object per call.
    /// </summary>
    private static void Punch(SceneObject ball, Probe group)
    {
        ball.Transform.Position = Vector3.Zero;
        group.Alpha = 1f;
        var tweens = TweenSystem.For(ball.Scene);
        tweens.Sequence()
            .Append(ball.Transform.MoveTo(new Vector3(2f, 0f, 0f), 0.2f))
            .Join(ball.Transform.PunchScale(Vector3.One, 0.2f))
            .Append(tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, 0.5f, 0.2f));
    }

    private sealed class Probe : Component
    {
        public float Alpha { get; set; }
    }
}
