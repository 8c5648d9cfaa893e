/*
 * Checks how a sequence lays child tweens, gaps and callbacks on one timeline and plays them. The
 * helpers A and B create tweens on the fields _a and _b, and Run advances the shared tween system
 * by one frame of the given length. Nothing moves until Run is called, so the assertions read the
 * fields at known timeline positions. xUnit builds a new instance for each test, so the fields
 * start at zero and the call list empty.
 */
using Mossgrove.Platform.Time;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenSystem _tweens = new(new GameClock());
    private readonly List<string> _calls = new();
    private float _a;
    private float _b;

    [Fact]
    public void Append_PlaysOneAfterAnother_EachFromWhereTheLastEnded()
    {
        // At 0.625 seconds the second child is halfway from 2.5 to 1, which is 1.75. Its start is
        // therefore the value the first child left, not the 0 that _a held when the tween was
        // created.
        var sequence = _tweens.Sequence()
            .Append(A(2.5f, 0.5f))
            .Append(A(1f, 0.25f));

        Run(0.25f);
        Assert.Equal(1.25f, _a, 4);
        Run(0.375f);
        Assert.Equal(1.75f, _a, 4);
        Assert.Equal(0.75f, sequence.Duration, 4);
        Run(0.2f);

        Assert.Equal(1f, _a);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Join_RunsWithTheLastAppended_AndInsertPlacesAtATime()
    {
        // Join starts B at 0 beside A, so both are read at 0.5. The inserted tween begins at 1.5
        // and has brought _a from 1 halfway to 0 by second 2.
        _tweens.Sequence()
            .Append(A(1f, 1f))
            .Join(B(2f, 0.5f))
            .Insert(1.5f, A(0f, 1f));

        Run(0.5f);
        Assert.Equal((0.5f, 2f), (_a, _b));
        Run(1f);
        Assert.Equal(1f, _a, 4);
        Run(0.5f);

        Assert.Equal(0.5f, _a, 4);
    }

    [Fact]
    public void AppendIntervalAndCallbacks_FireInTimelineOrder_EvenWhenOneFrameSkipsThemAll()
    {
        // The timeline holds start at 0, quarter at 0.25, the end of A at 0.5 and the last
        // callback at 1.5. The inserted callback adds no length, and the order of firing follows
        // time, not the order of these calls.
        var sequence = _tweens.Sequence()
            .AppendCallback(() => _calls.Add("start"))
            .Append(A(1f, 0.5f).OnComplete(() => _calls.Add("a done")))
            .AppendInterval(1f)
            .AppendCallback(() => _calls.Add("after interval"))
            .InsertCallback(0.25f, () => _calls.Add("quarter"))
            .OnComplete(() => _calls.Add("sequence done"));

        Assert.Equal(1.5f, sequence.Duration, 4);
        Run(1.4f);
        Assert.Equal(new[] { "start", "quarter", "a done" }, _calls);
        Run(5f);

        Assert.Equal(new[] { "start", "quarter", "a done", "after interval", "sequence done" }, _calls);
    }

    [Fact]
    public void SetDelay_OfAChild_ShiftsItOnTheTimeline()
    {
        // The child's delay counts towards the length: 0.5 + 1 + 1 = 2.5.
        var sequence = _tweens.Sequence().Append(A(1f, 1f).SetDelay(0.5f)).Append(B(1f, 1f));

        Run(1f);

        Assert.Equal(2.5f, sequence.Duration, 4);
        Assert.Equal(0.5f, _a, 4);
        Assert.Equal(0f, _b);
    }

    [Fact]
    public void SetLoops_Restart_ReplaysFromTheStartOfTheFirstChild()
    {
        _tweens.Sequence()
            .Append(A(2f, 1f))
            .Append(A(4f, 1f))
            .SetLoops(2);

        Run(1.5f);
        Assert.Equal(3f, _a, 4);
        Run(1f);

        // Second 2.5 is halfway through the first child again. It runs from its first start, 0, to
        // 2; starting from the 4 left behind would give 3.
        Assert.Equal(1f, _a, 4);
    }

    [Fact]
    public void SetLoops_Yoyo_PlaysTheTimelineBackwards()
    {
        _tweens.Sequence()
            .Append(A(2f, 1f))
            .Append(A(4f, 1f))
            .SetLoops(2, LoopType.Yoyo);

        Run(1.5f);
        Run(1f);
        // Half a second into the backward loop the timeline stands at 1.5, where the second child
        // is halfway between 2 and 4.
        Assert.Equal(3f, _a, 4);
        Run(1f);
        Assert.Equal(1f, _a, 4);
        Run(1f);

        Assert.Equal(0f, _a);
    }

    [Fact]
    public void Restart_ReplaysChildrenAndCallbacks_FromTheStart()
    {
        var sequence = _tweens.Sequence()
            .AppendCallback(() => _calls.Add("start"))
            .Append(A(2f, 1f))
            .Append(A(4f, 1f))
            .SetAutoKill(false);
        Run(3f);

        sequence.Restart();
        // Restart writes the start value back at once, before another frame runs.
        Assert.Equal(0f, _a);
        Run(1.5f);

        Assert.Equal(3f, _a, 4);
        Assert.Equal(new[] { "start", "start" }, _calls);
    }

    [Fact]
    public void Kill_OfTheSequence_KillsItsChildren()
    {
        var child = A(1f, 1f);
        var sequence = _tweens.Sequence().Append(child);
        Run(0.5f);

        sequence.Kill();
        Run(1f);

        Assert.False(child.IsActive);
        Assert.Equal(0.5f, _a, 4);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void Append_OfATweenAlreadyInASequence_Throws()
    {
        var child = A(1f, 1f);
        // The child now belongs to this sequence, and a tween may have one parent at most.
        _tweens.Sequence().Append(child);

        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(child));
    }

    /// <summary>
    /// The getter lets the tween read its start value from the field when it begins.
    /// </summary>
    private Tween A(float end, float duration) => _tweens.To(() => _a, v => _a = v, end, duration);

    private Tween B(float end, float duration) => _tweens.To(() => _b, v => _b = v, end, duration);

    private void Run(float seconds) => _tweens.Step(seconds, seconds);
}
