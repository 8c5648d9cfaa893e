/*
 * Builds the league scenes from pairs of lambdas: the first prepares the player's record on a
 * ScreenTestFlow, the second opens or refreshes the screen that shows it. The scenes with classic
 * boards go through the same steps: Classic switches the setting, Run sets up the boards, and
 * PutPlayerAt fakes the scores that give the player a place. The list is built anew at each read
 * of the property.
 */
using Mossgrove.Game.Content;
using Mossgrove.Game.Core;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The league and leaderboard screens, and the HUD and win screen with their board pieces, as test scenes.</summary>
public sealed class LeagueTestScenes : ITestSceneSet
{
    public IEnumerable<ITestScene> Scenes =>
    [
        new ScreenTestScene("league-board", static flow =>
        {
            flow.Player.PlayerRankData.RankInLeaderBoard = 6;
            flow.Player.PlayerRankData.RankPointsCount = 40;
        }, static (screens, flow) =>
        {
            flow.Events.OnLevelCompleted();
            screens.LeaderboardSetActive(true, true);
        }),
        new ScreenTestScene("league-board-browse", static flow => flow.Player.PlayerRankData.RankInLeaderBoard = 4,
            static (screens, _) => screens.OnLeaderboardButtonClick(true)),
        new ScreenTestScene("league-cup", static flow => flow.LeaguesProgress.UnlockNextLeague(), static (screens, _) => screens.SetLeagueCupPopupActive(true)),
        new ScreenTestScene("league-unlock", static _ => { },
            static (screens, flow) => screens.ShowLeagueUnlockPopup(flow.Player.CharactersData.Find((int)LeagueType.UNIVERSITY)!)),
        new ScreenTestScene("leaderboard-claim", static flow =>
        {
            Classic();
            var boards = Run(flow);
            // Place 0 puts no opponent ahead: the first gets 84 against the player's 86. The
            // scores are set before Complete, so the board closes on them.
            PutPlayerAt(boards.DailyLeaderBoard, 0, 86);
            boards.DailyLeaderBoard.Complete();
            PutPlayerAt(boards.WeeklyLeaderBoard, 2, 86);
            boards.WeeklyLeaderBoard.Complete();
        }, static (screens, _) => screens.LeaderboardSetActive(true, false)),
        new ScreenTestScene("hud-daily-place", static flow =>
        {
            Classic();
            var boards = Run(flow);
            PutPlayerAt(boards.DailyLeaderBoard, 17, 20);
            // The reset runs while the player stands at place 17, and the next placement lifts
            // them to 6. Swapping these calls would change the place the reset sees.
            boards.DailyLeaderBoard.ResetLastShownPlace();
            PutPlayerAt(boards.DailyLeaderBoard, 6, 60);
            PutPlayerAt(boards.WeeklyLeaderBoard, 1, 60);
            boards.WeeklyLeaderBoard.Complete();
        }, static (screens, _) =>
        {
            screens.GameplayPanel.SetMaxValue(7, true);
            screens.GameplayPanel.UpdateNotificationPanel();
            screens.GameplayPanel.UpdateLeaderboardData();
        }),
        new ScreenTestScene("level-passed-league", static flow =>
        {
            Classic();
            var boards = Run(flow);
            PutPlayerAt(boards.DailyLeaderBoard, 12, 20);
            boards.DailyLeaderBoard.ResetLastShownPlace();
            PutPlayerAt(boards.DailyLeaderBoard, 4, 60);
            flow.Player.CharactersData.Find((int)LeagueType.COLLEGE)!.Quest0!.Progress = 7;
        }, static (screens, flow) =>
        {
            flow.Events.OnLevelCompleted();
            screens.SetLevelCompletePopupActive(true);
        }),
    ];

    /// <summary>
    /// Reached through a static rather than the flow, so it is called before the boards are set up
    /// and holds beyond the scene that called it.
    /// </summary>
    private static void Classic() => GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = false;

    private static LeaderboardsData Run(ScreenTestFlow flow)
    {
        // The manager is built just for what its constructor does to the boards; the caller gets
        // the player's own boards, so changes to them reach the screens.
        _ = new LeaderboardsManager(flow.Player, flow.Player.LeaderboardsData!);
        return flow.Player.LeaderboardsData!;
    }

    /// <summary>Gives the opponents a spread of scores around <paramref name="score"/> so the player stands at zero-based <paramref name="place"/>.</summary>
    private static void PutPlayerAt(LeaderBoardData board, int place, int score)
    {
        var rank = 0;
        foreach (var item in board.Items)
        {
            if (!item.IsPlayer)
            {
                // For place 6 and score 60, opponents 0 to 5 get 90 down to 65 and the next ones
                // 58, 56 and so on, never below 0. With fewer opponents than the place asks for,
                // the player simply ends last.
                item.Score = rank < place ? score + 5 * (place - rank) : Math.Max(0, score - 2 * (rank - place + 1));
                rank++;
            }
        }

        board.PlayerItem.Score = score;
        // Sorted once, after the loop and the player's own score, so the order rests on the final
        // scores and the items are not moved while being enumerated.
        board.NotifyItemsChangeAndSort();
    }
}
