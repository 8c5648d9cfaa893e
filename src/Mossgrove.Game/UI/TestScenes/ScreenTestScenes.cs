/*
 * Pairs, for the HUD and the level end screens, a step that sets up the fake flow with a step that
 * puts the screen up. ScreenTestScene runs the first before the screens are built and the second
 * SHOW_AFTER seconds later, so player and flow data belong in the first and calls on UIManager in
 * the second. ShowPlay and ShowLevelPassed are show steps that two scenes share.
 */
using Mossgrove.Game.Content;
using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The HUD and each level end screen as a test scene.</summary>
public sealed class ScreenTestScenes : ITestSceneSet
{
    public IEnumerable<ITestScene> Scenes =>
    [
        new ScreenTestScene("hud", static _ => { }, ShowPlay),
        new ScreenTestScene("hud-settings", static _ => { }, static (screens, flow) =>
        {
            ShowPlay(screens, flow);
            // ShowPlay has just set this flag to false, so it is turned back on after that call;
            // the other way round it would be off when settings is clicked.
            screens.IsShowStartPanels = true;
            screens.OnSettingsButtonClick();
        }),
        new ScreenTestScene("level-passed", static flow => flow.Player.BestScore = 42, ShowLevelPassed),
        new ScreenTestScene("level-passed-bonus", static flow =>
        {
            flow.IsCurrentLevelBonus = true;
            flow.IsBonusLevel = true;
            flow.Player.GemsFromBonusLevel = 7;
        }, ShowLevelPassed),
        new ScreenTestScene("last-chance", static flow => flow.Player.CurrentField = 2, static (screens, _) => screens.FailureAction()),
        new ScreenTestScene("failure", static flow => flow.CountOfLose = 2, static (screens, _) => screens.FailurePanel.SetActive(true, false)),
        new ScreenTestScene("level-complete", static _ => { }, static (screens, _) => screens.LevelCompletePopup.Show()),
    ];

    /// <summary>Mid-level: two fields scored, a life lost, a perfect streak and the chrome slid away.</summary>
    private static void ShowPlay(UIManager screens, ScreenTestFlow flow)
    {
        var hud = screens.GameplayPanel;
        hud.SetMaxValue(flow.Player.CurrentLevel, true);
        hud.FillLives();
        hud.ShowLivesRow(true);
        hud.EmptyLife(1);
        screens.IsShowStartPanels = false;
        // Fires 1.3 seconds after the show step, about 1.35 after the build. In hud-settings the
        // settings click has already been made by then.
        screens.Invoke(() =>
        {
            hud.ScoreSlot(0, LevelBarGrade.Star);
            hud.ScoreSlot(1, LevelBarGrade.Good);
            hud.ScoreSlot(2, LevelBarGrade.Simple);
            flow.RaisePerfectHit(3);
            flow.RaiseScoreAdded(3, false);
        }, 1.3f);
    }

    private static void ShowLevelPassed(UIManager screens, ScreenTestFlow flow)
    {
        flow.Events.OnLevelCompleted();
        screens.LevelPassedPanel.SetActive(true);
    }
}
