/*
 * Runs the composed game through ScreensGameRig to confirm that moving on from a passed level
 * opens the rating prompt, and that the ball tutorial focuses the right button.
 */
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The rating prompt and the guided steps in the game as it is composed.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class GuidanceThroughGameTests
{
    [Fact]
    public void MovingOnToTheRatingLevel_OpensThePromptInTheGame()
    {
        using var rig = new ScreensGameRig(1, static remote => remote.UseLeagueLeaderboard = false, new DesktopAdNetworkSettings());
        Assert.Equal(3, GameSettingsProvider.RemoteConfig.ShowRateAtLevel);

        rig.Game.ForceFinishLevel();
        // The next-level click has to wait until the panel can be skipped; the 8 seconds are an
        // upper limit, not a fixed wait.
        Assert.True(rig.RunUntil(() => rig.Screens.LevelPassedPanel.IsCanSkip, 8f));
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        rig.Run(0.5f);

        Assert.True(RateAppLayout.IsOpen);
        // The prompt's open state is static and would outlive this rig, so it is reset for the
        // tests that follow.
        ProcessStatics.ResetAll();
    }

    [Fact]
    public void OnTheFirstQuestBallsLevel_TheBallStepPointsAtTheBallsButton()
    {
        using var rig = new ScreensGameRig(7, adNetwork: new DesktopAdNetworkSettings());

        var popup = rig.Screens.TutorialPopup;
        Assert.True(popup.IsShown);
        // The blocker covers the gameplay while the step is showing.
        Assert.True(rig.Screens.GuidedSteps.GameplayBlocker.ActiveSelf);
        Assert.Equal("BallShopButton", popup.FocusedObject!.SceneObject.Name);
    }
}
