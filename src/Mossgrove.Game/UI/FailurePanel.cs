using Mossgrove.Game.Ads;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The loss screen: restart, gems for a rewarded ad, and — once the level was lost more than
/// once — a rewarded skip to the next level.
/// </summary>
public sealed class FailurePanel : Component, IRewardedAdResultListener
{
    private ScreenContext _context = null!;
    private UIManager _screens = null!;
    private PanelTransition _transition = null!;
    private Text _gemsText = null!;
    private SceneObject _skipButton = null!;
    private int _gemsCount;

    public bool IsShown => SceneObject.ActiveSelf && _transition.State;

    public SceneObject SkipButton => _skipButton;

    public Text GemsText => _gemsText;

    internal void Bind(ScreenContext context, UIManager screens, PanelTransition transition, Text gemsText, SceneObject skipButton)
    {
        _context = context;
        _screens = screens;
        _transition = transition;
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
            var canSkip = _context.Ads.CheckRewardedIsReady(RewardedPlacement.SKIP_LEVEL) && _context.Flow.CountOfLose > 1;
            ScreenElements.Show(_skipButton, canSkip);
            result = !showOnlyWithSkipOption || canSkip;
            if (result)
            {
                _transition.SetState(true);
                return true;
            }
        }

        if (SceneObject.ActiveSelf)
        {
            _transition.SetState(result);
        }

        return result;
    }

    public void RestartLevelButtonHandler()
    {
        _context.Flow.CountOfLose++;
        Hide();
    }

    public void Hide()
    {
        _context.Flow.Failure();
        _screens.IsShowStartPanels = true;
    }

    public void WatchAdsButtonHandler()
    {
        _context.Ads.ShowRewardedAd(RewardedPlacement.SKIP_LEVEL, this);
        _context.Analytics.LogRewardedAdRequested(RewardedSource.FAILURE_DOUBLE_GEMS);
    }

    public void OnRewardedAdResult(bool success)
    {
        if (success)
        {
            _context.GiveLevelReward(_gemsCount, _gemsCount);
        }
    }

    public void WatchAdsSkipLevelButtonHandler()
    {
        _context.Ads.ShowRewardedAd(RewardedPlacement.SKIP_LEVEL, new SkipLevelAdsListener(_context.Flow));
        _context.Analytics.LogRewardedAdRequested(RewardedSource.SKIP_LEVEL_FOR_ADS);
    }
}
