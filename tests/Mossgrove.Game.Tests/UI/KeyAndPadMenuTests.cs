/*
 * Runs the game's screens in a ScreensGameRig and drives them with a FakeKeys or FakePad wired in
 * through DeviceControls. Tap and Press turn one input into two scene steps, held and then
 * released, and the tests then read the focus from the controls and the open panels from the rig.
 * The order of inputs matters, because a back input acts on whatever the earlier ones left on top.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.Tests.Input;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>On the real screens, the keys and the pad move a visible focus across the buttons of the open menu, press them, and back closes only the top one.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class KeyAndPadMenuTests
{
    private const int COMMON_LEVEL = 5;

    [Fact]
    public void Up_TakesTheFocusIntoTheHud_ArrowsMoveIt_EnterPresses_EscapeClosesOneLayerAtATime()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        var keys = new FakeKeys();
        var controls = DeviceControls.Attach(rig.Scene, rig.Objects, new PlayerControls(keys, null));
        var settings = rig.Screens.GameplayPanel;

        Tap(rig, keys, Key.Up);
        var visited = new HashSet<Button>();
        // The focused button is recorded before Right moves on, so four distinct entries show that
        // the first four stops don't repeat.
        for (var i = 0; i < 4; i++)
        {
            Assert.NotNull(controls.Focus.Focused);
            AssertRingOn(controls.Focus.Focused!);
            visited.Add(controls.Focus.Focused!);
            Tap(rig, keys, Key.Right);
        }

        Assert.Equal(4, visited.Count);
        // Moves by name rather than by a fixed number of taps, so the HUD's button order may
        // change. It relies on Right reaching SettingsButton from any stop.
        while (controls.Focus.Focused!.SceneObject.Name != "SettingsButton")
        {
            Tap(rig, keys, Key.Right);
        }

        Tap(rig, keys, Key.Enter);
        Assert.True(settings.IsSettingsOpen);

        Tap(rig, keys, Key.Escape);
        Assert.False(settings.IsSettingsOpen);
        Assert.NotNull(controls.Focus.Focused);

        // With the settings already closed, this second Escape has only the HUD focus left to
        // drop.
        Tap(rig, keys, Key.Escape);
        Assert.Null(controls.Focus.Focused);
        Assert.False(rig.Scene.Find("FocusRing", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void Back_ClosesThePauseCardOverTheOpenSettings_AndLeavesTheSettingsOpen()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        var pad = new FakePad();
        var pause = new GamePause(rig.Scene.Clock, static () => SoundManager.Instance);
        var controls = DeviceControls.Attach(rig.Scene, rig.Objects, new PlayerControls(null, pad), pause);
        // The settings open first so that the pause card lands above them, and Back then has two
        // layers to choose from.
        rig.Screens.OnSettingsButtonClick();
        Press(rig, pad, PadButton.Start);
        Assert.True(pause.IsAsked);
        Assert.Equal("ContinueButton", controls.Focus.Focused?.SceneObject.Name);

        Press(rig, pad, PadButton.Back);

        Assert.False(pause.IsPaused);
        Assert.False(rig.Scene.Find("PauseOverlay", includeInactive: true)!.ActiveSelf);
        Assert.True(rig.Screens.GameplayPanel.IsSettingsOpen);
        Assert.Equal(rig.Screens.GameplayPanel.SceneObject, controls.Focus.Root);

        // Pausing again puts the focus back on the card, so Confirm alone resumes the game.
        Press(rig, pad, PadButton.Start);
        Press(rig, pad, PadButton.Confirm);
        Assert.False(pause.IsPaused);
    }

    private static void AssertRingOn(Button button)
    {
        // The ring is looked up beneath this button, so a ring shown on a different button fails
        // the check.
        var ring = button.SceneObject.Transform.Find("FocusRing");
        Assert.True(ring is { SceneObject.ActiveInHierarchy: true }, $"no focus ring on {button.SceneObject.Name}");
    }

    private static void Tap(ScreensGameRig rig, FakeKeys keys, Key key)
    {
        keys.Hold(key);
        rig.Scene.Step(ScreensGameRig.FRAME);
        keys.Release(key);
        rig.Scene.Step(ScreensGameRig.FRAME);
    }

    private static void Press(ScreensGameRig rig, FakePad pad, PadButton button)
    {
        pad.Hold(button);
        rig.Scene.Step(ScreensGameRig.FRAME);
        pad.Release(button);
        rig.Scene.Step(ScreensGameRig.FRAME);
    }
}
