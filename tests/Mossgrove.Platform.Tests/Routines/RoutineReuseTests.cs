/*
 * Checks that routines, step bodies and delayed calls can be reused without one use leaking into
 * the next. Each test starts work on a host component, advances the scene in fixed steps through
 * Frames, and compares the marks left behind. Work runs up to its first wait inside StartRoutine
 * itself, and later parts run during scene steps. Handles to ended routines, owners that go away
 * midway, and restarts are the cases where reuse could go wrong.
 */
using System.Collections;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Tests.Core;

namespace Mossgrove.Platform.Tests.Routines;

public sealed class RoutineReuseTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so waits add up without rounding: 0.25 is two
    /// frames and 0.5 is four.
    /// </summary>
    private const float FRAME = 0.125f;

    private readonly Scene _scene = new();
    private readonly QuietComponent _host;
    private readonly List<string> _marks = new();

    public RoutineReuseTests()
    {
        _host = _scene.CreateObject("host").AddComponent<QuietComponent>();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _scene.Step(FRAME);
        }
    }

    private IEnumerator NextFrame(string name)
    {
        yield return null;
        _marks.Add(name);
    }

    [Fact]
    public void StaleHandle_OfAnEndedRoutine_NeitherSeesNorStopsTheRoutineThatReusedItsRun()
    {
        var stale = _host.StartRoutine(NextFrame("first"));
        Frames(1);
        // Started after the first routine ended, so it can take over the run that the stale handle
        // once referred to.
        var fresh = _host.StartRoutine(NextFrame("second"));

        stale.Stop();
        _host.StopRoutine(stale);
        Frames(1);

        Assert.False(stale.IsRunning);
        Assert.Equal(new[] { "first", "second" }, _marks);
        Assert.False(fresh.IsRunning);
    }

    [Fact]
    public void WaitingForAStaleHandle_ResumesAtOnce()
    {
        var stale = _host.StartRoutine(NextFrame("first"));
        Frames(1);
        // If the stale handle were taken for this routine, the waiter would be held until it
        // ended.
        _host.StartRoutine(NextFrame("reused"));

        IEnumerator Waiter()
        {
            yield return stale;
            _marks.Add("waiter");
        }

        _host.StartRoutine(Waiter());
        // Started last, it pins the order: the waiter resumes in the next frame in its own turn,
        // not after everything else.
        _host.StartRoutine(NextFrame("later"));
        Frames(1);

        Assert.Equal(new[] { "first", "reused", "waiter", "later" }, _marks);
    }

    /// <summary>
    /// Three ways for an owner to end its work; each must cancel pending calls and steps alike.
    /// </summary>
    public static TheoryData<string, Action<QuietComponent>> OwnerEndings => new()
    {
        { "destroyed", host => host.Destroy() },
        { "hidden", host => host.SceneObject.SetActive(false) },
        { "routines stopped", host => host.StopAllRoutines() },
    };

    [Theory]
    [MemberData(nameof(OwnerEndings))]
    public void Invoke_WhoseOwnerStopsFirst_IsNeverCalled_AndItsPooledCallServesTheNextOwner(string what, Action<QuietComponent> end)
    {
        var calls = new List<string>();
        _host.Invoke(() => calls.Add(what), 0.25f);
        // One frame is half of the 0.25 delay, so the call is still pending when its owner ends.
        Frames(1);
        end(_host);
        var next = _scene.CreateObject("next").AddComponent<QuietComponent>();
        next.Invoke(() => calls.Add("next"), 0.25f);

        // Two frames would do for the second call; the extra ones give a cancelled call time to
        // show up if it survived.
        Frames(4);

        Assert.Equal(new[] { "next" }, calls);
    }

    [Fact]
    public void Invoke_ManyAtOnce_EachCalledOnceAtItsOwnTime()
    {
        var calls = new List<string>();
        // Queued latest first, so the result must follow due time and not the order of the calls.
        _host.Invoke(() => calls.Add("late"), 0.5f);
        _host.Invoke(() => calls.Add("early"), 0.25f);
        _host.Invoke(() => calls.Add("soon"), 0f);

        Frames(6);

        Assert.Equal(new[] { "soon", "early", "late" }, calls);
    }

    [Fact]
    public void Steps_RunLikeAnIterator_AndBeginAgainAtEveryStart()
    {
        var inner = new MarkSteps(_marks, "inner", 0f);
        var body = new MarkSteps(_marks, "outer", 0.25f) { Inner = inner };

        _host.StartRoutine(body);
        // The 0.25 wait takes two frames, and the inner body and the last outer step finish by the
        // third.
        Frames(3);
        _host.StartRoutine(body);
        Frames(3);

        string[] once = ["outer 0", "outer 1", "inner 0", "inner 1", "outer 2"];
        Assert.Equal(once.Concat(once), _marks);
        Assert.False(body.IsRunning);
        Assert.Equal(2, body.Ended);
    }

    [Fact]
    public void Steps_StartedWhileRunning_Restart()
    {
        var body = new MarkSteps(_marks, "body", 0.25f);
        _host.StartRoutine(body);
        Frames(1);

        // Restarting ends the run in progress, which counts towards Ended, and goes back to step
        // 0; the half-finished wait is dropped, so step 1 is marked once.
        _host.StartRoutine(body);
        Frames(4);

        Assert.Equal(new[] { "body 0", "body 0", "body 1" }, _marks);
        Assert.Equal(2, body.Ended);
        Assert.Equal(0, _scene.Routines.Count);
    }

    [Theory]
    [MemberData(nameof(OwnerEndings))]
    public void Steps_EndWithTheirOwner_AndSayTheyAreNoLongerRunning(string what, Action<QuietComponent> end)
    {
        var body = new MarkSteps(_marks, what, 0.25f);
        _host.StartRoutine(body);
        Assert.True(body.IsRunning);

        end(_host);
        Frames(3);

        Assert.False(body.IsRunning);
        Assert.Equal(1, body.Ended);
        // Step 0 ran inside StartRoutine, before the owner ended; nothing may follow it.
        Assert.Equal(new[] { $"{what} 0" }, _marks);
    }

    [Fact]
    public void Steps_StoppedByTheOwnerThatKeepsThem_GoNoFurther()
    {
        var body = new MarkSteps(_marks, "body", 0.25f);
        _host.StartRoutine(body);

        body.Stop();
        Frames(3);

        Assert.False(body.IsRunning);
        Assert.Equal(new[] { "body 0" }, _marks);
    }

    [Fact]
    public void StepsAndTimedCalls_AllocateNothing_OnceWarm()
    {
        var calls = 0;
        // Created once and reused, because a new delegate for each Invoke would be counted as an
        // allocation.
        Action call = () => calls++;
        var inner = new MarkSteps(_marks, "inner", 0.125f);
        var body = new MarkSteps(_marks, "outer", 0.25f) { Inner = inner };
        void Round()
        {
            _host.StartRoutine(body);
            _host.Invoke(call, 0.25f);
            _host.Invoke(call, 0.375f);
            Frames(6);
            // Clear keeps the list's capacity, so later rounds add marks without growing it.
            _marks.Clear();
        }

        // Past tiering: the first rounds run code the JIT later recompiles.
        for (var i = 0; i < 200; i++)
        {
            Round();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Round();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 200 warm-up and 50 measured rounds make two calls each.
        Assert.Equal(500, calls);
    }
}
