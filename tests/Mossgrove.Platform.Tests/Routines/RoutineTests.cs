/*
 * Pins down in which frame a routine resumes for each kind of wait, and what ends it early. Mark
 * is the usual body: it writes to the journal when it begins and when it resumes, with the frame
 * number, and RoutineHost adds a LateUpdate entry every frame to show order within one. Tests
 * start routines, move time on with Frames and read the journal. A routine started outside a step
 * begins in frame 0, since its first part runs during StartRoutine.
 */
using System.Collections;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Tests.Core;

namespace Mossgrove.Platform.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Exact in binary, so a wait of 0.5 seconds ends on the fourth frame with no rounding drift.
    /// </summary>
    private const float FRAME = 0.125f;

    private readonly Scene _scene = new();
    private readonly Journal _journal = new();
    private readonly RoutineHost _host;
    /// <summary>
    /// Number of the frame being stepped, or of the last one stepped; 0 before the first.
    /// </summary>
    private int _frame;

    public RoutineTests()
    {
        // Added before any frame runs, because RoutineHost looks the journal up by scene in
        // LateUpdate.
        _scene.AddSystem(_journal);
        _host = _scene.CreateObject("host").AddComponent<RoutineHost>();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Raised before the step, so entries written during it carry its number.
            _frame++;
            _scene.Step(FRAME);
        }
    }

    /// <summary>
    /// Whatever is passed as wait is yielded as it is: null for the next frame, a Wait, another
    /// routine or a task.
    /// </summary>
    private IEnumerator Mark(string name, object? wait)
    {
        _journal.Add($"{name} began in {_frame}");
        yield return wait;
        _journal.Add($"{name} resumed in {_frame}");
    }

    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(false, 2f, 2)]
    [InlineData(true, 2f, 4)]
    [InlineData(true, 0f, 4)]
    public void Seconds_ResumeAfterGameOrRealTime(bool realTime, float timeScale, int expectedFrame)
    {
        // At scale 2 each frame gives 0.25 game seconds, so 0.5 takes two frames; real seconds
        // ignore the scale and take four, even with game time stopped at 0.
        _scene.Clock.TimeScale = timeScale;
        _host.StartRoutine(Mark("wait", realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));

        Frames(6);

        Assert.Contains($"wait resumed in {expectedFrame}", _journal.Entries);
    }

    [Fact]
    public void NextFrame_NeverResumesInTheFrameItWasStarted()
    {
        var probe = _scene.CreateObject("starter").AddComponent<LifecycleProbe>();
        probe.DuringUpdate = self =>
        {
            // Clearing the hook first makes the probe start one routine, not another in every
            // frame.
            self.DuringUpdate = null;
            self.StartRoutine(Mark("next", null));
        };

        Frames(2);

        Assert.Contains("next began in 1", _journal.Entries);
        Assert.Contains("next resumed in 2", _journal.Entries);
    }

    [Fact]
    public void EndOfFrame_ResumesAfterLateUpdateOfTheSameFrame()
    {
        var probe = _scene.CreateObject("starter").AddComponent<LifecycleProbe>();
        probe.DuringUpdate = self =>
        {
            self.DuringUpdate = null;
            // Started during Update, so the end of that same frame is still ahead and the wait
            // finishes in frame 1.
            self.StartRoutine(Mark("end", Wait.EndOfFrame));
        };

        Frames(1);

        var entries = _journal.Entries;
        Assert.True(entries.IndexOf("LateUpdate") < entries.IndexOf("end resumed in 1"), string.Join(", ", entries));
    }

    [Fact]
    public void EndOfFrame_StartedAtEndOfFrame_WaitsForTheNextOne()
    {
        IEnumerator Twice()
        {
            yield return Wait.EndOfFrame;
            _journal.Add($"first end in {_frame}");
            yield return Wait.EndOfFrame;
            _journal.Add($"second end in {_frame}");
        }

        _host.StartRoutine(Twice());
        Frames(2);

        // The second wait begins at the end of frame 1 and must skip to frame 2; ending both in
        // one frame would put the two marks side by side.
        Assert.Equal(new[] { "LateUpdate", "first end in 1", "LateUpdate", "second end in 2" }, _journal.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Conditions_HoldTheRoutineUntilTheyAllowIt(bool until)
    {
        var open = false;
        // Both forms express the same condition, open being true, and read the variable afresh
        // because the lambdas capture it.
        _host.StartRoutine(Mark("cond", until ? Wait.Until(() => open) : Wait.While(() => !open)));
        Frames(3);
        open = true;

        Frames(1);

        Assert.Contains("cond resumed in 4", _journal.Entries);
    }

    [Fact]
    public void Nested_IteratorRunsToItsEndBeforeTheOuterGoesOn()
    {
        IEnumerator Outer()
        {
            yield return Mark("inner", null);
            _journal.Add($"outer went on in {_frame}");
        }

        _host.StartRoutine(Outer());
        Frames(2);

        // The outer body goes on in the very frame the inner one ends, with no extra frame lost
        // between them.
        Assert.Equal(new[] { "inner began in 0", "inner resumed in 1", "outer went on in 1" }, _journal.Entries.Where(e => e != "LateUpdate"));
    }

    [Fact]
    public void WaitForRoutine_ResumesInTheFrameTheOtherEnds()
    {
        // Two frames long; the waiter must resume in that second frame too, not in the third.
        var other = _host.StartRoutine(Mark("other", Wait.Seconds(0.25f)));
        _host.StartRoutine(Mark("waiter", other));

        Frames(4);

        Assert.Contains("other resumed in 2", _journal.Entries);
        Assert.Contains("waiter resumed in 2", _journal.Entries);
    }

    [Fact]
    public void WaitForTask_ResumesOnceTheTaskIsDone()
    {
        var task = new TaskCompletionSource();
        _host.StartRoutine(Mark("task", task.Task));
        Frames(2);
        // Completed between frames 2 and 3. The mark must say 3, as the routine resumes during a
        // scene step and not inside SetResult, where the frame would still read 2.
        task.SetResult();

        Frames(1);

        Assert.Contains("task resumed in 3", _journal.Entries);
    }

    /// <summary>
    /// The last value says whether the routine survives. Disabling alone lets it run on, yet hiding
    /// the object must still stop it when the component was disabled beforehand.
    /// </summary>
    public static TheoryData<string, Action<RoutineHost>, bool> Endings => new()
    {
        { "component destroyed", host => host.Destroy(), false },
        { "object hidden", host => host.SceneObject.SetActive(false), false },
        { "parent hidden", host => host.Transform.Parent!.SceneObject.SetActive(false), false },
        { "disabled, then object hidden", host => { host.Enabled = false; host.SceneObject.SetActive(false); }, false },
        { "component disabled only", host => host.Enabled = false, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routine_StopsWithItsOwner_ButNotWhenOnlyDisabled(string what, Action<RoutineHost> end, bool keepsRunning)
    {
        // The host sits under a parent so that the row hiding the parent has one to reach.
        var parent = _scene.CreateObject("parent");
        var host = _scene.CreateObject("child", parent.Transform).AddComponent<RoutineHost>();
        var routine = host.StartRoutine(Mark(what, null));

        end(host);
        Frames(1);

        Assert.Equal(keepsRunning, _journal.Entries.Contains($"{what} resumed in 1"));
        // Holds for the survivor too, since its body ends right after resuming in frame 1.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Start_OnHiddenObject_IsRefused()
    {
        _host.SceneObject.SetActive(false);

        // A refused start still returns a handle, one that is not running, and the body is not
        // entered at all.
        var routine = _host.StartRoutine(Mark("hidden", null));

        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("hidden began in 0", _journal.Entries);
    }

    [Fact]
    public void StopRoutine_EndsItBeforeItResumes()
    {
        var routine = _host.StartRoutine(Mark("stopped", null));

        _host.StopRoutine(routine);
        Frames(2);

        Assert.DoesNotContain("stopped resumed in 1", _journal.Entries);
        // The scene must let go of the stopped routine as well, not just leave it unresumed.
        Assert.Equal(0, _scene.Routines.Count);
    }

    [Fact]
    public void StopRoutine_FromInsideItsOwnBody_EndsItQuietly()
    {
        Routine? self = null;
        IEnumerator StopsItself()
        {
            // This wait lets StartRoutine return and self be assigned; without it the body would
            // pass null to StopRoutine.
            yield return null;
            _host.StopRoutine(self);
            // An iterator cannot be cut off in mid-step, so the code up to its next yield or end
            // still runs after the stop.
            _journal.Add("after stop");
        }

        self = _host.StartRoutine(StopsItself());
        Frames(2);

        Assert.False(self.IsRunning);
        Assert.Contains("after stop", _journal.Entries);
    }

    [Fact]
    public void Invoke_CallsOnceAfterTheDelay()
    {
        var calls = new List<int>();
        _host.Invoke(() => calls.Add(_frame), 0.25f);

        // The call is due in frame 2; three more frames show that it does not repeat.
        Frames(5);

        Assert.Equal(new[] { 2 }, calls);
    }
}
