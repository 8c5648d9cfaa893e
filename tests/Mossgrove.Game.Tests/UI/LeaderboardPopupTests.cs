/*
 * Checks the daily and weekly boards through the popup, the HUD and the win screen, with the
 * league boards switched off unless a case turns them on. Tests rank the player with BoardRig,
 * then open or refresh a screen and read its widgets. RigWithPrizes goes further and completes the
 * ranked periods, which leaves results to claim. Places are zero-based in the data and one-based
 * on screen. The settings are static, so the constructor and Dispose both reset them around a
 * test.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.Tests.Leagues;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The classic daily and weekly boards: rows, tabs, dots, the prize claim, and the HUD's place and badge.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeaderboardPopupTests : IDisposable
{
    public LeaderboardPopupTests()
    {
        // The reset comes first, since it would otherwise undo the switch to the classic boards.
        GameSettingsProvider.Reset();
        GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = false;
    }

    [Fact]
    public void Claim_CreditsThePrizeOnce_ClearsItAndItsBadge()
    {
        // Place 0 is first on the daily board and pays 125 gems; place 2 is third on the weekly
        // board and pays 75.
        var rig = RigWithPrizes(dailyPlace: 0, weeklyPlace: 2);
        var popup = rig.Screens.LeaderboardPopup;
        var hud = rig.Screens.GameplayPanel;
        hud.UpdateNotificationPanel();
        Assert.True(hud.Widgets.Badges[GameplayPanelBuilder.LEADERBOARD_BADGE].ActiveSelf);
        var gems = rig.Flow.Player.Gems;

        rig.Screens.OnLeaderboardButtonClick(true);
        rig.Run(0.5f);
        Assert.True(popup.Widgets.RewardRoot.ActiveSelf);
        Assert.Equal("+125", popup.Widgets.RewardGemsAmount.Value);
        // The daily tab is the one being viewed, so only the weekly tab still carries a dot.
        Assert.False(popup.Widgets.DailyNotification.ActiveSelf);
        Assert.True(popup.Widgets.WeeklyNotification.ActiveSelf);
        popup.OnRewardClaim();
        // The repeated claim must find nothing left to pay, which the balance check below confirms
        // by allowing 125 and not 250.
        popup.OnRewardClaim();

        Assert.Equal(gems + 125, rig.Flow.Player.Gems);
        Assert.False(rig.Flow.Player.LeaderboardsData!.DailyLeaderBoard.HasPrevResult());
        Assert.False(popup.Widgets.RewardRoot.ActiveSelf);
        // The HUD badge covers both boards, so it stays on while the weekly prize is unclaimed.
        Assert.True(hud.Widgets.Badges[GameplayPanelBuilder.LEADERBOARD_BADGE].ActiveSelf);

        popup.SelectTab(LeaderBoardType.WEEKLY);
        Assert.Equal("+75", popup.Widgets.RewardGemsAmount.Value);
        popup.OnRewardClaim();
        // 125 from the daily board and 75 from the weekly one make 200, and only now does the
        // badge go out.
        Assert.Equal(gems + 200, rig.Flow.Player.Gems);
        Assert.False(hud.Widgets.Badges[GameplayPanelBuilder.LEADERBOARD_BADGE].ActiveSelf);
        // Three calls to OnRewardClaim reach the flow as two claims, one for each board.
        Assert.Equal(2, rig.Flow.Count("ClaimLeaderBoardReward"));
    }

    [Fact]
    public void Rows_ShowTheTopTen_WithPrizesAndTheOwnRowBelow_AndAPlaceAtTheEndAsFiftyPlus()
    {
        // Daily place 50 lies beyond the listed rows and shows as "50+", while -1 leaves the
        // weekly board without a result.
        var rig = RigWithPrizes(dailyPlace: 50, weeklyPlace: -1);
        var popup = rig.Screens.LeaderboardPopup;

        rig.Screens.LeaderboardSetActive(true, false);
        rig.Run(0.5f);

        var rows = popup.Widgets.DailyRows;
        Assert.Equal(["1", "2", "3", "4"], rows.Take(4).Select(r => r.PlaceText.Value));
        // The first three places have backgrounds of their own, and the fourth and fifth share
        // index 3.
        Assert.Equal([0, 1, 2, 3, 3], rows.Take(5).Select(r => r.BackgroundIndex));
        // The player is ranked below these rows, so the highlight belongs to the separate own row
        // and to none of them.
        Assert.All(rows, r => Assert.False(r.Selected));
        Assert.Equal(("50+", "You", LeaderboardRowView.PLAYER_BACKGROUND), (popup.Widgets.DailyPlace.PlaceText.Value, popup.Widgets.DailyPlace.NameText.Value, popup.Widgets.DailyPlace.BackgroundIndex));
        Assert.False(popup.Widgets.RewardRoot.ActiveSelf);
        Assert.False(popup.Widgets.WeeklyPlace.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void HudPlace_ShowsTheDailyPlaceAndItsArrow_OnlyInClassicMode(bool leagues, bool shown)
    {
        // Replaces the value set in the constructor, and does so before the rig is built.
        GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = leagues;
        var rig = new ScreensRig();
        var daily = rig.Flow.Player.LeaderboardsData!.DailyLeaderBoard;
        _ = new LeaderboardsManager(rig.Flow.Player, rig.Flow.Player.LeaderboardsData!);
        BoardRig.Rank(daily, 20);
        // Makes place 20 the last one shown, so the move to 4 counts as a rise and lights the
        // arrow. Without this step there would be no such baseline to compare with.
        daily.ResetLastShownPlace();
        BoardRig.Rank(daily, 4);

        rig.Screens.GameplayPanel.UpdateLeaderboardData();

        var widgets = rig.Screens.GameplayPanel.Widgets;
        Assert.Equal(shown, widgets.DailyPlace.SceneObject.ActiveSelf);
        Assert.Equal(shown, widgets.UpArrow.ActiveSelf);
        if (shown)
        {
            // Zero-based place 4 is shown as 5.
            Assert.Equal("5", widgets.DailyPlace.Value);
        }
    }

    /// <summary>
    /// Going from 20 to 4 shows "5" with the improvement mark, and going from 4 to 9 shows "10"
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(20, 4, true)]
    [InlineData(4, 9, false)]
    public void WinScreen_ShowsTheDailyPlace_MarkedOnlyWhenBetterThanLastShown(int shownPlace, int place, bool improved)
    {
        var rig = new ScreensRig();
        var daily = rig.Flow.Player.LeaderboardsData!.DailyLeaderBoard;
        _ = new LeaderboardsManager(rig.Flow.Player, rig.Flow.Player.LeaderboardsData!);
        BoardRig.Rank(daily, shownPlace);
        daily.ResetLastShownPlace();
        BoardRig.Rank(daily, place);

        rig.Flow.Events.OnLevelCompleted();
        rig.Screens.SetLevelCompletePopupActive(true);

        var widgets = rig.Screens.LevelPassedPanel.Widgets;
        Assert.Equal((place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), widgets.DailyPlace.Value);
        Assert.Equal(improved, widgets.PlaceImproved.ActiveSelf);
    }

    [Fact]
    public void ResultWithoutPrize_IsClearedWhenItsTabIsFirstSelected()
    {
        var rig = new ScreensRig();
        var boards = rig.Flow.Player.LeaderboardsData!;
        var weekly = boards.WeeklyLeaderBoard;
        var opponents = weekly.Items.Where(static i => !i.IsPlayer).ToList();
        // Leaves the weekly board with a previous result directly, without ranking and completing
        // a period as RigWithPrizes does.
        weekly.Configure(opponents, weekly.PlayerItem, weekly.StartTime, false, 5);
        Assert.True(weekly.HasPrevResult());

        rig.Screens.LeaderboardSetActive(true, false);
        rig.Run(0.5f);
        // Opening the popup on the daily tab must not touch the weekly result; it is cleared only
        // once its own tab is selected.
        Assert.True(weekly.HasPrevResult());
        rig.Screens.LeaderboardPopup.SelectTab(LeaderBoardType.WEEKLY);

        Assert.False(weekly.HasPrevResult());
        Assert.False(rig.Screens.LeaderboardPopup.Widgets.RewardRoot.ActiveSelf);
    }

    public void Dispose() => GameSettingsProvider.Reset();

    /// <summary>Screens over a player whose finished daily and weekly periods left them at these zero-based places (-1: no result).</summary>
    private static ScreensRig RigWithPrizes(int dailyPlace, int weeklyPlace)
    {
        var rig = new ScreensRig();
        var boards = rig.Flow.Player.LeaderboardsData!;
        _ = new LeaderboardsManager(rig.Flow.Player, boards);
        foreach (var (board, place) in new[] { (boards.DailyLeaderBoard, dailyPlace), (boards.WeeklyLeaderBoard, weeklyPlace) })
        {
            // A negative place skips the board, so it never gets a previous result. For the others
            // the rank must come before Complete, which closes the period with the standing it
            // finds.
            if (place >= 0)
            {
                BoardRig.Rank(board, place);
                board.Complete();
            }
        }

        // The HUD is refreshed after the boards are completed, so its badge reflects the new
        // results.
        rig.Screens.GameplayPanel.UpdateNotificationPanel();
        return rig;
    }
}
