using Mossgrove.Game.Analytics;
using System.Globalization;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// One more life for a rewarded ad, offered against a countdown; when it runs out the level
/// fails. Asking for the ad stops the countdown; "no thanks" is offered after a short delay.
/// </summary>
public sealed class LastChancePopup : EndScreenPanel, IRewardedAdResultListener
{
    private UIManager _screens = null!;
    private Text _score = null!;
    private Text _bestScore = null!;
    private Image _fill = null!;
    private SceneObject _noThanks = null!;
    private DelayedReveal _noThanksReveal = null!;
    private float _maxTime;

    public bool IsTimerOn { get; set; }

    public bool IsCanSkip { get; private set; }

    public float CurrentTime { get; private set; }

    public bool IsWatchAdsClicked { get; private set; }

    public Image Fill => _fill;

    public SceneObject NoThanks => _noThanks;

    internal void Bind(ScreenContext context, UIManager screens, PanelTransition transition, Text score, Text bestScore, Image fill, SceneObject noThanks)
    {
        BindScreen(context, transition);
        _screens = screens;
        _score = score;
        _bestScore = bestScore;
        _fill = fill;
        _noThanks = noThanks;
        _noThanksReveal = new DelayedReveal(noThanks, static purchase => purchase.LevelFailedNoThanksTime);
    }

    public void Init()
    {
        _maxTime = GameSettingsProvider.GetSettings().PurchaseSettings.LevelFailedSecondChanceTime;
        IsWatchAdsClicked = false;
    }

    public void SetActive(bool active)
    {
        if (!active)
        {
            // A second press while the popup hides must not fail the level again.
            IsCanSkip = false;
            _noThanksReveal.Stop();
            Transition.SetState(false);
            return;
        }

        IsWatchAdsClicked = false;
        _noThanksReveal.Start();
        CurrentTime = _maxTime;
        _fill.FillAmount = 1f;
        IsTimerOn = true;
        SetResult();
        IsCanSkip = false;
        Transition.SetState(true);
    }

    public void SetResult()
    {
        var player = Context.Player;
        _score.Value = player.Score.ToString(CultureInfo.InvariantCulture);
        _bestScore.Value = Util.Format(Context.Localization, "Gameplay.BestScore", player.BestScore);
    }

    public void UpdatePanel(float deltaTime)
    {
        if (_noThanksReveal.Tick(deltaTime))
        {
            IsCanSkip = true;
        }

        if (!IsTimerOn)
        {
            return;
        }

        CurrentTime -= deltaTime;
        _fill.FillAmount = CurrentTime > 0f ? CurrentTime / _maxTime : 0f;
        if (CurrentTime <= 0f && !IsWatchAdsClicked)
        {
            IsTimerOn = false;
            SetActive(false);
            _screens.FailAfterLastChance();
        }
    }

    public void OnWatchAdsButtonClick()
    {
        IsWatchAdsClicked = true;
        Log.Info("Watch Ads");
        Context.Ads.ShowRewardedAd(RewardedPlacement.LAST_CHANCE, this);
        Context.Analytics.LogRewardedAdRequested(RewardedSource.FAILURE_LAST_CHANCE);
    }

    /// <summary>An ad that did not pay leaves the popup up with its countdown stopped; "no thanks" then ends the level once.</summary>
    public void OnRewardedAdResult(bool success)
    {
        if (!success)
        {
            return;
        }

        SetActive(false);
        Context.Flow.ActivateLastChance();
        var player = Context.Player;
        Context.Analytics.LogLevelRecovered(player.CurrentLevel, player.CurrentField, Context.Flow.CurrentLevelFieldCount);
    }

    /// <summary>True when the press was taken (the button is live only after its delay).</summary>
    public bool OnNoThanksClick()
    {
        if (!IsCanSkip)
        {
            return false;
        }

        SetActive(false);
        IsTimerOn = false;
        return true;
    }
}
