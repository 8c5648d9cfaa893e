using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>Asks for a rating once per installation, on entering the configured level.</summary>
public sealed class RateUsManager
{
    private readonly ReviewData _review;
    private readonly Func<Player?> _player;
    private readonly UIManager _screens;

    /// <summary>Reads the stored flag, writing it as not shown when it is missing.</summary>
    public RateUsManager(ReviewData review, Func<Player?> player, UIManager screens)
    {
        _review = review;
        review.SaveInitialData();
        _player = player;
        _screens = screens;
    }

    public void TryShowRateUsDialog()
    {
        var player = _player();
        if (player == null || player.CurrentLevel + 1 != GameSettingsProvider.RemoteConfig.ShowRateAtLevel || !_review.CanShowRequestReview())
        {
            return;
        }

        _review.ShowRequestReview();
        _screens.ShowRateAppPoppup();
    }
}
