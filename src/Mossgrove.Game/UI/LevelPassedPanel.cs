/*
 * Decides what a won level pays and shows it on the win screen. OnLevelCompleted, hooked up by
 * Init, stores the level's results first; SetActive(true) then computes the amounts in SetResult
 * and either grants the reward or opens the ad offer. An ad that pays comes back through
 * OnRewardedAdResult, and RewardReceived keeps the reward from being granted there a second time.
 * Tick must run while the panel is shown, as it reveals the skip and drives the league strip.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The win screen: the gem reward, an offer to double it with a rewarded ad (its skip appears
/// after a delay), the new high score, and the continue button. The reward is granted once:
/// at once when no ad is offered, by the ad when it pays, else on continue.
/// </summary>
public sealed class LevelPassedPanel : EndScreenPanel, IRewardedAdResultListener
{
    public const int DOUBLE_REWARD_ON_VICTORY_MULTIPLIER = 2;
    public const int DOUBLE_REWARD_ON_BONUS_LEVEL_MULTIPLIER = 2;

    private LevelPassedWidgets _widgets = null!;
    private DelayedReveal _noThanksReveal = null!;

    /// <summary>
    /// False while an ad offer waits for its delayed skip; true once that has appeared, or at once
    /// when no ad is ready.
    /// </summary>
    public bool IsCanSkip { get; set; }

    public bool RewardReceived { get; private set; }

    public bool LastLevelWasBonus { get; private set; }

    public int GemsFromBonusLevel { get; private set; }

    /// <summary>The won level's base reward, taken before the next level replaces it.</summary>
    public int SessionGems { get; private set; }

    public int RewardAmount { get; private set; }

    public int IncreasedRewardAmount { get; private set; }

    public LevelPassedWidgets Widgets => _widgets;

    internal void Bind(ScreenContext context, PanelTransition transition, LevelPassedWidgets widgets)
    {
        BindScreen(context, transition);
        _widgets = widgets;
        _noThanksReveal = new DelayedReveal(widgets.NoThanks, static purchase => purchase.LevelCompletedNoThanksTime);
    }

    public void Init() => Context.Flow.Events.LevelCompleted += OnLevelCompleted;

    /// <summary>Runs before the player record forgets the level that was just won.</summary>
    public void OnLevelCompleted()
    {
        LastLevelWasBonus = Context.Flow.IsCurrentLevelBonus;
        GemsFromBonusLevel = Context.Player.GemsFromBonusLevel;
        SessionGems = Context.Flow.GetSessionGems();
    }

    public void SetActive(bool active)
    {
        if (!active)
        {
            // Stopped so that a reveal still counting down does not carry on after the panel has
            // closed.
            _noThanksReveal.Stop();
            IsCanSkip = false;
            Transition.SetState(false);
            return;
        }

        RewardReceived = false;
        // Must come before the grant below, which pays the RewardAmount computed here.
        SetResult();
        var adReady = Context.Ads.CheckRewardedIsReady(RewardedPlacement.VICTORY_GEMS);
        ScreenElements.Show(_widgets.AdGroup, adReady);
        ScreenElements.Show(_widgets.NoAdGroup, !adReady);
        if (adReady)
        {
            _noThanksReveal.Start();
            IsCanSkip = false;
        }
        else
        {
            IsCanSkip = true;
            // With no ad there is nothing left to wait for. A bonus level is marked as received
            // without a payment, because its gems were credited during play.
            RewardReceived = true;
            if (!LastLevelWasBonus)
            {
                Context.GiveLevelReward(RewardAmount, RewardAmount);
            }
        }

        var player = Context.Player;
        _widgets.Title.Value = LastLevelWasBonus
            ? Context.Localization.Get("Common.BonusLevel")
            : Util.Format(Context.Localization, "Common.Level", player.CurrentLevel);
        // Compared before LastBestScore is raised, so each record is announced once: a best of 120
        // against 100 shows the panel and stores 120, and the next win without a new best compares
        // 120 with 120 and hides it.
        var newBest = player.BestScore > player.LastBestScore;
        if (newBest)
        {
            player.LastBestScore = player.BestScore;
            _widgets.HighScoreText.Value = Util.Format(Context.Localization, "LevelPassed.HighScore", player.BestScore);
        }

        ScreenElements.Show(_widgets.HighScorePanel, newBest);
        Transition.SetState(true);
    }

    /// <summary>
    /// Works out the base reward and what an ad adds. For 30 gems, a normal level pays 2 * 30 = 60
    /// through the ad, as nothing has been granted yet, while a bonus level pays 60 - 30 = 30 on
    /// top of the 30 already credited.
    /// </summary>
    public void SetResult()
    {
        int multiplier;
        if (LastLevelWasBonus)
        {
            RewardAmount = GemsFromBonusLevel;
            multiplier = DOUBLE_REWARD_ON_BONUS_LEVEL_MULTIPLIER;
        }
        else
        {
            RewardAmount = SessionGems;
            multiplier = DOUBLE_REWARD_ON_VICTORY_MULTIPLIER;
        }

        ScreenElements.Show(_widgets.CollectedGemsPanel, LastLevelWasBonus);
        // Gems of a bonus level were credited while they were collected.
        IncreasedRewardAmount = multiplier * RewardAmount - (LastLevelWasBonus ? RewardAmount : 0);
        _widgets.CollectedGems.Value = Util.Plus(RewardAmount);
        _widgets.CollectedGemsInPanel.Value = Util.Plus(RewardAmount);
        ShowDailyPlace();
        ShowLeaguePreview();
    }

    /// <summary>The daily place, marked when it is better than the place last acknowledged.</summary>
    private void ShowDailyPlace()
    {
        var daily = Context.Player.LeaderboardsData?.DailyLeaderBoard;
        // Hides the chip around the number, not just the text, so the text has to stay a direct
        // child of that chip.
        ScreenElements.Show(_widgets.DailyPlace.Transform.Parent!.SceneObject, daily != null);
        if (daily == null)
        {
            return;
        }

        _widgets.DailyPlace.Value = daily.GetPlayerPlace().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A lower number is a better place: 3 against a last shown 5 turns the marker on, an equal
        // place does not.
        ScreenElements.Show(_widgets.PlaceImproved, daily.GetPlayerPlace() < daily.LastShownPlace);
    }

    private void ShowLeaguePreview()
    {
        var player = Context.Player;
        var current = player.GetCurrentCharacterData();
        var next = current != null ? player.ResolveNextLeague(current) : null;
        // The strip needs a league to come from and one to go to, and the latter must have
        // HasQuest0 set; if any of these is missing, it is hidden.
        if (current == null || next == null || !next.HasQuest0)
        {
            ScreenElements.Show(_widgets.LeagueVictory.SceneObject, false);
            return;
        }

        _widgets.LeagueVictory.SetData(player.CharactersData, current, next, LastLevelWasBonus);
    }

    public void Tick(float deltaTime)
    {
        if (_noThanksReveal.Tick(deltaTime))
        {
            IsCanSkip = true;
        }

        _widgets.LeagueVictory.Tick(deltaTime);
    }

    public void OnWatchAdsClick()
    {
        Log.Info("Watch Ads");
        // Passing this panel as the listener brings the outcome back to OnRewardedAdResult.
        Context.Ads.ShowRewardedAd(RewardedPlacement.VICTORY_GEMS, this);
        Context.Analytics.LogRewardedAdRequested(RewardedSource.LEVEL_PASSED_DOUBLE_GEMS);
    }

    public void OnRewardedAdResult(bool success)
    {
        // A failed ad changes nothing, so the offer stays open; a second success is ignored once
        // the reward is in.
        if (!success || RewardReceived)
        {
            return;
        }

        // For a bonus level the credited and the displayed amounts differ: with 30 gems the ad
        // credits 30 more, but the visual amount is 60, the doubled total.
        var visual = LastLevelWasBonus ? 2 * IncreasedRewardAmount : IncreasedRewardAmount;
        Context.GiveLevelReward(IncreasedRewardAmount, visual);
        RewardReceived = true;
        ScreenElements.Show(_widgets.AdGroup, false);
        ScreenElements.Show(_widgets.NoAdGroup, true);
        // This panel lies inside NoAdGroup, which has just been shown, so it is hidden separately
        // to leave the continue button without the undoubled amount.
        ScreenElements.Show(_widgets.CollectedGemsPanel, false);
    }

    /// <summary>
    /// True after any bonus level, even without an ad, since those gems are already with the
    /// player.
    /// </summary>
    public bool WasRewardReceived() => RewardReceived || LastLevelWasBonus;

    public int GetBaseReward() => RewardAmount;

    /// <summary>Without the reward-after-every-level offer only the plain continue remains once the panel has laid out.</summary>
    public System.Collections.IEnumerator FixLayoutIssues()
    {
        yield return null;
        // Only the visible group changes here. RewardReceived keeps its value, so a base reward
        // not yet granted is still open when the player continues.
        if (GameSettingsProvider.RemoteConfig.RewardAfterEveryLevelEnabled == 0 && !LastLevelWasBonus)
        {
            ScreenElements.Show(_widgets.AdGroup, false);
            ScreenElements.Show(_widgets.NoAdGroup, true);
        }
    }
}
