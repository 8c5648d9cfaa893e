/*
 * Checks that an object's contents are built on first showing and not again. Contents is the build
 * callback: it counts its runs and adds lifecycle probes to the target and to a new child, whose
 * calls show up in the journal registered with the scene. Tests compare that count and the
 * journal's order.
 */
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

public sealed class BuildWhenShownTests
{
    private const float FRAME = 1f / 60f;

    private readonly Scene _scene = new();
    private readonly Journal _journal = new();
    private int _builds;

    public BuildWhenShownTests() => _scene.AddSystem(_journal);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Contents_AreBuiltOnceWhenTheObjectFirstShows_AndLiveFromThatFrameOn(bool hiddenByParent)
    {
        var parent = _scene.CreateObject("Parent");
        var target = _scene.CreateObject("Target", parent.Transform);
        // The target can be hidden by its own flag or by its parent's; both must hold back the
        // build.
        var hidden = hiddenByParent ? parent : target;
        hidden.SetActive(false);
        var builder = BuildWhenShown.Attach(target, Contents);
        _scene.Step(FRAME);
        Assert.False(builder.Built);
        Assert.Empty(_journal.Entries);

        hidden.SetActive(true);
        _scene.Step(FRAME);
        // Hiding and showing again must only disable and enable what exists, leaving the build
        // count at 1.
        hidden.SetActive(false);
        hidden.SetActive(true);

        Assert.True(builder.Built);
        Assert.Equal(1, _builds);
        // The contents are awake and enabled before the target's Start, so they share the whole of
        // that first frame.
        Assert.Equal(
            ["Target:Awake", "Target:OnEnable", "Contents:Awake", "Contents:OnEnable", "Target:Start", "Contents:Start", "Target:FixedUpdate", "Contents:FixedUpdate", "Target:Update", "Contents:Update",
             "Target:LateUpdate", "Contents:LateUpdate", "Target:OnDisable", "Contents:OnDisable", "Target:OnEnable", "Contents:OnEnable"],
            _journal.Entries);
    }

    [Fact]
    public void AnObjectAlreadyShowing_IsBuiltAtOnce()
    {
        var target = _scene.CreateObject("Target");

        var builder = BuildWhenShown.Attach(target, Contents);

        Assert.True(builder.Built);
        Assert.Equal(1, _builds);
        Assert.Equal("Contents", Assert.Single(target.Transform.Children).SceneObject.Name);
    }

    private void Contents(SceneObject shown)
    {
        _builds++;
        shown.AddComponent<LifecycleProbe>();
        _scene.CreateObject("Contents", shown.Transform).AddComponent<LifecycleProbe>();
    }
}
