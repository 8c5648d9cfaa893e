/*
 * Holds the running screens to zero managed allocation per frame, measured once during the
 * last-chance countdown and again with the gems in flight.
 */
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.UI;

public sealed class ScreensSteadyFrameTests : FreshSettings
{
    [Fact]
    public void SteadyFrames_AllocateNothing_WhileHudCountdownAndGemFlightsRun()
    {
        var rig = new ScreensRig();
        rig.Flow.Player.CurrentField = 1;
        rig.Ads.RewardedReady = true;
        rig.Screens.GameplayPanel.SetMaxValue(0, true);
        rig.Screens.IsShowStartPanels = false;
        rig.Screens.FailureAction();
        rig.Context.Gems.AnimateAndAdd(20);
        rig.Run(1.6f);

        AssertNoAllocation(rig, frames: 30);

        // Every gem is in the air, its pop on showing is over, and none has landed yet (the first lands at 3.15 s).
        rig.Run(0.85f);
        // From the gems' launch, 103 + 30 + 55 + 12 frames of 1/64 s make 3.125 s, just short of
        // the first landing, so a longer window would take it in.
        AssertNoAllocation(rig, frames: 12);
        Assert.True(rig.Screens.LastChancePopup.IsTimerOn);
        Assert.All(rig.Context.Gems.MoveControllers, c => Assert.True(c.Gem.SceneObject.ActiveSelf));
        // The player is credited at once, while the counter waits for the gems to land.
        Assert.Equal(20, rig.Flow.Player.Gems);
        Assert.Equal("0", rig.Screens.GameplayPanel.Widgets.GemCount.Value);
    }

    private static void AssertNoAllocation(ScreensRig rig, int frames)
    {
        // The count is per thread, so tests on other threads don't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            rig.Step();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
