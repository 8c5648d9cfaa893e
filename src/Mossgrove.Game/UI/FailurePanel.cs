/*
 * Runs the card shown after a lost level. Bind must come first, then Init, which reads the gem
 * reward; SetActive then decides whether the card appears and whether it offers the skip. The
 * buttons either end the loss through the flow or start a rewarded ad, whose result arrives later
 * at a listener.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The loss screen: restart, gems for a rewarded ad, and — once the level was lost more than
/// once — a rewarded skip to the next level.
/// </summary>
public sealed class FailurePanel : EndScreenPanel, IRewardedAdResultListener
{
    private UIManager _screens = null!;
    private Text _gemsText = null!;
    private SceneObject _skipButton = null!;
    /// <summary>
    /// Read once in Init and used for both the caption and the payout, so the two agree.
    /// </summary>
    private int _gemsCount;

    public SceneObject SkipButton => _skipButton;

    public Text GemsText => _gemsText;

    internal void Bind(ScreenContext context, UIManager screens, PanelTransition transition, Text gemsText, SceneObject skipButton)
    {
        BindScreen(context, transition);
        _screens = screens;
        _gemsText = gemsText;
        _skipButton = skipButton;
    }

    public void Init()
    {
        _gemsCount = GameSettingsProvider.GetSettings().PurchaseSettings.GemsForRewardedAd;
        _gemsText.Value = Util.Plus(_gemsCount);
    }

    /// <returns>whether the panel is now shown</returns>
    public bool SetActive(bool value, bool showOnlyWithSkipOption)
    {
        var result = false;
        if (value)
        {
            var canSkip = Context.Ads.CheckRewardedIsReady(RewardedPlacement.SKIP_LEVEL) && Context.Flow.CountOfLose > 1;
            ScreenElements.Show(_skipButton, canSkip);
            result = !showOnlyWithSkipOption || canSkip;
            if (result)
            {
                Transition.SetState(true);
                return true;
            }
        }

        // Reached only when the panel is not to show, so result is false here; an inactive panel
        // has nothing to close.
        if (SceneObject.ActiveSelf)
        {
            Transition.SetState(result);
        }

        return result;
    }

    public void RestartLevelButtonHandler()
    {
        // Raised before Hide, so the flow's Failure already runs with this loss counted.
        Context.Flow.CountOfLose++;
        Hide();
    }

    /// <summary>
    /// Leaves the panel's own transition alone: it reports the failure to the flow and lets the
    /// start panels show again.
    /// </summary>
    public void Hide()
    {
        Context.Flow.Failure();
        _screens.IsShowStartPanels = true;
    }

    public void WatchAdsButtonHandler()
    {
        Context.Ads.ShowRewardedAd(RewardedPlacement.SKIP_LEVEL, this);
        Context.Analytics.LogRewardedAdRequested(RewardedSource.FAILURE_DOUBLE_GEMS);
    }

    public void OnRewardedAdResult(bool success)
    {
        // An unsuccessful ad pays nothing and leaves the panel as it is.
        if (success)
        {
            Context.GiveLevelReward(_gemsCount, _gemsCount);
        }
    }

    public void WatchAdsSkipLevelButtonHandler()
    {
        // A separate listener takes this result, so watching the skip ad does not pay gems through
        // OnRewardedAdResult.
        Context.Ads.ShowRewardedAd(RewardedPlacement.SKIP_LEVEL, new SkipLevelAdsListener(Context.Flow));
        Context.Analytics.LogRewardedAdRequested(RewardedSource.SKIP_LEVEL_FOR_ADS);
    }
}
