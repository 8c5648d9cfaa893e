/*
 * Checks which shot controller the input module creates and when it arms that controller again
 * between stages. InputTestScene calls CreateInputController in its constructor, so the store has
 * to be filled before the scene is built. The stage tests use the swinging controller because its
 * SwingRunning flag shows whether the re-arming has happened.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Input;

public sealed class InputModuleTests
{
    /// <summary>
    /// A stored mechanic wins, even at level 9. With nothing stored, a player past level 0 gets 0,
    /// aim-and-fire, whatever is configured, while a player at level 0 gets the configured one; the
    /// outcome is stored in both cases.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 3, 3, typeof(LastThrowInputController))]
    [InlineData(null, 7, 1, 0, typeof(AimAndFireInputController))]
    [InlineData(2, 0, 0, 2, typeof(HybridInputController))]
    [InlineData(null, 0, 1, 1, typeof(FlickerInputController))]
    [InlineData(null, 4, 0, 0, typeof(AimAndFireInputController))]
    [InlineData(1, 9, 3, 1, typeof(FlickerInputController))]
    public void CreateInputController_KeepsTheFirstChoice_AndSendsReturningPlayersToAimAndFire(
        int? stored, int currentLevel, int configured, int expectedStored, Type expectedController)
    {
        var store = PreferenceStore.InMemory();
        // A missing entry is left missing, because a stored 0 would count as a choice of
        // aim-and-fire.
        if (stored.HasValue)
        {
            store.SetInt(InputData.INPUT_TYPE, stored.Value);
        }

        var scene = new InputTestScene(configured, store: store, currentLevel: currentLevel);

        Assert.Equal(expectedStored, store.GetInt(InputData.INPUT_TYPE));
        Assert.IsType(expectedController, scene.Module.ActiveController);
        // The passthrough component must hold the very same instance, or pointer events would go
        // to a controller other than the active one.
        Assert.Same(scene.Module.ActiveController, scene.InputObject.GetComponent<PassthroughInputController>()!.InputControllerNonMB);
    }

    [Fact]
    public void CreateInputController_FallsBackToAimAndFire_WhenTheStoredMechanicDoesNotExist()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt(InputData.INPUT_TYPE, 9);
        // Capturing starts before the scene is built, since the warning is logged during its
        // construction.
        using var log = new LogCapture();

        var scene = new InputTestScene(InputModule.HYBRID, store: store);

        Assert.IsType<AimAndFireInputController>(scene.Module.ActiveController);
        Assert.True(log.Contains(LogLevel.Warning, "shot mechanic 9"));
    }

    [Fact]
    public void JumpNextStage_AfterAScoredFirstField_SchedulesNothing()
    {
        var scene = new InputTestScene(InputModule.LAST_THROW);
        var swing = (LastThrowInputController)scene.Module.ActiveController!;

        scene.Module.JumpNextStage(true, true, false);
        // 120 frames are 2 seconds, longer than the longest delay of 1.5 seconds, so a scheduled
        // re-arming would have shown.
        scene.Step(120);

        Assert.False(swing.SwingRunning);
    }

    [Theory]
    [InlineData(false, true, true, 0.75f)]
    [InlineData(false, false, false, 0.75f)]
    [InlineData(true, false, false, 1.5f)]
    public void JumpNextStage_ReArmsTheController_AfterItsDelay(bool win, bool firstRing, bool forceShow, float delay)
    {
        var scene = new InputTestScene(InputModule.LAST_THROW);
        var swing = (LastThrowInputController)scene.Module.ActiveController!;

        scene.Module.JumpNextStage(win, firstRing, forceShow);
        // Stops three frames short of the delay, and the next step goes three past it: 0.75
        // seconds is 45 frames, checked at 42 and 48.
        scene.Step((int)(delay * 60f) - 3);
        Assert.False(swing.SwingRunning);

        scene.Step(6);
        Assert.True(swing.SwingRunning);
        Assert.Equal(0f, scene.Host.Lines[0].Power);
        // The swing starts 30 percent of the screen height below the middle: 960 - 576 = 384.
        Assert.Equal(960f - 1920f * 0.3f, swing.CurrentDragPosition.Y, 3);
    }
}
