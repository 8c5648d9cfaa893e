/*
 * Exercises the animator state machine: transitions by trigger, bool, number and exit time, clip
 * events, track poses, cross-fades and the reset on hiding. The constructor builds one shared
 * controller and a character with a Model child, and records every fired event name in a list.
 * Tests mostly drive time by calling Advance directly, so each frame's length is exact; only the
 * unscaled-time test goes through the scene clock. The final test measures allocations on small
 * models of its own.
 */
using System.Numerics;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Animation;

public class AnimatorTests
{
    private readonly Scene _scene = new();
    private readonly List<string> _events = new();
    private readonly AnimatorController _controller = new();
    private readonly SceneObject _character;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // A one-second loop with its event halfway; looping tests count passes by it.
        var idle = new AnimationClip("Idle", isLooping: true) { Length = 1f }.AddEvent(0.5f, "Step");
        // No length is given, so it comes from the curve, which lifts Model from 0 to 2 over half
        // a second. Several expected values rest on that half second.
        var jump = new AnimationClip("Jump").AddEvent(0.1f, "JumpStarted")
            .Add(new TransformTrack("Model", TransformProperty.LocalPosition, null, AnimationCurve.Linear(0f, 0f, 0.5f, 2f), null));
        var win = new AnimationClip("Win1") { Length = 2f }.AddEvent(0f, "WinStarted");
        _controller.AddState("Idle", idle);
        _controller.AddState("Jump", jump);
        _controller.AddState("Win1", win);
        // A state without a clip can still be entered and held.
        _controller.AddState("Prepare", null);
        _controller.AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter("Win1", AnimatorParameterType.Trigger)
            .AddParameter("Prepare", AnimatorParameterType.Bool)
            .AddParameter("Power", AnimatorParameterType.Float)
            .AddParameter("Level", AnimatorParameterType.Int);
        // Idle is where the animator starts, so tests that never call Play depend on the
        // transitions leaving it.
        _controller.AddTransition("Idle", "Jump").When("Jump");
        // Has no condition: Jump returns to Idle by itself after one full pass.
        _controller.AddTransition("Jump", "Idle").WithExitTime(1f);
        _controller.AddTransition("Idle", "Prepare").When("Prepare");
        _controller.AddTransition("Prepare", "Idle").When("Prepare", AnimatorConditionMode.IfNot);
        // Can be taken from whichever state is current, so no test needs a route from Idle to
        // Win1.
        _controller.AddAnyStateTransition("Win1").When("Win1");

