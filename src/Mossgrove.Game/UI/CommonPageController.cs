using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The gem and ad pages' bottom: the random unlock at its price and the free-gems offer, each drawing the eye when it is the move to make.</summary>
public sealed class CommonPageController : PageController
{
    private readonly Player _player;
    private readonly AdsManager _ads;
    private readonly List<BallData> _gemsBalls = new();
    private readonly SceneObject _unlockRandomContent;
    private readonly AttractPulse _unlockRandomButton;
    private readonly Button _getGemsButton;
    private readonly AttractPulse _getGemsPulse;
    private bool _allGemsBallsUnlocked;

    public CommonPageController(SceneObject panel, int[] pages, Player player, AdsManager ads, ShopBottomParts parts)
        : base(panel, pages)
    {
        _player = player;
        _ads = ads;
        _unlockRandomContent = parts.UnlockRandomContent;
        _unlockRandomButton = parts.UnlockRandomPulse;
        _getGemsButton = parts.GetGemsButton;
        _getGemsPulse = parts.GetGemsPulse;
        foreach (var ball in player.BallsData.Balls)
        {
            if (ball.UnlockType == BallUnlockType.GEMS)
            {
                _gemsBalls.Add(ball);
            }
        }
    }

    public bool AllGemsBallsUnlocked => _allGemsBallsUnlocked;

    public bool IsBuyAttracting => _unlockRandomButton.On;

    public bool IsFreeGemsAttracting => _getGemsPulse.On;

    public override void OnClick(BallData ball, BallViewController view) { }

    public override bool HasBall(BallData ball) => ball.UnlockType < BallUnlockType.QUEST;

    /// <summary>Refreshes the page when a free-gems ad has become ready, or stopped being, since the last refresh.</summary>
    public void FollowAdReadiness()
    {
        if (_ads.CheckRewardedIsReady(RewardedPlacement.GEMS_FOR_ADS) != _getGemsButton.Interactable)
        {
            UpdateView();
        }
    }

    public override void UpdateView()
    {
        // Sticky: once every gem ball is owned the offer is gone for good, even if a catalogue update adds one.
        _allGemsBallsUnlocked = _allGemsBallsUnlocked || _gemsBalls.TrueForAll(static ball => ball.Unlocked);
        var adReady = _ads.CheckRewardedIsReady(RewardedPlacement.GEMS_FOR_ADS);
        _getGemsButton.Interactable = adReady;
        var someLocked = !_allGemsBallsUnlocked && _gemsBalls.Exists(static ball => !ball.Unlocked);
        ScreenElements.Show(_unlockRandomContent, someLocked);
        var covers = _player.Gems >= _player.GetRandomBallPrice();
        _getGemsPulse.On = _allGemsBallsUnlocked || (!covers && adReady);
        _unlockRandomButton.On = someLocked && covers;
    }
}
