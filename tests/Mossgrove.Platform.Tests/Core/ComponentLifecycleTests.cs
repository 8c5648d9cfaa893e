/*
 * Pins down when a scene calls component hooks by comparing the exact sequence of "object:Hook"
 * entries that probes write to a journal. xUnit creates a new instance of the class for each test,
 * so each one starts with its own scene and an empty journal. Tests that care only about later
 * events first step a frame, which puts Awake, OnEnable and Start behind them, and then clear the
 * journal. Several tests act from inside a probe's Update to show what a change in mid-frame does
 * to the rest of that frame.
 */
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

public sealed class ComponentLifecycleTests
{
    private readonly SceneFixture _fixture = new();

    /// <summary>
    /// Awake and OnEnable are written while the probe is being added, but Start waits for the first
    /// frame. Each 0.02 s frame holds one FixedUpdate, so the count is 3 entries for the beginning,
    /// 2 x 3 for the frames and 2 for the destruction, 11 in all.
    /// </summary>
    [Fact]
    public void Lifecycle_RunsHooksInOrder_OverTwoFramesAndDestroy()
    {
        var probe = _fixture.Probe("a");
        _fixture.Frames(2);
        _fixture.Scene.Destroy(probe.SceneObject);

        Assert.Equal(
            new[]
            {
                "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate",
                "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy",
            },
            _fixture.Journal.Entries);
    }

    /// <summary>
    /// Both passes go parent first, then child, then grandchild. The frame stepped while the root
    /// is hidden must leave no entry, so OnEnable directly follows the last OnDisable, and no
    /// second Start appears after the objects are shown again.
    /// </summary>
    [Fact]
    public void SetActive_HideAndShowParent_RunsDisableThenEnableOnEveryDescendant_StartOnlyOnce()
    {
        var root = _fixture.Probe("root");
        var child = _fixture.Probe("child", root.Transform);
        _fixture.Probe("grandchild", child.Transform);
        _fixture.Frames(1);
        _fixture.Journal.Clear();

        root.SceneObject.SetActive(false);
        _fixture.Frames(1);
        root.SceneObject.SetActive(true);
        _fixture.Frames(1);

        Assert.Equal(
            new[]
            {
                "root:OnDisable", "child:OnDisable", "grandchild:OnDisable",
                "root:OnEnable", "child:OnEnable", "grandchild:OnEnable",
                "root:FixedUpdate", "child:FixedUpdate", "grandchild:FixedUpdate",
                "root:Update", "child:Update", "grandchild:Update",
                "root:LateUpdate", "child:LateUpdate", "grandchild:LateUpdate",
            },
            _fixture.Journal.Entries);
    }

