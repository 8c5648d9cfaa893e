/*
 * Completes a level, opens the classic win screen and follows the strip's fill over simulated
 * time. The bar's target is the progress of the next league's first quest, so the tests set that
 * progress, or remove the next quest, before the level completes.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The win screen's strip toward the next league, on the classic win screen.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeagueVictoryPanelTests : IDisposable
{
    public LeagueVictoryPanelTests() => GameSettingsProvider.Reset();

    /// <summary>
    /// Progress 7 gives a fill of 0.7. A normal win starts one step lower at 0.6 and grows, while a
    /// bonus level shows 0.7 from the start.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f, 0.7f)]
    [InlineData(true, 0.7f, 0.7f)]
    public void Bar_WaitsThenFillsToTheNextLeaguesFirstQuest_OrJumpsThereAfterABonusLevel(bool bonus, float startFill, float endFill)
    {
        GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        rig.Flow.IsCurrentLevelBonus = bonus;
        rig.Flow.Player.CharactersData.Find((int)LeagueType.COLLEGE)!.Quest0!.Progress = 7;
        rig.Flow.Events.OnLevelCompleted();
        rig.Screens.SetLevelCompletePopupActive(true);
        var panel = rig.Screens.LevelPassedPanel.Widgets.LeagueVictory;

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(startFill, panel.Fill, 3);
        // After 1.3 seconds the bar is still waiting; by 2.5 seconds in total it has finished.
        rig.Run(1.3f);
        Assert.Equal(startFill, panel.Fill, 3);
        rig.Run(1.2f);

        Assert.Equal(endFill, panel.Fill, 3);
        Assert.False(panel.Running);
        // The attract effect plays once when the bar has filled, and not at all when there was
        // nothing to fill.
        Assert.Equal(bonus ? 0 : 1, panel.Attracts);
    }

    [Fact]
    public void Strip_IsHidden_WhenTheNextLeagueHasNoQuest()
    {
        GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        var characters = rig.Flow.Player.CharactersData.Characters;
        // Opens the first five leagues and makes WORLD the current one, which leaves a next league
        // without a quest to measure.
        foreach (var league in characters.Take(5))
        {
            league.UnlockAndDiscover();
        }

        rig.Flow.Player.CurrentCharacter = (int)LeagueType.WORLD;
        rig.Flow.Events.OnLevelCompleted();
        rig.Screens.SetLevelCompletePopupActive(true);

        Assert.False(rig.Screens.LevelPassedPanel.Widgets.LeagueVictory.SceneObject.ActiveSelf);
    }

    public void Dispose() => GameSettingsProvider.Reset();
}