        _character = _scene.CreateObject("Character");
        _scene.CreateObject("Model", _character.Transform);
        _animator = _character.AddComponent<Animator>();
        _animator.Controller = _controller;
        _animator.EventFired += e => _events.Add(e.Name);
    }

    [Fact]
    public void SetTrigger_TakesTheTransitionOnce_AndIsUsedUp()
    {
        _animator.SetTrigger("Jump");
        _animator.Advance(0.1f);
        Assert.Equal("Jump", State.Name);

        Run(0.6f, 6);
        // By now the half-second jump is over and Idle has run on for a while. A trigger that
        // survived its transition would start a second jump here and fire JumpStarted twice.
        Run(0.5f, 5);

        Assert.Equal("Idle", State.Name);
        Assert.Equal(1, _events.Count(e => e == "JumpStarted"));
    }

    [Fact]
    public void ResetTrigger_CancelsATriggerNotYetTaken()
    {
        // Win1 has no transition on the Jump trigger, so the trigger stays pending until the
        // reset. Without the reset, the return to Idle would take it at once.
        _animator.Play("Win1");
        _animator.SetTrigger("Jump");
        _animator.ResetTrigger("Jump");
        _animator.Play("Idle");

        _animator.Advance(0.1f);

        Assert.Equal("Idle", State.Name);
    }

    [Fact]
    public void SetBool_MovesIntoAndOutOfAState()
    {
        _animator.SetBool("Prepare", true);
        _animator.Advance(0.1f);
        Assert.Equal("Prepare", State.Name);
        // A bool is not used up like a trigger: the state holds while it is true and leaves only
        // once it turns false.
        _animator.Advance(0.1f);
        Assert.Equal("Prepare", State.Name);

        _animator.SetBool("Prepare", false);
        _animator.Advance(0.1f);

        Assert.Equal("Idle", State.Name);
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 3f, 3f, false)]
    public void Conditions_CompareNumbersWithTheirThreshold(AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        // Both conditions must hold for the transition. Level is set to match in each row, which
        // leaves the Power comparison to decide. The rows with equal values pin Greater as strict.
        _controller.AddTransition("Idle", "Win1").When("Power", mode, threshold).When("Level", AnimatorConditionMode.Equals, 2f);
        _animator.SetFloat("Power", value);
        _animator.SetInteger("Level", 2);

        _animator.Advance(0.1f);

        Assert.Equal(taken ? "Win1" : "Idle", State.Name);
    }

    [Fact]
    public void ExitTime_HoldsTheStateUntilItsNormalisedTimeIsReached()
    {
        _animator.Play("Jump");

        // 0.45 s of a half-second clip is 0.9 of a pass, short of the exit time of 1; another 0.1
        // s makes it 1.1.
        _animator.Advance(0.45f);
        Assert.Equal("Jump", State.Name);
        _animator.Advance(0.1f);

        Assert.Equal("Idle", State.Name);
    }

    [Fact]
    public void StateInfo_ReportsNameLengthAndNormalisedTime_ScaledByBothSpeeds()
    {
        _controller.FindState("Win1")!.Speed = 2f;
        _animator.Speed = 0.5f;
        _animator.Play("Win1");

        // One second at animator speed 0.5 and state speed 2 is one second of clip time, half of
        // the two-second clip. The reported length stays 2, unscaled.
        _animator.Advance(1f);

        var info = State;
        Assert.True(info.IsName("Win1"));
        Assert.Equal(2f, info.Length);
        Assert.Equal(0.5f, info.NormalizedTime, 4);
        Assert.False(info.IsLooping);
    }

    [Fact]
    public void NormalisedTime_CountsPasses_OnALoopingClip()
    {
        _animator.Advance(2.5f);

        // The value is not wrapped to the range 0 to 1: two and a half passes of the one-second
        // clip read as 2.5.
        Assert.Equal(2.5f, State.NormalizedTime, 4);
    }

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(1, 1f)]
    [InlineData(1, 0.3f)]
    public void Events_FireOncePerPass_AlsoWhenAFrameJumpsOverThem(int frames, float seconds)
    {
        _animator.Play("Jump");

        // The event lies at 0.1 s. One frame of 0.3 s leaps over it inside the clip, and one of 1
        // s also leaps over the clip's end; both must still fire it exactly once.
        Run(seconds, frames);

        Assert.Equal(1, _events.Count(e => e == "JumpStarted"));
    }

    [Theory]
    [InlineData(35, 3.5f, 3)]
    [InlineData(1, 2.6f, 3)]
    [InlineData(2, 0.99f, 1)]
    public void Events_FireOncePerLoop_OnALoopingClip(int frames, float seconds, int expected)
    {
        // With the event at 0.5 s of each pass, a single frame of 2.6 s crosses 0.5, 1.5 and 2.5
        // and must fire three times, while 0.99 s crosses only the first.
        Run(seconds, frames);

        Assert.Equal(expected, _events.Count(e => e == "Step"));
    }

    [Fact]
    public void Events_AtTimeZero_FireWhenTheStateBegins_AndReachReceivers()
    {
        var receiver = _character.AddComponent<RecordingReceiver>();
        _animator.SetTrigger("Win1");

        // Three frames, so that an event at time zero fired again on later frames would show up as
        // extra entries in both lists.
        _animator.Advance(0.1f);
        _animator.Advance(0.1f);
        _animator.Advance(0.1f);

        Assert.Equal(new[] { "WinStarted" }, _events);
        Assert.Equal(new[] { "WinStarted" }, receiver.Heard);
    }

    [Fact]
    public void Tracks_MoveTheChildAtTheirPath()
    {
        _animator.Play("Jump");

        _animator.Advance(0.25f);

        // Halfway through the half-second curve from 0 to 2, Model stands at 1.
        Assert.Equal(1f, _character.Transform.Find("Model")!.LocalPosition.Y, 4);
    }

    [Fact]
    public void CrossFade_MixesFromTheHeldPose()
    {
        var model = _character.Transform.Find("Model")!;
        // The held pose the fade starts from, set well away from the curve so that the mix can be
        // told apart.
        model.LocalPosition = new Vector3(0f, 4f, 0f);

        _animator.CrossFade("Jump", 0.2f);
        _animator.Advance(0.1f);
        // Halfway through the fade, Jump's own value at 0.1 s is 0.4, so the mix is (4 + 0.4) / 2
        // = 2.2. At 0.25 s the fade is over and the curve's 1 stands alone.
        Assert.Equal(2.2f, model.LocalPosition.Y, 4);
        _animator.Advance(0.15f);

        Assert.Equal(1f, model.LocalPosition.Y, 4);
    }

    [Fact]
    public void Update_FollowsRealTime_WhenSetToUnscaled()
    {
        // Stops scaled time for the whole scene. The character's animator therefore stays at 0
        // while the unscaled one gains 0.25 on each step.
        _scene.Clock.TimeScale = 0f;
        var paused = _scene.CreateObject("Paused").AddComponent<Animator>();
        paused.Controller = _controller;
        paused.UseUnscaledTime = true;

        _scene.Step(0.25f);
        _scene.Step(0.25f);

        Assert.Equal(0.5f, paused.GetCurrentStateInfo().NormalizedTime, 4);
        Assert.Equal(0f, State.NormalizedTime);
    }

    [Theory]
    [InlineData(false, "Idle", false)]
    [InlineData(true, "Prepare", true)]
    public void HideAndShow_RestartsFromTheDefaultState_UnlessKept(bool keep, string expectedState, bool expectedPrepare)
    {
        _animator.KeepStateOnDisable = keep;
        _animator.SetBool("Prepare", true);
        _animator.Advance(0.1f);

        // Nothing is advanced after the object is shown again, so the state read below comes from
        // hiding and showing alone. Parameters follow the same rule: Prepare falls back to false
        // unless the state is kept.
        _character.SetActive(false);
        _character.SetActive(true);

        Assert.Equal(expectedState, State.Name);
        Assert.Equal(expectedPrepare, _animator.GetBool("Prepare"));
    }

    [Fact]
    public void UnknownNames_AreLoggedAndIgnored()
    {
        using var log = new LogCapture();

        _animator.SetTrigger("Dunk");
        // The name exists but as a bool, so the call is refused with a warning and the bool keeps
        // its value.
        _animator.SetFloat("Prepare", 1f);
        _animator.Play("Dunk");
        _animator.Advance(0.1f);

        Assert.True(log.Contains(LogLevel.Warning, "\"Dunk\""));
        Assert.True(log.Contains(LogLevel.Warning, "Float parameter \"Prepare\""));
        Assert.Equal("Idle", State.Name);
        Assert.False(_animator.GetBool("Prepare"));
    }

    [Fact]
    public void ClipsOfABuiltModel_FirstPlayedOrPlayedAfterShowingIt_AllocateNothing()
    {
        _character.SetActive(false);
        // Two rehearsals grow the copies that showing and hiding reuse to the model's depth.
        Wave(Waver("Rehearsal"));
        Wave(Waver("SecondRehearsal"));
        // Built before the first reading, so construction is not measured, and not yet played, so
        // its first playback is.
        var waver = Waver("Waver");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wave(waver);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a silent pass: ten frames of 0.05 s bring the wave to its end at 1, which
        // shows that the clip really ran.
        Assert.Equal(1f, waver.Transform.Find("Arm/Hand")!.LocalPosition.Y, 3);
    }

    /// <summary>A model whose wave moves a grandchild, its animator set up as a builder does: children first.</summary>
    private Animator Waver(string name)
    {
        var model = _scene.CreateObject(name);
        var arm = _scene.CreateObject("Arm", model.Transform);
        _scene.CreateObject("Hand", arm.Transform);
        var wave = new AnimationClip("Wave").Add(new TransformTrack("Arm/Hand", TransformProperty.LocalPosition, null, AnimationCurve.Linear(0f, 0f, 0.5f, 1f), null));
        var controller = new AnimatorController();
        controller.AddState("Idle", null);
        controller.AddState("Wave", wave);
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Plays the clip two ways, by cross-fade on a model just shown and by Play after hiding and
    /// showing it, as both must stay free of allocations.
    /// </summary>
    private static void Wave(Animator animator)
    {
        animator.CrossFade("Wave", 0.1f);
        Advance(animator, 10);
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        animator.Play("Wave");
        Advance(animator, 10);
    }

    private static void Advance(Animator animator, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            animator.Advance(0.05f);
        }
    }

    /// <summary>
    /// Asks the animator on each read, so it reflects the latest Advance.
    /// </summary>
    private AnimatorStateInfo State => _animator.GetCurrentStateInfo();

    /// <summary>
    /// Splits the total time into equal frames, so the same span can be run smoothly or in one
    /// leap.
    /// </summary>
    private void Run(float seconds, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _animator.Advance(seconds / frames);
        }
    }

    /// <summary>
    /// Sits on the animator's own object and records what reaches it, separately from the
    /// EventFired list.
    /// </summary>
    private sealed class RecordingReceiver : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = new();

        public void OnAnimationEvent(AnimationEvent animationEvent) => Heard.Add(animationEvent.Name);
    }
}