    /// <summary>
    /// The child was switched off by its own flag before the root was hidden. Showing the root
    /// clears only the root's own reason for being hidden, so the child gets no OnEnable.
    /// </summary>
    [Fact]
    public void SetActive_ShowParent_LeavesChildHiddenByItself()
    {
        var root = _fixture.Probe("root");
        var child = _fixture.Probe("child", root.Transform);
        child.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        _fixture.Journal.Clear();

        root.SceneObject.SetActive(true);

        Assert.Equal(new[] { "root:OnEnable" }, _fixture.Journal.Entries);
        Assert.False(child.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A component added to a hidden object gets no hook, not even Awake, however many frames pass.
    /// Activation then runs the whole beginning in its usual order.
    /// </summary>
    [Fact]
    public void AddComponent_OnHiddenObject_WaitsForActivationToAwake()
    {
        var hidden = _fixture.Scene.CreateObject("h");
        hidden.SetActive(false);
        hidden.AddComponent<LifecycleProbe>();
        _fixture.Frames(1);
        Assert.Empty(_fixture.Journal.Entries);

        hidden.SetActive(true);
        _fixture.Frames(1);

        Assert.Equal(new[] { "h:Awake", "h:OnEnable", "h:Start", "h:FixedUpdate", "h:Update", "h:LateUpdate" }, _fixture.Journal.Entries);
    }

    /// <summary>
    /// No frame is stepped after Enabled goes back to true, so the list ends at OnEnable. A frame
    /// hook called while the probe was off would show up between the two entries.
    /// </summary>
    [Fact]
    public void Enabled_FalseThenTrue_RunsDisableAndEnable_AndSkipsFrameHooksWhileOff()
    {
        var probe = _fixture.Probe("a");
        _fixture.Frames(1);
        _fixture.Journal.Clear();

        probe.Enabled = false;
        _fixture.Frames(1);
        probe.Enabled = true;

        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable" }, _fixture.Journal.Entries);
    }

    /// <summary>
    /// Start has two chances in a frame: before FixedUpdate, and again between Update and
    /// LateUpdate. The late probe misses the first, so it starts at the second and gets LateUpdate
    /// but no Update in its first frame.
    /// </summary>
    [Fact]
    public void AddComponent_DuringUpdate_StartsBeforeItsLateUpdate_AndUpdatesFromNextFrame()
    {
        var first = _fixture.Probe("first");
        var second = _fixture.Probe("second");
        first.DuringUpdate = self =>
        {
            // Clearing the action first makes it run once. Otherwise the second frame would create
            // another "late" object, whose Start would break the last assertion.
            self.DuringUpdate = null;
            self.SceneObject.Scene.CreateObject("late").AddComponent<LifecycleProbe>();
        };
        _fixture.Frames(1);

        Assert.Equal(
            new[]
            {
                "first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable",
                "first:Start", "second:Start", "first:FixedUpdate", "second:FixedUpdate",
                "first:Update", "late:Awake", "late:OnEnable", "second:Update",
                "late:Start", "first:LateUpdate", "second:LateUpdate", "late:LateUpdate",
            },
            _fixture.Journal.Entries);
        _fixture.Journal.Clear();
        _fixture.Frames(1);
        Assert.Contains("late:Update", _fixture.Journal.Entries);
        Assert.DoesNotContain("late:Start", _fixture.Journal.Entries);
    }

    /// <summary>
    /// The victim comes after the killer in update order, so it is destroyed before its turn in the
    /// same loop and must be skipped there.
    /// </summary>
    [Fact]
    public void Destroy_DuringUpdate_OfLaterComponent_IsNotCalledAgain()
    {
        var killer = _fixture.Probe("killer");
        var victim = _fixture.Probe("victim");
        _fixture.Frames(1);
        // The action stays set, so the second frame calls Destroy on a component that is already
        // destroyed. The expected list holds only one OnDisable and one OnDestroy, so the repeat
        // must do nothing.
        killer.DuringUpdate = _ => victim.Destroy();
        _fixture.Journal.Clear();

        _fixture.Frames(2);

        Assert.Equal(
            new[]
            {
                "killer:FixedUpdate", "victim:FixedUpdate", "killer:Update", "victim:OnDisable", "victim:OnDestroy",
                "killer:LateUpdate", "killer:FixedUpdate", "killer:Update", "killer:LateUpdate",
            },
            _fixture.Journal.Entries);
        Assert.True(victim.IsDestroyed);
        // Only the component was destroyed. Its object can still be found, but no longer returns
        // the probe.
        Assert.Null(killer.SceneObject.Scene.Find("victim")!.GetComponent<LifecycleProbe>());
    }

    /// <summary>
    /// The other probe is disabled before its first frame, so its Start is still owed. Enabling it
    /// in mid-loop runs OnEnable at once, then Start and LateUpdate, while its Update has to wait
    /// for the next frame.
    /// </summary>
    [Fact]
    public void Enable_DuringUpdate_JoinsAtNextPhaseNotMidLoop()
    {
        var toggler = _fixture.Probe("toggler");
        var other = _fixture.Probe("other");
        other.Enabled = false;
        _fixture.Frames(1);
        toggler.DuringUpdate = self =>
        {
            self.DuringUpdate = null;
            other.Enabled = true;
        };
        _fixture.Journal.Clear();

        _fixture.Frames(1);

        Assert.Equal(
            new[]
            {
                "toggler:FixedUpdate", "toggler:Update", "other:OnEnable", "other:Start",
                "toggler:LateUpdate", "other:LateUpdate",
            },
            _fixture.Journal.Entries);
    }

    /// <summary>
    /// Destruction takes effect in two stages: Find stops returning the child at once, and by the
    /// end of the next frame it has left its parent. It was destroyed before its first frame, so
    /// Start never appears.
    /// </summary>
    [Fact]
    public void Destroy_Object_RemovesItFromTheHierarchyAtFrameEnd()
    {
        var parent = _fixture.Scene.CreateObject("parent");
        var child = _fixture.Probe("child", parent.Transform);

        _fixture.Scene.Destroy(child.SceneObject);
        Assert.Null(_fixture.Scene.Find("parent/child"));
        _fixture.Frames(1);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(new[] { "child:Awake", "child:OnEnable", "child:OnDisable", "child:OnDestroy" }, _fixture.Journal.Entries);
    }

    /// <summary>
    /// Only overrides of the per-frame hooks set a flag. QuietComponent overrides Awake alone and
    /// gets None, and so does a type whose Update takes an int, because that is an overload and not
    /// an override.
    /// </summary>
    [Theory]
    [InlineData(typeof(LifecycleProbe), ComponentHooks.Update | ComponentHooks.LateUpdate | ComponentHooks.FixedUpdate)]
    [InlineData(typeof(QuietComponent), ComponentHooks.None)]
    [InlineData(typeof(UpdateOverloadComponent), ComponentHooks.None)]
    internal void Hooks_AreOnlyThoseTheTypeOverrides(Type type, ComponentHooks expected)
    {
        Assert.Equal(expected, ComponentHookCache.Of(type));
    }
}
